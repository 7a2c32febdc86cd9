/*
 * Looks up a colour by position among a list of stops, which the constructor sorts once so that At
 * can walk upward and blend the first pair that encloses the position.
 */
using Marrowick.Engine.Maths;

namespace Marrowick.Content.Models;

/// <summary>Colours at positions 0..1, blended linearly between; clamped at the ends.</summary>
public sealed class Gradient
{
    readonly (float At, Colour Colour)[] stops;

    public Gradient(params (float At, Colour Colour)[] stops)
    {
        if (stops.Length == 0)
            throw new ArgumentException("A gradient needs a colour", nameof(stops));
        // A copy, so sorting does not reorder the caller's array.
        this.stops = [.. stops];
        Array.Sort(this.stops, (a, b) => a.At.CompareTo(b.At));
    }

    /// <summary>Evenly spaced colours from 0 to 1.</summary>
    public static Gradient Even(params Colour[] colours) =>
        new([
            .. colours.Select(
                (c, i) => (colours.Length == 1 ? 0f : i / (float)(colours.Length - 1), c)
            ),
        ]);

    public Colour At(float t)
    {
        if (t <= stops[0].At)
            return stops[0].Colour;
        for (int i = 1; i < stops.Length; i++)
            if (t <= stops[i].At)
            {
                var (a, ca) = stops[i - 1];
                var (b, cb) = stops[i];
                // Between stops at 0.2 and 0.6, t = 0.3 blends a quarter of the way.
                return Colour.Lerp(ca, cb, b > a ? (t - a) / (b - a) : 1f);
            }
        return stops[^1].Colour;
    }
}
