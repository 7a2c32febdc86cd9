using Marrowick.Engine.Maths;

namespace Marrowick.Content.Models.Scenery;

/// <summary>A sky dome's colours from the horizon to the zenith.</summary>
public readonly record struct SkyTones(Colour Horizon, Colour Middle, Colour Zenith)
{
    public static SkyTones Day => new(Palette.SkyHorizon, Palette.SkyMiddle, Palette.SkyZenith);
}
