/*
 * Plays the last global stage on Easy through FightPlay, making losing moves until the hero dies.
 * It then follows the loss from the lose window back to the hub, where the callback's result and
 * the stage's grind count are checked.
 */
using System.Numerics;
using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Progression.Fights;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Fight;

namespace Marrowick.Game.Tests.Battle;

public class FightLossTests
{
    [Fact]
    public void A_hero_who_keeps_the_enemies_alive_is_struck_down_and_the_fight_is_lost()
    {
        using var f = new FightPlay();
        var stage = MetaStage.globalStages[^1];
        MetaFight.Result? result = null;
        f.Play.Fight.Fight(stage, MetaStageDifficulty.Easy, r => result = r, true);
        f.Game.WaitUntil(() =>
            Marrowick.Game.Framework.Scenes.SceneLoader.InstanceOrNone
                is { inMatch3: true, loading: false }
        );
        f.WaitForInput();
        var hero = M3Player.instance!;
        int start = hero.GetHP;
        bool struck = false;
        for (int move = 0; move < 150 && !hero.IsDead(); move++)
        {
            // Death is a second way out of the wait, as the board need not take input again once
            // the hero is dead.
            f.WaitForInput(() => hero.IsDead());
            if (hero.IsDead())
                break;
            f.LosingMove();
            // Kept across moves, because a later heal could hide an earlier wound.
            struck |= hero.GetHP < start;
        }
        Assert.True(struck);
        f.WaitForWindow<StageLoseWindow>();
        Assert.True(M3TileManager.instance!.FightLost);
        f.TapButton("Back");
        f.Play.WaitInMeta();
        Assert.Equal(MetaFight.Result.Lose, result);
        Assert.Equal(0, stage.GetGrinds(MetaStageDifficulty.Easy));
    }
}
