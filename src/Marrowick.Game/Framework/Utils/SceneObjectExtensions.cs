using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Framework.Utils;

/// <summary>Finds components by an interface or class they implement, searching from a scene object.</summary>
public static class SceneObjectExtensions
{
    public static T? GetComponentAs<T>(this SceneObject o)
        where T : class => o.Get<T>();

    public static T[] GetComponentsAs<T>(this SceneObject o)
        where T : class
    {
        var list = new List<T>();
        o.GetAll(list);
        return list.ToArray();
    }

    /// <summary>This object, then its descendants depth first in sibling order.</summary>
    public static T? GetComponentInChildrenAs<T>(this SceneObject o, bool includeInactive = false)
        where T : class => o.FindInChildren<T>(includeInactive);

    public static T[] GetComponentsInChildrenAs<T>(this SceneObject o, bool includeInactive = false)
        where T : class => o.FindAllInChildren<T>(includeInactive).ToArray();

    /// <summary>This object, then its ancestors up to the root.</summary>
    public static T? GetComponentInParentAs<T>(this SceneObject o)
        where T : class
    {
        for (var at = o; at != null; at = at.Parent)
            if (at.ActiveInHierarchy && at.Get<T>() is { } found)
                return found;
        return null;
    }

    public static T[] GetComponentsInParentAs<T>(this SceneObject o, bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        for (var at = o; at != null; at = at.Parent)
            if (includeInactive || at.ActiveInHierarchy)
                at.GetAll(list);
        return list.ToArray();
    }
}
