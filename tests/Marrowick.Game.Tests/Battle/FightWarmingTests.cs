using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Tests.Battle;

public class FightWarmingTests
{
    [Fact]
    public void The_wound_flare_is_drawn_behind_the_loading_canvas_so_that_the_first_wound_rasterises_nothing()
    {
        using var f = new FightPlay();
        var stage = MetaStage.globalStages[^1];
        f.Play.Fight.Fight(stage, MetaStageDifficulty.Easy, _ => { }, true);
        f.Game.WaitUntil(() => SceneLoader.InstanceOrNone is { inMatch3: true, loading: false });
        var hero = M3Player.instance!;
        var edge = hero.woundFlare!.images[0];
        // Without the warming the edge has never been filled when the fight shows.
        var warmed = edge.Frame;
        Assert.NotNull(warmed);
        Assert.False(edge.Enabled);

        int start = hero.GetHP;
        for (int move = 0; move < 150 && hero.GetHP == start; move++)
        {
            f.WaitForInput(() => hero.GetHP < start);
            if (hero.GetHP < start)
                break;
            f.LosingMove();
        }
        Assert.True(hero.GetHP < start);
        f.Game.WaitUntil(() => edge.Alpha > 0.5f, 2);
        f.Game.Step();
        Assert.Same(warmed, edge.Frame);
    }
}
