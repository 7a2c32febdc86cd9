using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Ui.Events;

public sealed partial class PointerInput
{
    /// <summary>The object itself or its nearest ancestor that has a live handler of the kind.</summary>
    public static SceneObject? Nearest<T>(SceneObject? from)
        where T : class
    {
        for (var at = from; at != null; at = at.Parent)
            if (Has<T>(at))
                return at;
        return null;
    }

    static bool Has<T>(SceneObject obj)
        where T : class
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T && components[i].IsActiveAndEnabled)
                return true;
        return false;
    }

    /// <summary>Calls every live handler of the kind on the object; a failing handler is logged and the rest still run.</summary>
    void Send<T>(SceneObject? target, PointerEvent e, Action<T, PointerEvent> call)
        where T : class
    {
        if (target == null || !target.ActiveInHierarchy)
            return;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || !components[i].IsActiveAndEnabled)
                continue;
            stale = true;
            try
            {
                call(handler, e);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, components[i]);
            }
        }
    }
}
