/*
 * Checks the arithmetic that turns a row's place into a scroll position, and the timed scroll that
 * goes there. The first test covers distances and a scroll to a row, the second the scroll that
 * skips the animation and the one that locks dragging while it runs.
 */
using System.Numerics;
using Marrowick.Game.Framework.Scrolling;

namespace Marrowick.Game.Tests.Framework.Scrolling;

public class ScrollRectTweenerTests
{
    [Fact]
    public void A_row_is_shown_from_the_top_of_the_view_and_its_distance_tells_the_way()
    {
        using var list = new ListWorld(o => o.Add<Marrowick.Engine.Ui.Scroll.ScrollView>());
        var tweener = list.view.SceneObject.Add<ScrollRectTweener>();
        var row = list.Row(1200);
        // The row's top meets the view's top at 1 - 1200/2000 = 0.4, and its bottom at 1400 meets
        // the view's bottom at 1 - 400/2000 = 0.8. Between the two the row is fully visible.
        Assert.Equal(0.4f, tweener.CalculateMaxPosition(row).Y, 3);
        Assert.Equal(0.8f, tweener.CalculateMinPosition(row).Y, 3);
        // The distance is measured to the nearer end of 0.4 to 0.8: 0.9 is 0.1 too high, 0.2 is
        // 0.2 too low and 0.5 needs nothing.
        foreach (var (at, distance) in new[] { (0.9f, 0.1f), (0.2f, -0.2f), (0.5f, 0f) })
        {
            list.view.VerticalNormalisedPosition = at;
            Assert.Equal(distance, tweener.CalculateDistanceToShow(row).Y, 3);
        }
        tweener.Scroll(row, 0.2f);
        list.game.Step(8);
        Assert.NotEqual(0.4f, list.view.VerticalNormalisedPosition, 3);
        list.game.Step(8);
        Assert.Equal(0.4f, list.view.VerticalNormalisedPosition, 3);
    }

    [Fact]
    public void A_short_fast_scroll_lands_at_once_and_a_locked_one_gives_the_axes_back()
    {
        using var list = new ListWorld();
        var tweener = list.view.SceneObject.Add<ScrollRectTweener>(t =>
            t.disableDragWhileTweening = true
        );
        list.view.VerticalNormalisedPosition = 0.5f;
        // A duration this short is not animated, so the position below is reached without a frame
        // passing.
        Assert.True(tweener.GetScrollDuration(new Vector2(0, 0.55f), fast: true) < 0.05f);
        tweener.ScrollVertical(0.55f, fast: true);
        Assert.Equal(0.55f, list.view.VerticalNormalisedPosition, 3);
        Assert.True(list.view.Vertical);
        tweener.ScrollVertical(0f, fast: false);
        Assert.False(list.view.Vertical);
        // The view now starts 900 below the content's top, so row 0 is out of sight, yet its
        // distance is zero while the scroll holds the axis.
        Assert.Equal(
            new Vector2(0, 0.55f),
            tweener.CalculateDistanceToShow(list.Row(0)) + new Vector2(0, 0.55f)
        );
        list.game.WaitUntil(() => list.view.Vertical);
        Assert.Equal(0f, list.view.VerticalNormalisedPosition, 3);
    }
}
