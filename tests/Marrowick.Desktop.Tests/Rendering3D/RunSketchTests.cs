/*
 * Checks RunSketch, which notes a run's pass and the key and pixel box of each draw, so that two
 * runs can be compared to find the region that differs. Changed answers false when the runs cannot
 * be compared; otherwise its out value encloses the changes.
 */
using Marrowick.Desktop.Rendering;
using Marrowick.Desktop.Rendering3D;

namespace Marrowick.Desktop.Tests.Rendering3D;

public class RunSketchTests
{
    static readonly PixelRect Ground = new(0, 0, 540, 480);
    static readonly PixelRect Prize = new(250, 200, 60, 50);
    static readonly PixelRect Tree = new(20, 100, 80, 200);

    static RunSketch Run(ulong pass, params (ulong Key, PixelRect Box)[] draws)
    {
        var sketch = new RunSketch();
        sketch.Start(pass);
        foreach (var (key, box) in draws)
            sketch.Add(key, box);
        return sketch;
    }

    [Fact]
    public void A_still_run_changes_nowhere_and_a_turning_prize_only_within_its_old_and_new_boxes()
    {
        var before = Run(1, (10, Ground), (20, Prize), (30, Tree));

        Assert.True(
            RunSketch.Changed(before, Run(1, (10, Ground), (20, Prize), (30, Tree)), out var still)
        );
        // Width zero means compared and found equal, which is not the same as a false answer.
        Assert.Equal(0, still.Width);

        var turned = new PixelRect(256, 198, 60, 54);
        Assert.True(
            RunSketch.Changed(before, Run(1, (10, Ground), (21, turned), (30, Tree)), out var moved)
        );
        // The union of both boxes: x from 250 to 316 and y from 198 to 252.
        Assert.Equal(new PixelRect(250, 198, 66, 54), moved);
    }

    [Fact]
    public void Draws_that_swap_places_in_the_order_change_both_their_boxes()
    {
        var before = Run(1, (10, Ground), (20, Prize), (30, Tree));
        var now = Run(1, (10, Ground), (30, Tree), (20, Prize));

        Assert.True(RunSketch.Changed(before, now, out var changed));
        // Draws are matched by their place in the order, so equal keys in swapped places count as
        // changed; the union runs from 20 to 310 across and 100 to 300 up.
        Assert.Equal(new PixelRect(20, 100, 290, 200), changed);
    }

    [Fact]
    public void Runs_of_another_pass_or_length_or_none_are_not_compared()
    {
        var before = Run(1, (10, Ground), (20, Prize));

        Assert.False(RunSketch.Changed(before, Run(2, (10, Ground), (20, Prize)), out _));
        Assert.False(RunSketch.Changed(before, Run(1, (10, Ground)), out _));
        var forgotten = Run(1, (10, Ground), (20, Prize));
        forgotten.Forget();
        Assert.False(RunSketch.Changed(forgotten, before, out _));
    }

    [Fact]
    public void A_grown_region_stays_within_the_view_and_only_sharing_pixels_overlap()
    {
        // Growing by 12 would start x at -12, which is cut to 0, leaving 322 wide; y runs from 188
        // to 262.
        Assert.Equal(
            new PixelRect(0, 188, 322, 74),
            RunSketch.Grow(new(0, 200, 310, 50), 12, Ground)
        );
        // Prize covers x 250 to 309, so a box starting at 309 shares a pixel and one starting at
        // 310 only touches.
        Assert.True(RunSketch.Overlap(Prize, new PixelRect(309, 249, 5, 5)));
        Assert.False(RunSketch.Overlap(Prize, new PixelRect(310, 200, 5, 5)));
    }
}
