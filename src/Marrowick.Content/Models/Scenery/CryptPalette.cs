/*
 * Holds the crypt's colours as shared constants, which CryptPieces reads while building its
 * shapes. A shape usually starts in a set's Mid tone and is then repainted from the whole set
 * according to how its faces lie. Changing a value here therefore recolours every piece that uses
 * it.
 */
using Marrowick.Engine.Maths;

namespace Marrowick.Content.Models.Scenery;

/// <summary>The crypt's colours: cold violet stone and dusk grass, lit warm by braziers under a dusk sky.</summary>
public static class CryptPalette
{
    public static readonly Tones Grass = new(
        Colour.Hex("#66785f"),
        Colour.Hex("#566753"),
        Colour.Hex("#475646")
    );
    public static readonly Tones DeadGrass = new(
        Colour.Hex("#8a8262"),
        Colour.Hex("#777053"),
        Colour.Hex("#645e46")
    );
    public static readonly Tones Flagstone = new(
        Colour.Hex("#8c857f"),
        Colour.Hex("#77716c"),
        Colour.Hex("#625d59")
    );
    public static readonly Tones Grave = new(
        Colour.Hex("#b0adb8"),
        Colour.Hex("#96939f"),
        Colour.Hex("#7c7986")
    );
    public static readonly Tones Bark = new(
        Colour.Hex("#6b5652"),
        Colour.Hex("#554341"),
        Colour.Hex("#403332")
    );
    public static readonly Tones Roof = new(
        Colour.Hex("#5d4f80"),
        Colour.Hex("#4a3f69"),
        Colour.Hex("#382f52")
    );
    public static readonly Tones Iron = new(
        Colour.Hex("#4a4652"),
        Colour.Hex("#3a3641"),
        Colour.Hex("#2b2831")
    );
    public static readonly Tones Peaks = new(
        Colour.Hex("#5a4c7e"),
        Colour.Hex("#483d68"),
        Colour.Hex("#372f52")
    );
    public static readonly Colour PeakTop = Colour.Hex("#8a78b0");
    /// <summary>
    /// Brazier mixes this with Ember at random over both coals and flame, so the two parts share
    /// their colours.
    /// </summary>
    public static readonly Colour Flame = Colour.Hex("#ffc35a");
    public static readonly Colour Ember = Colour.Hex("#ff7a2e");
    /// <summary>
    /// A single colour, since the mausoleum's door is left unshaded to read as a dark opening.
    /// </summary>
    public static readonly Colour Door = Colour.Hex("#1d1726");

    /// <summary>
    /// Keep it below the three sets it combines: static fields are initialised in textual order.
    /// </summary>
    public static readonly TerrainTones Ground = new(Grass, DeadGrass, Flagstone);

    public static readonly SkyTones Dusk = new(
        Colour.Hex("#f0a07a"),
        Colour.Hex("#9a6aa6"),
        Colour.Hex("#2c2856")
    );
}
