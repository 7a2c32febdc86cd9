/*
 * Turns a progress t from 0 to 1 into an eased progress, using stateless formulas that a tween can
 * call with its own time. The in curves start slowly and the out curves end slowly. The inout
 * curves double t and split at the middle, with a half-size in curve below it and the matching out
 * curve above. SmoothStep adds a clamp and a value range to the Hermite curve. The two bounce
 * curves differ in shape: they are 0 at both ends.
 */
namespace Marrowick.Game.Framework.Utils;

public static partial class Helpers
{
    // Single-precision constants, so every curve gives the same bits on every machine.
    const float HalfPi = 1.5707964f;
    const float Pi = 3.1415927f;
    const float TwoPi = 6.2831855f;

    // None of the curves clamps t: values outside 0..1 go straight into the formula.

    public static float simple_hermite(float t) => t * t * (3f - 2f * t);

    public static float simple_sinerp(float t) => MathF.Sin(t * HalfPi);

    public static float simple_coserp(float t) => 1f - MathF.Cos(t * HalfPi);

    /// <summary>Overshoots to about 1.084 and settles at 1.</summary>
    public static float simple_berp(float t) =>
        (MathF.Sin(Pi * t * (0.2f + 2.5f * t * t * t)) * MathF.Pow(1f - t, 2.2f) + t)
        * (1f + 1.2f * (1f - t));

    /// <summary>The same curve as the Hermite one; both names are in use.</summary>
    public static float simple_smooth_step(float t) => simple_hermite(t);

    /// <summary>a + (b - a) s, with x clamped to 0..1 and s = 3x² - 2x³: the easing of fades, turns and zooms.</summary>
    public static float SmoothStep(float a, float b, float x)
    {
        // Needed because the cubic turns back beyond its ends: an unclamped x of 1.5 would give 0
        // and throw the value back to a.
        x = Math.Clamp(x, 0f, 1f);
        return a + (b - a) * simple_hermite(x);
    }

    /// <summary>
    /// The squared term runs from 1 to 4, which is three full sine turns; the absolute value makes
    /// six humps of them, and 1 - t shrinks these to 0.
    /// </summary>
    public static float simple_bounce6(float t) =>
        MathF.Abs(MathF.Sin(TwoPi * (t + 1f) * (t + 1f)) * (1f - t));

    /// <summary>
    /// Half the phase of the six-hump curve, so the same run from 1 to 4 gives three humps.
    /// </summary>
    public static float simple_bounce3(float t) =>
        MathF.Abs(MathF.Sin(Pi * (t + 1f) * (t + 1f)) * (1f - t));

    public static float simple_quad_in(float t) => t * t;

    public static float simple_quad_out(float t) => -(t - 2f) * t;

    public static float simple_quad_inout(float t)
    {
        float u = 2f * t;
        if (u < 1f)
            return u * u / 2f;
        // Shifts the second half to its own 0 to 1 range: t of 0.75 gives u of 0.5 and a result of
        // 0.875.
        u -= 1f;
        return -(u * (u - 2f) - 1f) / 2f;
    }

    public static float simple_sin_in(float t) => 1f - MathF.Cos(t * HalfPi);

    public static float simple_sin_out(float t) => MathF.Sin(t * HalfPi);

    public static float simple_sin_inout(float t) => -(MathF.Cos(Pi * t) - 1f) / 2f;

    /// <summary>
    /// Does not quite start at 0: t of 0 gives 2 to the power -10, about 0.001, while t of 1 gives
    /// exactly 1.
    /// </summary>
    public static float simple_exp_in(float t) => MathF.Pow(2f, 10f * (t - 1f));

    /// <summary>
    /// The mirror case: it starts at exactly 0 and ends at about 0.999, so a caller that needs the
    /// exact end must set it.
    /// </summary>
    public static float simple_exp_out(float t) => 1f - MathF.Pow(2f, -10f * t);

    public static float simple_exp_inout(float t)
    {
        float u = 2f * t;
        if (u < 1f)
            return MathF.Pow(2f, 10f * (u - 1f)) / 2f;
        return (2f - MathF.Pow(2f, -10f * (u - 1f))) / 2f;
    }

    /// <summary>
    /// Beyond -1 to 1 the root gets a negative number and the result is NaN, so t has to be in
    /// range before the call.
    /// </summary>
    public static float simple_circ_in(float t) => -(MathF.Sqrt(1f - t * t) - 1f);

    public static float simple_circ_out(float t) => MathF.Sqrt(1f - (t - 1f) * (t - 1f));

    public static float simple_circ_inout(float t)
    {
        float u = 2f * t;
        if (u < 1f)
            return -(MathF.Sqrt(1f - u * u) - 1f) / 2f;
        // Brings u to -1 to 0, so the root grows from 0 to 1: t of 0.75 gives about 0.933.
        u -= 2f;
        return (MathF.Sqrt(1f - u * u) + 1f) / 2f;
    }

    public static float simple_cube_in(float t) => t * t * t;

    public static float simple_cube_out(float t)
    {
        // With t moved to -1 to 0 the cube is negative, and adding 1 lifts it to 0 to 1.
        t -= 1f;
        return t * t * t + 1f;
    }

    public static float simple_cube_inout(float t)
    {
        float u = 2f * t;
        if (u < 1f)
            return u * u * u / 2f;
        u -= 2f;
        return (u * u * u + 2f) / 2f;
    }

    public static float simple_quartic_in(float t) => t * t * t * t;

    public static float simple_quartic_out(float t)
    {
        t -= 1f;
        // An even power loses the sign, so it is subtracted from 1 where the cubic and quintic
        // curves add 1.
        return 1f - t * t * t * t;
    }

    public static float simple_quartic_inout(float t)
    {
        float u = 2f * t;
        if (u < 1f)
            return u * u * u * u / 2f;
        u -= 2f;
        return -(u * u * u * u - 2f) / 2f;
    }

    public static float simple_quintic_in(float t) => t * t * t * t * t;

    public static float simple_quintic_out(float t)
    {
        t -= 1f;
        return t * t * t * t * t + 1f;
    }

    public static float simple_quintic_inout(float t)
    {
        float u = 2f * t;
        if (u < 1f)
            return u * u * u * u * u / 2f;
        // Both branches meet at 0.5 in the middle; t of 0.75 gives u of -0.5 and a result of about
        // 0.984.
        u -= 2f;
        return (u * u * u * u * u + 2f) / 2f;
    }
}
