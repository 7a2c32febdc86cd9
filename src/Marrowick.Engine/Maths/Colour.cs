/*
 * Holds a colour as four floats and offers tinting, blending, packing into a 32-bit pixel and
 * parsing from hex text. Components are not clamped when a colour is made or multiplied;
 * ToPremultiplied limits them when it packs.
 */
using System.Globalization;

namespace Marrowick.Engine.Maths;

/// <summary>A straight (not premultiplied) RGBA colour with components 0..1.</summary>
public readonly record struct Colour(float R, float G, float B, float A = 1f)
{
    public static readonly Colour White = new(1, 1, 1);
    public static readonly Colour Black = new(0, 0, 0);
    public static readonly Colour Clear = new(0, 0, 0, 0);

    public Colour WithAlpha(float a) => this with { A = a };

    public static Colour operator *(Colour a, Colour b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Colour Lerp(Colour a, Colour b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    /// <summary>Packs as premultiplied RGBA8, red in the lowest byte.</summary>
    public uint ToPremultiplied()
    {
        // Alpha is clamped before it scales the others, so no channel can exceed 255 and spill
        // into its neighbour. (1, 0.5, 0, 0.5) packs as 0x80004080.
        float a = Math.Clamp(A, 0f, 1f);
        uint r = (uint)MathF.Round(Math.Clamp(R, 0f, 1f) * a * 255f);
        uint g = (uint)MathF.Round(Math.Clamp(G, 0f, 1f) * a * 255f);
        uint b = (uint)MathF.Round(Math.Clamp(B, 0f, 1f) * a * 255f);
        uint al = (uint)MathF.Round(a * 255f);
        return r | (g << 8) | (b << 16) | (al << 24);
    }

    /// <summary>Parses "#RGB", "#RRGGBB" or "#RRGGBBAA"; false on anything else.</summary>
    public static bool TryParseHex(ReadOnlySpan<char> text, out Colour colour)
    {
        // Callers get White whenever parsing fails. The leading '#' is optional.
        colour = White;
        if (text.Length > 0 && text[0] == '#')
            text = text[1..];
        if (text.Length == 3)
        {
            // Short form doubles each digit, so "#1AF" is read as "11AAFF".
            Span<char> six = stackalloc char[6] { text[0], text[0], text[1], text[1], text[2], text[2] };
            return TryParseHex(six, out colour);
        }
        if (text.Length != 6 && text.Length != 8)
            return false;
        if (!uint.TryParse(text, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v))
            return false;
        // Appends an opaque alpha, so that both lengths decode alike: "FF8000" becomes 0xFF8000FF,
        // which is (1, 0.502, 0, 1).
        if (text.Length == 6)
            v = (v << 8) | 0xff;
        colour = new((v >> 24 & 0xff) / 255f, (v >> 16 & 0xff) / 255f, (v >> 8 & 0xff) / 255f, (v & 0xff) / 255f);
        return true;
    }

    public static Colour Hex(string text) =>
        TryParseHex(text, out var c) ? c : throw new FormatException($"Not a colour: '{text}'");
}
