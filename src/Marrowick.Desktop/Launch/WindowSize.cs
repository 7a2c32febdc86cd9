/*
 * Parses text such as "576x1024" into a width and height, accepting only sizes whose two sides
 * both lie within the shared bounds.
 */
using System.Globalization;

namespace Marrowick.Desktop.Launch;

/// <summary>A window size in pixels, as given on the command line ("576x1024").</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public const int Min = 100,
        Max = 16384;

    public static bool TryParse(string? text, out WindowSize size)
    {
        size = default;
        if (string.IsNullOrWhiteSpace(text))
            return false;
        int x = text.IndexOfAny(['x', 'X']);
        // Rejects both a missing separator (-1) and a missing width, as in "x1024" (0).
        if (x <= 0)
            return false;
        // NumberStyles.None takes digits only, so "-576x1024", "576 x 1024" and "576x1024x2" fail,
        // the last because its height text is "1024x2".
        if (
            !int.TryParse(
                text.AsSpan(0, x),
                NumberStyles.None,
                CultureInfo.InvariantCulture,
                out int w
            )
            || !int.TryParse(
                text.AsSpan(x + 1),
                NumberStyles.None,
                CultureInfo.InvariantCulture,
                out int h
            )
        )
            return false;
        if (w is < Min or > Max || h is < Min or > Max)
            return false;
        size = new WindowSize(w, h);
        return true;
    }

    public override string ToString() => $"{Width}x{Height}";
}
