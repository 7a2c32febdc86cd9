/*
 * Draws the particle sprites by formula. The static fields each hand Sprite.FromPixels a Radial
 * with its own Falloff, and Radial fills the buffer at whatever size it is asked for. The sprites
 * are shared, so a changed formula shows in the effects that draw with it.
 */
using System.Numerics;
using Marrowick.Engine.Rendering.Art;
using Marrowick.Game.Framework.Utils;

namespace Marrowick.Content.Effects;

/// <summary>The pictures particles are drawn with, made in code: a soft glow, a four-pointed spark, a round mote.</summary>
public static class EffectSprites
{
    public static readonly Sprite Glow = Sprite.FromPixels(
        "fx glow",
        new Radial("fx glow", Falloff.Soft),
        Vector2.One
    );
    public static readonly Sprite Spark = Sprite.FromPixels(
        "fx spark",
        new Radial("fx spark", Falloff.Star),
        Vector2.One
    );
    public static readonly Sprite Mote = Sprite.FromPixels(
        "fx mote",
        new Radial("fx mote", Falloff.Disc),
        Vector2.One
    );

    enum Falloff
    {
        Soft,
        Star,
        Disc,
    }

    // White pictures (tinted by the particles' colours), premultiplied, brightest in the middle.
    sealed class Radial(string name, Falloff kind) : IPixelSource
    {
        public string Describe => name;

        public bool Render(int width, int height, Span<byte> pixels)
        {
            for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                // Pixel centres map into -1 to 1: at width 4 the first column is at -0.75. In the
                // corners r passes 1, and Smooth must give 0 there, because Soft would square a
                // negative into a positive.
                float u = (x + 0.5f) / width * 2f - 1f,
                    v = (y + 0.5f) / height * 2f - 1f;
                float r = MathF.Sqrt(u * u + v * v);
                // The disc is full out to r = 0.75 and gone at 1. The star's arms reach about 0.91
                // along an axis but 0.11 across it.
                float a = kind switch
                {
                    Falloff.Soft => Smooth(1f - r) * Smooth(1f - r),
                    Falloff.Star => MathF.Max(
                        Smooth(1f - r * 2.2f),
                        Smooth(1f - MathF.Abs(u) * 9f - MathF.Abs(v) * 1.1f)
                            + Smooth(1f - MathF.Abs(v) * 9f - MathF.Abs(u) * 1.1f)
                    ),
                    _ => Smooth((1f - r) * 4f),
                };
                // The star's two arms add up to 2 in the middle, so the value is clamped before it
                // is cast to a byte.
                byte b = (byte)(Math.Clamp(a, 0f, 1f) * 255f);
                int o = (y * width + x) * 4;
                pixels[o] = pixels[o + 1] = pixels[o + 2] = pixels[o + 3] = b;
            }
            return true;
        }

        static float Smooth(float t) => Helpers.SmoothStep(0f, 1f, t);
    }
}
