using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Framework.Utils;

/// <summary>A set that refers to objects without keeping them alive; a destroyed object counts as gone.</summary>
public sealed class WeakReferenceSet<T>
    where T : class
{
    readonly List<WeakReference<T>> references = new();

    public void Add(T item)
    {
        if (!Contains(item))
            references.Add(new WeakReference<T>(item));
    }

    /// <summary>Removes every entry of the object and, in the same pass, every dead entry.</summary>
    public void Remove(T item) =>
        references.RemoveAll(r => r.Alive() is not { } live || ReferenceEquals(live, item));

    public bool Contains(T item)
    {
        foreach (var r in references)
            if (ReferenceEquals(r.Alive(), item))
                return true;
        return false;
    }

    public void Cleanup() => references.RemoveAll(static r => r.Alive() == null);

    /// <summary>The live objects, in order of addition, as a new array.</summary>
    public T[] GetObjects()
    {
        var live = new List<T>(references.Count);
        foreach (var r in references)
            if (r.Alive() is { } item)
                live.Add(item);
        return live.ToArray();
    }

    public T[] GetObjectsAndCleanup()
    {
        Cleanup();
        return GetObjects();
    }
}
