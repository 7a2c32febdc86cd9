using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Screens.Map;
using Marrowick.Testing;
using Xunit;

namespace Marrowick.Content.Tests.Map;

/// <summary>
/// The drum's arithmetic: where a marker's segment puts the scroll, angles brought into range, and the segments'
/// places on the drum.
/// </summary>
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

    [Fact]
    public void The_segments_are_placed_anew_whenever_the_drum_s_shape_changes()
    {
        using var game = new TestGame(rt =>
        {
            rt.Scenes.Register(new SceneDefinition("Main", _ => { }));
            rt.Scenes.LoadAsync("Main");
        });
        game.Step();
        var world = new SceneObject("Map world");
        var map = world.Add<Map3D>(m => (m.radius, m.segmentAngle) = (10f, 30f));
        var drum = new SceneObject("Drum", world.Transform);
        map.mapRoot = drum.Transform;
        var first = new SceneObject("Segment 0", drum.Transform).Transform;
        game.Step();
        // The last child is segment 0, at the drum's front.
        AssertNear(new Vector3(0, 0, 10), first.LocalPosition);

        // A second segment makes the first one segment 1, a step round the drum.
        new SceneObject("Segment 1", drum.Transform);
        game.Step();
        AssertNear(new Vector3(0, -5, 10 * MathF.Cos(MathF.PI / 6)), first.LocalPosition);

        map.radius = 20f;
        game.Step();
        AssertNear(new Vector3(0, -10, 20 * MathF.Cos(MathF.PI / 6)), first.LocalPosition);
        Assert.Equal(new Vector3(0, -20, 0), drum.Transform.LocalPosition);
    }

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{actual} is not {expected}");
}
