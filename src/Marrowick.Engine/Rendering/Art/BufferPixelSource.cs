/*
 * Wraps a pixel array in Skia pixmaps and copies or scales it into the span given to Render. The
 * constructor checks the array's length against the stated size, and Render relies on that when it
 * hands raw pointers to Skia.
 */
using SkiaSharp;

namespace Marrowick.Engine.Rendering.Art;

/// <summary>A fixed picture in memory (premultiplied RGBA), resampled to whatever size a sprite is drawn at.</summary>
public sealed class BufferPixelSource : IPixelSource
{
    public BufferPixelSource(string name, int width, int height, byte[] pixels)
    {
        if (width <= 0 || height <= 0 || pixels.Length < width * height * 4)
            throw new ArgumentException(
                $"Pixel buffer '{name}' does not hold {width}x{height} pixels."
            );
        Describe = name;
        Width = width;
        Height = height;
        // The array is kept by reference, so later writes to it show in the next Render.
        Pixels = pixels;
    }

    public string Describe { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    public unsafe bool Render(int width, int height, Span<byte> pixels)
    {
        var sourceInfo = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var targetInfo = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        // Skia writes through these pointers without knowing the span's length, so pixels must
        // hold width × height × 4 bytes.
        fixed (byte* from = Pixels)
        fixed (byte* to = pixels)
        {
            using var source = new SKPixmap(sourceInfo, (IntPtr)from, Width * 4);
            using var target = new SKPixmap(targetInfo, (IntPtr)to, width * 4);
            if (width == Width && height == Height)
                return source.ReadPixels(target);
            var sampling =
                width < Width
                    ? new SKSamplingOptions(SKCubicResampler.Mitchell)
                    : SKSamplingOptions.Default;
            return source.ScalePixels(target, sampling);
        }
    }
}
