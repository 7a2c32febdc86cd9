/*
 * Tests the indicator that points at a target object, and the spawner that makes it from a
 * template. The first test follows position, sorting order and reuse of the instance in a plain
 * canvas; the second opens and closes windows to see when the indicator is hidden. In both, Spawn
 * names the target, active is set after it, and a step lets the indicator update before it is
 * read.
 */
using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Indicators;
using Marrowick.Game.Tests.Framework.Tweens;
using Marrowick.Game.Tests.Framework.Windows;

namespace Marrowick.Game.Tests.Framework.Widgets;

public class IndicatorTests
{
    [Fact]
    public void A_spawned_indicator_follows_its_target_hidden_above_the_targets_canvas()
    {
        using var game = TweenWorld.Start();
        var screen = new SceneObject("Screen", rect: true);
        screen.Add<Canvas>(c => c.SortingOrder = 30);
        var button = new SceneObject("Button", screen.Transform, rect: true);
        // The depth of 5 is there to be dropped: the indicator takes x and y from its target and
        // keeps z at 0.
        button.Transform.Position = new Vector3(100, 200, 5);
        var other = new SceneObject("Other", screen.Transform, rect: true);
        other.Transform.Position = new Vector3(300, 400, 0);
        // An anchor on the target shifts the point the indicator aims at, here 50 units up.
        other.Add<IndicatorAnchor>(a => a.offset = new Vector3(0, 50, 0));

        var template = SceneObject.Template("Pointer", rect: true);
        template.Add<Canvas>();
        template.Add<Indicator>();
        template.Add<IndicatorCanvas>();
        var step = new SceneObject("Step", screen.Transform, rect: true);
        var spawner = new Indicator.Spawner { template = template.Get<Indicator>() };
        spawner.Spawn(step, button, null, null);
        // Must come after Spawn, because Spawn leaves the spawner inactive, as the second call
        // below shows.
        spawner.active = true;
        game.Step(2);
        var pointer = spawner.instance!;
        var at = button.Transform.Position;
        Assert.Equal(new Vector3(at.X, at.Y, 0), pointer.Transform.Position);
        // One above the 30 of the canvas the target sits in, so the pointer is drawn over it.
        Assert.Equal(31, pointer.Get<Canvas>()!.SortingOrder);
        Assert.True(spawner.active);

        spawner.Spawn(step, other, null, null);
        // A second Spawn moves the existing instance to the new target and makes no other.
        Assert.Same(pointer, spawner.instance);
        Assert.False(spawner.active);
        game.Step();
        var anchor = other.Transform.Position + new Vector3(0, 50, 0);
        // The indicator follows its new target even while it is not active.
        Assert.Equal(new Vector3(anchor.X, anchor.Y, 0), pointer.Transform.Position);
    }

    [Fact]
    public void An_indicator_hides_while_a_later_window_covers_its_targets_window()
    {
        using var world = new WindowWorld();
        var below = world.manager.OpenWindow<WindowWorld.A>(null)!;
        var button = new SceneObject("Button", below.Transform, rect: true);
        var template = SceneObject.Template("Pointer", rect: true);
        template.Add<Indicator>();
        var spawner = new Indicator.Spawner { template = template.Get<Indicator>() };
        spawner.Spawn(new SceneObject("Step"), button, null, null);
        spawner.active = true;
        world.game.Step();
        var pointer = spawner.instance!;
        Assert.True(pointer.showing);

        var over = world.manager.OpenWindow<WindowWorld.B>(null)!;
        world.game.Step();
        Assert.True(pointer.active);
        // Being covered changes showing and leaves active alone. That is why closing the upper
        // window brings the pointer back without anyone setting active again.
        Assert.False(pointer.showing);

        over.CloseWindow();
        world.game.Step();
        Assert.True(pointer.showing);
    }
}
