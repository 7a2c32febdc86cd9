using Marrowick.Game.Framework.Locale;

namespace Marrowick.Game.Services.Dialogue;

/// <summary>One line of a conversation and who says it.</summary>
public sealed class DialogueEntry
{
    public DialogueNPC? NPC;
    public LocaleString Text = new();
}
