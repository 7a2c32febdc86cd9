using Marrowick.Engine.Scenes;
using SkiaSharp;

namespace Marrowick.Engine.Ui.Text;

/// <summary>
/// One typeface read from TrueType bytes: its metrics, advances and pair kerning in fractions of its size,
/// and its glyph outlines for the <see cref="GlyphAtlas"/>.
/// </summary>
public sealed partial class Font : IDisposable, IAsset
{
    static int nextId;

    readonly Dictionary<int, GlyphMetrics> glyphs = new();
    readonly SKFont unitFont;
    readonly float perUnit;

    public Font(byte[] ttf, string? name = null)
    {
        var data = SKData.CreateCopy(ttf);
        Typeface =
            SKTypeface.FromData(data)
            ?? throw new InvalidDataException(
                $"Font '{name ?? "?"}' is no typeface Skia can read."
            );
        data.Dispose();
        Id = Interlocked.Increment(ref nextId);
        Name = name ?? Typeface.FamilyName;
        UnitsPerEm = Math.Max(1, Typeface.UnitsPerEm);
        perUnit = 1f / UnitsPerEm;
        // Metrics are taken unhinted at the em size, so that layout in units is the same at every window size.
        unitFont = new SKFont(Typeface, UnitsPerEm)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };
        var m = unitFont.Metrics;
        Metrics = new FontMetrics(
            -m.Ascent * perUnit,
            m.Descent * perUnit,
            m.Leading * perUnit,
            m.CapHeight * perUnit
        );
        shaper = new PairShaper(ttf);
    }

    public static Font FromFile(string path) =>
        new(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path));

    /// <summary>Small number that tells fonts apart in caches.</summary>
    public int Id { get; }

    public string Name { get; }
    public int UnitsPerEm { get; }
    public FontMetrics Metrics { get; }

    internal SKTypeface Typeface { get; }

    /// <summary>Whether the typeface has a glyph of its own for the character (else it shows its missing-glyph box).</summary>
    public bool Has(int codepoint) => Glyph(codepoint).Id != 0;

    /// <summary>The horizontal advance of a character, in fractions of the size.</summary>
    public float Advance(int codepoint) => Glyph(codepoint).Advance;

    /// <summary>The sum of advances and kerning of a plain string at a size in units.</summary>
    public float MeasureWidth(ReadOnlySpan<char> text, float size)
    {
        float width = 0;
        int previous = -1;
        foreach (char c in text)
        {
            if (previous >= 0)
                width += Kerning(previous, c);
            width += Advance(c);
            previous = c;
        }
        return width * size;
    }

    internal GlyphMetrics Glyph(int codepoint)
    {
        if (glyphs.TryGetValue(codepoint, out var g))
            return g;
        ushort id = unitFont.GetGlyph(codepoint);
        Span<ushort> one = [id];
        Span<float> width = stackalloc float[1];
        unitFont.GetGlyphWidths(one, width, Span<SKRect>.Empty, null);
        g = new GlyphMetrics(id, width[0] * perUnit);
        glyphs.Add(codepoint, g);
        return g;
    }

    public void Dispose()
    {
        shaper.Dispose();
        unitFont.Dispose();
        Typeface.Dispose();
    }
}

/// <summary>A character's glyph in a font and its advance in fractions of the size.</summary>
internal readonly record struct GlyphMetrics(ushort Id, float Advance);
