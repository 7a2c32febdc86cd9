/*
 * Computes the icon's pixels arithmetically, so no image file is loaded, and gives them to raylib.
 * Apply needs the window to exist; it pins the array from Pixels for the call. For each pixel,
 * Pixels stacks shapes from back to front: Coverage turns the distance to a shape's edge into an
 * opacity, and Over blends that layer onto the result so far.
 */
using System.Numerics;
using Raylib_cs;

namespace Marrowick.Desktop.Hosting;

/// <summary>The window's icon, drawn in code: a gold-rimmed indigo disc holding a pale gold orb.</summary>
public static unsafe class WindowIcon
{
    /// <summary>Straight-alpha RGBA pixels of a <paramref name="size"/>-square icon.</summary>
    public static byte[] Pixels(int size)
    {
        var pixels = new byte[size * size * 4];
        var ink = new Vector4(0x14, 0x10, 0x1f, 255) / 255f;
        var indigo = new Vector4(0x35, 0x30, 0x5a, 255) / 255f;
        var gold = new Vector4(0xe0, 0xa8, 0x38, 255) / 255f;
        var pale = new Vector4(0xff, 0xe9, 0xa3, 255) / 255f;
        float c = size / 2f,
            r = size * 0.47f;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            // Measured from the pixel's centre: at size 64, columns 31 and 32 give -0.5 and 0.5,
            // which keeps the disc symmetric.
            float px = x + 0.5f - c,
                py = y + 0.5f - c;
            float d = MathF.Sqrt(px * px + py * py);
            // Layers from the back, each with a one-pixel soft edge.
            var colour = ink with
            {
                W = 0,
            };
            colour = Over(colour, gold, Coverage(r - d));
            colour = Over(colour, indigo, Coverage(r * 0.82f - d));
            // Equal sums of the two distances trace a diamond, centred slightly above the middle;
            // its half-diagonal is 1.2 times the radius it is compared with.
            float diamond = (MathF.Abs(px) + MathF.Abs(py + size * 0.02f)) / 1.2f;
            colour = Over(colour, gold, Coverage(r * 0.55f - diamond));
            colour = Over(colour, pale, Coverage(r * 0.42f - diamond));
            float shine = MathF.Sqrt(
                (px + r * 0.12f) * (px + r * 0.12f) + (py + r * 0.16f) * (py + r * 0.16f)
            );
            colour = Over(colour, Vector4.One, 0.7f * Coverage(r * 0.1f - shine));
            int i = (y * size + x) * 4;
            pixels[i] = (byte)MathF.Round(colour.X * 255);
            pixels[i + 1] = (byte)MathF.Round(colour.Y * 255);
            pixels[i + 2] = (byte)MathF.Round(colour.Z * 255);
            pixels[i + 3] = (byte)MathF.Round(colour.W * 255);
        }
        return pixels;
    }

    public static void Apply()
    {
        const int size = 64;
        var pixels = Pixels(size);
        fixed (byte* data = pixels)
        {
            // The window system copies the pixels at once, so the pinned buffer may go afterwards.
            var image = new Image
            {
                Data = data,
                Width = size,
                Height = size,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            Raylib.SetWindowIcon(image);
        }
    }

    /// <summary>
    /// Positive means inside: 0.5 or more covers fully, 0 on the edge covers half, -0.5 or less not
    /// at all.
    /// </summary>
    static float Coverage(float signedDistance) => Math.Clamp(signedDistance + 0.5f, 0f, 1f);

    /// <summary>
    /// Colours are not premultiplied, so the sum is divided by the new alpha: gold at 0.5 over a
    /// clear pixel stays full gold with alpha 0.5.
    /// </summary>
    static Vector4 Over(Vector4 under, Vector4 over, float amount)
    {
        float a = over.W * amount;
        float outA = a + under.W * (1 - a);
        // With both layers clear, the division below would give NaN.
        if (outA <= 0)
            return Vector4.Zero;
        var rgb =
            (
                new Vector3(over.X, over.Y, over.Z) * a
                + new Vector3(under.X, under.Y, under.Z) * under.W * (1 - a)
            ) / outA;
        return new Vector4(rgb, outA);
    }
}
