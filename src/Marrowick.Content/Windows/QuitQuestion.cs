using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Screens.Settings;

namespace Marrowick.Content.Windows;

/// <summary>The shared yes-or-no question, asked among others before quitting.</summary>
static class QuitQuestion
{
    public static void Build(SceneObject layer)
    {
        var window = WindowLayer.Window<AreYouSureWindow>(layer);
        // The question is the dialog's heading: a title over it would only say the same again.
        window.questionText = MessageDialog.Build(
            window,
            new Vector2(460, 300),
            "Question",
            32,
            out var buttons,
            new MessageDialog.Choice("No", "dialog.no", "ui/button-plain.svg"),
            new MessageDialog.Choice("Yes", "dialog.yes", "ui/button-green.svg")
        );
        (window.negativeButton, window.positiveButton) = (buttons[0], buttons[1]);
    }
}
