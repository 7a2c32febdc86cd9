/*
 * Checks three presentation pieces of the fight on an empty scene: the action effect with its
 * shake button, the wound flare and the travelling element chart. Effects are recognised by marker
 * components on their templates, so counting markers in the world tells what was spawned. The
 * timed tests step whole frames through HudBed.Seconds and look just before and just after each
 * moment that matters, so their durations add up from the last trigger.
 */
using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Game.Battle.Enemies;

namespace Marrowick.Game.Tests.Abilities.Hud;

public class EffectTests
{
    /// <summary>
    /// Empty component whose only job is to host the routines started from Trigger.
    /// </summary>
    sealed class Runner : Component;

    sealed class HitMark : Component;

    sealed class NoTargetMark : Component;

    /// <summary>
    /// Builds an effect whose two templates each carry their own marker. The templates themselves
    /// are not found by World.FindAll, as the exact counts below require, so every marker found is
    /// a spawned copy.
    /// </summary>
    static (M3ActionEffect effect, SceneObject hit, SceneObject none) Effect()
    {
        var hit = SceneObject.Template("Hit");
        hit.Add<HitMark>();
        var none = SceneObject.Template("NoTarget");
        none.Add<NoTargetMark>();
        var effect = new SceneObject("Effect").Add<M3ActionEffect>(e =>
        {
            e.fxTemplateOnHitMob = hit;
            e.fxOnNoTarget = new M3ActionEffect.FxOnNoTarget { fxTemplate = none };
        });
        return (effect, hit, none);
    }

    [Fact]
    public void Each_target_gets_a_hit_at_its_height_an_empty_list_shows_nothing_and_no_list_the_no_target_effect()
    {
        using var bed = new HudBed();
        var runner = new SceneObject("Runner").Add<Runner>();
        var (effect, _, _) = Effect();
        var a = new SceneObject("A").Add<M3Mob>(m => m.fxHitY = 2);
        var b = new SceneObject("B").Add<M3Mob>(m => m.fxHitY = 2);
        // B stands apart from A so that the positions prove one hit per target, each raised by its
        // fxHitY of 2.
        b.Transform.Position = new Vector3(3, 0, 0);
        runner.StartRoutine(effect.Trigger(null, null, [a, b]));
        var hits = World.FindAll<HitMark>();
        Assert.Equal(
            [new Vector3(0, 2, 0), new Vector3(3, 2, 0)],
            hits.Select(h => h.Transform.Position).ToArray()
        );

        // An empty list means the targets are known and there are none, so nothing appears; a null
        // list means no target was given, which brings the no-target effect. The counts afterwards
        // cover all three triggers: two hits from the first and one mark from the last.
        var (empty, _, _) = Effect();
        runner.StartRoutine(empty.Trigger(null, null, []));
        var (alone, _, _) = Effect();
        runner.StartRoutine(alone.Trigger(null, null, null));
        Assert.Single(World.FindAll<NoTargetMark>());
        Assert.Equal(2, World.FindAll<HitMark>().Count);
    }

    [Fact]
    public void The_shake_button_plays_the_scenes_effect_and_does_nothing_without_one()
    {
        using var bed = new HudBed();
        var buttons = new SceneObject("Buttons").Add<M3UIEvents>();
        bed.Game.Step();
        // No effect exists yet, so this call only has to return without throwing. The effect is
        // made afterwards and still found by the second call, which shows that it is looked up
        // when the button is pressed.
        buttons.ShakeCamera(true);
        var (effect, _, _) = Effect();
        buttons.ShakeCamera(true);
        Assert.True(effect.triggered);
        Assert.Single(World.FindAll<NoTargetMark>());
    }

    [Fact]
    public void A_triggered_effect_ends_itself_after_its_longest_time()
    {
        using var bed = new HudBed();
        var runner = new SceneObject("Runner").Add<Runner>();
        var (effect, _, _) = Effect();
        effect.effectMaxDuration = 1;
        var wait = runner.StartRoutine(effect.Trigger(null, null, null));
        // With a maximum of 1 s the routine is still running at 0.45 s and done by 0.55 s, about
        // half the maximum, while the effect object itself has to be gone by 1.05 s.
        bed.Seconds(0.45f);
        Assert.False(wait.IsDone);
        bed.Seconds(0.1f);
        Assert.True(wait.IsDone);
        bed.Seconds(0.5f);
        Assert.False(effect.Exists());
    }

    [Fact]
    public void A_second_hit_restarts_the_flare_which_ends_its_duration_after_it()
    {
        using var bed = new HudBed();
        var o = new SceneObject("Flare", rect: true);
        var image = o.Add<Image>();
        var flare = o.Add<M3WoundFlare>(f => f.duration = 0.5f);
        bed.Game.Step();
        Assert.False(image.Enabled);
        flare.Hit();
        bed.Seconds(0.1f);
        flare.Hit();
        // 0.2 s after the second hit a linear fade over 0.5 s stands at 1 - 0.2 / 0.5 = 0.6, the
        // middle of the range below.
        bed.Seconds(0.2f);
        Assert.True(image.Enabled);
        Assert.InRange(image.Alpha, 0.5f, 0.7f);
        // Now 0.55 s after the first hit but 0.45 s after the second: the image would be off
        // already if the second hit had not restarted the time.
        bed.Seconds(0.25f);
        Assert.True(image.Enabled);
        bed.Seconds(0.1f);
        Assert.False(image.Enabled);
        flare.Show();
        Assert.Equal((true, 1f), (image.Enabled, image.Alpha));
        flare.Hide();
        Assert.Equal((false, 0f), (image.Enabled, image.Alpha));
    }

    [Fact]
    public void The_chart_goes_out_rests_and_comes_back_and_a_tap_on_the_way_sends_it_home()
    {
        using var bed = new HudBed();
        var destination = new SceneObject("Destination");
        destination.Transform.Position = new Vector3(5, 0, 0);
        var chart = new SceneObject("Chart").Add<ElementsSchemeEnlarger>(c =>
            c.m_destination = destination
        );
        bed.Game.Step();
        chart.OnButtonPressed();
        // The chart stops near x = 4, short of its destination at 5. It is still travelling at 3.9
        // s, there at 4.1 s, still resting at 5 s and on its way home at 6.2 s.
        bed.Seconds(3.9f);
        Assert.True(chart.Transform.Position.X < 4);
        bed.Seconds(0.2f);
        Assert.InRange(chart.Transform.Position.X, 4, 4.1f);
        bed.Seconds(0.9f);
        Assert.InRange(chart.Transform.Position.X, 4, 4.1f);
        bed.Seconds(1.2f);
        Assert.True(chart.Transform.Position.X < 3.9f);
        chart.OnButtonPressed(); // on its way back: back again, never outwards
        float x = chart.Transform.Position.X;
        bed.Game.Step();
        Assert.True(chart.Transform.Position.X < x);
        bed.Seconds(4);
        // Exact equality: the chart must land on its starting place, not merely near it.
        Assert.Equal(Vector3.Zero, chart.Transform.Position);
        Assert.False(chart.IsMoving);

        chart.OnButtonPressed();
        bed.Seconds(1);
        chart.OnButtonPressed(); // on its way out: home
        x = chart.Transform.Position.X;
        bed.Game.Step();
        Assert.True(chart.Transform.Position.X < x);
    }
}
