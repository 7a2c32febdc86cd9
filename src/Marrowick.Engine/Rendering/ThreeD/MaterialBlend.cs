namespace Marrowick.Engine.Rendering.ThreeD;

/// <summary>How a material's colour meets what is drawn already. Transparent ones draw after opaque, back to front.</summary>
public enum MaterialBlend : byte
{
    /// <summary>Replaces; writes depth.</summary>
    Opaque,

    /// <summary>Premultiplied alpha: the shader's colour is already multiplied by its alpha.</summary>
    Transparent,

    /// <summary>Adds the colour.</summary>
    Additive,

    /// <summary>Multiplies what is there by the colour (darkening decals).</summary>
    Multiply,
}

/// <summary>Which faces a material does not draw. Front faces wind clockwise as seen from outside.</summary>
public enum CullMode : byte
{
    Back,
    Front,
    Off,
}

/// <summary>Common render queue positions: lower draws first; from <see cref="Transparent"/> up, back to front.</summary>
public static class RenderQueue
{
    public const int Background = 1000;
    public const int Geometry = 2000;
    public const int Transparent = 3000;
    public const int Overlay = 4000;
}
