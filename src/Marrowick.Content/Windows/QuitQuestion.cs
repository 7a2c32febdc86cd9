using System.Numerics;
using Marrowick.Content.Ui;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Screens.Settings;
using Palette = Marrowick.Content.Theme.Palette;

namespace Marrowick.Content.Windows;

/// <summary>The shared yes-or-no question, asked among others before quitting.</summary>
static class QuitQuestion
{
    public static void Build(SceneObject layer)
    {
        var window = WindowLayer.Window<AreYouSureWindow>(layer);
        // The question is the dialog's heading: a title over it would only say the same again.
        var dialog = WindowLayer.Dialog(window, new Vector2(460, 300));
        window.questionText = Kit.Text(
            Kit.Box("Question", dialog, new Vector2(380, 120), new Vector2(0, 48)),
            "",
            32,
            Palette.GoldLight,
            Alignment.MiddleCentre
        );
        window.negativeButton = Kit.Button(
            "No",
            dialog,
            "dialog.no",
            "ui/button-plain.svg",
            new Vector2(176, 72),
            new Vector2(-96, -84)
        );
        window.positiveButton = Kit.Button(
            "Yes",
            dialog,
            "dialog.yes",
            "ui/button-green.svg",
            new Vector2(176, 72),
            new Vector2(96, -84)
        );
    }
}
