/*
 * Looks up components and objects across the running engine's scenes by walking each scene's roots
 * in order and letting each root search its own tree. The single searches stop at the first
 * acceptable match and return null when there is none, while the list searches visit every root.
 * Nothing is cached, so each call walks the trees again.
 */
using Marrowick.Engine.Hosting;

namespace Marrowick.Engine.Scenes;

/// <summary>Searches across every loaded scene and the kept objects, depth first in hierarchy order.</summary>
public static class World
{
    /// <summary>
    /// Read afresh on each search, so a search made before an engine is current throws rather than
    /// returning nothing.
    /// </summary>
    static SceneSet Scenes =>
        Runtime.Current?.Scenes ?? throw new InvalidOperationException("No engine is running.");

    public static T? Find<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var scene in Scenes.All())
        foreach (var root in scene.roots)
        {
            var found = root.FindInChildren<T>(includeInactive);
            if (found != null)
                return found;
        }
        return null;
    }

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        FindAll(list, includeInactive);
        return list;
    }

    /// <summary>
    /// Appends root by root without clearing the list here; a caller reusing one empties it first.
    /// </summary>
    public static void FindAll<T>(List<T> into, bool includeInactive = false)
        where T : class
    {
        foreach (var scene in Scenes.All())
        foreach (var root in scene.roots)
            root.FindAllInChildren(into, includeInactive);
    }

    public static SceneObject? FindNamed(string name, bool includeInactive = false)
    {
        foreach (var scene in Scenes.All())
        foreach (var root in scene.roots)
        {
            var found = root.FindNamed(name, includeInactive);
            // An inactive match does not end the search unless asked for; the next root is tried.
            if (found != null && (includeInactive || found.ActiveInHierarchy))
                return found;
        }
        return null;
    }

    public static SceneObject? FindTagged(string tag, bool includeInactive = false)
    {
        foreach (var scene in Scenes.All())
        foreach (var root in scene.roots)
        {
            var found = root.FindTagged(tag, includeInactive);
            if (found != null && (includeInactive || found.ActiveInHierarchy))
                return found;
        }
        return null;
    }
}
