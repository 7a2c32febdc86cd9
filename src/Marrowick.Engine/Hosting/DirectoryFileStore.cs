/*
 * Each call turns a plain name into a path inside one folder, and I/O errors it expects become a
 * false or null result, mostly with a warning in the log. Reads, writes, moves and deletions first
 * pass through Settled, which refuses a bad name and blocks while a write of that name is queued
 * or under way. Write, on the caller's thread, and the worker behind WriteBehind both end in
 * WriteNow, which is why the set of failing names is locked.
 */
namespace Marrowick.Engine.Hosting;

/// <summary>
/// A data folder on disk; every write goes through <see cref="SafeFile"/>. Writes handed over with
/// <see cref="WriteBehind"/> are made by one worker, in turn, so that a flush to disk never holds up a frame.
/// </summary>
public sealed partial class DirectoryFileStore : IFileStore
{
    public DirectoryFileStore(string folder)
    {
        // Made absolute once, so a later change of the working directory does not move the store.
        Folder = Path.GetFullPath(folder);
    }

    public string Folder { get; }

    // The names whose last write failed: a failure is told once, not at every try, until a write succeeds again.
    readonly HashSet<string> failing = new(StringComparer.Ordinal);

    /// <summary>
    /// Set by Write, which clears it on success, and by a Move that throws; a queued write reports
    /// its failure on its own FileWrite instead.
    /// </summary>
    public WriteFailure LastFailure { get; private set; }

    public bool Exists(string name) => Settled(name) is { } path && File.Exists(path);

    public bool IsTaken(string name) =>
        Settled(name) is { } path && (File.Exists(path) || Directory.Exists(path));

    public byte[]? Read(string name)
    {
        if (Settled(name) is not { } path)
            return null;
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not read {path}: {e.Message}");
            return null;
        }
    }

    public bool Write(string name, ReadOnlySpan<byte> data)
    {
        if (Settled(name) is not { } path)
            return false;
        bool saved = WriteNow(name, path, data, out var failure);
        LastFailure = saved ? WriteFailure.None : failure;
        return saved;
    }

    bool WriteNow(string name, string path, ReadOnlySpan<byte> data, out WriteFailure failure)
    {
        bool saved = SafeFile.TryWrite(path, data, out string? reason, out failure);
        bool told;
        // Add and Remove return false when the set does not change, which means there is no news.
        // Fail, fail, save, save logs a warning, nothing, "again", nothing.
        lock (failing)
            told = saved ? !failing.Remove(name) : !failing.Add(name);
        if (saved && !told)
            Log.Info($"Saved {path} again");
        else if (!saved && !told)
            Log.Warning($"Could not save {path}: {reason}");
        return saved;
    }

    public bool Move(string name, string newName)
    {
        if (Settled(name) is not { } path || Settled(newName) is not { } target)
            return false;
        try
        {
            if (File.Exists(target) || Directory.Exists(target))
                return false;
            // A missing source reaches File.Move, whose FileNotFoundException is an IOException,
            // so it ends as false with LastFailure set.
            if (Directory.Exists(path))
                Directory.Move(path, target);
            else
                File.Move(path, target);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LastFailure = SafeFile.FailureOf(e);
            Log.Warning($"Could not move {path} aside: {e.Message}");
            return false;
        }
    }

    public bool Delete(string name)
    {
        // Dropping a queued write does not count as a deletion: the result is false if no file had
        // reached the disk.
        if (Settled(name, drop: true) is not { } path)
            return false;
        try
        {
            if (!File.Exists(path))
                return false;
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not delete {path}: {e.Message}");
            return false;
        }
    }

    public Stream? OpenRead(string name)
    {
        if (Settled(name) is not { } path)
            return null;
        try
        {
            // The caller owns the stream and must dispose it; other readers may open the file
            // meanwhile.
            return File.Exists(path)
                ? new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read)
                : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not open {path}: {e.Message}");
            return null;
        }
    }

    string? PathOf(string name)
    {
        if (FileName.IsPlain(name))
            return Path.Combine(Folder, name);
        Log.Warning($"Refused a file name that is not a plain name: '{name}'");
        return null;
    }
}
