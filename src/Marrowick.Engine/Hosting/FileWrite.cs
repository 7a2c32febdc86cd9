using Marrowick.Engine.Routines;

namespace Marrowick.Engine.Hosting;

/// <summary>A write handed to the file store's worker: done once it is on disk, has failed, or was overtaken.</summary>
public sealed class FileWrite : IWaitable
{
    volatile bool done;

    /// <summary>A write that was done at once, as every write of a store without a worker is.</summary>
    public static FileWrite Done(bool saved, WriteFailure failure)
    {
        var write = new FileWrite();
        write.Finish(saved, failure);
        return write;
    }

    public bool IsDone => done;

    /// <summary>The data could not be saved; the file holds what it held before. False until done.</summary>
    public bool Failed { get; private set; }

    /// <summary>Why it failed, when it did.</summary>
    public WriteFailure Failure { get; private set; }

    // A write overtaken by a newer one of the same name, or by its deletion, has nothing of its own to tell.
    internal void Finish(bool saved, WriteFailure failure)
    {
        Failed = !saved;
        Failure = saved ? WriteFailure.None : failure;
        done = true;
    }
}
