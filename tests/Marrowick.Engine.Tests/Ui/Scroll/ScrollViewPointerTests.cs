/*
 * Plays drags, flicks and wheel turns on a scroll view and checks where its content ends up. List
 * builds the world, the view and its rows, and runs one step so that the content has its full
 * height before any input. The tests then act through world.Game and read the content's anchored
 * position, which grows as the list scrolls down.
 */
using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Layout;
using Marrowick.Engine.Ui.Scroll;

namespace Marrowick.Engine.Tests.Ui.Scroll;

/// <summary>The scroll view played through the real pointer: hit tests, drag threshold, releases and the wheel.</summary>
public class ScrollViewPointerTests
{
    /// <summary>A list of 30 rows of 100 in a 400 x 600 view whose bottom left corner is at (88, 200).</summary>
    static (UiWorld world, ScrollView scroll) List()
    {
        var world = new UiWorld();
        var canvas = world.Canvas("Screen");
        var view = UiWorld.Box("List", canvas.SceneObject, 88, 200, 400, 600);
        var content = new SceneObject("Content", view.SceneObject.Transform, rect: true).Rect!;
        // Anchors and pivot on the top edge make the content hang from the top of the view and
        // grow downwards, so a position of 0 is the start of the list. The zero size delta gives
        // it the view's width.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        content.SceneObject.Add<VerticalLayoutGroup>(g => g.ChildForceExpandHeight = false);
        // Makes the content 30 x 100 = 3000 high, which leaves 3000 - 600 = 2400 to scroll.
        content.SceneObject.Add<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);
        for (int i = 0; i < 30; i++)
            UiBed.Element($"Row{i}", content, Vector2.Zero, new(0, 100));
        var scroll = view.SceneObject.Add<ScrollView>(s =>
        {
            s.Content = content;
            s.Horizontal = false;
        });
        // Without this step the fitter has not run and the content has no height to scroll.
        world.Step();
        return (world, scroll);
    }

    [Fact]
    public void A_slow_drag_moves_the_list_with_the_finger_and_it_stays()
    {
        var (world, scroll) = List();
        // List hands the world over to its caller, so each test disposes of it.
        using var _ = world;
        // 1 stands for the top of the list, and the value falls towards 0 as it scrolls down.
        Assert.Equal(1, scroll.VerticalNormalisedPosition);
        world.Game.Press(new Vector2(288, 300));
        // Twenty moves of 15 carry the finger up by 300.
        for (int i = 1; i <= 20; i++)
            world.Game.MoveTo(new Vector2(288, 300 + 15 * i));
        world.Game.Step(60); // hold still before letting go: no flick
        world.Game.Release(new Vector2(288, 600));
        float y = scroll.Content!.AnchoredPosition.Y;
        world.Game.Step(30);
        // The drag took over past the threshold of 10, so the content followed 290 of the 300.
        Assert.InRange(y, 285, 300);
        Assert.Equal(y, scroll.Content.AnchoredPosition.Y, 1);
        // The distance scrolled as a share of the 2400 there is.
        Assert.Equal(1 - y / 2400, scroll.VerticalNormalisedPosition, 3);
    }

    [Fact]
    public void A_flick_glides_on_after_the_release_and_a_touch_stops_it()
    {
        var (world, scroll) = List();
        using var _ = world;
        // Covers 200 in five steps and lets go while still moving, which leaves the view with a
        // velocity.
        world.Game.Drag(new Vector2(288, 300), new Vector2(288, 500), steps: 5);
        float released = scroll.Content!.AnchoredPosition.Y;
        Assert.True(scroll.Velocity.Y > 1000, $"{scroll.Velocity.Y}");
        world.Game.Step(20);
        float gliding = scroll.Content.AnchoredPosition.Y;
        Assert.True(gliding > released + 200, $"{released} to {gliding}");
        // Touching the list has to stop the glide at once, so the position is read right after and
        // must be exactly the same ten steps later.
        world.Game.Press(new Vector2(288, 400));
        float caught = scroll.Content.AnchoredPosition.Y;
        world.Game.Step(10);
        Assert.Equal(caught, scroll.Content.AnchoredPosition.Y);
    }

    [Fact]
    public void The_wheel_over_the_list_scrolls_it_and_elsewhere_does_nothing()
    {
        var (world, scroll) = List();
        using var _ = world;
        world.Game.Wheel(new Vector2(288, 500), -2);
        // Two notches down move the content by 120, so 60 a notch.
        Assert.Equal(120, scroll.Content!.AnchoredPosition.Y);
        // Outside the view, which starts at (88, 200).
        world.Game.Wheel(new Vector2(20, 20), -2);
        Assert.Equal(120, scroll.Content.AnchoredPosition.Y);
    }
}
