using System.Numerics;
using Marrowick.Content.Theme;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Framework.Windows;

namespace Marrowick.Content.Windows;

/// <summary>A message over a row of buttons, in a dialog with neither title nor close: the notice and the shared question.</summary>
static class MessageDialog
{
    const float ButtonGap = 16;
    static readonly Vector2 ButtonSize = new(176, 72);

    /// <summary>One button of the row: its object's name, the locale key of its text and its face.</summary>
    public readonly record struct Choice(string Name, string Key, string Art);

    /// <summary>Builds the dialog; the message fills the room above the buttons, which stand side by side in the given order.</summary>
    public static Label Build(
        Window window,
        Vector2 size,
        string messageName,
        float textSize,
        out Button[] buttons,
        params ReadOnlySpan<Choice> choices
    )
    {
        var dialog = WindowLayer.Dialog(window, size);
        float buttonY = -size.Y / 2 + ButtonSize.Y / 2 + 32;
        float top = size.Y / 2 - 40;
        float bottom = buttonY + ButtonSize.Y / 2 + 16;
        var message = Kit.Text(
            Kit.Box(
                messageName,
                dialog,
                new Vector2(size.X - 80, top - bottom),
                new Vector2(0, (top + bottom) / 2)
            ),
            "",
            textSize,
            Palette.GoldLight,
            Alignment.MiddleCentre
        );
        buttons = new Button[choices.Length];
        float step = ButtonSize.X + ButtonGap;
        float left = -(choices.Length - 1) * step / 2;
        for (int i = 0; i < choices.Length; i++)
            buttons[i] = Kit.Button(
                choices[i].Name,
                dialog,
                choices[i].Key,
                choices[i].Art,
                ButtonSize,
                new Vector2(left + i * step, buttonY)
            );
        return message;
    }
}
