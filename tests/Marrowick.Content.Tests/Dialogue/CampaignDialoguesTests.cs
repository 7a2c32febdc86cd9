/*
 * Holds the written campaign story against the stages of the running game, in both directions:
 * each scripted entry must reach its stage's win dialogue, and each last stage of a location must
 * have one.
 */
using Marrowick.Content.Dialogue;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Stages;
using Marrowick.Testing;

namespace Marrowick.Content.Tests.Dialogue;

public sealed class CampaignDialoguesTests
{
    [Fact]
    public void Every_story_beat_lands_on_a_shipped_stage_line_for_line_and_each_boss_tells_one()
    {
        using var game = new TestGame(MarrowickGame.Install);
        game.WaitUntil(() => SceneLoader.InstanceOrNone is { inMeta: true, loading: false });

        foreach (var (id, lines) in CampaignDialogues.Lines)
        {
            var stage = Assert.IsAssignableFrom<MetaStage>(Meta.Instance!.FindObject(id));
            var told = stage.GetWinDialogueIfRequired();
            Assert.NotNull(told);
            // Comparing the sequences checks wording, order and number of lines together, so a
            // missing or extra line fails too.
            Assert.Equal(lines.Select(l => l.line), told.entries.Select(e => e.Text.text));
            Assert.All(told.entries, e => Assert.NotNull(e.NPC));
        }
        // The boss's win is where the next class joins; the story has to say so.
        foreach (var stage in MetaStage.globalStages)
            if (stage.IsLastStageOnLocation())
                Assert.NotNull(stage.winDialogue);
    }
}
