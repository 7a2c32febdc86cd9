namespace Marrowick.Engine.Scenes;

public sealed partial class SceneObject
{
    /// <summary>Makes this object a root of another loaded scene, as when a sub-scene's content joins the scene that hosts it.</summary>
    public void MoveToScene(Scene target)
    {
        if (destroyed)
            return;
        if (!target.IsLoaded)
            throw new InvalidOperationException(
                $"Cannot move '{Name}' into unloaded scene '{target.Name}'."
            );
        if (Transform.parent != null)
            Transform.SetParent(null);
        Lifecycle.MoveToScene(this, target);
    }
}
