using Marrowick.Engine.Maths;

namespace Marrowick.Engine.Rendering.Art;

/// <summary>A rectangle of pixels on an atlas page, padding excluded, with its texture coordinates.</summary>
/// <remarks>Texture coordinates run 0..1 over the page; v grows downward from the page's first pixel row.</remarks>
public readonly record struct AtlasRegion(TexturePage Page, int X, int Y, int Width, int Height)
{
    public RectF Uv =>
        new(
            (float)X / Page.Width,
            (float)Y / Page.Height,
            (float)Width / Page.Width,
            (float)Height / Page.Height
        );

    public bool IsEmpty => Width <= 0 || Height <= 0;
}
