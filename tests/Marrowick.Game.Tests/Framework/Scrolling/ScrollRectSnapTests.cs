/*
 * Checks that a list comes to rest on one of its snap points after a drag, and how those points
 * are sorted and searched. Each test starts from Snapping, which gives a list halfway down with
 * points at its top, middle and bottom.
 */
using System.Numerics;
using Marrowick.Game.Framework.Scrolling;

namespace Marrowick.Game.Tests.Framework.Scrolling;

public class ScrollRectSnapTests
{
    /// <summary>
    /// The list's constructor runs the callback before it returns, so the snapper is set by the
    /// time it is handed out. The points are given unsorted, which the sorting test relies on.
    /// </summary>
    static ListWorld Snapping(out ScrollRectSnap snap)
    {
        ScrollRectSnap? made = null;
        var list = new ListWorld(o =>
            made = o.Add<ScrollRectSnap>(s =>
            {
                s.m_Vertical = ScrollRectSnap.SnapType.Manual;
                s.m_VerSnaps = [1f, 0f, 0.5f];
            })
        );
        snap = made!;
        list.view.VerticalNormalisedPosition = 0.5f;
        list.game.Step();
        return list;
    }

    // Up moves the content up, towards the lower positions: 100 units are 0.05 of the 2000 hidden.
    [Theory]
    [InlineData(100, 0, 0.5f)]
    [InlineData(100, -12, 1f)]
    [InlineData(600, 0, 0f)]
    [InlineData(600, -12, 0f)]
    public void A_drag_glides_to_the_nearest_point_or_after_a_swipe_to_the_next(
        float up,
        float lastStep,
        float snapsTo
    )
    {
        // From 0.5, a drag of 100 leaves 0.45, nearest to 0.5, but a last step of 12 back down
        // sends it on to 1. A drag of 600 leaves 0.2, nearest to 0, and ends there with or without
        // that step.
        using var list = Snapping(out _);
        var from = new Vector2(288, 300);
        var last = from + new Vector2(0, up);
        list.game.Press(from);
        for (int i = 1; i <= 10; i++)
            list.game.MoveTo(Vector2.Lerp(from, last, i / 10f));
        list.game.Release(last + new Vector2(0, lastStep));
        list.game.Step(120);
        Assert.Equal(snapsTo, list.view.VerticalNormalisedPosition, 3);
    }

    [Fact]
    public void Manual_points_are_sorted_and_the_nearest_index_prefers_the_earlier_on_a_tie()
    {
        using var list = Snapping(out var snap);
        Assert.Equal(new[] { 0f, 0.5f, 1f }, snap.m_VerSnaps);
        // 0.25 is equally far from 0 and 0.5, so the lower index wins; a value beyond the ends
        // gives the end point, and an empty list gives -1.
        Assert.Equal(0, ScrollRectSnap.FindNearestIndex([0f, 0.5f, 1f], 0.25f));
        Assert.Equal(2, ScrollRectSnap.FindNearestIndex([0f, 0.5f, 1f], 7f));
        Assert.Equal(-1, ScrollRectSnap.FindNearestIndex([], 0.3f));
        snap.AddVerticalSnap(0.75f);
        Assert.Equal(new[] { 0f, 0.5f, 0.75f, 1f }, snap.m_VerSnaps);
    }
}
