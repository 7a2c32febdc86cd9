using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Framework.Utils;

/// <summary>Operations that animation events call by name.</summary>
public sealed class AnimatorHelper : Component
{
    public void Activate(SceneObject? target)
    {
        if (target.Exists())
            target.SetActive(true);
    }

    public void Deactivate(SceneObject? target)
    {
        if (target.Exists())
            target.SetActive(false);
    }

    /// <summary>Creates a copy of the template under this object, placed as the template is placed locally.</summary>
    public void Spawn(SceneObject? template)
    {
        if (!template.Exists())
            return;
        var copy = Instantiation.Instantiate(template, Transform);
        copy.Transform.LocalPosition = template.Transform.LocalPosition;
        copy.Transform.LocalScale = template.Transform.LocalScale;
        copy.Transform.LocalRotation = template.Transform.LocalRotation;
    }
}
