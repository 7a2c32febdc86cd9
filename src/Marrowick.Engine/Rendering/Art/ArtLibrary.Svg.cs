/*
 * Parses SVG files and draws them into the pixel buffer that Rasterise hands over. DrawSvg asks
 * Parse for the picture, which comes from the cache, from a finished worker, or from Load on the
 * calling thread. A false result makes Rasterise draw the placeholder.
 */
using Marrowick.Engine.Hosting;
using SkiaSharp;
using Svg.Skia;

namespace Marrowick.Engine.Rendering.Art;

public sealed partial class ArtLibrary
{
    // A parsed file is kept for its next scale step; null marks a file already found faulty.
    readonly Dictionary<string, SKSvg?> svgs = new(StringComparer.Ordinal);
    readonly HashSet<string> reported = new(StringComparer.Ordinal);

    unsafe bool DrawSvg(string artPath, int width, int height, Span<byte> pixels)
    {
        var svg = Parse(artPath);
        var picture = svg?.Picture;
        if (picture == null)
            return false;
        var cull = picture.CullRect;
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        // The surface draws straight into this memory through a raw pointer, so the buffer must
        // stay pinned until the surface is flushed and disposed.
        fixed (byte* p = pixels)
        {
            using var surface = SKSurface.Create(info, (IntPtr)p, width * 4);
            if (surface == null)
                return false;
            var canvas = surface.Canvas;
            // The translation reaches points first: with a cull from 10 to 60 drawn 100 wide, x =
            // 60 moves to 50, then scales to 100.
            canvas.Scale(width / cull.Width, height / cull.Height);
            canvas.Translate(-cull.Left, -cull.Top);
            canvas.DrawPicture(picture);
            canvas.Flush();
        }
        return true;
    }

    SKSvg? Parse(string artPath)
    {
        if (svgs.TryGetValue(artPath, out var known))
            return known;
        if (!TakeAhead(artPath, out var svg, out string? fault))
            (svg, fault) = Load(FullPath(artPath));
        if (fault != null)
            ReportOnce(artPath, fault);
        // A null is stored too, so a faulty file is not read again for each scale step.
        svgs[artPath] = svg;
        return svg;
    }

    // Safe on any thread: it touches nothing of the library's, and the fault is reported by whoever takes it.
    static (SKSvg? Svg, string? Fault) Load(string file)
    {
        if (!File.Exists(file))
            return (null, "the file is missing");
        SKSvg? svg = null;
        try
        {
            svg = new SKSvg();
            var picture = svg.Load(file);
            // DrawSvg divides by these sides, so an empty picture counts as a fault.
            if (picture == null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
            {
                svg.Dispose();
                return (null, "it holds no picture");
            }
            return (svg, null);
        }
        catch (Exception e)
        {
            svg?.Dispose();
            return (null, e.Message);
        }
    }

    void DisposeArt()
    {
        // Goes first, as it sets the flag that stops workers from taking more files.
        DisposeAhead();
        foreach (var svg in svgs.Values)
            svg?.Dispose();
        svgs.Clear();
    }

    void ReportOnce(string what, string reason)
    {
        if (reported.Add(what))
            Log.Error($"Art '{what}' cannot be drawn ({reason}); a placeholder stands in.", what);
    }
}
