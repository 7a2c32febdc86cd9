using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Framework.Audio;

namespace Marrowick.Content.Theme;

/// <summary>What can be said of a control while a tree is built: what its click calls, and whether it can be used.</summary>
public static class ButtonExtensions
{
    /// <summary>Wires a method of an object to the click, as content does (copies call their own objects).</summary>
    public static T Wire<T>(this T button, Action click)
        where T : Button
    {
        button.Clicked.Wire(click);
        return button;
    }

    /// <summary>Gives the button its own kind of click in place of the plain press sound.</summary>
    public static T Sounding<T>(this T button, AudioButtonType type)
        where T : Button
    {
        button.SceneObject.Add<AudioButton>(a => a.type = type);
        return button;
    }

    /// <summary>Shows the control greyed and ignores the pointer; code can still click it.</summary>
    public static T Disabled<T>(this T control, bool disabled = true)
        where T : Selectable
    {
        control.Interactable = !disabled;
        return control;
    }
}
