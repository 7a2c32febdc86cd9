namespace Marrowick.Engine.Hosting;

// The writes made on the worker, in the order they were handed over. Every other call for a name first waits for that
// name's write, so the file is never read, replaced or deleted under it: a fight's end, which deletes its save, always
// comes after the save.
public sealed partial class DirectoryFileStore
{
    readonly object behindGate = new();

    // Handed over and not yet begun, the latest of each name, oldest first; and the name being written now.
    readonly List<Behind> behind = new();
    string? writing;
    bool draining;

    readonly record struct Behind(string Name, byte[] Data, FileWrite Write, FileWrite? After);

    public FileWrite WriteBehind(string name, byte[] data, FileWrite? after = null)
    {
        if (PathOf(name) is null)
            return FileWrite.Done(false, WriteFailure.Other);
        var write = new FileWrite();
        lock (behindGate)
        {
            // A newer write of the name goes to the end, behind whatever it was handed over after.
            if (Waiting(name) is int older and >= 0)
            {
                behind[older].Write.Finish(true, WriteFailure.None);
                behind.RemoveAt(older);
            }
            behind.Add(new(name, data, write, after));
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
            Behind next;
            lock (behindGate)
            {
                if (behind.Count == 0)
                {
                    draining = false;
                    Monitor.PulseAll(behindGate);
                    return;
                }
                next = behind[0];
                behind.RemoveAt(0);
                writing = next.Name;
            }
            var (name, data, write, after) = next;
            bool saved = false;
            var failure = WriteFailure.Other;
            try
            {
                // Handed over earlier, the write it depends on is done by now.
                if (after is { Failed: true })
                    failure = after.Failure;
                else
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

    // Where the name's write waits in line; -1 when none does.
    int Waiting(string name)
    {
        for (int i = 0; i < behind.Count; i++)
            if (string.Equals(behind[i].Name, name, StringComparison.Ordinal))
                return i;
        return -1;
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
            if (drop && Waiting(name) is int queued and >= 0)
            {
                behind[queued].Write.Finish(true, WriteFailure.None);
                behind.RemoveAt(queued);
            }
            while (writing == name || Waiting(name) >= 0)
                Monitor.Wait(behindGate);
        }
        return path;
    }
}
