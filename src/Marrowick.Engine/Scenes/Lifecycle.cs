/*
 * Components go through creation once, showing and hiding as activity changes, and destruction
 * last, with flags on the component that stop a step from being repeated. RefreshActivity drives
 * the showing and hiding: Mark first writes activeInHierarchy through the changed subtree, then
 * the hooks run over the list it gathered. Attach and Detach edit the hierarchy links but leave
 * activity as it is, so code that moves a live object calls RefreshActivity afterwards.
 * QueueDestroy defers to the runtime's frame queue where it can, and the Now methods destroy at
 * once.
 */
using Marrowick.Engine.Hosting;

namespace Marrowick.Engine.Scenes;

/// <summary>The life-cycle rules: creation, shown, hidden, destruction, and where objects hang.</summary>
internal static class Lifecycle
{
    /// <summary>
    /// On an inactive object the component is only stored; ActivateHooks creates it once the object
    /// becomes active.
    /// </summary>
    internal static Component AddComponent(SceneObject obj, Component component)
    {
        if (obj.destroyed)
            throw new InvalidOperationException(
                $"Cannot add {component.GetType().Name} to destroyed '{obj.Name}'."
            );
        component.SceneObject = obj;
        obj.components.Add(component);
        if (obj.activeInHierarchy)
        {
            Create(component);
            // Asked again after Create, because the creation hook may have disabled or destroyed
            // the component or hidden its object.
            if (component.Enabled && obj.activeInHierarchy && !component.destroyed)
                Show(component);
        }
        return component;
    }

    internal static void Create(Component c)
    {
        if (c.created || c.destroyed)
            return;
        // Set before the call, so a hook that leads back here does not create the component twice.
        c.created = true;
        Guard.Call(c, static x => x.RunCreate());
    }

    internal static void Show(Component c)
    {
        if (c.shown || c.destroyed)
            return;
        c.shown = true;
        Guard.Call(c, static x => x.RunShown());
        // The hook may have hidden or destroyed the component. Going on would register it again
        // after Hide had already unregistered it.
        if (!c.shown || c.destroyed)
            return;
        var runtime = Runtime.Current;
        if (runtime == null)
            return;
        if (!c.started)
        {
            // The flag keeps the component from being listed twice when it is hidden and shown
            // again before its start.
            if (!c.pendingStart)
            {
                c.pendingStart = true;
                runtime.Frames.pendingStarts.Add(c);
            }
        }
        else
            runtime.Frames.Register(c);
    }

    internal static void Hide(Component c)
    {
        if (!c.shown)
            return;
        // Cleared before the hook, so a nested Hide does nothing, and Show can tell that its own
        // hook hid the component.
        c.shown = false;
        Runtime.Current?.Frames.Unregister(c);
        Guard.Call(c, static x => x.RunHidden());
    }

    /// <summary>Recomputes whether this object and its subtree are active in the hierarchy, and runs the hooks.</summary>
    internal static void RefreshActivity(SceneObject obj)
    {
        // A root has no parent to ask, so its scene's loaded state decides. IsLoaded is still
        // false while a scene is built, which keeps its objects inactive until SceneSet.Load
        // refreshes the roots.
        bool parentActive = obj.Transform.parent is { } p
            ? p.SceneObject.activeInHierarchy
            : obj.scene is { IsLoaded: true };
        bool now =
            parentActive && obj.activeSelf && !obj.destroyed && obj.scene is { IsLoaded: true };
        if (now == obj.activeInHierarchy)
            return;
        var changed = RentChanged();
        try
        {
            // The whole subtree is marked before any hook runs, so a hook that looks at another
            // object in it sees the new state.
            Mark(obj, now, changed);
            if (now)
                foreach (var o in changed)
                    ActivateHooks(o);
            else
                foreach (var o in changed)
                    DeactivateHooks(o);
        }
        finally
        {
            changed.Clear();
            spareChanged.Push(changed);
        }
    }

    // The lists of objects whose activity changed, kept for the next change: showing or hiding a thing in a
    // steady frame (a hint's arrows) then makes nothing. A hook may change another object's activity, so each
    // change takes a list of its own.
    [ThreadStatic]
    static Stack<List<SceneObject>>? spare;

    /// <summary>
    /// Made on first use in each thread, since an initialiser on a ThreadStatic field runs for one
    /// thread only.
    /// </summary>
    static Stack<List<SceneObject>> spareChanged => spare ??= new();

    static List<SceneObject> RentChanged() =>
        spareChanged.TryPop(out var list) ? list : new List<SceneObject>();

    /// <summary>
    /// Parents enter the list before their children, so their hooks run first. Turning on stops at
    /// a child whose own flag is off: with B off under A and C under B, showing A marks A alone.
    /// </summary>
    static void Mark(SceneObject obj, bool active, List<SceneObject> changed)
    {
        if (obj.activeInHierarchy == active || obj.destroyed)
            return;
        if (active && !obj.activeSelf)
            return;
        obj.activeInHierarchy = active;
        changed.Add(obj);
        foreach (var child in obj.Transform.children)
            Mark(child.SceneObject, active, changed);
    }

    static void ActivateHooks(SceneObject obj)
    {
        // Indexed, because a hook may add or remove components, which would break a foreach. One
        // added by a hook is visited too, but its flags make Create and Show return at once.
        for (int i = 0; i < obj.components.Count; i++)
        {
            // An earlier hook may have hidden or destroyed this object, and the remaining
            // components must then not be shown.
            if (!obj.activeInHierarchy)
                return;
            var c = obj.components[i];
            Create(c);
            if (c.Enabled && obj.activeInHierarchy && !c.destroyed)
                Show(c);
            // A component that destroyed itself at creation has left the list: the next one now sits at i.
            if (i < obj.components.Count && obj.components[i] != c)
                i--;
        }
    }

    static void DeactivateHooks(SceneObject obj)
    {
        for (int i = 0; i < obj.components.Count; i++)
        {
            var c = obj.components[i];
            c.StopAllRoutines();
            Hide(c);
        }
    }

    internal static void QueueDestroy(SceneObject obj)
    {
        if (obj.destroyed || obj.destroyQueued)
            return;
        var runtime = Runtime.Current;
        // Without a runtime there is no frame queue to wait in, and templates are not held back
        // for it either.
        if (runtime == null || obj.IsTemplate)
        {
            DestroyObjectNow(obj);
            return;
        }
        obj.destroyQueued = true;
        runtime.Frames.destroyQueue.Add(obj);
    }

    internal static void QueueDestroy(Component c)
    {
        if (c.destroyed || c.destroyQueued)
            return;
        var runtime = Runtime.Current;
        if (runtime == null || c.SceneObject.IsTemplate)
        {
            DestroyComponentNow(c);
            return;
        }
        c.destroyQueued = true;
        runtime.Frames.destroyQueue.Add(c);
    }

    /// <summary>
    /// Hides the whole subtree before the first destroy hook runs, so no hook finds part of the
    /// tree still shown. Only the top object is detached; its descendants stay linked to it, and
    /// the components stay in their lists.
    /// </summary>
    internal static void DestroyObjectNow(SceneObject obj)
    {
        if (obj.destroyed)
            return;
        var all = new List<SceneObject>();
        Collect(obj, all);
        foreach (var o in all)
        {
            o.activeInHierarchy = false;
            foreach (var c in o.components)
            {
                c.StopAllRoutines();
                Hide(c);
            }
        }
        foreach (var o in all)
        {
            for (int i = 0; i < o.components.Count; i++)
                Finish(o.components[i]);
            o.destroyed = true;
        }
        Detach(obj);
    }

    internal static void DestroyComponentNow(Component c)
    {
        if (c.destroyed)
            return;
        c.StopAllRoutines();
        Hide(c);
        Finish(c);
        c.SceneObject.components.Remove(c);
    }

    static void Finish(Component c)
    {
        if (c.destroyed)
            return;
        // Taken off the start list, so that a destroyed component is not left waiting for its
        // start.
        if (c.pendingStart)
        {
            c.pendingStart = false;
            Runtime.Current?.Frames.pendingStarts.Remove(c);
        }
        // A component whose object was never active was never created, and gets no destroy hook
        // either.
        if (c.created)
            Guard.Call(c, static x => x.RunDestroy());
        c.destroyed = true;
    }

    static void Collect(SceneObject obj, List<SceneObject> into)
    {
        into.Add(obj);
        foreach (var child in obj.Transform.children)
            Collect(child.SceneObject, into);
    }

    /// <summary>
    /// Leaves obj.scene as it was; Attach rewrites it for the whole subtree.
    /// </summary>
    internal static void Detach(SceneObject obj)
    {
        var parent = obj.Transform.parent;
        if (parent != null)
        {
            parent.children.Remove(obj.Transform);
            obj.Transform.parent = null;
        }
        else
            obj.scene?.roots.Remove(obj);
    }

    /// <summary>
    /// The object must already be detached, as its old list is not touched here. An index below
    /// zero or past the end appends: with three children, 1 inserts between the first and second,
    /// while -1 and 7 both put it last.
    /// </summary>
    internal static void Attach(SceneObject obj, Scene? scene, Transform? parent, int index)
    {
        if (parent != null)
        {
            var list = parent.children;
            list.Insert(index < 0 || index > list.Count ? list.Count : index, obj.Transform);
            obj.Transform.parent = parent;
        }
        else if (scene != null)
            scene.roots.Insert(
                index < 0 || index > scene.roots.Count ? scene.roots.Count : index,
                obj
            );
        // Passes null down too, so everything hung under a template counts as a template.
        SetScene(obj, scene);
        obj.Transform.OnParentChanged();
        obj.Transform.MarkDirty();
    }

    internal static void MoveToScene(SceneObject root, Scene target)
    {
        Detach(root);
        Attach(root, target, null, -1);
        RefreshActivity(root);
    }

    static void SetScene(SceneObject obj, Scene? scene)
    {
        obj.scene = scene;
        foreach (var child in obj.Transform.children)
            SetScene(child.SceneObject, scene);
    }
}
