/*
 * Builds the inactive window in which the player types a hero's name, with a question, a text
 * field and a confirming button in one column. The field and the button are handed to
 * EnterNameWindow, which has to act on them.
 */
using Marrowick.Content.Theme;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Text;
using Marrowick.Game.Screens.Player;

namespace Marrowick.Content.Windows;

/// <summary>The window that asks a new hero's name, and lets an existing one be renamed.</summary>
static class NameEntry
{
    public const int NameLimit = 16;

    public static void Build(SceneObject layer)
    {
        var window = WindowLayer.Window<EnterNameWindow>(layer);
        window.allowFade = true;
        // closable keeps its default of true, so the frame's close button is added to the window's
        // closeButtons beside the Begin button. The title label is not needed afterwards and is
        // discarded.
        ThemedDialog.Frame(window, "Your hero", 480, out var body, out _);
        var question = Kit.Label(
            TextStyle.Body with
            {
                Wrap = TextWrap.Wrap,
                Anchor = Alignment.MiddleCentre,
            },
            "What shall the heralds call you?",
            400
        );
        var field = Kit.Field("Your hero's name", 400, NameLimit).Into(out window.inputField);
        var confirm = Kit.Button("Begin", Tone.Go, width: 240).Into(out window.confirmButton);
        Kit.Adopt(body.SceneObject, [question, field, Kit.Row(0, confirm)]);
    }
}
