/*
 * Blends the gradients at the four corners of the cell around a point into one smooth value.
 * MakePermutation fills the table once, and Sample uses it to pick each corner's gradient, so the
 * pattern repeats every 256 units on both axes.
 */
namespace Marrowick.Game.Battle.Cameras;

/// <summary>Two-dimensional gradient noise with values in 0..1, the same everywhere and every run.</summary>
public static class GradientNoise
{
    static readonly byte[] perm = MakePermutation();

    static byte[] MakePermutation()
    {
        // A fixed shuffle, so a shake looks the same for the same seed of its base.
        var p = new byte[512];
        var order = new byte[256];
        for (int i = 0; i < 256; i++)
            order[i] = (byte)i;
        uint s = 0x9E3779B9;
        for (int i = 255; i > 0; i--)
        {
            s ^= s << 13;
            s ^= s >> 17;
            s ^= s << 5;
            int j = (int)(s % (uint)(i + 1));
            (order[i], order[j]) = (order[j], order[i]);
        }
        // The second copy spares Sample any wrapping: its largest index is 255 + 255 + 1 = 511.
        for (int i = 0; i < 512; i++)
            p[i] = order[i & 255];
        return p;
    }

    public static float Sample(float x, float y)
    {
        // Floor rather than a plain cast keeps negative input continuous: -0.3 gives cell -1 and
        // fraction 0.7, and the mask turns -1 into 255.
        int xi = (int)MathF.Floor(x),
            yi = (int)MathF.Floor(y);
        float xf = x - xi,
            yf = y - yi;
        xi &= 255;
        yi &= 255;
        float u = Fade(xf),
            v = Fade(yf);
        float a = Lerp(
            Grad(perm[perm[xi] + yi], xf, yf),
            Grad(perm[perm[xi + 1] + yi], xf - 1, yf),
            u
        );
        float b = Lerp(
            Grad(perm[perm[xi] + yi + 1], xf, yf - 1),
            Grad(perm[perm[xi + 1] + yi + 1], xf - 1, yf - 1),
            u
        );
        // The raw value lies within about ±0.71; scale it into 0..1.
        return Math.Clamp(Lerp(a, b, v) * 0.70710677f + 0.5f, 0, 1);
    }

    /// <summary>
    /// Runs from 0 to 1 with zero slope at both ends, so neighbouring cells join without a visible
    /// crease.
    /// </summary>
    static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);

    static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>
    /// The diagonal gradients are scaled by 1/√2 to the same unit length as the axis ones.
    /// </summary>
    static float Grad(int hash, float x, float y) =>
        (hash & 7) switch
        {
            0 => x + y,
            1 => -x + y,
            2 => x - y,
            3 => -x - y,
            4 => x,
            5 => -x,
            6 => y,
            _ => -y,
        } * ((hash & 7) < 4 ? 0.70710677f : 1f);
}
