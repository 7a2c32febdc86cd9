using System.Numerics;
using Marrowick.Engine.Maths;

namespace Marrowick.Content.Models;

/// <summary>Turns a profile around the y axis: vases, trunks, caps, cones. Ends of radius zero close to a point.</summary>
public static class Lathe
{
    /// <summary>
    /// A closed solid from a profile of (radius, height) points listed bottom to top, with
    /// <paramref name="segments"/> sides; ends with a radius above zero get flat caps.
    /// </summary>
    public static Shape Around(
        ReadOnlySpan<Vector2> profile,
        int segments,
        Colour colour,
        float phaseDegrees = 0f
    )
    {
        if (profile.Length < 2)
            throw new ArgumentException("A profile needs two points", nameof(profile));
        if (segments < 3)
            throw new ArgumentOutOfRangeException(nameof(segments), "At least three sides");
        var s = new Shape();
        var rings = new int[profile.Length];
        for (int k = 0; k < profile.Length; k++)
        {
            var (r, y) = (profile[k].X, profile[k].Y);
            if (r <= 1e-6f)
            {
                rings[k] = -1 - s.AddPoint(new Vector3(0, y, 0));
                continue;
            }
            rings[k] = s.PointCount;
            for (int j = 0; j < segments; j++)
            {
                float a = (phaseDegrees * MathF.PI / 180f) + j * MathF.Tau / segments;
                s.AddPoint(new Vector3(r * MathF.Cos(a), y, r * MathF.Sin(a)));
            }
        }
        for (int k = 0; k + 1 < profile.Length; k++)
        {
            int lo = rings[k],
                hi = rings[k + 1];
            for (int j = 0; j < segments; j++)
            {
                int j1 = (j + 1) % segments;
                if (lo >= 0 && hi >= 0)
                    s.AddFace(colour, lo + j, hi + j, hi + j1, lo + j1);
                else if (lo >= 0)
                    s.AddFace(colour, lo + j, -1 - hi, lo + j1);
                else if (hi >= 0)
                    s.AddFace(colour, -1 - lo, hi + j, hi + j1);
            }
        }
        Span<int> cap = stackalloc int[segments];
        if (rings[0] >= 0)
        {
            for (int j = 0; j < segments; j++)
                cap[j] = rings[0] + j;
            s.AddFace(colour, cap);
        }
        if (rings[^1] >= 0)
        {
            for (int j = 0; j < segments; j++)
                cap[j] = rings[^1] + segments - 1 - j;
            s.AddFace(colour, cap);
        }
        return s;
    }
}
