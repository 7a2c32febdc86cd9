using Marrowick.Engine.Maths;

namespace Marrowick.Content.Models;

/// <summary>A material's two or three tones: the faces of one piece draw from these.</summary>
public readonly record struct Tones(Colour Light, Colour Mid, Colour Dark)
{
    public Tones(Colour light, Colour dark)
        : this(light, Colour.Lerp(light, dark, 0.5f), dark) { }

    /// <summary>Three tones around one colour, lighter and darker by the given step.</summary>
    public static Tones Around(Colour mid, float step = 0.12f) =>
        new(Shift(mid, 1f + step), mid, Shift(mid, 1f - step));

    public Colour this[int index] =>
        index switch
        {
            0 => Light,
            1 => Mid,
            _ => Dark,
        };

    /// <summary>Brightens (above 1) or darkens (below 1) a colour, keeping its alpha.</summary>
    public static Colour Shift(Colour c, float by) =>
        new(
            Math.Clamp(c.R * by, 0, 1),
            Math.Clamp(c.G * by, 0, 1),
            Math.Clamp(c.B * by, 0, 1),
            c.A
        );

    public static Colour Hex(string text) => Colour.Hex(text);
}
