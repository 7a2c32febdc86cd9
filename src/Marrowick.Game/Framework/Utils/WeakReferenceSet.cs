using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Framework.Utils;

/// <summary>
/// A set that refers to objects without keeping them alive; a destroyed object counts as gone.
/// Safe to share between threads: outside a running engine one set serves every caller.
/// </summary>
public sealed class WeakReferenceSet<T>
    where T : class
{
    readonly List<WeakReference<T>> references = new();
    readonly Lock gate = new();

    // Dead entries are swept when the list has doubled since the last sweep, so that objects made
    // and dropped by the thousand neither pile up nor make each addition slower.
    int sweepAt = 64;

    public void Add(T item)
    {
        lock (gate)
        {
            if (ContainsLocked(item))
                return;
            if (references.Count >= sweepAt)
            {
                CleanupLocked();
                sweepAt = Math.Max(64, references.Count * 2);
            }
            references.Add(new WeakReference<T>(item));
        }
    }

    /// <summary>Removes every entry of the object and, in the same pass, every dead entry.</summary>
    public void Remove(T item)
    {
        lock (gate)
            references.RemoveAll(r => r.Alive() is not { } live || ReferenceEquals(live, item));
    }

    public bool Contains(T item)
    {
        lock (gate)
            return ContainsLocked(item);
    }

    public void Cleanup()
    {
        lock (gate)
            CleanupLocked();
    }

    /// <summary>The live objects, in order of addition, as a new array.</summary>
    public T[] GetObjects()
    {
        lock (gate)
            return GetObjectsLocked();
    }

    public T[] GetObjectsAndCleanup()
    {
        lock (gate)
        {
            CleanupLocked();
            return GetObjectsLocked();
        }
    }

    T[] GetObjectsLocked()
    {
        var live = new List<T>(references.Count);
        foreach (var r in references)
            if (r.Alive() is { } item)
                live.Add(item);
        return live.ToArray();
    }

    bool ContainsLocked(T item)
    {
        foreach (var r in references)
            if (ReferenceEquals(r.Alive(), item))
                return true;
        return false;
    }

    void CleanupLocked() => references.RemoveAll(static r => r.Alive() == null);
}
