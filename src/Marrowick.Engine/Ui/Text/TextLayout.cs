using System.Numerics;
using Marrowick.Engine.Maths;

namespace Marrowick.Engine.Ui.Text;

/// <summary>
/// Lays a plain or rich string into a rectangle and keeps the result: four vertices for every raw character (tags
/// included, in string order), the glyph quads to draw (outlines first, then fills) and the boxes of quad tags.
/// Its buffers are reused, so a warm layout does not allocate, and an unchanged text is not laid out again.
/// </summary>
public sealed partial class TextLayout
{
    CharBox[] boxes = new CharBox[32];
    GlyphQuad[] quads = new GlyphQuad[32];
    GlyphQuad[] fills = new GlyphQuad[32];
    InlineQuad[] inline = new InlineQuad[4];
    int boxCount,
        quadCount,
        inlineCount;

    string? builtText;
    TextSettings builtSettings;
    GlyphAtlas? builtAtlas;
    int builtGeneration;
    float builtPixelsPerUnit;
    bool built;

    string? measuredText;
    TextSettings measuredSettings;
    Vector2 measuredSize;
    bool measured;

    /// <summary>
    /// One box per raw character laid out, in string order: as many as the text has characters, fewer only when
    /// vertical truncation cut lines off (the characters of cut lines have none).
    /// </summary>
    public ReadOnlySpan<CharBox> Characters => boxes.AsSpan(0, boxCount);

    /// <summary>The quads to draw, in order: every outline quad, then every fill quad.</summary>
    public ReadOnlySpan<GlyphQuad> Quads => quads.AsSpan(0, quadCount);

    /// <summary>How many of <see cref="Quads"/>, from the start, are outlines.</summary>
    public int OutlineCount { get; private set; }

    /// <summary>The quad tags of the text, in text order, with their boxes.</summary>
    public ReadOnlySpan<InlineQuad> InlineQuads => inline.AsSpan(0, inlineCount);

    public int LineCount { get; private set; }

    /// <summary>The size the text was set at (after best fit).</summary>
    public float FittedSize { get; private set; }

    /// <summary>True when truncation left lines out.</summary>
    public bool Truncated { get; private set; }

    /// <summary>The laid lines' extent in local units.</summary>
    public RectF Bounds { get; private set; }

    /// <summary>
    /// Lays the text out unless text, settings, atlas and pixels per unit are those of the last build; true when
    /// it laid out anew. Glyphs are taken from <paramref name="glyphs"/> at the scale of <paramref name="pixelsPerUnit"/>,
    /// which also snaps baselines and glyph origins to the pixel grid relative to the pivot.
    /// </summary>
    public bool Build(
        string? text,
        in TextSettings settings,
        GlyphAtlas glyphs,
        float pixelsPerUnit
    )
    {
        text ??= "";
        if (
            built
            && builtAtlas == glyphs
            && builtGeneration == glyphs.Generation
            && builtPixelsPerUnit == pixelsPerUnit
            && builtSettings == settings
            && string.Equals(builtText, text, StringComparison.Ordinal)
        )
            return false;
        builtText = text;
        builtSettings = settings;
        builtAtlas = glyphs;
        builtGeneration = glyphs.Generation;
        builtPixelsPerUnit = pixelsPerUnit;
        built = true;
        Lay(text, settings, glyphs, pixelsPerUnit > 0 ? pixelsPerUnit : 1f);
        return true;
    }

    /// <summary>
    /// The text's preferred size at the settings' font size: x the widest line with no wrapping, y the height of
    /// the lines when wrapped at the settings' width (or not wrapped, when wrapping is off).
    /// </summary>
    public Vector2 Measure(string? text, in TextSettings settings)
    {
        text ??= "";
        if (settings.Family == null)
            return Vector2.Zero;
        if (
            measured
            && measuredSettings == settings
            && string.Equals(measuredText, text, StringComparison.Ordinal)
        )
            return measuredSize;
        // Measuring shares only the working buffers, so the last build's output stays valid and current.
        Analyse(text, settings, collectQuads: false);
        BreakLines(1f, float.PositiveInfinity);
        float width = WidestLine();
        if (settings.Wrap == TextWrap.Wrap)
            BreakLines(1f, settings.Width);
        measuredSize = new Vector2(width, LinesHeight(lineCount, settings.LineSpacing));
        measuredText = text;
        measuredSettings = settings;
        measured = true;
        return measuredSize;
    }

    void Lay(string text, in TextSettings settings, GlyphAtlas glyphs, float pixelsPerUnit)
    {
        boxCount = quadCount = inlineCount = 0;
        OutlineCount = LineCount = 0;
        Truncated = false;
        Bounds = default;
        FittedSize = settings.Size;
        if (settings.Family == null)
            return;
        Analyse(text, settings, collectQuads: true);
        float scale = settings.BestFit ? FitScale(settings) : 1f;
        FittedSize = BaseSize(settings) * scale;
        BreakLines(scale, settings.Wrap == TextWrap.Wrap ? settings.Width : float.PositiveInfinity);
        Emit(settings, glyphs, pixelsPerUnit, scale);
    }

    static float BaseSize(in TextSettings settings) =>
        settings.BestFit && settings.MaxSize > 0 ? settings.MaxSize : settings.Size;

    static void Grow<T>(ref T[] array, int needed)
    {
        if (array.Length < needed)
            Array.Resize(ref array, Math.Max(needed, array.Length * 2));
    }
}
