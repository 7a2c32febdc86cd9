namespace Marrowick.Engine.Hosting;

/// <summary>The app's private data folder. Names are plain file names inside it, never paths.</summary>
public interface IFileStore
{
    bool Exists(string name);
    byte[]? Read(string name);

    /// <summary>Writes to a temporary file, flushes it and renames it over the old one; false on failure.</summary>
    bool Write(string name, ReadOnlySpan<byte> data);

    /// <summary>
    /// Writes as <see cref="Write"/> does, on a worker where the store has one, and returns at once. Any later call
    /// for the same name (a read, a write, a deletion) waits for it, a deletion drops it if it has not begun, and a
    /// newer write of the name replaces one not yet begun. Writes are made in the order they were handed over; one
    /// handed over <paramref name="after"/> another is not made, and fails as it did, when that one failed.
    /// </summary>
    FileWrite WriteBehind(string name, byte[] data, FileWrite? after = null) =>
        after is { Failed: true }
            ? FileWrite.Done(false, after.Failure)
            : FileWrite.Done(Write(name, data), LastFailure);

    /// <summary>Waits until every write handed to the worker is done.</summary>
    void Flush() { }
    bool Delete(string name);

    /// <summary>Opens a file for reading; null when it is missing.</summary>
    Stream? OpenRead(string name);

    /// <summary>Why the last write that failed did; a store that cannot tell says <see cref="WriteFailure.Other"/>.</summary>
    WriteFailure LastFailure => WriteFailure.Other;

    /// <summary>Renames a file (or whatever stands under its name) to a name not in use; false on failure.</summary>
    bool Move(string name, string newName) => false;

    /// <summary>Whether anything stands under the name: a file, or in a folder on disk also a folder.</summary>
    bool IsTaken(string name) => Exists(name);
}
