/*
 * Checks how M3InterpolatedFloat slides between 0 and 1 over time, by frame count. A slide runs as
 * a routine on an owner component, so the value moves only while the scene is stepped. The cases
 * cover a plain linear slide, starting part-way with and without time adjustment, a slide of zero
 * length and one slide replacing another.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Testing;

namespace Marrowick.Game.Tests.Abilities.Hud;

public class InterpolatedFloatTests
{
    sealed class Owner : Component;

    [Fact]
    public void A_linear_slide_reads_zero_at_the_start_grows_with_time_and_is_exactly_one_once_its_time_has_passed()
    {
        using var bed = new HudBed();
        var owner = new SceneObject("Owner").Add<Owner>();
        var f = new M3InterpolatedFloat(owner, M3InterpolationMode.Linear, 2, 1);
        f.SlideUp(0.25f);
        Assert.Equal(0, f.value);
        var seen = new List<float>();
        for (int i = 0; i < 20; i++)
        {
            bed.Game.Step();
            seen.Add(f.value);
        }
        // 15 frames of 1/60 s make 0.25 s: the value reaches 1 on that frame and stays.
        Assert.Equal(1, f.value);
        // Index 13 is the fourteenth frame, the last one before arrival.
        Assert.True(seen[13] < 1);
        Assert.Equal(1, seen[14], 4);
        for (int i = 1; i < seen.Count; i++)
            Assert.True(seen[i] >= seen[i - 1]);
        // The lower-case value is the raw progress; Value is scaled, here 1 × 2 + 1 = 3.
        Assert.Equal(3, f.Value); // value × amplitude + offset
        // The routine is cleared when the slide ends, so null means that nothing is running.
        Assert.Null(f.routine);
    }

    /// <summary>
    /// From 0.6, an adjusted slide has 0.4 of the way left and takes 0.4 of its second, 24 frames.
    /// Unadjusted it takes the whole second for the same stretch, and a full cycle first drops the
    /// value to 0.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0.4f)]
    [InlineData(false, false, 1f)]
    [InlineData(false, true, 1f)]
    public void Slide_up_from_part_way_takes_the_rest_of_its_time_when_adjusted(
        bool adjust,
        bool fullCycle,
        float share
    )
    {
        using var bed = new HudBed();
        var owner = new SceneObject("Owner").Add<Owner>();
        var f = new M3InterpolatedFloat(owner, M3InterpolationMode.Smooth, 1, 0) { value = 0.6f };
        f.SlideUp(1, adjust, fullCycle);
        if (fullCycle)
            Assert.Equal(0, f.value);
        int frames = (int)MathF.Round(share * 60);
        // Stopping two frames early shows that the slide does not arrive ahead of time.
        bed.Game.Step(frames - 2);
        Assert.True(f.value < 1);
        bed.Game.Step(2);
        Assert.Equal(1, f.value);
    }

    [Fact]
    public void A_slide_of_no_time_lands_at_once_and_a_new_slide_replaces_the_running_one()
    {
        using var bed = new HudBed();
        var owner = new SceneObject("Owner").Add<Owner>();
        var f = new M3InterpolatedFloat(owner, M3InterpolationMode.Linear, 1, 0);
        f.SlideUp(0);
        Assert.Equal(1, f.value);
        f.SlideDown(1);
        bed.Game.Step(30);
        f.SlideUp(1, adjustTime: true);
        // Half-way down after half a second, so the way back up takes the other half.
        bed.Game.Step(28);
        Assert.True(f.value < 1);
        bed.Game.Step(2);
        Assert.Equal(1, f.value);
    }
}
