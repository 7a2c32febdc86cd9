namespace Marrowick.Engine.Rendering.Art;

/// <summary>The magenta and black checker that stands in for art that could not be read.</summary>
internal static class Placeholder
{
    public const int Cell = 8;

    public static void Draw(int width, int height, Span<byte> pixels)
    {
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
        {
            bool magenta = ((x / Cell) + (y / Cell)) % 2 == 0;
            var p = pixels.Slice((y * width + x) * 4, 4);
            p[0] = magenta ? (byte)255 : (byte)0;
            p[1] = 0;
            p[2] = magenta ? (byte)255 : (byte)0;
            p[3] = 255;
        }
    }
}
