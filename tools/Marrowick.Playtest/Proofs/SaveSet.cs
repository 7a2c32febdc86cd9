using Marrowick.Engine.Hosting;
using Marrowick.Playtest.Fight;

namespace Marrowick.Playtest.Proofs;

/// <summary>The files a played game keeps in its data folder, as stored.</summary>
static class SaveSet
{
    // What the game writes for itself; the log, the instance lock, temporaries and the user's service file are not saves.
    static bool IsSave(string name) =>
        name is not ("log.txt" or "log.old.txt" or "marrowick.lock" or ServiceSettings.FileName)
        && !name.EndsWith(".tmp", StringComparison.Ordinal)
        && !name.Contains(".damaged", StringComparison.Ordinal);

    /// <summary>The saves of a data folder on disk.</summary>
    public static SortedDictionary<string, byte[]> FromFolder(string folder)
    {
        var set = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var path in Directory.GetFiles(folder))
            if (IsSave(Path.GetFileName(path)))
                set[Path.GetFileName(path)] = File.ReadAllBytes(path);
        return set;
    }

    /// <summary>
    /// The saves of a game played headless: one fight won, then a second begun and left standing after a move, so
    /// that an unfinished fight's file is among them.
    /// </summary>
    public static SortedDictionary<string, byte[]> FromPlay(string assets, ulong seed)
    {
        var files = NewFolder();
        using (var run = new HeadlessRun(files, assets, seed))
        {
            run.ToPlay();
            run.Fight(FightEnd.Win);
            run.Fight(FightEnd.FirstMove);
            run.Driver.Frames(30);
            if (run.Errors.Count > 0)
                throw new InvalidOperationException(
                    "Making the saves logged an error: " + run.Errors[0]
                );
        }
        var set = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var name in files.Names)
            if (IsSave(name))
                set[name] = files.Read(name)!;
        return set;
    }

    /// <summary>A data folder in memory holding the player's service file, which asks for no time servers.</summary>
    public static MemoryFileStore NewFolder()
    {
        var files = new MemoryFileStore();
        files.Write(ServiceSettings.FileName, "{\"timeServers\": []}"u8);
        return files;
    }

    public static MemoryFileStore Folder(IReadOnlyDictionary<string, byte[]> saves)
    {
        var files = NewFolder();
        foreach (var (name, bytes) in saves)
            files.Write(name, bytes);
        return files;
    }
}
