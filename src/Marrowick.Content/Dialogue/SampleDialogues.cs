/*
 * Builds a fixed conversation for a first victory from pairs of speaker and line, taking the
 * speakers from the running game's set at the moment of the call.
 */
using Marrowick.Game.Framework.Locale;
using Marrowick.Game.Services.Dialogue;

namespace Marrowick.Content.Dialogue;

/// <summary>Conversations for the first stages' wins.</summary>
public static class SampleDialogues
{
    /// <summary>After the first won fight: the elder thanks the hero, the spirit wakes.</summary>
    public static Game.Services.Dialogue.Dialogue FirstWin() =>
        Conversation(
            (Speakers.Elder, "You drove them off! The road to Marrowick is open again."),
            (Speakers.Elder, "Few travellers make it past the old woods these days."),
            (Speakers.Hero, "The woods are quiet now. What waits further on?"),
            (Speakers.Spirit, "The grove remembers you, steel-bearer. Deeper roots stir below."),
            (Speakers.Hero, "Then I will be ready for them.")
        );

    /// <summary>
    /// Entries keep the order of the arguments, so the order in which the pairs are written is the
    /// order of the talk. Each call returns a new dialogue, and called without pairs it gives one
    /// with no entries added.
    /// </summary>
    static Game.Services.Dialogue.Dialogue Conversation(
        params (DialogueNPC speaker, string line)[] lines
    )
    {
        var dialogue = new Game.Services.Dialogue.Dialogue();
        foreach (var (speaker, line) in lines)
            dialogue.m_Entries.Add(
                new DialogueEntry { NPC = speaker, Text = new LocaleString(line) }
            );
        return dialogue;
    }
}
