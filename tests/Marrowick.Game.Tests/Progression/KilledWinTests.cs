/*
 * Plays a real fight to its victory window, advances to one of three moments, copies the data
 * folder as a kill would leave it, and boots a second game from the copy. The expected experience
 * and stars are taken from the first game while it runs. The same assertions serve all three
 * moments, so the saved result may not depend on how far the player got after winning.
 */
using Marrowick.Game.Battle;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Progression;
using Marrowick.Game.Progression.Chests;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Fight;
using Marrowick.Game.Tests.Battle;

namespace Marrowick.Game.Tests.Progression;

/// <summary>A process killed after a fight's victory window has shown comes back to the whole win, never the fight.</summary>
public class KilledWinTests
{
    public enum Moment
    {
        VictoryWindow,
        SwitchingToTheHub,
        HubPresentingTheRewards,
    }

    [Theory]
    [InlineData(Moment.VictoryWindow)]
    [InlineData(Moment.SwitchingToTheHub)]
    [InlineData(Moment.HubPresentingTheRewards)]
    public void A_kill_keeps_the_stars_experience_and_chest_shown_and_counts_one_attempt(
        Moment moment
    )
    {
        Engine.Hosting.MemoryFileStore folder;
        int exp;
        int stars;
        using (var f = new FightPlay())
        {
            f.StartFirstStage();
            exp = f.Play.Exp.count + f.Play.Fight.rewardExp;
            // With a reward of zero the experience check at the end would pass even if the win had
            // been lost.
            Assert.True(f.Play.Fight.rewardExp > 0);
            f.MoveUntilWon();
            f.WaitForWindow<StageWinWindow>();
            stars = M3TileManager.instance!.Stars;
            if (moment != Moment.VictoryWindow)
                f.TapButton("Collect");
            // Loading has begun while the fight still counts as running, so the copy is taken
            // between the tap and the fight's end.
            if (moment == Moment.SwitchingToTheHub)
                f.Game.WaitUntil(() => SceneLoader.Instance!.loading && f.Play.Fight.running);
            // The fight is over but changes still wait in the queue, so the rewards have not all
            // been presented.
            if (moment == Moment.HubPresentingTheRewards)
                f.Game.WaitUntil(() => !f.Play.Fight.running && QueuedChanges.pending.Count > 0);
            folder = f.Play.KilledFolder();
        }

        // Without the hub nothing presents the chest, so its slot still shows it.
        using var after = new ProgressGame(files: folder);
        var stage = MetaStage.globalStages[0];
        Assert.False(after.Fight.running);
        Assert.True(SceneLoader.Instance!.inMeta);
        // One attempt and one grind: a win lost with the process would read 0, and one applied
        // again on loading would read 2.
        Assert.Equal(1, stage.GetAttempts(MetaStageDifficulty.Easy));
        Assert.Equal(1, stage.GetGrinds(MetaStageDifficulty.Easy));
        Assert.Equal(stars, stage.GetStars(MetaStageDifficulty.Easy));
        Assert.Equal(exp, after.Exp.count);
        Assert.Contains(after.RewardSlots, slot => slot.chest != null);

        // And what the hub then writes holds it all.
        after.Restart();
        Assert.Equal(exp, after.Exp.count);
        Assert.Equal(1, stage.GetGrinds(MetaStageDifficulty.Easy));
    }
}
