using System.Numerics;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Screens.Fliers;

/// <summary>What a view needs to float a message over itself: the text's template, the message and where it starts.</summary>
public sealed class FloatingTextSpawner
{
    public FloatingText? template;
    public string text = "";
    public Vector3 offset;

    /// <summary>The new text under the object; none without a template or a message.</summary>
    public FloatingText? Spawn(SceneObject go)
    {
        if (template == null || string.IsNullOrEmpty(text))
            return null;
        var made = Instantiation.Instantiate(template, go.Transform);
        made.text = text;
        var from = template.Transform;
        made.Transform.LocalScale = from.LocalScale;
        made.Transform.LocalRotation = from.LocalRotation;
        made.Transform.LocalPosition = from.LocalPosition + offset;
        // A template kept hidden in a scene stands for an asset: its copy is a live text.
        made.SceneObject.SetActive(true);
        return made;
    }
}
