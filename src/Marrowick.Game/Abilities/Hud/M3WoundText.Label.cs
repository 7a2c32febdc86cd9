/*
 * Copies the stored text and colour to the child label, assigning the text only when it differs.
 */
using Marrowick.Engine.Ui;

namespace Marrowick.Game.Abilities.Hud;

public partial class M3WoundText
{
    partial void Show()
    {
        var label = FindInChildren<Label>(includeInactive: true);
        if (label == null)
            return;
        if (label.Text != m_text)
            label.Text = m_text;
        label.Colour = m_colour with { A = Alpha };
    }
}
