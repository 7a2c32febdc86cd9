/*
 * Lends views and takes them back through a stack, so a returned view is reused before another is
 * made. A MetaViewPoolObject put on each new view records its pool, and ReturnObject checks that
 * mark before stacking the view.
 */
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Game.MetaModel.Views;

namespace Marrowick.Game.MetaModel.Containers;

/// <summary>Hands out views of one template from a stack of inactive ones, most recently returned first.</summary>
public sealed class MetaViewPool : Component
{
    public MetaView? template;

    [NotCopied]
    readonly Stack<MetaView> inactiveInstances = new();

    public MetaView GetObject(SceneObject parent)
    {
        MetaView view;
        if (inactiveInstances.Count > 0)
            view = inactiveInstances.Pop();
        else
        {
            // The template is needed only when the stack is empty; a missing one throws here, not
            // earlier.
            view = Instantiation.Instantiate(
                template ?? throw new InvalidOperationException("The pool has no template.")
            );
            view.SceneObject.Add<MetaViewPoolObject>(p => p.pool = this);
        }
        view.Transform.SetParent(parent.Transform, keepWorld: true);
        view.SceneObject.SetActive(true);
        return view;
    }

    public void ReturnObject(SceneObject sceneObject)
    {
        if (sceneObject.Get<MetaView>() is { } view)
        {
            ReturnObject(view);
            return;
        }
        Log.Warning(
            sceneObject.Name + " was returned to a pool it wasn't spawned from! Destroying."
        );
        sceneObject.Destroy();
    }

    public void ReturnObject(MetaView view)
    {
        // A view without the mark yields null, so it is refused just like one from another pool.
        if (view.SceneObject.Get<MetaViewPoolObject>()?.pool != this)
        {
            Log.Warning(view.Name + " was returned to a pool it wasn't spawned from! Destroying.");
            view.Destroy();
            return;
        }
        view.Transform.SetParent(Transform, keepWorld: true);
        view.SceneObject.SetActive(false);
        // Unbound while it waits, so whoever next gets it from GetObject must bind it again.
        view.SetObject(null);
        inactiveInstances.Push(view);
    }
}
