/*
 * Searches walk the hierarchy afresh on each call, depth first or up through the parents, and keep
 * no index. FindInChildren and FindAllInChildren test the starting object with Counts, which takes
 * its ancestors into account; below it FindBelow and CollectBelow need only each child's own flag.
 * Get and GetAll match the components of a single object, and the wider component searches build
 * on them. The searches by name and tag recurse by themselves.
 */
namespace Marrowick.Engine.Scenes;

public sealed partial class SceneObject
{
    /// <summary>The first component of the class or interface on this object, disabled ones included.</summary>
    public T? Get<T>()
        where T : class
    {
        // The destroyed test is needed because DestroyObjectNow leaves components in this list.
        foreach (var c in components)
            if (c is T t && !c.destroyed)
                return t;
        return null;
    }

    public bool TryGet<T>(out T component)
        where T : class
    {
        // The component is null when the result is false, despite its declared type.
        component = Get<T>()!;
        return component != null;
    }

    /// <summary>
    /// Appends without clearing, so a caller that reuses a list must empty it first.
    /// </summary>
    public void GetAll<T>(List<T> into)
        where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed)
                into.Add(t);
    }

    /// <summary>Depth first, this object included, in hierarchy order.</summary>
    public T? FindInChildren<T>(bool includeInactive = false)
        where T : class => Counts(includeInactive) ? FindBelow<T>(includeInactive) : null;

    public List<T> FindAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        FindAllInChildren(list, includeInactive);
        return list;
    }

    public void FindAllInChildren<T>(List<T> into, bool includeInactive = false)
        where T : class
    {
        if (Counts(includeInactive))
            CollectBelow(into, includeInactive);
    }

    /// <summary>Whether a search that skips inactive objects may start here: templates count their own flags.</summary>
    bool Counts(bool includeInactive) =>
        !destroyed && (includeInactive || (IsTemplate ? ActiveInTemplate : activeInHierarchy));

    /// <summary>
    /// Outside a loaded scene activeInHierarchy stays false, so a template's answer comes from the
    /// activeSelf flags up to its root. One ancestor switched off is enough for false.
    /// </summary>
    bool ActiveInTemplate
    {
        get
        {
            for (var at = this; at != null; at = at.Parent)
                if (!at.activeSelf)
                    return false;
            return true;
        }
    }

    T? FindBelow<T>(bool includeInactive)
        where T : class
    {
        var own = Get<T>();
        if (own != null)
            return own;
        // Each child's subtree is finished before the next child: with A and B under the root and
        // A1 under A, the order is root, A, A1, B.
        foreach (var child in Transform.children)
        {
            var c = child.SceneObject;
            if (c.destroyed || (!includeInactive && !c.activeSelf))
                continue;
            var found = c.FindBelow<T>(includeInactive);
            if (found != null)
                return found;
        }
        return null;
    }

    void CollectBelow<T>(List<T> into, bool includeInactive)
        where T : class
    {
        GetAll(into);
        foreach (var child in Transform.children)
        {
            var c = child.SceneObject;
            if (!c.destroyed && (includeInactive || c.activeSelf))
                c.CollectBelow(into, includeInactive);
        }
    }

    /// <summary>This object, then its ancestors.</summary>
    public T? FindInParents<T>(bool includeInactive = false)
        where T : class
    {
        // An inactive object is passed over but does not end the climb: from a hidden panel in a
        // shown window, the window's component can still be found.
        for (var at = this; at != null; at = at.Parent)
        {
            // An object under an inactive parent is inactive too, though its own flag is set.
            if (!at.Counts(includeInactive))
                continue;
            var found = at.Get<T>();
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>A descendant (or this object) by name, depth first.</summary>
    public SceneObject? FindNamed(string name, bool includeInactive = true)
    {
        // Only the object's own flag counts here, so unlike FindInChildren a search may start
        // beneath a hidden parent.
        if (destroyed || (!includeInactive && !activeSelf))
            return null;
        if (Name == name)
            return this;
        foreach (var child in Transform.children)
        {
            var found = child.SceneObject.FindNamed(name, includeInactive);
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>A descendant by a "/" path of child names.</summary>
    public SceneObject? Find(string path) => Transform.Find(path)?.SceneObject;

    /// <summary>
    /// Follows the rules of FindNamed: exact match, first hit in depth-first order, inactive
    /// objects included by default.
    /// </summary>
    public SceneObject? FindTagged(string tag, bool includeInactive = true)
    {
        if (destroyed || (!includeInactive && !activeSelf))
            return null;
        if (Tag == tag)
            return this;
        foreach (var child in Transform.children)
        {
            var found = child.SceneObject.FindTagged(tag, includeInactive);
            if (found != null)
                return found;
        }
        return null;
    }
}
