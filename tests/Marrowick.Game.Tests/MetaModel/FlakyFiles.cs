using Marrowick.Engine.Hosting;

namespace Marrowick.Game.Tests.MetaModel;

/// <summary>A data folder in memory whose reads and writes can be made to fail, leaving the old file as a safe write would.</summary>
public sealed class FlakyFiles : IFileStore
{
    readonly Dictionary<string, byte[]> files = new();

    public int FailingWrites { get; set; }
    public int Writes { get; private set; }

    public IReadOnlyDictionary<string, byte[]> All => files;

    public bool Exists(string name) => files.ContainsKey(name);

    /// <summary>Files that exist but whose reads fail, as a locked or forbidden file's do.</summary>
    public HashSet<string> Unreadable { get; } = new();

    public byte[]? Read(string name) =>
        !Unreadable.Contains(name) && files.TryGetValue(name, out var b) ? (byte[])b.Clone() : null;

    public bool Write(string name, ReadOnlySpan<byte> data)
    {
        Writes++;
        if (FailingWrites > 0)
        {
            FailingWrites--;
            return false;
        }
        files[name] = data.ToArray();
        return true;
    }

    public bool Delete(string name) => files.Remove(name);

    public Stream? OpenRead(string name) =>
        files.TryGetValue(name, out var b) ? new MemoryStream(b, false) : null;

    public void Put(string name, byte[] data) => files[name] = data;

    /// <summary>Whether a file may be renamed; a folder that refuses writes refuses that too.</summary>
    public bool Moves { get; set; } = true;

    public bool Move(string name, string newName)
    {
        if (!Moves || files.ContainsKey(newName) || !files.Remove(name, out var data))
            return false;
        files[newName] = data;
        if (Unreadable.Remove(name))
            Unreadable.Add(newName);
        return true;
    }
}
