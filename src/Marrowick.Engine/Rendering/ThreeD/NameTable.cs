namespace Marrowick.Engine.Rendering.ThreeD;

/// <summary>A process-wide table that gives each name one small integer for good, so hot paths compare ints.</summary>
/// <remarks>Ids are never saved, so the table may be shared by engines running side by side.</remarks>
internal sealed class NameTable(int limit = int.MaxValue)
{
    readonly Dictionary<string, int> ids = new(StringComparer.Ordinal);
    readonly List<string> names = new();
    readonly Lock gate = new();

    public int Count
    {
        get
        {
            lock (gate)
                return names.Count;
        }
    }

    public int Id(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        lock (gate)
        {
            if (ids.TryGetValue(name, out int id))
                return id;
            if (names.Count >= limit)
                throw new InvalidOperationException(
                    $"More than {limit} names: cannot add '{name}'"
                );
            id = names.Count;
            names.Add(name);
            ids.Add(name, id);
            return id;
        }
    }

    public bool TryGet(string name, out int id)
    {
        lock (gate)
            return ids.TryGetValue(name, out id);
    }

    public string Name(int id)
    {
        lock (gate)
            return (uint)id < (uint)names.Count
                ? names[id]
                : throw new ArgumentOutOfRangeException(nameof(id));
    }
}
