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
        fixed (byte* p = pixels)
        {
            using var surface = SKSurface.Create(info, (IntPtr)p, width * 4);
            if (surface == null)
                return false;
            var canvas = surface.Canvas;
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
        SKSvg? svg = null;
        string file = FullPath(artPath);
        try
        {
            if (!File.Exists(file))
                ReportOnce(artPath, "the file is missing");
            else
            {
                svg = new SKSvg();
                var picture = svg.Load(file);
                if (picture == null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
                {
                    ReportOnce(artPath, "it holds no picture");
                    svg.Dispose();
                    svg = null;
                }
            }
        }
        catch (Exception e)
        {
            ReportOnce(artPath, e.Message);
            svg?.Dispose();
            svg = null;
        }
        svgs[artPath] = svg;
        return svg;
    }

    void DisposeArt()
    {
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
