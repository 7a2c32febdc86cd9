using Marrowick.Engine.Maths;

namespace Marrowick.Game.Framework.Utils;

public static partial class Helpers
{
    const string HexDigits = "0123456789ABCDEF";

    /// <summary>Each channel blended with the smoothstep of the time clamped to 0..1.</summary>
    public static Colour SmoothStepColor(Colour from, Colour to, float time) =>
        new(
            SmoothStep(from.R, to.R, time),
            SmoothStep(from.G, to.G, time),
            SmoothStep(from.B, to.B, time),
            SmoothStep(from.A, to.A, time)
        );

    public static char GetHex(int idx) => HexDigits[idx];

    /// <summary>
    /// RRGGBBAA in upper-case hexadecimal, for rich-text colour tags; each channel cut toward zero, and one outside
    /// 0 to 1 (as content may hold) taken as the nearest end.
    /// </summary>
    public static string RGBToHex(Colour color)
    {
        Span<char> text = stackalloc char[8];
        Pair(text, 0, color.R);
        Pair(text, 2, color.G);
        Pair(text, 4, color.B);
        Pair(text, 6, color.A);
        return new string(text);
    }

    static void Pair(Span<char> text, int at, float channel)
    {
        int v = float.IsNaN(channel) ? 0 : (int)(Math.Clamp(channel, 0f, 1f) * 255f);
        text[at] = GetHex(v / 16);
        text[at + 1] = GetHex(v % 16);
    }
}
