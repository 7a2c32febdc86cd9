/*
 * Plays the shipped lesson of the second fight through pointer gestures, and checks that a lesson
 * can keep skills closed to taps. The first test wins stage one, starts stage two and makes the
 * diagonal move by hand. It then asks LessonTactics for the gesture that answers each step in its
 * table, with the skill preview pressed and released by the test itself. Last come the timed move,
 * the rest of the fight and the recorded win. State is read through the static manager and window
 * lookups, so a FightPlay must be running before they are used.
 */
using Marrowick.Content.Tutorials.Battle;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Targeting;
using Marrowick.Game.Abilities.Tutorial;
using Marrowick.Game.Abilities.Windows;
using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Tests.Battle;
using Marrowick.Testing;
using static Marrowick.Testing.PlayerMoves;
using A = Marrowick.Game.Abilities.Tutorial.M3TutorialActivity;

namespace Marrowick.Game.Tests.Abilities.Tutorial;

/// <summary>The shipped second fight's lesson, followed by pointer in the real game.</summary>
public class SecondFightTutorialTests
{
    static M3TileManager Manager => M3TileManager.instance!;

    static A Activity => Manager.tutorial?.CurrentActivity ?? A.None;

    /// <summary>
    /// Some steps are answered inside the enemy or skill window, so an open window counts as ready
    /// even if the board takes no input. Waiting for the board alone could run into the timeout
    /// there.
    /// </summary>
    static bool Ready =>
        Marrowick.Testing.PlayerMoves.BoardAcceptsInput
        || Open<M3MobWindow>() != null
        || Open<M3SkillWindow>() != null;

    /// <summary>
    /// Waits for both the activity and readiness, since a gesture made as soon as the activity
    /// changes could come too early to be taken.
    /// </summary>
    static void WaitFor(FightPlay f, A activity) =>
        f.Game.WaitUntil(() => Activity == activity && Ready, 60);

    /// <summary>
    /// A hold keeps the pointer down for HoldFrames before letting go; anything else is a plain
    /// tap. The ten frames afterwards give the game time to react before the next query.
    /// </summary>
    static void Do(FightPlay f, LessonTactics.Gesture g)
    {
        if (g.hold)
        {
            f.Game.Press(g.at);
            f.Game.Step(LessonTactics.HoldFrames);
            f.Game.Release(g.at);
        }
        else
            f.Game.Tap(g.at);
        f.Game.Step(10);
    }

    /// <summary>
    /// Stage one is won first, so the second fight starts from the progress a player would have on
    /// reaching it. The caller disposes the returned play.
    /// </summary>
    static FightPlay SecondStage()
    {
        var f = new FightPlay();
        f.Play.Win(f.Play.Stage(1));
        f.StartStage(f.Play.Stage(2));
        return f;
    }

    [Fact]
    public void It_teaches_the_corner_swap_the_enemy_the_chart_the_skill_the_badge_and_the_timer_in_turn()
    {
        using var f = SecondStage();
        WaitFor(f, A.M3Move);
        var skill = M3Player.instance!.Skills.Find(v => v.itemIndex == SecondFightTutorial.Skill)!;
        Assert.True(skill.IsSkillActive());
        // The glowing orb moved along its row, and the ready skill tapped, change nothing yet.
        var (from, to) = (
            SecondFightTutorial.DiagonalMove[0],
            SecondFightTutorial.DiagonalMove[^1]
        );
        // The target keeps the starting row and takes only the column of the real target. It is
        // therefore a legal-looking drag that ends on the wrong cell, and the step must not accept
        // it.
        f.Swap(from, new IntVector2(to.x, from.y));
        f.Game.Tap(PlayerMoves.Centre(skill));
        f.Game.Step(30);
        Assert.Null(Open<M3SkillWindow>());
        Assert.Equal(A.M3Move, Activity);
        f.Swap(from, to);

        // The enemy is looked up before the lesson, so the marked target and the health loss are
        // checked against the same object. Each entry's condition is tested once its step has
        // ended; where it is simply true, the change of activity is the whole check.
        var enemy = Manager.Battle!.Mobs[SecondFightTutorial.Enemy];
        (A step, Func<bool> after)[] lesson =
        [
            (A.MobTarget, () => World.Find<M3CombatSight>()!.GetTarget() == enemy),
            (A.MobPreview, () => Open<M3MobWindow>() != null),
            (A.MobPreviewClosed, () => Open<M3MobWindow>() == null),
            (A.ElementsPreview, () => true),
            (A.ItemPreview, () => true),
            (A.ItemUseShowOnly, () => Open<M3SkillWindow>() != null),
            (A.ItemUse, () => Open<M3SkillWindow>() == null),
            (A.StatsPreview, () => true),
        ];
        int health = enemy.HP;
        string? preview = null;
        for (int i = 0; i < lesson.Length; i++)
        {
            var (step, after) = lesson[i];
            WaitFor(f, step);
            var gesture =
                LessonTactics.Next()
                ?? throw new InvalidOperationException($"nothing to do for {step}");
            // The preview is there to be read while the button is down, so the shared
            // press-and-release gesture would come too late. The text is kept here and compared
            // after the loop.
            if (step == A.ItemPreview)
            {
                // Read while the button is held: the lesson's skill starts ready.
                f.Game.Press(gesture.at);
                f.Game.WaitUntil(() => Open<M3SkillPreviewWindow>() != null, 5);
                f.Game.Step(10);
                preview = Open<M3SkillPreviewWindow>()!.skillCooldown!.Text;
                f.Game.Release(gesture.at);
                f.Game.Step(10);
            }
            else
                Do(f, gesture);
            // The condition is checked only after the activity has moved on, so a gesture that the
            // step ignored fails here by timeout.
            f.Game.WaitUntil(() => Activity != step, 30);
            Assert.True(after(), $"after {step}");
        }
        Assert.True(enemy.HP < health, "the skill struck the marked enemy");
        Assert.Equal($"Collect <b>{skill.skill!.cooldown}</b> orb(s) to charge.", preview);
        Assert.True(skill.skill.cooldown > 0);

        // The timer waits until the swap is made, then runs as in any move.
        WaitFor(f, A.MoveUntilTimesUp);
        f.Game.Step(60);
        Assert.Equal(0, NM3Board.instance!.tutorialMoveTime);
        f.Swap(SecondFightTutorial.TimedMove[0], SecondFightTutorial.TimedMove[^1]);
        Assert.Equal(1, NM3Board.instance.tutorialMoveTime);
        f.Game.WaitUntil(() => Activity == A.NextBattle, 30);

        // The rest is the fight's own; the tip of the next battle is read on the way.
        f.MoveUntilWon();
        Assert.False(Manager.IsTutorialActive);
        f.TapButton("Collect");
        f.Play.WaitInMeta();
        // One recorded win on Easy shows that a fight with a lesson counts towards the stage's
        // progress like a normal one.
        Assert.Equal(1, f.Play.Stage(2).GetGrinds(MetaStageDifficulty.Easy));
    }

    [Fact]
    public void A_lesson_that_keeps_its_skills_closed_leaves_them_deaf_to_taps_after_each_move()
    {
        using var f = new FightPlay();
        f.StartFirstStage();
        f.Game.WaitUntil(
            () => Activity == A.M3Move && Marrowick.Testing.PlayerMoves.BoardAcceptsInput,
            60
        );
        var skill = M3Player.instance!.Skills[0];
        // Waits for the board and sets the cooldown to 0 before tapping, so neither a busy board
        // nor an uncharged skill can explain a window that doesn't open.
        void TapReadySkill()
        {
            f.WaitForInput();
            skill.Cooldown = 0;
            f.Game.Tap(PlayerMoves.Centre(skill));
            f.Game.Step(30);
        }
        Manager.tutorial!.itemsActive = false;
        f.Move();
        f.Game.WaitUntil(
            () => Activity == A.None && Marrowick.Testing.PlayerMoves.BoardAcceptsInput,
            60
        );
        TapReadySkill();
        Assert.Null(Open<M3SkillWindow>());

        // The same tap after another move now opens the window. This shows that the earlier
        // silence came from the flag and not from a tap that missed.
        Manager.tutorial.itemsActive = true;
        f.Move();
        TapReadySkill();
        Assert.NotNull(Open<M3SkillWindow>());
    }
}
