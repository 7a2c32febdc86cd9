using Marrowick.Game.Screens.Map;
using Xunit;

namespace Marrowick.Content.Tests.Map;

/// <summary>The drum's arithmetic: where a marker's segment puts the scroll, and angles brought into range.</summary>
public class DrumTests
{
    [Theory]
    // 24 segments, two at each end: 20 in range, each location a little before its own segment.
    [InlineData(24, 21, 2, 2, 0f)]
    [InlineData(24, 0, 2, 2, 1f)]
    [InlineData(24, 11, 2, 2, (10 - 2f / 19) / 20)]
    // The shipped drum: one segment of lead-in, two of lead-out.
    [InlineData(9, 6, 1, 2, (1 - 2f / 5) / 6)]
    public void A_marker_s_segment_gives_its_scroll_position(
        int n,
        int child,
        int begin,
        int end,
        float expected
    ) => Assert.Equal(expected, Map3D.NormalizedSegment(n, child, begin, end), 4);

    [Theory]
    [InlineData(180f, 180f)]
    [InlineData(-180f, 180f)]
    [InlineData(190f, -170f)]
    [InlineData(-90f, -90f)]
    [InlineData(540f, 180f)]
    public void Angles_fall_in_the_half_open_turn(float degrees, float expected) =>
        Assert.Equal(expected, Map3D.SignedAngle(degrees), 3);
}
