/*
 * Checks a tutorial's rules apart from its lessons: which player actions a step lets through, what
 * moves the tutorial on, what a save restores, and how its overrides, input lock and hints behave.
 * The gate and bright-cell tests build bare steps with Step and only query them. The tests of
 * progress, overrides and the lock build a real M3Tutorial through Tutorial, which calls Init once
 * the step objects hang under the root. Tests that need scene objects or a fight open a scene or
 * AbilityFight first and hold it until the test ends, since the objects and routines are used
 * inside it.
 */
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Game.Abilities.Tutorial;
using Marrowick.Game.Battle.Save;
using Marrowick.Game.Board.Model;
using A = Marrowick.Game.Abilities.Tutorial.M3TutorialActivity;

namespace Marrowick.Game.Tests.Abilities.Tutorial;

public class M3TutorialTests
{
    /// <summary>
    /// Builds a step with no scene object or tutorial around it, so it suits only the methods that
    /// read the step's own fields. The cells are appended in the order given, and that order
    /// matters: the first and last of them are the ends of the move. An index left at -1 names no
    /// item or enemy.
    /// </summary>
    static M3TutorialStep Step(A activity, int item = -1, int mob = -1, params (int, int)[] cells)
    {
        var step = new M3TutorialStep
        {
            tutorialActivity = activity,
            itemIndex = item,
            mobIndex = mob,
        };
        foreach (var (c, r) in cells)
            step.coords.Add(new IntVector2(c, r));
        return step;
    }

    /// <summary>
    /// Columns are the waiting step's activity, the activity asked for, two indices and the
    /// expected answer. For a move the indices are a cell's column and row; for a skill or an enemy
    /// the first is its index and the second stays -1.
    /// </summary>
    public static TheoryData<A, A, int, int, bool> Gate =>
        new()
        {
            // A move step: the drag starts on the first cell only, the orb lands on the last only.
            { A.M3Move, A.M3MoveStart, 2, 1, true },
            { A.M3Move, A.M3MoveStart, 4, 4, false },
            { A.M3Move, A.M3Move, 3, 2, true },
            { A.M3Move, A.M3Move, 2, 2, false },
            { A.M3Move, A.MoveUntilTimesUp, 3, 2, false },
            { A.MoveUntilTimesUp, A.MoveUntilTimesUp, 3, 2, true },
            // Showing a skill lets its own use through and no other.
            { A.ItemUseShowOnly, A.ItemUse, 1, -1, true },
            { A.ItemUseShowOnly, A.ItemUse, 0, -1, false },
            { A.ItemUse, A.ItemPreview, 1, -1, false },
            { A.MobTarget, A.MobTarget, 0, -1, true },
            { A.MobTarget, A.MobTarget, 1, -1, false },
            // Waiting steps let everything through; the blocking step refuses what the board asks.
            { A.WaitUntilEnemyTurn, A.ItemUse, 3, -1, true },
            { A.NextBattle, A.MobTarget, 2, -1, true },
            { A.M3WaitUntilExecuted, A.M3MoveStart, 0, 0, true },
            { A.M3WaitUntilExecuted, A.ItemUse, 1, -1, false },
            { A.BlockM3UnitllEnemyTurn, A.M3MoveStart, 2, 1, false },
            { A.ShowInfo, A.M3MoveStart, 2, 1, false },
        };

    [Theory]
    [MemberData(nameof(Gate))]
    public void The_gate_lets_through_only_what_the_step_allows(
        A waiting,
        A asked,
        int index1,
        int index2,
        bool allowed
    )
    {
        // The same step data meets each row: item 1, enemy 0 and the path (2,1), (2,2), (3,2). So
        // a drag may start on (2,1) and an orb may land on (3,2), while (4,4) lies off the path
        // and (2,2) is only passed through.
        var step = Step(waiting, item: 1, mob: 0, (2, 1), (2, 2), (3, 2));
        Assert.Equal(allowed, step.IsActivityAllowed(asked, index1, index2));
    }

    [Fact]
    public void A_move_step_keeps_its_first_and_last_cell_bright()
    {
        // The middle cell (2,2) is on the path but stays dim. The last query repeats the first
        // cell on a step that uses a skill and gets false, so cells count as ends only when the
        // activity is a move.
        var step = Step(A.M3Move, cells: [(2, 1), (2, 2), (3, 2)]);
        Assert.Equal(
            [true, false, true, false],
            [
                step.IsM3MoveStartEnd(2, 1),
                step.IsM3MoveStartEnd(2, 2),
                step.IsM3MoveStartEnd(3, 2),
                Step(A.ItemUse, cells: [(2, 1)]).IsM3MoveStartEnd(2, 1),
            ]
        );
    }

    /// <summary>
    /// Makes one child object per activity, in the order given, and that becomes the order of the
    /// steps. Init runs last because the children must already be there for the tutorial to have
    /// steps.
    /// </summary>
    static M3Tutorial Tutorial(params A[] activities)
    {
        var root = SceneObject.Template("Tutorial");
        var tutorial = root.Add<M3Tutorial>();
        foreach (var a in activities)
            new SceneObject(a.ToString(), root.Transform).Add<M3TutorialStep>(s =>
                s.tutorialActivity = a
            );
        tutorial.Init();
        return tutorial;
    }

    [Fact]
    public void Only_the_steps_own_activity_advances_it_and_a_save_past_the_end_loads_as_none()
    {
        using var scene = new Battle.Enemies.EnemyTestScene();
        var t = Tutorial(A.MobTarget, A.WaitUntilEnemyTurn);
        Assert.Equal((0, A.MobTarget), (t.currentStep, t.CurrentActivity));
        // Reporting None succeeds without advancing: the step is still MobTarget afterwards, as
        // the two refused reports and the accepted MobTarget show. A later step's activity
        // reported early is refused too, so steps can't be skipped.
        Assert.True(t.UpdateAfterActivity(A.None));
        Assert.False(t.UpdateAfterActivity(A.ItemPreview));
        Assert.False(t.UpdateAfterActivity(A.WaitUntilEnemyTurn));
        Assert.True(t.UpdateAfterActivity(A.MobTarget));
        Assert.True(t.UpdateAfterActivity(A.WaitUntilEnemyTurn));
        Assert.Equal(A.None, t.CurrentActivity);
        // With no step left a report enters nothing and shows nothing new.
        Assert.False(t.UpdateAfterActivity(A.None));

        // The tutorial has gone through both its steps, so the position it saves lies beyond a
        // tutorial of one step and Load returns false. Step 1 is the last valid index of a
        // two-step tutorial and loads; a negative step is refused.
        var save = new M3SaveTutorial();
        t.Save(save);
        Assert.False(Tutorial(A.MobTarget).Load(save));
        save.step = 1;
        Assert.True(Tutorial(A.MobTarget, A.ShowInfo).Load(save));
        save.step = -3;
        Assert.False(Tutorial(A.MobTarget).Load(save));
    }

    [Fact]
    public void The_first_battles_overrides_set_a_positive_enemy_countdown_and_any_skill_cooldown()
    {
        using var f = new AbilityFight();
        var mob = f.Enemy(null, cooldown: 2);
        var skill = new SceneObject("Skill").Add<M3SkillView>();
        skill.Cooldown = 7;
        f.Hero.skills.Add(skill);
        var t = Tutorial(A.M3Move);
        (t.mobIndex, t.mobCooldownOverride, t.itemIndex, t.itemCooldownOverride) = (0, 0, 0, 0);
        f.Manager.tutorial = t;
        f.Manager.TutorialInitOverridesFirstBattle();
        // Both overrides are 0, yet they act differently: the enemy keeps its countdown of 2,
        // while the skill drops from 7 to 0. Zero is a real cooldown for a skill (ready now) but
        // means no override for an enemy.
        Assert.Equal((2, 0), (mob.Cooldown, skill.Cooldown));
        t.mobCooldownOverride = 5;
        f.Manager.TutorialInitOverridesFirstBattle();
        Assert.Equal(5, mob.Cooldown);
        // An index past the spot or the bar is left alone.
        (t.mobIndex, t.itemIndex, t.itemCooldownOverride) = (4, 3, 2);
        // Neither index 4 nor index 3 has an enemy or skill behind it, so the values from before,
        // 5 and 0, must survive and the call must not throw.
        f.Manager.TutorialInitOverridesFirstBattle();
        Assert.Equal((5, 0), (mob.Cooldown, skill.Cooldown));
    }

    [Fact]
    public void The_wait_for_the_moves_time_holds_the_lock_for_its_first_half_second_and_gives_back_only_its_own_hold()
    {
        using var f = new AbilityFight();
        f.Manager.tutorial = Tutorial(A.MoveUntilTimesUp);
        // The step's orb is pulsed on the fight's board while the lock is held.
        f.Manager.tutorial.CurrentStep!.coords = [new(0, 0), new(1, 0)];
        f.Manager.StartRoutine(f.Manager.TutorialMoveUntilTimesUp());
        // The first sample, at 0.2 seconds, falls inside the half second of the hold; the second,
        // at about 0.7, falls after it.
        f.Wait(0.2f);
        Assert.Equal(1, f.Manager.InteractionCounter);
        f.Wait(0.5f);
        Assert.Equal(0, f.Manager.InteractionCounter);
        // A counter of 0 doesn't prove that the hold was given back just once, so the log is also
        // searched for a complaint that names ToggleInteractionAllowed.
        Assert.DoesNotContain(
            f.Scene.Game.Logged,
            e => e.Message.Contains("ToggleInteractionAllowed", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void A_move_hint_lays_its_path_from_the_first_cell_to_the_last()
    {
        using var scene = new Battle.Enemies.EnemyTestScene();
        var hint = new M3TutorialAnimM3Move();
        var pieces = new List<M3TutorialAnimM3Move.Piece>();
        // Three waypoints become five pieces, because the cells between them, (2,1) and (3,2), are
        // filled in. The corner (3,1) is drawn with the horizontal leg that reaches it, at angle 0
        // and mirrored in x; the vertical leg after it has angle 270. Only the starting cell has
        // 180.
        hint.Plan([new(1, 1), new(3, 1), new(3, 3)], pieces);
        var seen = new List<(int, int, float, float, float)>();
        foreach (var p in pieces)
            seen.Add((p.cell.x, p.cell.y, p.angle, p.scale.X, p.scale.Y));
        Assert.Equal(
            [
                (1, 1, 180f, 1f, 1f),
                (2, 1, 0f, -1f, 1f),
                (3, 1, 0f, -1f, 1f),
                (3, 2, 270f, 1f, 1f),
                (3, 3, 270f, 1f, 1f),
            ],
            seen
        );
    }

    /// <summary>
    /// Counts the calls a hint makes to its clients, so a test can tell a missing call from a
    /// repeated one.
    /// </summary>
    sealed class Client : Component, IM3TutorialAnimationClient
    {
        public int fadedIn,
            fadingOut;

        public void AfterFadeIn() => fadedIn++;

        public void BeforeFadeOut() => fadingOut++;
    }

    [Fact]
    public void A_hint_fades_its_sprites_to_their_own_alpha_and_tells_its_clients_a_frame_later()
    {
        using var scene = new Battle.Enemies.EnemyTestScene();
        var game = scene.Game;
        var hint = new SceneObject("Hint").Add<M3TutorialAnimation>(a =>
        {
            a.fadeInTime = 0.5f;
            a.fadeOutTime = 0;
        });
        var sprite = new SceneObject("Sprite", hint.Transform).Add<SpriteRenderer>();
        // The sprite's own alpha is deliberately not 1: the fade has to end at 0.8, not at full
        // opacity. Dividing by 0.8 below turns the readings into fractions of the fade.
        sprite.Alpha = 0.8f;
        var client = new SceneObject("Client", hint.Transform).Add<Client>();
        // The routine's first pass runs as it starts, on the frame time just passed.
        game.Step(1, 0.1f);
        hint.StartRoutine(hint.FadeIn());
        // This sample is taken before any further frame and already reads 0.2, which is one frame
        // of 0.1 over a fade of 0.5. Four more frames bring it to 1.
        var seen = new List<(float, int)> { (MathF.Round(sprite.Alpha / 0.8f, 2), client.fadedIn) };
        for (int i = 0; i < 4; i++)
        {
            game.Step(1, 0.1f);
            seen.Add((MathF.Round(sprite.Alpha / 0.8f, 2), client.fadedIn));
        }
        Assert.Equal([(0.2f, 0), (0.4f, 0), (0.6f, 0), (0.8f, 0), (1f, 0)], seen);
        // The client had not been told when the fade reached 1, so frames are stepped on before
        // its count is read.
        game.Step(1, 0.1f);
        game.Step(1, 0.1f);
        Assert.Equal(1, client.fadedIn);
        // With a fade-out time of 0, one frame is enough both to tell the client and to bring the
        // alpha to 0.
        hint.StartRoutine(hint.FadeOut());
        game.Step();
        Assert.Equal((1, 0f), (client.fadingOut, sprite.Alpha));
    }

    [Fact]
    public void A_skill_steps_hints_stand_over_its_button_and_a_missing_button_moves_nothing()
    {
        using var f = new AbilityFight();
        for (int i = 0; i < 2; i++)
        {
            var view = new SceneObject("Skill" + i).Add<M3SkillView>();
            // The buttons stand at x 100 and x 150, so the hint's x tells which of them was used.
            view.Transform.Position = new System.Numerics.Vector3(100 + 50 * i, -300, 0);
            f.Hero.skills.Add(view);
        }
        var root = new SceneObject("Tutorial");
        var tutorial = root.Add<M3Tutorial>();
        var step = new SceneObject("Use", root.Transform).Add<M3TutorialStep>(s =>
        {
            s.tutorialActivity = A.ItemUseShowOnly;
            s.itemIndex = 1;
        });
        var hint = new SceneObject("Hint", step.Transform).Add<M3TutorialAnimation>();
        hint.Transform.Position = new System.Numerics.Vector3(0, 40, 5);
        tutorial.Init();
        tutorial.UpdateAfterActivity(A.None);
        // Only x is taken from the button of skill 1; the hint keeps its own height 40 and depth 5
        // although the button is at -300 and 0.
        Assert.Equal(new System.Numerics.Vector3(150, 40, 5), hint.Transform.Position);
        step.itemIndex = 4;
        hint.Transform.Position = new System.Numerics.Vector3(0, 40, 5);
        // The step is entered directly because the tutorial already stands on it. No button has
        // index 4, so the hint must stay where it was just put back.
        step.EnterStep(tutorial);
        Assert.Equal(new System.Numerics.Vector3(0, 40, 5), hint.Transform.Position);
    }
}
