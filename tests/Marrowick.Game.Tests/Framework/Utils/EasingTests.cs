/*
 * Checks the easing curves and the small numeric, colour and shuffle functions of Helpers, which
 * the static using brings in by their bare names. A table pairs each curve with its values at 0
 * and 1, and one theory walks that table. The other tests pin midpoints, overshoot, input outside
 * 0 to 1, and the limits of the remaining helpers. Everything here is plain calculation, so no
 * game is started.
 */
using Marrowick.Engine.Maths;
using static Marrowick.Game.Framework.Utils.Helpers;

namespace Marrowick.Game.Tests.Framework.Utils;

public class EasingTests
{
    /// <summary>
    /// Each row holds a label, the curve, and its expected values at 0 and 1. The exponential
    /// curves miss their ends by 2^-10, or 1/1024, and the in-out form by half of that, 1/2048. The
    /// two bounce curves come back to 0 at the end.
    /// </summary>
    public static TheoryData<string, Func<float, float>, float, float> StartToEnd =>
        new()
        {
            { "hermite", simple_hermite, 0, 1 },
            { "sinerp", simple_sinerp, 0, 1 },
            { "coserp", simple_coserp, 0, 1 },
            { "berp", simple_berp, 0, 1 },
            { "smooth", simple_smooth_step, 0, 1 },
            { "quad in", simple_quad_in, 0, 1 },
            { "quad out", simple_quad_out, 0, 1 },
            { "quad inout", simple_quad_inout, 0, 1 },
            { "sin in", simple_sin_in, 0, 1 },
            { "sin out", simple_sin_out, 0, 1 },
            { "sin inout", simple_sin_inout, 0, 1 },
            { "exp in", simple_exp_in, 1f / 1024, 1 },
            { "exp out", simple_exp_out, 0, 1023f / 1024 },
            { "exp inout", simple_exp_inout, 1f / 2048, 2047f / 2048 },
            { "circ in", simple_circ_in, 0, 1 },
            { "circ out", simple_circ_out, 0, 1 },
            { "circ inout", simple_circ_inout, 0, 1 },
            { "cube in", simple_cube_in, 0, 1 },
            { "cube out", simple_cube_out, 0, 1 },
            { "cube inout", simple_cube_inout, 0, 1 },
            { "quartic in", simple_quartic_in, 0, 1 },
            { "quartic out", simple_quartic_out, 0, 1 },
            { "quartic inout", simple_quartic_inout, 0, 1 },
            { "quintic in", simple_quintic_in, 0, 1 },
            { "quintic out", simple_quintic_out, 0, 1 },
            { "quintic inout", simple_quintic_inout, 0, 1 },
            { "bounce6", simple_bounce6, 0, 0 },
            { "bounce3", simple_bounce3, 0, 0 },
        };

    [Theory]
    [MemberData(nameof(StartToEnd))]
    public void Each_curve_starts_and_ends_where_it_should(
        string name,
        Func<float, float> curve,
        float at0,
        float at1
    )
    {
        // The label is passed as the failure message, because a delegate in the row would not say
        // which curve failed.
        Assert.True(MathF.Abs(curve(0) - at0) < 1e-6f, name);
        Assert.True(MathF.Abs(curve(1) - at1) < 1e-5f, name);
    }

    [Fact]
    public void The_in_out_curves_pass_one_half_at_one_half_and_nothing_clamps()
    {
        foreach (
            var f in new Func<float, float>[]
            {
                simple_quad_inout,
                simple_sin_inout,
                simple_exp_inout,
                simple_circ_inout,
                simple_cube_inout,
                simple_quartic_inout,
                simple_quintic_inout,
            }
        )
            Assert.Equal(0.5f, f(0.5f), 5);
        // Half way through, berp is already above its end value of 1, so callers must accept
        // results beyond the range.
        Assert.Equal(1.051f, simple_berp(0.5f), 3);
        Assert.Equal(0.5f, simple_bounce6(0.5f), 5);
        // Input outside 0 to 1 goes straight into the formula: quad in gives 2 * 2 = 4, and circ
        // in takes the root of a negative number and gives NaN.
        Assert.Equal(4f, simple_quad_in(2f));
        Assert.True(float.IsNaN(simple_circ_in(2f)));
    }

    [Fact]
    public void Berp_overshoots_a_little_and_settles()
    {
        float peak = 0;
        // Samples the curve at 1001 points, both ends included, to find its highest value. The
        // overshoot must stay between 8 and 9 percent.
        for (int i = 0; i <= 1000; i++)
            peak = MathF.Max(peak, simple_berp(i / 1000f));
        Assert.InRange(peak, 1.08f, 1.09f);
    }

    /// <summary>
    /// Channels are scaled by 255 and cut, so 0.5 gives 127.5 and then 7F, not 80. Values below 0
    /// and NaN become 00, and values above 1 and positive infinity become FF. The order of the
    /// digits is red, green, blue, alpha.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f, 0, 1, "FF7F00FF")]
    [InlineData(1, 1, 1, 1, "FFFFFFFF")]
    [InlineData(0, 0, 0, 0, "00000000")]
    [InlineData(2, -1, 0.5f, float.NaN, "FF007F00")]
    [InlineData(1.5f, 300, -0.01f, float.PositiveInfinity, "FFFF00FF")]
    public void Colours_are_written_as_eight_hex_digits_cut_toward_zero_and_held_to_their_range(
        float r,
        float g,
        float b,
        float a,
        string hex
    ) => Assert.Equal(hex, RGBToHex(new Colour(r, g, b, a)));

    [Fact]
    public void Small_numeric_helpers()
    {
        // The lower bound belongs to the range and the upper bound does not, as with array
        // indices.
        Assert.False(IntInRange(5, 0, 5));
        Assert.True(IntInRange(0, 0, 5));
        Assert.Equal(0f, rubber_band_response(0, 10, 1));
        // However far the pull goes, the response nears the limit of 10 without passing it.
        Assert.InRange(rubber_band_response(1000, 10, 1), 9.8f, 10f);
        Assert.Equal(
            new Colour(0.5f, 0.5f, 0.5f, 0.5f),
            SmoothStepColor(Colour.Clear, Colour.White, 0.5f)
        );
        Assert.Empty(Shuffle(Array.Empty<int>()));
        var items = Enumerable.Range(0, 20).ToArray();
        // Sorting the result shows that nothing was lost or doubled. The shuffled order itself is
        // random and is not checked.
        Assert.Equal(Enumerable.Range(0, 20), Shuffle(items).Order());
    }
}
