/*
 * Forwards each search to the method of the same name on the component's scene object and returns
 * its result unchanged, so the search starts from that object and other components beside this one
 * can be found too.
 */
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Framework.Utils;

/// <summary>Finds components by an interface or class they implement, searching from a component's scene object.</summary>
public static class ComponentExtensions
{
    public static T? GetComponentAs<T>(this Component c)
        where T : class => c.SceneObject.GetComponentAs<T>();

    public static T[] GetComponentsAs<T>(this Component c)
        where T : class => c.SceneObject.GetComponentsAs<T>();

    /// <summary>
    /// Inactive objects are left out of the request unless the caller passes true.
    /// </summary>
    public static T? GetComponentInChildrenAs<T>(this Component c, bool includeInactive = false)
        where T : class => c.SceneObject.GetComponentInChildrenAs<T>(includeInactive);

    public static T[] GetComponentsInChildrenAs<T>(this Component c, bool includeInactive = false)
        where T : class => c.SceneObject.GetComponentsInChildrenAs<T>(includeInactive);

    /// <summary>
    /// Unlike the plural form below, this one gives the caller no way to ask for inactive objects.
    /// </summary>
    public static T? GetComponentInParentAs<T>(this Component c)
        where T : class => c.SceneObject.GetComponentInParentAs<T>();

    public static T[] GetComponentsInParentAs<T>(this Component c, bool includeInactive = false)
        where T : class => c.SceneObject.GetComponentsInParentAs<T>(includeInactive);
}
