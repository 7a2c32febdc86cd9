namespace Marrowick.Engine.Hosting;

/// <summary>A data folder in memory, for tests and the headless host; it can be told to fail writes like a full disk.</summary>
public sealed class MemoryFileStore : IFileStore
{
    readonly Dictionary<string, byte[]> files = new(StringComparer.Ordinal);
    readonly Lock gate = new();

    /// <summary>While set, every write and delete fails and changes nothing.</summary>
    public bool FailWrites { get; set; }

    public IReadOnlyCollection<string> Names
    {
        get
        {
            lock (gate)
                return files.Keys.ToArray();
        }
    }

    public bool Exists(string name)
    {
        lock (gate)
            return FileName.IsPlain(name) && files.ContainsKey(name);
    }

    public byte[]? Read(string name)
    {
        lock (gate)
            return FileName.IsPlain(name) && files.TryGetValue(name, out var data)
                ? (byte[])data.Clone()
                : null;
    }

    public bool Write(string name, ReadOnlySpan<byte> data)
    {
        if (FailWrites || !FileName.IsPlain(name))
            return false;
        lock (gate)
            files[name] = data.ToArray();
        return true;
    }

    public bool Delete(string name)
    {
        if (FailWrites)
            return false;
        lock (gate)
            return files.Remove(name);
    }

    /// <summary>What a full disk says.</summary>
    public WriteFailure LastFailure => WriteFailure.Full;

    public bool Move(string name, string newName)
    {
        if (FailWrites || !FileName.IsPlain(newName))
            return false;
        lock (gate)
        {
            if (files.ContainsKey(newName) || !files.Remove(name, out var data))
                return false;
            files[newName] = data;
            return true;
        }
    }

    public Stream? OpenRead(string name) =>
        Read(name) is { } data ? new MemoryStream(data, writable: false) : null;
}
