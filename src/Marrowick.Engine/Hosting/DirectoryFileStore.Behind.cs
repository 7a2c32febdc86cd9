namespace Marrowick.Engine.Hosting;

// The writes made on the worker. Every other call for a name first waits for that name's write, so the file is
// never read, replaced or deleted under it: a fight's end, which deletes its save, always comes after the save.
public sealed partial class DirectoryFileStore
{
    readonly object behindGate = new();

    // Handed over and not yet begun, the latest of each name; and the name being written now.
    readonly Dictionary<string, (byte[] Data, FileWrite Write)> behind = new(
        StringComparer.Ordinal
    );
    string? writing;
    bool draining;

    public FileWrite WriteBehind(string name, byte[] data)
    {
        if (PathOf(name) is null)
            return FileWrite.Done(false, WriteFailure.Other);
        var write = new FileWrite();
        lock (behindGate)
        {
            if (behind.Remove(name, out var older))
                older.Write.Finish(true, WriteFailure.None);
            behind[name] = (data, write);
            if (!draining)
            {
                draining = true;
                Task.Run(Drain);
            }
        }
        return write;
    }

    public void Flush()
    {
        lock (behindGate)
            while (draining)
                Monitor.Wait(behindGate);
    }

    void Drain()
    {
        while (true)
        {
            string name;
            byte[] data;
            FileWrite write;
            lock (behindGate)
            {
                if (behind.Count == 0)
                {
                    draining = false;
                    Monitor.PulseAll(behindGate);
                    return;
                }
                (name, (data, write)) = First(behind);
                behind.Remove(name);
                writing = name;
            }
            bool saved = false;
            var failure = WriteFailure.Other;
            try
            {
                saved = WriteNow(name, Path.Combine(Folder, name), data, out failure);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
            finally
            {
                // Done before the name is free, so a call that waited for it finds it done.
                lock (behindGate)
                {
                    write.Finish(saved, failure);
                    writing = null;
                    Monitor.PulseAll(behindGate);
                }
            }
        }
    }

    static KeyValuePair<string, (byte[], FileWrite)> First(
        Dictionary<string, (byte[], FileWrite)> writes
    )
    {
        foreach (var pair in writes)
            return pair;
        throw new InvalidOperationException("No write is waiting.");
    }

    // The name's path once no write of it is waiting or under way; a deletion drops one not yet begun.
    string? Settled(string name, bool drop = false)
    {
        if (PathOf(name) is not { } path)
            return null;
        lock (behindGate)
        {
            if (!draining)
                return path;
            if (drop && behind.Remove(name, out var queued))
                queued.Write.Finish(true, WriteFailure.None);
            while (writing == name || behind.ContainsKey(name))
                Monitor.Wait(behindGate);
        }
        return path;
    }
}
