using System.Numerics;
using Marrowick.Content.Tutorials.Battle;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Tutorial;
using Marrowick.Game.Battle;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Tests.Battle;
using Marrowick.Testing;
using static Marrowick.Testing.PlayerMoves;

namespace Marrowick.Game.Tests.Abilities.Tutorial;

/// <summary>The shipped first fight's tutorial, followed by pointer in the real game.</summary>
public class FirstFightTutorialTests
{
    static M3TileManager Manager => M3TileManager.instance!;

    static M3TutorialActivity Activity =>
        Manager.tutorial?.CurrentActivity ?? M3TutorialActivity.None;

    static int[] Orbs()
    {
        var board = NM3Board.instance!;
        var orbs = new int[board.columns * board.rows];
        for (int c = 0; c < board.columns; c++)
        for (int r = 0; r < board.rows; r++)
            orbs[c * board.rows + r] = (int)board.Board[c, r]!.OrbType;
        return orbs;
    }

    static void WaitForMoveStep(FightPlay f) =>
        f.Game.WaitUntil(
            () => Activity == M3TutorialActivity.M3Move && PlayerMoves.BoardAcceptsInput,
            60
        );

    [Fact]
    public void It_is_finished_by_following_it_and_other_drags_do_not_derail_it()
    {
        using var f = new FightPlay();
        f.StartFirstStage();
        WaitForMoveStep(f);
        var before = Orbs();
        var move = FirstFightTutorial.FirstMove;
        // A drag elsewhere, and the right orb dragged the wrong way, change nothing.
        f.Swap(new IntVector2(4, 3), new IntVector2(5, 3));
        f.Swap(move[0], new IntVector2(move[0].x, move[0].y + 1));
        // A ready skill tapped meanwhile opens nothing: the lesson wants its swap first.
        var skill = Marrowick.Game.Battle.Hero.M3Player.instance!.skills[0];
        skill.Cooldown = 0;
        f.Game.Tap(Centre(skill));
        f.Game.Step(30);
        Assert.Null(
            Marrowick.Game.Framework.Windows.WindowManager.InstanceOrNone?.GetOpenWindow<Marrowick.Game.Abilities.Windows.M3SkillWindow>()
        );
        Assert.Equal(M3TutorialActivity.M3Move, Activity);
        Assert.Equal(before, Orbs());

        f.Swap(move[0], move[^1]);
        f.Game.WaitUntil(() => Activity == M3TutorialActivity.None, 60);
        Assert.False(Manager.IsTutorialActive);
        Assert.True(Manager.TutorialAllows(M3TutorialActivity.M3MoveStart, 0, 0));
        // With the lesson over the fight goes on as any other.
        f.MoveUntilWon();
    }

    [Fact]
    public void The_move_step_draws_its_path_over_the_swap_pulses_it_while_shown_and_fades_it_with_the_step()
    {
        using var f = new FightPlay();
        f.StartFirstStage();
        WaitForMoveStep(f);
        var path = World.Find<M3TutorialAnimM3Move>()!.orbPath;
        var move = FirstFightTutorial.FirstMove;
        Assert.Equal(move.Length, path.Count);
        for (int i = 0; i < move.Length; i++)
        {
            var cell = NM3BoardMath.GetTilePosition(move[i].x, move[i].y);
            var at = path[i].Transform.Position;
            Assert.Equal(new Vector2(cell.X, cell.Y), new Vector2(at.X, at.Y));
        }
        f.Game.Step(30);
        float low = 1,
            high = 0;
        for (int i = 0; i < 120; i++)
        {
            f.Game.Step();
            low = Math.Min(low, path[0].Alpha);
            high = Math.Max(high, path[0].Alpha);
        }
        Assert.InRange(low, 0.59f, 0.65f);
        Assert.InRange(high, 0.75f, 0.81f);
        f.Swap(move[0], move[^1]);
        f.Game.Step(30);
        Assert.All(path, piece => Assert.Equal(0, piece.Alpha));
    }

    [Fact]
    public void Taps_and_holds_on_enemies_skills_and_stats_and_the_pause_leave_the_move_step_waiting()
    {
        using var f = new FightPlay();
        f.StartFirstStage();
        var rig = World.Find<Marrowick.Game.Battle.Cameras.M3StageCamera>()!.SceneObject;
        if (rig.Get<Marrowick.Engine.Rendering.Camera>() == null)
            rig.Add<Marrowick.Engine.Rendering.Camera>(c => c.Depth = -1);
        WaitForMoveStep(f);
        var sight = World.Find<Marrowick.Game.Abilities.Targeting.M3CombatSight>()!;
        var mob = Manager.Battle!.Mobs.Find(m => m.IsAlive())!;
        var onEnemy = Marrowick.Testing.FightTactics.OnScreen(mob)!.Value;
        // A tap marks no enemy, a hold opens no enemy window.
        f.Game.Tap(onEnemy);
        f.Game.Press(onEnemy);
        f.Game.Step(60);
        f.Game.Release(onEnemy);
        Assert.Null(sight.GetTarget());
        Assert.Null(Open<Marrowick.Game.Abilities.Windows.M3MobWindow>());
        // A held skill opens no preview; a pressed portrait shows no stats.
        var skill = Marrowick.Game.Battle.Hero.M3Player.instance!.skills[0];
        f.Game.Press(Centre(skill));
        f.Game.Step(40);
        Assert.Null(Open<Marrowick.Game.Abilities.Windows.M3SkillPreviewWindow>());
        f.Game.Release(Centre(skill));
        var info = World.Find<Marrowick.Game.Abilities.Hud.M3StatInfo>()!;
        f.Game.Press(Centre(info));
        f.Game.Step(10);
        Assert.False(info.isActive);
        f.Game.Release(Centre(info));
        // The back key pauses and the pause window's close goes back to the same step.
        f.Game.PressKey(Marrowick.Engine.Input.Key.Escape);
        f.WaitForWindow<Marrowick.Game.Abilities.Windows.M3PauseWindow>();
        f.Game.Step(30);
        f.Game.PressKey(Marrowick.Engine.Input.Key.Escape);
        f.Game.WaitUntil(() => Open<Marrowick.Game.Abilities.Windows.M3PauseWindow>() == null, 5);
        WaitForMoveStep(f);
        Assert.Equal(0, Manager.tutorial!.currentStep);
        f.Swap(FirstFightTutorial.FirstMove[0], FirstFightTutorial.FirstMove[^1]);
        f.Game.WaitUntil(
            () => Activity == M3TutorialActivity.None && PlayerMoves.BoardAcceptsInput,
            60
        );
        // With the lesson over the badge shows the hero's attack stats while it is held.
        var hero = Marrowick.Game.Battle.Hero.M3Player.instance!;
        f.Game.Press(Centre(info));
        f.Game.Step(10);
        Assert.True(info.stats!.ActiveInHierarchy);
        Assert.Equal(
            hero.GetStat(hero.PlayerAttackOrbs[0])
                .ToString(System.Globalization.CultureInfo.InvariantCulture),
            info.statTexts[0]!.Text
        );
        f.Game.Release(Centre(info));
        f.Game.Step(70);
        Assert.False(info.stats.ActiveInHierarchy);
    }

    [Fact]
    public void A_restart_at_each_step_resumes_the_tutorial_at_that_step()
    {
        using var f = new FightPlay();
        f.StartFirstStage();
        WaitForMoveStep(f);
        var opening = Orbs();
        // Saved at the move step: the restored fight waits for the same swap on the same board.
        Restart(f);
        WaitForMoveStep(f);
        Assert.Equal(0, Manager.tutorial!.currentStep);
        Assert.Equal(opening, Orbs());
        // Stopped while the swap is carried out: the fight was last saved before it, so the lesson starts over.
        f.Swap(FirstFightTutorial.FirstMove[0], FirstFightTutorial.FirstMove[^1]);
        Assert.True(Manager.tutorial!.currentStep > 0);
        Restart(f);
        WaitForMoveStep(f);
        Assert.Equal(opening, Orbs());
        f.Swap(FirstFightTutorial.FirstMove[0], FirstFightTutorial.FirstMove[^1]);
        f.Game.WaitUntil(
            () => Activity == M3TutorialActivity.None && PlayerMoves.BoardAcceptsInput,
            60
        );
        // Saved past the last step: the restored fight has no tutorial left.
        Restart(f);
        f.Game.WaitUntil(() => PlayerMoves.BoardAcceptsInput, 60);
        Assert.False(Manager.IsTutorialActive);
        f.Move();
    }

    static void Restart(FightPlay f)
    {
        f.Game.Restart();
        f.Game.WaitUntil(
            () =>
                SceneLoader.InstanceOrNone is { inMatch3: true, loading: false }
                && M3TileManager.instance != null,
            60
        );
    }
}
