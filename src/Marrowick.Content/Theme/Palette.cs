using Marrowick.Engine.Maths;

namespace Marrowick.Content.Theme;

/// <summary>The interface's colours: indigo panels on ink, gold trim, green for go, red for health and danger.</summary>
public static class Palette
{
    /// <summary>The darkest colour: backgrounds, rims and every text outline.</summary>
    public static readonly Colour Ink = Colour.Hex("#14101f");
    public static readonly Colour IndigoLight = Colour.Hex("#35305a");
    public static readonly Colour Indigo = Colour.Hex("#2a2648");
    public static readonly Colour IndigoDark = Colour.Hex("#1e1b36");

    public static readonly Colour GoldLight = Colour.Hex("#ffe9a3");
    public static readonly Colour Gold = Colour.Hex("#e0a838");
    public static readonly Colour GoldDark = Colour.Hex("#8f5a1a");

    public static readonly Colour Green = Colour.Hex("#5cc43a");
    public static readonly Colour Red = Colour.Hex("#e0402e");
    public static readonly Colour Blue = Colour.Hex("#4aa2ec");

    public static readonly Colour White = Colour.White;

    /// <summary>Secondary text on indigo: names under numbers, hints.</summary>
    public static readonly Colour Muted = Colour.Hex("#b9b3dc");

    /// <summary>Ink over the game behind an open window.</summary>
    public static readonly Colour Backdrop = Colour.Hex("#14101f") with { A = 0.72f };
}
