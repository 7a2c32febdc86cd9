/*
 * Reads a sprite's size, border and pivot from the start tag of an SVG, without parsing the
 * drawing after it. The file overload opens the file and hands it to the stream overload, which
 * reads single sizes with Length and lists with Numbers. Unreadable files and malformed XML come
 * back as false with a message in error, and the header then stays at its default.
 */
using System.Globalization;
using System.Numerics;
using System.Xml;

namespace Marrowick.Engine.Rendering.Art;

/// <summary>
/// What an art file's root element says of the sprite: its size (width and height, else the view box) and our
/// own <c>data-border="left bottom right top"</c> and <c>data-pivot="x y"</c> attributes.
/// </summary>
public readonly record struct SvgHeader(Vector2 Size, SpriteBorder Border, Vector2 Pivot)
{
    public static bool TryRead(string file, out SvgHeader header, out string? error)
    {
        header = default;
        try
        {
            // An IOException raised while the stream is being read is caught here too, since the
            // stream overload handles only XmlException.
            using var stream = File.OpenRead(file);
            return TryRead(stream, out header, out error);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return false;
        }
    }

    public static bool TryRead(Stream stream, out SvgHeader header, out string? error)
    {
        header = default;
        error = null;
        try
        {
            // A DOCTYPE is skipped and no external resource is fetched, so reading needs nothing
            // but the stream.
            var settings = new XmlReaderSettings
            {
                DtdProcessing = DtdProcessing.Ignore,
                XmlResolver = null,
            };
            using var reader = XmlReader.Create(stream, settings);
            if (reader.MoveToContent() != XmlNodeType.Element || reader.LocalName != "svg")
            {
                error = "the root element is not <svg>";
                return false;
            }
            var box = Numbers(reader.GetAttribute("viewBox"));
            // Each side falls back on its own: a width of 100% with a view box of 0 0 48 32 gives
            // 48.
            float width = Length(reader.GetAttribute("width")) ?? (box.Length == 4 ? box[2] : 0);
            float height = Length(reader.GetAttribute("height")) ?? (box.Length == 4 ? box[3] : 0);
            // Written as a negation so that NaN is refused as well.
            if (!(width > 0 && height > 0))
            {
                error = "it has no width and height nor a view box";
                return false;
            }
            var b = Numbers(reader.GetAttribute("data-border"));
            // A count other than 1 or 4, which includes an unreadable list, means no border and
            // raises no error.
            var border = b.Length switch
            {
                1 => new SpriteBorder(b[0]),
                4 => new SpriteBorder(b[0], b[1], b[2], b[3]),
                _ => SpriteBorder.None,
            };
            var p = Numbers(reader.GetAttribute("data-pivot"));
            var pivot = p.Length == 2 ? new Vector2(p[0], p[1]) : new Vector2(0.5f, 0.5f);
            header = new SvgHeader(new Vector2(width, height), border, pivot);
            return true;
        }
        catch (XmlException e)
        {
            error = e.Message;
            return false;
        }
    }

    /// <summary>
    /// Null sends the caller to the view box; a percentage or a unit other than px gives it, so
    /// 24px is 24 but 10mm is null.
    /// </summary>
    static float? Length(string? text)
    {
        if (string.IsNullOrWhiteSpace(text) || text.EndsWith('%'))
            return null;
        text = text.Trim();
        if (text.EndsWith("px", StringComparison.Ordinal))
            text = text[..^2];
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v)
            ? v
            : null;
    }

    /// <summary>
    /// One unreadable part voids the whole list, so callers can judge it by its length alone.
    /// </summary>
    static float[] Numbers(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return [];
        var parts = text.Split([' ', ',', '\t', '\n'], StringSplitOptions.RemoveEmptyEntries);
        var values = new float[parts.Length];
        for (int i = 0; i < parts.Length; i++)
            if (
                !float.TryParse(
                    parts[i],
                    NumberStyles.Float,
                    CultureInfo.InvariantCulture,
                    out values[i]
                )
            )
                return [];
        return values;
    }
}
