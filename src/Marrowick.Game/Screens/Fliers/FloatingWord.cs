using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Windows;

namespace Marrowick.Game.Screens.Fliers;

/// <summary>
/// Floats a short line over every window to say what a tap did where the screen alone shows nothing: a purchase whose
/// window closes or only redraws, a tap on something locked.
/// </summary>
public class FloatingWord : Component
{
    /// <summary>The hidden line each word is copied from.</summary>
    public FloatingText? template;

    /// <summary>Floats the word; nothing in a game without the layer.</summary>
    public static void Say(string text)
    {
        if (
            WindowManager.InstanceOrNone?.SceneObject.FindInChildren<FloatingWord>(
                includeInactive: true
            )
            is not { } word
        )
            return;
        new FloatingTextSpawner { template = word.template, text = text }.Spawn(word.SceneObject);
    }
}
