/*
 * Drives the chest sequence of a started game through GenerateSequence and reads back its
 * overrides, the positions claimed by chests through their forcedInSequence shares. The shares are
 * set on the live chests just before a pass. The first test then saves and restarts to see that
 * the overrides are gone and the sequence begins again at its first chest.
 */
using Marrowick.Game.Progression.Chests;

namespace Marrowick.Game.Tests.Progression;

public class ChestSequenceTests
{
    [Fact]
    public void Forced_shares_carry_their_fractions_from_pass_to_pass_and_a_restart_forgets_the_forced_chests()
    {
        using var play = new ProgressGame();
        var sequence = play.Meta.SceneObject.Get<MetaChestSequence>()!;
        Assert.Equal((0, 5), (sequence.current, sequence.count));
        Assert.Same(play.Find<MetaRewardChest>("Chest_Wooden"), sequence.nextReward);
        // Clears the shares the chests start with, so that the two set below are alone in claiming
        // positions.
        foreach (var chest in play.Meta.FindObjects<MetaRewardChest>())
            chest.forcedInSequence = 0;
        var whole = play.Find<MetaRewardChest>("Chest_Boss");
        var part = play.Find<MetaRewardChest>("Chest_First");
        whole.forcedInSequence = 1f;
        // Adds up to 0.4, 0.8 and 1.2 over the three passes, so this chest passes 1 and gets its
        // single position on the third.
        part.forcedInSequence = 0.4f;

        int Forced(MetaRewardChest chest)
        {
            sequence.GenerateSequence();
            return sequence.overrides!.Count(o => o.chest == chest);
        }

        Assert.Equal([1, 1, 1], new[] { Forced(whole), Forced(whole), Forced(whole) });
        Assert.Equal(1, sequence.overrides!.Count(o => o.chest == part));
        play.Meta.ForceSave();

        play.Restart();
        sequence = play.Meta.SceneObject.Get<MetaChestSequence>()!;
        Assert.Empty(sequence.overrides!);
        Assert.Same(play.Find<MetaRewardChest>("Chest_Wooden"), sequence.nextReward);
    }

    [Fact]
    public void More_forced_chests_than_positions_are_cut_to_the_sheet_with_an_error()
    {
        using var play = new ProgressGame();
        play.Game.ExpectErrors = true;
        var sequence = play.Meta.SceneObject.Get<MetaChestSequence>()!;
        // Asks for 6 positions in a sequence of 5, so one has to be cut.
        play.Find<MetaRewardChest>("Chest_Boss").forcedInSequence = 6f;

        sequence.GenerateSequence();

        Assert.Equal(5, sequence.overrides!.Count);
        Assert.Contains(
            play.Game.Logged,
            e => e.Message == "To many overriden Chests in sequence!"
        );
    }
}
