using Marrowick.Game.Abilities.Windows;
using Marrowick.Game.Battle;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Fight;

namespace Marrowick.Game.Tests.Battle;

[Collection(Progression.PlayedGames.Name)]
public class FightFlowTests
{
    [Fact]
    public void A_stage_is_won_from_the_opening_walk_over_its_three_battles()
    {
        using var f = new FightPlay();
        var stage = MetaStage.globalStages[0];
        f.StartFirstStage();
        for (int move = 0; move < 3; move++)
            f.Move();
        f.WaitForWindow<StageWinWindow>();
        Assert.Equal(3, M3TileManager.instance!.stats.allMoves);
        f.TapButton("Collect");
        f.Play.WaitInMeta();
        Assert.Equal(1, stage.GetGrinds(MetaStageDifficulty.Easy));
        Assert.False(f.Play.Fight.running);
    }

    [Fact(Skip = "A second board in one run finds its moves but takes no swap; not yet found why.")]
    public void A_second_fight_in_one_run_plays_like_the_first()
    {
        using var f = new FightPlay();
        var stage = MetaStage.globalStages[0];
        for (int fight = 1; fight <= 2; fight++)
        {
            f.StartFirstStage();
            for (int move = 0; move < 3; move++)
                f.Move();
            f.WaitForWindow<StageWinWindow>();
            f.TapButton("Collect");
            f.Play.WaitInMeta();
            Assert.Equal(fight, stage.GetGrinds(MetaStageDifficulty.Easy));
        }
    }

    [Fact]
    public void Leaving_from_the_pause_window_ends_the_fight_as_cancelled()
    {
        using var f = new FightPlay();
        var stage = MetaStage.globalStages[0];
        f.StartFirstStage();
        f.Move();
        f.TapButton("Pause");
        f.WaitForWindow<M3PauseWindow>();
        f.TapButton("Leave fight");
        f.Play.WaitInMeta();
        Assert.Equal(0, stage.GetGrinds(MetaStageDifficulty.Easy));
        Assert.False(f.Play.Fight.running);
    }
}
