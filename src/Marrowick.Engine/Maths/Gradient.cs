/*
 * Samples colour and alpha from two separate key lists, which the constructor sorts by time and
 * Evaluate joins into one colour. The alpha inside a colour key is ignored, so the factory methods
 * that keep a colour's alpha pass it again as an alpha key. Between is a separate small type for a
 * number drawn at random from a range.
 */
namespace Marrowick.Engine.Maths;

/// <summary>Colour over a 0..1 span: colour keys and alpha keys, blended linearly.</summary>
public sealed class Gradient
{
    readonly (float t, Colour c)[] colours;
    readonly (float t, float a)[] alphas;

    public Gradient((float t, Colour c)[] colours, (float t, float a)[]? alphas = null)
    {
        // An empty list becomes a single key, because Sample reads the first key without checking.
        // Without alpha keys the gradient is opaque.
        this.colours = colours.Length > 0 ? colours : [(0, Colour.White)];
        this.alphas = alphas is { Length: > 0 } ? alphas : [(0, 1f)];
        // The arrays are kept, not copied, so a caller's own array is sorted in place.
        Array.Sort(this.colours, static (x, y) => x.t.CompareTo(y.t));
        Array.Sort(this.alphas, static (x, y) => x.t.CompareTo(y.t));
    }

    /// <summary>Opaque colours at evenly spaced positions from 0 to 1.</summary>
    public static Gradient Even(params Colour[] colours)
    {
        var keys = new (float t, Colour c)[colours.Length];
        // Three colours land at 0, 0.5 and 1; a single one sits at 0, which avoids dividing by
        // zero.
        for (int i = 0; i < colours.Length; i++)
            keys[i] = (colours.Length == 1 ? 0f : i / (float)(colours.Length - 1), colours[i]);
        return new Gradient(keys);
    }

    public static Gradient Constant(Colour c) => new([(0, c)], [(0, c.A)]);

    public static Gradient Fade(Colour c) => new([(0, c)], [(0, c.A), (1, 0)]);

    public static Gradient Between(Colour a, Colour b) =>
        new([(0, a), (1, b)], [(0, a.A), (1, b.A)]);

    public Colour Evaluate(float t)
    {
        t = Math.Clamp(t, 0, 1);
        var c = Sample(colours, t, static (a, b, f) => Colour.Lerp(a, b, f));
        float alpha = Sample(alphas, t, static (a, b, f) => a + (b - a) * f);
        return c with { A = alpha };
    }

    static T Sample<T>((float t, T v)[] keys, float t, Func<T, T, float, T> lerp)
    {
        // Before the first key and after the last the end values hold; nothing is extrapolated.
        if (t <= keys[0].t)
            return keys[0].v;
        for (int i = 1; i < keys.Length; i++)
            if (t <= keys[i].t)
            {
                var (t0, a) = keys[i - 1];
                var (t1, b) = keys[i];
                // With keys at 0.2 and 0.6, t = 0.3 blends a quarter of the way from the first to
                // the second.
                return lerp(a, b, t1 > t0 ? (t - t0) / (t1 - t0) : 1);
            }
        return keys[^1].v;
    }
}

/// <summary>A value picked between two bounds (or fixed when both are equal).</summary>
public readonly record struct Between(float Min, float Max)
{
    public static implicit operator Between(float value) => new(value, value);

    /// <summary>
    /// Equal bounds return without a draw, so a fixed value does not advance the generator.
    /// </summary>
    public float Pick(Rng rng) => Min == Max ? Min : rng.Range(Min, Max);
}
