/*
 * Lets a component search from itself by forwarding to its scene object, which does the work.
 */
namespace Marrowick.Engine.Scenes;

public abstract partial class Component
{
    public T? Get<T>()
        where T : class => SceneObject.Get<T>();

    /// <summary>
    /// Throws, rather than returning false, when the component is on no scene object, because the
    /// SceneObject getter throws first.
    /// </summary>
    public bool TryGet<T>(out T component)
        where T : class => SceneObject.TryGet(out component);

    public T? FindInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.FindInChildren<T>(includeInactive);

    public List<T> FindAllInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.FindAllInChildren<T>(includeInactive);

    public T? FindInParents<T>(bool includeInactive = false)
        where T : class => SceneObject.FindInParents<T>(includeInactive);
}
