/*
 * Plays the first stage through SkillFight with taps, holds and drags, and checks the skill bar,
 * the marking of enemies and the windows over the fight. Most tests find a button or an enemy on
 * screen, act on it, step some frames and then read the state. Cooldowns are often set by hand, so
 * that a skill is ready without collecting orbs. Order matters in the touch tests: a finger still
 * down, or a mark already set, changes what the next touch does.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Targeting;
using Marrowick.Game.Battle;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Screens.Fight;
using Marrowick.Game.Tests.Battle;
using Marrowick.Testing;
using static Marrowick.Testing.PlayerMoves;

namespace Marrowick.Game.Tests.Abilities;

public class SkillFightTests
{
    [Fact]
    public void The_bar_holds_the_five_skills_of_the_worn_class_in_slot_order_each_charging()
    {
        using var f = new SkillFight();
        var skills = SkillFight.Hero.skills;
        Assert.Equal(5, skills.Count);
        for (int i = 0; i < 5; i++)
        {
            Assert.Equal(i, skills[i].skill!.skillSlot);
            // The counter starts at the skill's full cooldown, so no skill is ready when the fight
            // opens.
            Assert.Equal(skills[i].skill!.cooldown, skills[i].Cooldown);
            Assert.False(skills[i].IsSkillActive());
        }
    }

    [Fact]
    public void Only_a_confirmation_uses_a_skill_and_every_way_of_becoming_ready_shows_it_full()
    {
        using var f = new SkillFight();
        var button = SkillFight.Hero.skills[0];
        int chosen = 0;
        button.SetOnSkillChosen(_ => chosen++);
        // The window closes with an arbitrary value, and 1 is the confirmation: of null, 0, 2 and
        // 1 just the last may reach the callback.
        foreach (object? value in new object?[] { null, 0, 2, 1 })
            button.OnM3SkillWindowClose(null!, value);
        Assert.Equal(1, chosen);

        // Restored ready: no effect or sound, yet the full white icon.
        var ready = button.sfxOnActivate!.sources;
        // Counts how often the activation sound was heard. Later checks compare with the count
        // taken here, so sounds from the fight's start do not matter.
        int Lit() => f.Game.Host.Audio.Heard(ready);
        int lit = Lit();
        // Changes the charge just before the silent restore, so that a display still on its way to
        // the old number must not win over the full one.
        button.ReduceSkillColdown(1);
        button.CooldownSilent = 0;
        f.Game.Step(30);
        Assert.Equal(lit, Lit());
        Assert.Equal(
            (1f, Marrowick.Engine.Maths.Colour.White),
            (button.activeIcon!.FillAmount, button.activeIcon.Colour)
        );
        Assert.Equal("0", button.cooldownCounter!.Text);
        // Collecting more orbs than are left lights it once, with nothing left over.
        button.Cooldown = 3;
        button.ReduceSkillColdown(7);
        Assert.Equal((0, lit + 1), (button.Cooldown, Lit()));
        // Setting the cooldown to 0 lights the button again although it was 0 already;
        // CooldownSilent is the way to do it without the effect.
        button.Cooldown = 0;
        Assert.Equal(lit + 2, Lit());
    }

    // Three swaps, each lining up three of its own: column 1's P and R (R up the top three), column 5's bottom H and
    // P (H in the middle three), column 4's top R and P (R in the middle three). Rows from the top.
    const string ThreeMatches = """
        H R C C R V
        H R C M P H
        R P P M R H
        M R H V R P
        M R P V P H
        """;

    [Fact]
    public void Three_matches_in_one_move_that_make_a_skill_ready_leave_it_looking_full()
    {
        // The board is laid before the player sets off, because the fight builds its first board
        // from the stage's content.
        using var f = new SkillFight(content: () => PlayableBoardTests.Lay(ThreeMatches));
        var button = SkillFight.Hero.skills[0];
        // Two matches of three leave it charging; the third, collected 0.3 s after the second while the second's
        // count-down still runs, makes it ready.
        button.Cooldown = 8;
        f.Game.Step(30);
        // Cells are column, then row from the bottom, while the map above reads from the top. So
        // (5, 0) to (5, 1) lifts the bottom H over the P to join the two H above it.
        foreach (var (from, to) in new[] { ((1, 1), (1, 2)), ((5, 0), (5, 1)), ((4, 3), (4, 4)) })
        {
            f.Game.Drag(
                PlayerMoves.Cell(from.Item1, from.Item2),
                PlayerMoves.Cell(to.Item1, to.Item2)
            );
            // A few frames let a match form, yet keep the earlier ones on the board, so that all
            // three are there together and count as one move.
            f.Game.Step(5);
        }
        Assert.Equal(3, SkillFight.Board.StructuresManager.NumStructuresOnBoard);
        f.WaitForInput();
        // Time for the count-down and the counter's change of size to end; a leftover animation
        // would show as a wrong fill, text or scale.
        f.Game.Step(60);

        Assert.Equal(1, M3TileManager.instance!.stats.allMoves);
        Assert.True(button.IsSkillActive());
        Assert.Equal(
            (1f, "0", System.Numerics.Vector3.One),
            (
                button.activeIcon!.FillAmount,
                button.cooldownCounter!.Text,
                button.cooldownCounter.Transform.LocalScale
            )
        );
    }

    [Fact]
    public void An_enemy_takes_no_touches_from_its_death_on_and_one_brought_back_takes_them_again()
    {
        using var f = new SkillFight();
        var spot = SkillFight.Battle;
        var fallen = spot.Mobs.Find(m => m.IsAlive())!;
        // Taken before the death, since the revival is asked for by position.
        int index = spot.Mobs.IndexOf(fallen);
        Assert.True(fallen.mobCollider!.Enabled);
        var death = M3TileManager.instance!.StartRoutine(
            fallen.Wound(new Marrowick.Game.Battle.Attacks.M3Damage(M3Orb.None, 100000, 1))
        );
        // Off as the enemy dies, before any frame has looked at the line-up.
        Assert.False(fallen.mobCollider.Enabled);
        f.Game.WaitUntil(() => death.IsDone, 10);
        spot.ResurrectMobOnPosition(index);
        var back = spot.Mobs[index];
        f.Game.WaitUntil(() => back.hpProgressBar != null, 10);
        Assert.True(back.mobCollider!.Enabled);
        // The revived enemy has its own collider; the fallen one's must stay off, or it would
        // still catch touches in the same place.
        Assert.False(fallen.mobCollider.Enabled);
    }

    [Fact]
    public void A_tap_on_an_enemy_marks_it_and_a_second_tap_clears_the_mark()
    {
        using var f = new SkillFight();
        var sight = World.Find<M3CombatSight>()!;
        var mob = SkillFight.Battle.Mobs.Find(m => m.IsAlive())!;
        f.Game.Tap(SkillFight.OnScreen(mob));
        f.Game.Step(2);
        Assert.Same(mob, sight.GetTarget());
        f.Game.Step(20);
        // Tapping a marked enemy clears its mark, so the same tap gives opposite results depending
        // on the state before it.
        f.Game.Tap(SkillFight.OnScreen(mob));
        f.Game.Step(2);
        Assert.Null(sight.GetTarget());
    }

    [Fact]
    public void A_hold_opens_the_enemys_window_and_the_touch_still_held_after_it_marks_nothing()
    {
        using var f = new SkillFight();
        var sight = World.Find<M3CombatSight>()!;
        var mobs = SkillFight.Battle.Mobs.FindAll(m => m.IsAlive());
        var at = SkillFight.OnScreen(mobs[0]);
        f.Game.Press(at);
        // Held this long, the touch becomes a hold and opens the enemy's window.
        f.Game.Step(50);
        var window = Marrowick.Game.Framework.Windows.WindowManager.Instance!;
        Assert.NotNull(window.GetOpenWindow<Marrowick.Game.Abilities.Windows.M3MobWindow>());
        // The first frame of the touch marked the enemy; the window's close leaves the finger down.
        Assert.Same(mobs[0], sight.GetTarget());
        f.Game.PressKey(Marrowick.Engine.Input.Key.Escape);
        f.Game.Step(60);
        Assert.Null(window.GetOpenWindow<Marrowick.Game.Abilities.Windows.M3MobWindow>());
        // Moves the finger, never lifted, onto another living enemy if there is one. The 60 frames
        // that follow are longer than the hold that opened the window, so a touch that still
        // counted would move the mark or open the window again.
        f.Game.MoveTo(mobs.Count > 1 ? SkillFight.OnScreen(mobs[1]) : at);
        f.Game.Step(60);
        Assert.Same(mobs[0], sight.GetTarget());
        Assert.Null(window.GetOpenWindow<Marrowick.Game.Abilities.Windows.M3MobWindow>());
        f.Game.Release(at);
        // Lifted, the next touch counts again: a tap on the marked enemy clears its mark.
        f.Game.Tap(at);
        f.Game.Step(2);
        Assert.Null(sight.GetTarget());
    }

    /// <summary>
    /// Taps the named button inside the given window and waits until the board takes input. A
    /// window that closed but left the fight blocked would therefore fail here. Inactive buttons of
    /// the same name are passed over.
    /// </summary>
    static void TapClose(
        SkillFight f,
        Marrowick.Game.Framework.Windows.Window window,
        string name = "Close"
    )
    {
        var close = window
            .SceneObject.FindAllInChildren<Marrowick.Engine.Ui.Controls.Button>()
            .Find(b => b.SceneObject.Name == name && b.SceneObject.ActiveInHierarchy);
        Assert.NotNull(close);
        f.Game.Step(30);
        f.Game.Tap(PlayerMoves.Centre(close!));
        f.Game.WaitUntil(() => PlayerMoves.BoardAcceptsInput, 2);
    }

    [Fact]
    public void The_close_buttons_of_the_enemys_and_the_skills_window_and_the_pauses_continue_give_the_fight_back()
    {
        using var f = new SkillFight();
        var mob = SkillFight.Battle.Mobs.Find(m => m.IsAlive())!;
        f.Game.Press(SkillFight.OnScreen(mob));
        f.Game.Step(50);
        // The finger must be up before the close button can be tapped as a new touch.
        f.Game.Release(SkillFight.OnScreen(mob));
        TapClose(f, Open<Marrowick.Game.Abilities.Windows.M3MobWindow>()!);
        Assert.Null(Open<Marrowick.Game.Abilities.Windows.M3MobWindow>());

        // Closed, the use window uses nothing.
        var button = SkillFight.Hero.skills[0];
        button.Cooldown = 0;
        f.Game.Tap(PlayerMoves.Centre(button));
        f.Game.Step(2);
        TapClose(f, Open<Marrowick.Game.Abilities.Windows.M3SkillWindow>()!);
        // Still ready: closing the window neither ran the skill nor spent its charge.
        Assert.True(button.IsSkillActive());

        f.Fight.TapButton("Pause");
        f.Fight.WaitForWindow<Marrowick.Game.Abilities.Windows.M3PauseWindow>();
        TapClose(f, Open<Marrowick.Game.Abilities.Windows.M3PauseWindow>()!, "Continue");
        Assert.Null(Open<Marrowick.Game.Abilities.Windows.M3PauseWindow>());
        // A real move at the end proves that the board works after all three windows, beyond
        // merely reporting that it takes input.
        f.Fight.Move();
    }

    [Fact]
    public void A_charging_skill_opens_no_window_and_a_ready_one_runs_on_the_marked_enemy()
    {
        using var f = new SkillFight();
        var button = SkillFight.Hero.skills[0];
        Assert.False(f.UseByPointer(button));
        var mobs = SkillFight.Battle.Mobs.FindAll(m => m.IsAlive());
        // The last living enemy, so that a skill which simply struck the first would be found out
        // whenever there are several.
        var marked = mobs[^1];
        f.Game.Tap(SkillFight.OnScreen(marked));
        f.Game.Step(20);
        // Health is copied now, because the enemies are the same objects after the strike.
        int[] before = [.. mobs.ConvertAll(m => m.HP)];
        button.Cooldown = 0;
        Assert.True(f.UseByPointer(button));
        // The paladin's first skill strikes one enemy: the marked one.
        for (int i = 0; i < mobs.Count; i++)
            Assert.Equal(ReferenceEquals(mobs[i], marked), mobs[i].HP < before[i]);
        // Using the skill starts its charge again from the full cooldown.
        Assert.Equal(button.skill!.cooldown, button.Cooldown);
    }

    [Fact]
    public void A_stage_is_won_with_skills_used_by_pointer_and_targets_picked_by_pointer()
    {
        using var f = new SkillFight();
        int uses = 0;
        // The limit keeps a fight that never ends from hanging the test. Rounds spent waiting for
        // the board count towards it too.
        for (int turn = 0; turn < 60; turn++)
        {
            if (WindowReady<StageWinWindow>())
                break;
            if (M3TileManager.instance?.Battle is not { } battle || !PlayerMoves.BoardAcceptsInput)
            {
                f.Game.Step(10);
                continue;
            }
            var target = battle.Mobs.Find(m => m.IsAlive());
            // Taps only when the target is not marked yet, since a second tap would clear the
            // mark.
            if (target != null && World.Find<M3CombatSight>()!.GetTarget() != target)
            {
                f.Game.Tap(SkillFight.OnScreen(target));
                f.Game.Step(20);
            }
            var button = SkillFight.Hero.skills[0];
            if (!button.IsSkillActive())
                button.Cooldown = 0;
            if (f.UseByPointer(button))
                uses++;
        }
        f.Fight.WaitForWindow<StageWinWindow>();
        Assert.True(uses >= 3, $"won with {uses} skill uses");
        // No swap was counted, so the stage fell to skills alone.
        Assert.Equal(0, M3TileManager.instance!.stats.allMoves);
    }

    /// <summary>
    /// Also false while there is no window manager.
    /// </summary>
    static bool WindowReady<T>()
        where T : Marrowick.Game.Framework.Windows.Window =>
        Marrowick.Game.Framework.Windows.WindowManager.InstanceOrNone?.GetOpenWindow<T>() != null;
}
