/*
 * Holds the campaign's conversations as plain data and turns them into dialogue objects on the
 * workbook's stages. Dress walks the workbook's assets, looks each stage up in Lines by its id
 * and, on a match, has Conversation build the dialogue, with Npc turning each speaker tag into the
 * figure that speaks. Dress has to run in the game that will show the dialogues, because the
 * figures come from that game's own set in Speakers.
 */
using Marrowick.Content.Workbook;
using Marrowick.Game.Framework.Locale;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Services.Dialogue;

namespace Marrowick.Content.Dialogue;

/// <summary>
/// The campaign's story, told after the first win of the stages that turn it: the broken seal under the crypt,
/// its three shards and the caldera where it is made whole again. Each class joins where the story sends it.
/// </summary>
public static class CampaignDialogues
{
    /// <summary>The lines of each stage that has a story beat, by stage id.</summary>
    public static IReadOnlyDictionary<string, (Speaker speaker, string line)[]> Lines { get; } =
        new Dictionary<string, (Speaker, string)[]>(StringComparer.Ordinal)
        {
            // The key has to equal the stage's metaID exactly, as the comparison is ordinal:
            // "stage_005" would not match. An id that no stage carries is ignored without an
            // error, and a key written twice keeps just the later lines. Within a beat, the
            // array's order is the order of the entries.
            ["Stage_005"] =
            [
                (
                    Speaker.Spirit,
                    "The warden slept a hundred years. Something woke it, and woke it angry."
                ),
                (Speaker.Hero, "It stood guard over this path. Where does the path lead?"),
                (
                    Speaker.Elder,
                    "Down, to the crypt where the old kings sleep. A druid waits at its gate: she walks with you now."
                ),
            ],
            ["Stage_006"] =
            [
                (Speaker.Hero, "The water climbs with every step I take."),
                (
                    Speaker.Spirit,
                    "The crypt drinks the marsh above it. Someone opened it from below."
                ),
            ],
            ["Stage_010"] =
            [
                (Speaker.Spirit, "The lich was only a keeper. The seal it kept is broken."),
                (
                    Speaker.Elder,
                    "Then the rift is real. An assassin of the old guild hunts what comes out of it, and she fights at your side."
                ),
                (Speaker.Hero, "Where did the pieces of the seal go?"),
                (Speaker.Spirit, "North, with the water, into the marsh."),
            ],
            ["Stage_011"] =
            [
                (Speaker.Hero, "Every reed here hums the same note."),
                (
                    Speaker.Spirit,
                    "A shard of the seal lies in the mire. The hydra has coiled itself around it."
                ),
            ],
            ["Stage_015"] =
            [
                (Speaker.Hero, "One shard. It is warm in my hand, like a coal."),
                (Speaker.Elder, "The dune folk speak of a singing stone. That will be the second."),
                (
                    Speaker.Spirit,
                    "A dark knight rode out of the marsh behind you. He wants the rift shut as badly as you do."
                ),
            ],
            ["Stage_016"] =
            [
                (Speaker.Hero, "The sand sings whenever the wind turns."),
                (Speaker.Spirit, "It sings of the colossus that walks it."),
            ],
            ["Stage_020"] =
            [
                (
                    Speaker.Spirit,
                    "Two shards. The third is frozen in the glacier, and a wyrm sleeps on it."
                ),
                (
                    Speaker.Elder,
                    "An archer from the ice towns knows the way up. She has tracked you since the dunes."
                ),
            ],
            ["Stage_021"] =
            [
                (Speaker.Hero, "The ice is clear as glass. Things are frozen inside it."),
                (Speaker.Spirit, "Do not look too long. Some of them are looking back."),
            ],
            ["Stage_025"] =
            [
                (Speaker.Hero, "Three shards, and they all pull towards the fire mountain."),
                (
                    Speaker.Spirit,
                    "The seal was forged in the caldera. It must be remade there, or the rift remakes itself."
                ),
            ],
            ["Stage_026"] =
            [
                (Speaker.Elder, "Nobody has climbed the caldera since the titan woke."),
                (Speaker.Hero, "Then I will be the first."),
            ],
            ["Stage_030"] =
            [
                (Speaker.Spirit, "The seal is whole again. The rifts will close, one by one."),
                (
                    Speaker.Elder,
                    "Marrowick sleeps easy tonight, for the first time in a hundred years."
                ),
                (Speaker.Hero, "Until the next thing wakes."),
            ],
        };

    /// <summary>Who says a line.</summary>
    public enum Speaker
    {
        /// <summary>
        /// Lines is static and shared by the whole process, while the figures in Speakers belong to
        /// one running game. The table therefore stores these tags, and Npc looks up the figure
        /// only when a dialogue is built.
        /// </summary>
        Hero,
        Elder,
        Spirit,
    }

    /// <summary>Gives each stage with a story beat its win dialogue.</summary>
    public static void Dress(WorkbookContent workbook)
    {
        // Assets of other types and stages without a beat pass through untouched. A stage that has
        // one loses whatever winDialogue it held, so anything else that sets that field must run
        // afterwards to win. The id must not be null, since the dictionary lookup throws on a null
        // key.
        foreach (var asset in workbook.Assets)
            if (asset.Object is MetaStage stage && Lines.TryGetValue(stage.metaID, out var lines))
                stage.winDialogue = Conversation(lines);
    }

    /// <summary>
    /// Makes a new dialogue on each call, so no two stages share one. For "Stage_006" it yields two
    /// entries, the hero's and then the spirit's.
    /// </summary>
    static Game.Services.Dialogue.Dialogue Conversation((Speaker speaker, string line)[] lines)
    {
        var dialogue = new Game.Services.Dialogue.Dialogue();
        foreach (var (speaker, line) in lines)
            dialogue.m_Entries.Add(
                new DialogueEntry { NPC = Npc(speaker), Text = new LocaleString(line) }
            );
        return dialogue;
    }

    /// <summary>
    /// The last arm takes the spirit and also any tag without an arm of its own, so a newly added
    /// speaker would talk as the spirit, with no error, until it gets a case here.
    /// </summary>
    static DialogueNPC Npc(Speaker speaker) =>
        speaker switch
        {
            Speaker.Hero => Speakers.Hero,
            Speaker.Elder => Speakers.Elder,
            _ => Speakers.Spirit,
        };
}
