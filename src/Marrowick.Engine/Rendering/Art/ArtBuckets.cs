namespace Marrowick.Engine.Rendering.Art;

/// <summary>
/// Rasterisation scales in quarter-octave steps: pixels per unit round up to the next step, so a window resize
/// reuses pictures until it crosses a step, and a picture is never drawn larger than it was rasterised.
/// </summary>
public static class ArtBuckets
{
    public const int StepsPerOctave = 4;
    public const int MinIndex = -3 * StepsPerOctave;
    public const int MaxIndex = 4 * StepsPerOctave;

    /// <summary>The step for a pixels-per-unit figure: the smallest whose scale is at least that figure.</summary>
    public static int Index(float pixelsPerUnit)
    {
        if (!(pixelsPerUnit > 0) || float.IsInfinity(pixelsPerUnit))
            return 0;
        // The small tolerance keeps an exact step (1, 2, 0.5) from rounding up through float noise.
        int index = (int)MathF.Ceiling(MathF.Log2(pixelsPerUnit) * StepsPerOctave - 1e-3f);
        return Math.Clamp(index, MinIndex, MaxIndex);
    }

    public static float Scale(int index) => MathF.Pow(2f, (float)index / StepsPerOctave);
}
