using System.Numerics;
using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Rendering.Art;

/// <summary>
/// A picture asset that knows its size in units, not in pixels: an art file or a pixel source, rasterised by an
/// <see cref="ArtLibrary"/> for whatever pixels per unit the screen has.
/// </summary>
public sealed class Sprite : IAsset
{
    Sprite(
        string name,
        string? artPath,
        IPixelSource? pixels,
        Vector2 size,
        SpriteBorder border,
        Vector2 pivot
    )
    {
        if (!(size.X > 0 && size.Y > 0))
            throw new ArgumentOutOfRangeException(
                nameof(size),
                $"Sprite '{name}' needs a positive size."
            );
        Name = name;
        ArtPath = artPath;
        Pixels = pixels;
        Size = size;
        Border = border;
        Pivot = pivot;
    }

    /// <summary>A sprite drawn from an SVG file, given by its path relative to the art root ("ui/panel.svg").</summary>
    public static Sprite FromSvg(
        string name,
        string artPath,
        Vector2 size,
        SpriteBorder border = default,
        Vector2? pivot = null
    ) =>
        new(name, artPath.Replace('\\', '/'), null, size, border, pivot ?? new Vector2(0.5f, 0.5f));

    /// <summary>A sprite whose pixels are made in code.</summary>
    public static Sprite FromPixels(
        string name,
        IPixelSource pixels,
        Vector2 size,
        SpriteBorder border = default,
        Vector2? pivot = null
    ) => new(name, null, pixels, size, border, pivot ?? new Vector2(0.5f, 0.5f));

    public string Name { get; }

    /// <summary>The SVG file relative to the art root, or null for a pixel source.</summary>
    public string? ArtPath { get; }

    public IPixelSource? Pixels { get; }

    /// <summary>Natural size in units.</summary>
    public Vector2 Size { get; }

    /// <summary>Nine-slice border in units; none for a picture that only scales.</summary>
    public SpriteBorder Border { get; }

    /// <summary>Pivot in 0..1 of the size, from the bottom left.</summary>
    public Vector2 Pivot { get; }

    public override string ToString() => ArtPath ?? Pixels?.Describe ?? Name;
}
