using Marrowick.Engine.Maths;
using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Rendering.Art;

/// <summary>A sprite rasterised for one scale: where its pixels lie on an atlas page.</summary>
public sealed class SpriteFrame : IAsset
{
    internal SpriteFrame(
        Sprite sprite,
        int bucket,
        float scale,
        AtlasRegion region,
        bool placeholder
    )
    {
        Sprite = sprite;
        Bucket = bucket;
        Scale = scale;
        Region = region;
        IsPlaceholder = placeholder;
        Uv = region.Uv;
        PixelWidth = region.Width;
        PixelHeight = region.Height;
        float uPerUnit = PixelWidth / sprite.Size.X / region.Page.Width;
        float vPerUnit = PixelHeight / sprite.Size.Y / region.Page.Height;
        BorderUv = sprite.Border.Scale(uPerUnit, vPerUnit);
    }

    public Sprite Sprite { get; }

    /// <summary>The scale step of <see cref="ArtBuckets"/> it was made for.</summary>
    public int Bucket { get; }

    /// <summary>Pixels per unit it was rasterised at (at least the figure asked for).</summary>
    public float Scale { get; }

    public TexturePage Page => Region.Page;

    /// <summary>Texture coordinates of the whole picture; v grows downward (the picture's top is at <c>Uv.Y</c>).</summary>
    public RectF Uv { get; }

    /// <summary>The nine-slice border in texture coordinates (left, bottom, right, top widths).</summary>
    public SpriteBorder BorderUv { get; }

    public int PixelWidth { get; }
    public int PixelHeight { get; }

    /// <summary>True when the art could not be read and a checker stands in for it.</summary>
    public bool IsPlaceholder { get; }

    internal AtlasRegion Region { get; }
}
