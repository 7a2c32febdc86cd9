/*
 * Interface colours parsed once from hex strings into read-only static fields, so screens share
 * the same tones and a change here reaches every use.
 */
using Marrowick.Engine.Maths;

namespace Marrowick.Content.Ui;

/// <summary>The colours of the interface.</summary>
public static class Palette
{
    public static readonly Colour Ink = Colour.Hex("#14101f");
    public static readonly Colour PanelTop = Colour.Hex("#35305a");
    public static readonly Colour PanelBottom = Colour.Hex("#1e1b36");
    public static readonly Colour GoldLight = Colour.Hex("#ffe9a3");
    public static readonly Colour Gold = Colour.Hex("#e0a838");
    public static readonly Colour White = Colour.White;
}
