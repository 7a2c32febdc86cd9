using System.Globalization;
using Marrowick.Engine.Maths;

namespace Marrowick.Engine.Ui.Text;

/// <summary>
/// Reads the tags of rich text: <c>&lt;b&gt;</c>, <c>&lt;size=n&gt;</c>, <c>&lt;color=#RRGGBB[AA]&gt;</c>, their
/// closing forms, and <c>&lt;quad name=PATH[ prop=FIELD]&gt;</c>. Anything else that starts with "&lt;" is text.
/// </summary>
public static class RichText
{
    public const string QuadOpen = "<quad";
    public const string QuadName = "name=";
    public const string QuadProp = "prop=";

    /// <summary>Reads the tag that starts at <paramref name="index"/>, if a well-formed one does.</summary>
    public static bool TryReadTag(ReadOnlySpan<char> text, int index, out RichTag tag)
    {
        tag = default;
        if ((uint)index >= (uint)text.Length || text[index] != '<')
            return false;
        var rest = text[index..];
        if (rest.StartsWith(QuadOpen, StringComparison.Ordinal))
            return TryReadQuad(text, index, out tag);
        int close = rest.IndexOf('>');
        if (close < 0)
            return false;
        var inner = rest[1..close];
        int end = index + close + 1;
        switch (inner)
        {
            case "b":
                tag = new RichTag(RichTagKind.Bold, index, end);
                return true;
            case "/b":
                tag = new RichTag(RichTagKind.BoldEnd, index, end);
                return true;
            case "/size":
                tag = new RichTag(RichTagKind.SizeEnd, index, end);
                return true;
            case "/color":
                tag = new RichTag(RichTagKind.ColourEnd, index, end);
                return true;
        }
        if (inner.StartsWith("size=", StringComparison.Ordinal))
        {
            var value = inner[5..];
            if (
                value.Length > 0
                && char.IsAsciiDigit(value[0])
                && float.TryParse(
                    value,
                    NumberStyles.AllowDecimalPoint,
                    CultureInfo.InvariantCulture,
                    out float size
                )
                && size > 0
            )
            {
                tag = new RichTag(RichTagKind.Size, index, end, Size: size);
                return true;
            }
            return false;
        }
        if (inner.StartsWith("color=#", StringComparison.Ordinal))
        {
            var value = inner[6..];
            if (
                (value.Length == 7 || value.Length == 9)
                && Colour.TryParseHex(value, out var colour)
            )
            {
                tag = new RichTag(RichTagKind.Colour, index, end, Colour: colour);
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Reads the quad tag that starts at <paramref name="index"/>: "&lt;quad", one blank, "name=" PATH, and optionally
    /// one separator and "prop=" FIELD, up to the first "&gt;". An empty PATH is still a tag; its image finds nothing.
    /// </summary>
    public static bool TryReadQuad(ReadOnlySpan<char> text, int index, out RichTag tag)
    {
        tag = default;
        if ((uint)index >= (uint)text.Length)
            return false;
        var rest = text[index..];
        if (!rest.StartsWith(QuadOpen, StringComparison.Ordinal))
            return false;
        int close = rest.IndexOf('>');
        if (close < 0 || rest.Length <= 6 || rest[5] != ' ')
            return false;
        var inner = rest[6..close];
        if (!inner.StartsWith(QuadName, StringComparison.Ordinal))
            return false;
        int nameStart = index + 6 + QuadName.Length;
        int prop = inner.IndexOf(QuadProp, StringComparison.Ordinal);
        int nameLength,
            propStart = 0,
            propLength = 0;
        if (prop >= 0)
        {
            // The separator must stand behind "name=", not inside it.
            if (prop - 1 < QuadName.Length)
                return false;
            nameLength = prop - 1 - QuadName.Length;
            propStart = index + 6 + prop + QuadProp.Length;
            propLength = inner.Length - prop - QuadProp.Length;
        }
        else
            nameLength = inner.Length - QuadName.Length;
        tag = new RichTag(
            RichTagKind.Quad,
            index,
            index + close + 1,
            0,
            default,
            nameStart,
            nameLength,
            propStart,
            propLength
        );
        return true;
    }
}
