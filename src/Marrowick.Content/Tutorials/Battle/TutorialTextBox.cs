using System.Numerics;
using Marrowick.Content.Theme;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using static Marrowick.Content.Theme.Kit;

namespace Marrowick.Content.Tutorials.Battle;

/// <summary>The small text box a battle tutorial's step speaks through, centred on the screen and moved by each step.</summary>
public static class TutorialTextBox
{
    public const float Width = 520;
    public const float Height = 124;

    /// <summary>Builds the hidden box under a full-screen canvas; the fight places it and fills in the step's text.</summary>
    public static SceneObject Build(Transform canvas)
    {
        var text = Label(TextStyle.Body with { Anchor = Alignment.MiddleCentre }, "", Width - 56)
            .Size(Width - 56, Height - 32);
        var panel = Panel(Width, Height, gold: true, text.At(Anchors.Centre));
        // The box only speaks: touches go through to the stage and the board beneath.
        panel.RaycastTarget = false;
        var box = panel.SceneObject;
        box.Name = "TutorialTextBox";
        box.Transform.SetParent(canvas, keepWorld: false);
        panel.At(Anchors.Centre, Vector2.Zero);
        box.SetActive(false);
        return box;
    }
}
