/*
 * Checks the bombs that stages bring, first as data and then in a live fight. The first test walks
 * the stage list and the StageBombs table in the meta scene, without starting a fight. The second
 * starts an Easy fight on the first bomb stage and makes moves until the bomb tip opens, then
 * dismisses it and expects the board to take input again. That loop is steered by which window is
 * open: AbilityShown tells it when an ability window is in the way, and GotIt closes it.
 */
using Marrowick.Content.Board;
using Marrowick.Content.Tutorials.Battle;
using Marrowick.Game.Abilities.Tutorial;
using Marrowick.Game.Abilities.Windows;
using Marrowick.Game.Battle;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Board.Provider;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Fights;
using Marrowick.Game.Progression.Stages;
using Marrowick.Testing;

namespace Marrowick.Content.Tests.Board;

public sealed class StageBombsTests
{
    [Fact]
    public void Bombs_start_on_one_stage_after_the_early_abilities_and_only_grow_from_there()
    {
        using var game = new TestGame(MarrowickGame.Install);
        game.WaitUntil(() => SceneLoader.InstanceOrNone is { inMeta: true, loading: false });
        var stages = MetaStage.globalStages;
        int first = Array.FindIndex(stages, s => s.metaID == StageBombs.FirstStageId);
        // Zero is refused as well as -1: in both cases the loop below would check no stage at all.
        Assert.True(first > 0);
        // A stage with no fixed Easy board passes too, since null falls back to false.
        for (int i = 0; i < first; i++)
            Assert.False(stages[i].GetFixedBoard(MetaStageDifficulty.Easy)?.generateBombs ?? false);
        // These hold the previous entry's values, so each entry is measured against the one before
        // it in the table's own order.
        float chance = 0;
        int damage = 0;
        foreach (var entry in StageBombs.All)
        {
            var stage = Assert.IsAssignableFrom<MetaStage>(
                Meta.Instance!.FindObject(entry.stageId)
            );
            var board = stage.GetFixedBoard(MetaStageDifficulty.Easy)!;
            Assert.True(board.generateBombs);
            Assert.Equal(
                (entry.probability, entry.damage),
                (board.bombProbability, board.bombDamage)
            );
            // Equal values pass; a drop in either number fails, with the stage id as the message.
            Assert.True(entry.probability >= chance && entry.damage >= damage, entry.stageId);
            (chance, damage) = (entry.probability, entry.damage);
            // Harder difficulties keep the board's own provider.
            Assert.Null(stage.GetFixedBoard(MetaStageDifficulty.Medium));
        }
    }

    [Fact]
    public void The_first_bomb_stage_tells_of_bombs_once_the_enemies_have_struck_and_its_refills_bring_bombs_that_hurt_by_its_damage()
    {
        using var game = ShippedGame.InHub();
        var stage = Array.Find(MetaStage.globalStages, s => s.metaID == StageBombs.FirstStageId)!;
        MetaFight.Instance!.Fight(stage, MetaStageDifficulty.Easy, _ => { }, true);
        game.WaitUntil(() => SceneLoader.InstanceOrNone is { inMatch3: true, loading: false });
        var provider = Assert.IsType<M3FixedBoard>(NM3Board.instance!.TileProvider);
        Assert.True(provider.generateBombs);
        Assert.Equal(StageBombs.All[0].damage, provider.GetBombDamage());

        M3InfoWindow? Tip() => WindowManager.Instance!.GetOpenWindow<M3InfoWindow>();
        // Up to ten moves are allowed for the tip to appear; the loop ends early once it is open.
        for (int move = 0; move < 10 && Tip() == null; move++)
        {
            // An open window must end this wait as well, or one that holds back input would run it
            // to its limit.
            game.WaitUntil(
                () => PlayerMoves.BoardAcceptsInput || Tip() != null || AbilityShown(),
                60
            );
            if (AbilityShown())
            {
                // The enemies' abilities are told as they arrive, never under the tip.
                Assert.Null(Tip());
                GotIt(game);
                game.WaitUntil(() => !AbilityShown(), 5);
                // Undoes the loop's increment, which continue still runs, so closing an ability
                // window does not use up one of the ten moves.
                move--;
                continue;
            }
            // The wait may have ended because of the tip, and a move must not be tried under it.
            if (Tip() != null)
                break;
            ShippedGame.Move(game);
        }
        var tip = Tip();
        Assert.NotNull(tip);
        Assert.Equal(BombTutorial.Text, tip.infoText!.Text);
        Assert.Null(WindowManager.Instance!.GetOpenWindow<M3MobSkillInfoWindow>());
        GotIt(game);
        game.WaitUntil(() => PlayerMoves.BoardAcceptsInput, 30);
        Assert.Null(M3TileManager.instance!.CurrentTutorialStep);
    }

    // Taps the shown window's Got it once it takes presses: windows spring in first.
    static void GotIt(TestGame game)
    {
        game.Step(30);
        game.Tap(PlayerMoves.Centre(PlayerMoves.ShownButton("Got it")!));
        game.Step(2);
    }

    static bool AbilityShown() =>
        WindowManager.Instance!.GetOpenWindow<M3MobSkillInfoWindow>() != null;
}
