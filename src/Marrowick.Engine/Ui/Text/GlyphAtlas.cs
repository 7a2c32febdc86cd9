using Marrowick.Engine.Rendering.Art;
using SkiaSharp;

namespace Marrowick.Engine.Ui.Text;

/// <summary>
/// White alpha masks of glyphs per font, pixel size step and outline width, packed on atlas pages and made on
/// first use. Outline masks are the glyph grown by the outline width, to be drawn behind the fill.
/// </summary>
public sealed class GlyphAtlas
{
    readonly Dictionary<long, GlyphSlot> slots = new();
    readonly Dictionary<int, SKFont> sizedFonts = new();
    readonly SKPaint fill = new()
    {
        IsAntialias = true,
        Color = SKColors.White,
        Style = SKPaintStyle.Fill,
    };
    readonly SKPaint outline = new()
    {
        IsAntialias = true,
        Color = SKColors.White,
        Style = SKPaintStyle.StrokeAndFill,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };
    byte[] scratch = new byte[64 * 64 * 4];

    public GlyphAtlas(Atlas? atlas = null) => Atlas = atlas ?? new Atlas();

    public Atlas Atlas { get; }

    /// <summary>Raised whenever slots are thrown away, so that laid-out texts know to lay out again.</summary>
    public int Generation { get; private set; }

    /// <summary>The largest pixel size glyphs are rasterised at; text shown larger is magnified.</summary>
    public const int MaxPixelSize = 512;

    /// <summary>Pixel bytes the glyph masks may take before the cache starts over (see <see cref="TrimToBudget"/>).</summary>
    public long ByteBudget { get; set; } = 64L << 20;

    /// <summary>Pixel bytes of the masks made since the cache last started over.</summary>
    public long Bytes { get; private set; }

    /// <summary>
    /// The pixel size glyphs are rasterised at for a wanted size: exact up to 24 pixels, then in steps that grow
    /// with the size (2, 4, 8), always rounding up, so that text is minified by at most a few per cent.
    /// </summary>
    public static int PixelSize(float pixels)
    {
        if (!(pixels > 1))
            return 1;
        int step =
            pixels <= 24 ? 1
            : pixels <= 48 ? 2
            : pixels <= 96 ? 4
            : 8;
        int size = (int)MathF.Ceiling(pixels / step - 1e-3f) * step;
        return Math.Min(size, MaxPixelSize);
    }

    /// <summary>Outline widths are kept in quarter pixels.</summary>
    public static float OutlineStep(float pixels) => MathF.Round(Math.Max(0, pixels) * 4f) / 4f;

    /// <summary>The mask of a glyph at a pixel size, grown by an outline width in pixels (0 for the plain fill).</summary>
    public GlyphSlot Get(Font font, int pixelSize, float outlinePixels, ushort glyph)
    {
        int quarter = Math.Clamp((int)MathF.Round(outlinePixels * 4f), 0, 4095);
        pixelSize = Math.Clamp(pixelSize, 1, MaxPixelSize);
        long key =
            ((long)(font.Id & 0xfff) << 40)
            | ((long)pixelSize << 28)
            | ((long)quarter << 16)
            | glyph;
        if (slots.TryGetValue(key, out var slot))
            return slot;
        slot = Rasterise(font, pixelSize, quarter / 4f, glyph);
        slots.Add(key, slot);
        return slot;
    }

    /// <summary>Frees every glyph (say, after a large change of window size); texts lay out again on their next build.</summary>
    public void Clear()
    {
        foreach (var slot in slots.Values)
            if (!slot.IsBlank)
                Atlas.Free(slot.Region);
        slots.Clear();
        foreach (var f in sizedFonts.Values)
            f.Dispose();
        sizedFonts.Clear();
        Bytes = 0;
        Generation++;
    }

    /// <summary>
    /// Starts the cache over when its masks have outgrown the budget (text seen at ever new sizes, as a world
    /// canvas drawing nearer to a camera is), and hands back the atlas pages that emptied. Call between frames:
    /// texts lay out again on their next build.
    /// </summary>
    public bool TrimToBudget()
    {
        if (Bytes <= ByteBudget)
            return false;
        Clear();
        Atlas.ReleaseUnusedPages();
        return true;
    }

    unsafe GlyphSlot Rasterise(Font font, int pixelSize, float outlineWidth, ushort glyph)
    {
        var sized = SizedFont(font, pixelSize);
        using var path = sized.GetGlyphPath(glyph);
        if (path == null || path.IsEmpty)
            return default;
        var b = path.Bounds;
        float grow = outlineWidth + 1f;
        int left = (int)MathF.Floor(b.Left - grow),
            top = (int)MathF.Floor(b.Top - grow);
        int right = (int)MathF.Ceiling(b.Right + grow),
            bottom = (int)MathF.Ceiling(b.Bottom + grow);
        int width = right - left,
            height = bottom - top;
        int bytes = width * height * 4;
        if (scratch.Length < bytes)
            scratch = new byte[bytes];
        var pixels = scratch.AsSpan(0, bytes);
        pixels.Clear();
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        fixed (byte* p = pixels)
        {
            using var surface = SKSurface.Create(info, (IntPtr)p, width * 4);
            var canvas = surface.Canvas;
            canvas.Translate(-left, -top);
            if (outlineWidth > 0)
            {
                outline.StrokeWidth = outlineWidth * 2f;
                canvas.DrawPath(path, outline);
            }
            else
                canvas.DrawPath(path, fill);
            canvas.Flush();
        }
        var region = Atlas.Allocate(width, height);
        Atlas.Write(region, pixels);
        Bytes += bytes;
        // Skia's glyph space has y down; slots keep y up from the baseline.
        return new GlyphSlot(region, left, -bottom, right, -top);
    }

    SKFont SizedFont(Font font, int pixelSize)
    {
        int key = (font.Id << 12) | pixelSize;
        if (!sizedFonts.TryGetValue(key, out var sized))
        {
            sized = new SKFont(font.Typeface, pixelSize)
            {
                Hinting = SKFontHinting.None,
                Subpixel = true,
            };
            sizedFonts.Add(key, sized);
        }
        return sized;
    }
}
