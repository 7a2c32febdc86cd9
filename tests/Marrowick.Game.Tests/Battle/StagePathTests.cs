/*
 * Checks the geometry the stage walk relies on: the length, sampling and headings of M3SmartPath,
 * and the speed ramp of M3PlayerMover. The path tests go through the Path helper, which adds the
 * keys, smooths them and evaluates the samples; the angle and speed tests call static methods with
 * plain numbers.
 */
using System.Numerics;
using Marrowick.Game.Battle.Stage;

namespace Marrowick.Game.Tests.Battle;

public class StagePathTests
{
    static M3SmartPath Path(params Vector3[] keys)
    {
        var path = new M3SmartPath();
        foreach (var k in keys)
            path.AddNavpoint(k);
        // Smoothing comes before PreEvaluate, so the samples are taken from the finished curve.
        path.SmoothPath();
        path.PreEvaluate();
        return path;
    }

    [Fact]
    public void A_single_key_has_no_samples()
    {
        var path = Path(Vector3.Zero);
        Assert.Equal(0, path.Length);
        Assert.Null(path.Evaluate(0));
        Assert.Null(path.WorldPosToPath(Vector3.Zero));
    }

    [Fact]
    public void A_straight_path_measures_its_length_and_clamps_at_its_ends()
    {
        var path = Path(Vector3.Zero, new Vector3(0, 0, 8), new Vector3(0, 0, 16));
        Assert.Equal(16, path.Length, 2);
        Assert.Equal(0, path.Evaluate(-3)!.position.Z, 3);
        Assert.Equal(16, path.Evaluate(99)!.position.Z, 3);
        // Curve time counts keys, so 1 is the second key, which lies at distance 8 of 16.
        Assert.Equal(8, path.CurveTimeToDistance(1), 1);
        // Straight ahead is heading 0; the last sample keeps 0 as well.
        Assert.Equal(0, path.Evaluate(4)!.pitch, 3);
        Assert.Equal(8, path.WorldPosToPath(new Vector3(0, 0, 8))!.position.Z, 1);
    }

    [Fact]
    public void Headings_point_toward_the_next_sample_negative_toward_minus_x()
    {
        Assert.Equal(90, Path(Vector3.Zero, new Vector3(10, 0, 0)).points[0].pitch, 2);
        Assert.Equal(-90, Path(Vector3.Zero, new Vector3(-10, 0, 0)).points[0].pitch, 2);
    }

    /// <summary>
    /// From 170 to -170 is 20 degrees across the half turn, not 340 back through zero. The midpoint
    /// may come out as 180 or -180, the same heading, so the sign is dropped for that case.
    /// Otherwise the blend is plain: -10 + 0.25 * 20 = -5.
    /// </summary>
    [Theory]
    [InlineData(170, -170, 0.5f, 180)]
    [InlineData(-170, 170, 0.5f, 180)]
    [InlineData(10, 30, 0.5f, 20)]
    [InlineData(-10, 10, 0.25f, -5)]
    public void Headings_blend_the_short_way_round(float a, float b, float f, float expected) =>
        Assert.Equal(
            expected,
            MathF.Abs(expected) == 180
                ? MathF.Abs(M3SmartPath.LerpAngle(a, b, f))
                : M3SmartPath.LerpAngle(a, b, f),
            3
        );

    /// <summary>
    /// At 0.5 into a ramp of 1 the speed is half of 4, and 2.5 of 3 leaves the same 0.5 to the end.
    /// An undamped end keeps the full 4, and so does a ramp of 0.
    /// </summary>
    [Theory]
    // full, t, ramp, speed, damped start, damped end, expected speed
    [InlineData(3, 0.5f, 1, 4, true, true, 2)]
    [InlineData(3, 1.5f, 1, 4, true, true, 4)]
    [InlineData(3, 2.5f, 1, 4, true, true, 2)]
    [InlineData(3, 0.5f, 1, 4, false, true, 4)]
    [InlineData(3, 3, 1, 4, true, true, 0)]
    [InlineData(3, 3, 1, 4, true, false, 4)]
    [InlineData(3, 1, 0, 4, true, true, 4)]
    public void The_walk_ramps_its_speed_at_damped_ends(
        float full,
        float t,
        float ramp,
        float speed,
        bool start,
        bool end,
        float expected
    ) => Assert.Equal(expected, M3PlayerMover.CalcActualSpeed(full, t, ramp, speed, start, end), 4);
}
