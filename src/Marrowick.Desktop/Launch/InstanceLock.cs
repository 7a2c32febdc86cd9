namespace Marrowick.Desktop.Launch;

/// <summary>An exclusive lock on the data folder, held for the life of the process, so that two copies never share saves.</summary>
public sealed class InstanceLock : IDisposable
{
    public const string FileName = "marrowick.lock";

    readonly FileStream? stream;

    InstanceLock(FileStream? stream)
    {
        this.stream = stream;
    }

    /// <summary>Takes the lock; null when another process holds it or the file cannot be opened.</summary>
    public static InstanceLock? TryAcquire(string folder, out string? reason)
    {
        try
        {
            // FileShare.None is an exclusive advisory lock on Unix and a sharing lock on Windows; the system drops it
            // when the process ends, however it ends.
            var stream = new FileStream(
                Path.Combine(folder, FileName),
                FileMode.OpenOrCreate,
                FileAccess.ReadWrite,
                FileShare.None
            );
            stream.SetLength(0);
            stream.Write(System.Text.Encoding.ASCII.GetBytes($"{Environment.ProcessId}\n"));
            stream.Flush();
            reason = null;
            return new InstanceLock(stream);
        }
        catch (IOException e)
        {
            reason = e.Message;
            return null;
        }
        catch (UnauthorizedAccessException e)
        {
            reason = e.Message;
            return null;
        }
    }

    /// <summary>
    /// The lock of a folder that takes no writes: an existing lock file opened only to read still locks it, and with
    /// no file there is nothing two copies could spoil, since neither can save.
    /// </summary>
    public static InstanceLock? TryAcquireReadOnly(string folder, out string? reason)
    {
        string path = Path.Combine(folder, FileName);
        reason = null;
        if (!File.Exists(path))
            return new InstanceLock(null);
        try
        {
            return new InstanceLock(
                new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None)
            );
        }
        catch (UnauthorizedAccessException)
        {
            return new InstanceLock(null);
        }
        catch (IOException e)
        {
            reason = e.Message;
            return null;
        }
    }

    public void Dispose() => stream?.Dispose();
}
