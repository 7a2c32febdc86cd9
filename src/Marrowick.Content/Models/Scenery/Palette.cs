/*
 * Holds shared colours as static values that are set once when the class is first used, so an edit
 * here recolours whatever reads them. Each material lists its tones from lightest to darkest, an
 * order new entries must keep; the values after the materials are single colours.
 */
using Marrowick.Engine.Maths;

namespace Marrowick.Content.Models.Scenery;

/// <summary>The forest's colours: saturated, warm in the light, two or three tones to a material.</summary>
public static class Palette
{
    public static readonly Tones Pine = new(
        Colour.Hex("#4f9a4c"),
        Colour.Hex("#3b7f40"),
        Colour.Hex("#2c6436")
    );
    public static readonly Tones Leaves = new(
        Colour.Hex("#8cc453"),
        Colour.Hex("#6aab44"),
        Colour.Hex("#4d8c3a")
    );
    public static readonly Tones Bush = new(
        Colour.Hex("#7fb84a"),
        Colour.Hex("#5e9e3e"),
        Colour.Hex("#467f34")
    );
    public static readonly Tones Bark = new(
        Colour.Hex("#8a5f3c"),
        Colour.Hex("#6e4a2e"),
        Colour.Hex("#553822")
    );
    /// <summary>
    /// RiftPieces declares its own Stone and Moss, so inside that class the bare names mean those
    /// sets, and these need the Palette prefix.
    /// </summary>
    public static readonly Tones Stone = new(
        Colour.Hex("#b3b7bd"),
        Colour.Hex("#979ca5"),
        Colour.Hex("#7a808b")
    );
    public static readonly Tones Moss = new(
        Colour.Hex("#7da24a"),
        Colour.Hex("#6a9141"),
        Colour.Hex("#587d38")
    );
    public static readonly Tones Grass = new(
        Colour.Hex("#6aa645"),
        Colour.Hex("#5c983f"),
        Colour.Hex("#4f8a39")
    );
    /// <summary>
    /// Each tone is the matching Grass tone with red raised by 16, green by 8 to 10 and blue by 2
    /// to 4, so a change to one set alone breaks that even step.
    /// </summary>
    public static readonly Tones Meadow = new(
        Colour.Hex("#7aae47"),
        Colour.Hex("#6ca242"),
        Colour.Hex("#5f943d")
    );
    public static readonly Tones Dirt = new(
        Colour.Hex("#c49a64"),
        Colour.Hex("#b28855"),
        Colour.Hex("#9c7549")
    );
    public static readonly Tones Wood = new(
        Colour.Hex("#b58556"),
        Colour.Hex("#9a6e45"),
        Colour.Hex("#7d5636")
    );
    public static readonly Tones Mountain = new(
        Colour.Hex("#8ea3c4"),
        Colour.Hex("#7589ad"),
        Colour.Hex("#5f7196")
    );
    public static readonly Colour Snow = Colour.Hex("#f1f5fa");
    public static readonly Colour CapRed = Colour.Hex("#e0503f");
    public static readonly Colour CapSpot = Colour.Hex("#fbf3e2");
    public static readonly Colour Stem = Colour.Hex("#efe4cc");
    public static readonly Colour Flower = Colour.Hex("#f4d35e");
    public static readonly Colour FlowerPink = Colour.Hex("#ef8fb6");
    /// <summary>
    /// SkyTones.Day takes these three in the opposite order, horizon first; all are plain Colours,
    /// so a swap would still compile.
    /// </summary>
    public static readonly Colour SkyZenith = Colour.Hex("#4f86d9");
    public static readonly Colour SkyMiddle = Colour.Hex("#8dbbea");
    public static readonly Colour SkyHorizon = Colour.Hex("#d9ecf5");
}
