/*
 * Places the broken lines in the text's rectangle and fills boxes, with a box per laid-out
 * character, and quads, with the textured glyphs. Emit first decides how many lines are kept, then
 * walks them from the top down with a pen moving right; EmitGlyph fetches masks from the atlas and
 * turns them into quads. It needs chars from Analyse and lines already measured at the same scale,
 * since line sizes are used as they stand while character sizes are multiplied here.
 */
using Marrowick.Engine.Maths;

namespace Marrowick.Engine.Ui.Text;

public sealed partial class TextLayout
{
    void Emit(in TextSettings settings, GlyphAtlas glyphs, float ppu, float scale)
    {
        float width = settings.Width,
            height = settings.Height;
        // Local coordinates have their origin at the pivot: width 200 with pivot 0.5 puts the left
        // edge at -100.
        float left = -settings.Pivot.X * width,
            bottom = -settings.Pivot.Y * height;
        int kept = lineCount;
        if (settings.VerticalOverflow == TextVerticalOverflow.Truncate)
        {
            float h = 0;
            // Only whole lines are kept: with height 50 and lines of 20, the third reaches 60 and
            // stops the loop at kept = 2. The small tolerance keeps a line that fits but for
            // rounding.
            for (kept = 0; kept < lineCount; kept++)
            {
                h += lines[kept].Height * settings.LineSpacing;
                if (h > height + 1e-3f)
                    break;
            }
        }
        Truncated = kept < lineCount;
        LineCount = kept;
        boxCount =
            kept == lineCount ? charCount
            : kept == 0 ? 0
            : lines[kept].Start;
        Grow(ref boxes, boxCount);
        float blockHeight = LinesHeight(kept, settings.LineSpacing);
        float va = settings.Anchor.Vertical(),
            ha = settings.Anchor.Horizontal();
        // Height 100, a block of 40 and bottom 0 give a top of 100 for upper, 70 for middle and 40
        // for lower.
        float top = bottom + height * va + blockHeight * (1 - va);
        float y = top,
            minX = float.PositiveInfinity,
            maxX = float.NegativeInfinity;
        int outlines = 0,
            fillCount = 0;
        for (int k = 0; k < kept; k++)
        {
            ref var line = ref lines[k];
            float lineHeight = line.Height * settings.LineSpacing;
            // Room beyond ascent and descent is split evenly above and below: a line height of 30
            // with ascent 16 and descent 4 puts the baseline 21 under y, before snapping.
            float baseline = Snap(
                y - line.Ascent - (lineHeight - line.Ascent - line.Descent) * 0.5f,
                ppu
            );
            float pen = left + (width - line.Width) * ha;
            minX = MathF.Min(minX, pen);
            maxX = MathF.Max(maxX, pen + line.Width);
            // Until something stands on the line, kerning is skipped, because Analyse may have
            // taken it against the last character of the line before.
            bool content = false;
            int end = Math.Min(line.End, boxCount);
            for (int i = line.Start; i < end; i++)
            {
                ref var c = ref chars[i];
                ref var box = ref boxes[i];
                box.Line = k;
                float size = c.Size * scale;
                switch (c.Kind)
                {
                    case CharKind.Glyph:
                        if (content)
                            pen += c.Kern * size;
                        // Only the drawn position is snapped; the pen keeps its exact value, so
                        // rounding does not add up along the line.
                        EmitGlyph(
                            ref box,
                            c,
                            i,
                            Snap(pen, ppu),
                            baseline,
                            size,
                            settings,
                            glyphs,
                            ppu,
                            ref outlines,
                            ref fillCount
                        );
                        pen += c.Advance * size;
                        content = true;
                        break;
                    case CharKind.Space:
                        if (content)
                            pen += c.Kern * size;
                        Point(ref box, pen, baseline);
                        pen += c.Advance * size;
                        content = true;
                        break;
                    case CharKind.QuadBox:
                        float x0 = Snap(pen, ppu);
                        box.X0 = x0;
                        box.Y0 = baseline;
                        box.X1 = x0 + size;
                        box.Y1 = baseline + size;
                        ref var quad = ref inline[c.Quad];
                        quad.Box = new RectF(box.X0, box.Y0, size, size);
                        // Tags on dropped lines are not reached here and keep the false that
                        // Analyse gave them.
                        quad.Shown = quad.Tag.End <= boxCount;
                        quad.FontSize = size;
                        pen += size;
                        content = true;
                        break;
                    default:
                        Point(ref box, pen, baseline);
                        break;
                }
            }
            y -= lineHeight;
        }
        Bounds = kept > 0 ? new RectF(minX, top - blockHeight, maxX - minX, blockHeight) : default;
        quadCount = outlines + fillCount;
        OutlineCount = outlines;
        Grow(ref quads, quadCount);
        // Outlines already fill the front of quads, so the fills go behind them in the array: 3
        // outlines and 5 fills put the fills at 3 to 7. This relies on Grow keeping the outlines
        // written so far.
        fills.AsSpan(0, fillCount).CopyTo(quads.AsSpan(outlines));
    }

    void EmitGlyph(
        ref CharBox box,
        in CharInfo c,
        int index,
        float x,
        float baseline,
        float size,
        in TextSettings settings,
        GlyphAtlas glyphs,
        float ppu,
        ref int outlines,
        ref int fillCount
    )
    {
        // The mask may be larger or smaller than wanted, and unitsPerPixel makes up for it: 33
        // pixels are rasterised at 34 and shrunk, 600 at 512 and magnified.
        int pixels = GlyphAtlas.PixelSize(size * ppu);
        float unitsPerPixel = size / pixels;
        var slot = glyphs.Get(c.Font, pixels, 0, c.Glyph);
        if (slot.IsBlank)
        {
            Point(ref box, x, baseline);
            return;
        }
        Place(ref box, slot, x, baseline, unitsPerPixel);
        Grow(ref fills, fillCount + 1);
        fills[fillCount++] = Quad(box, slot, c.Colour.ToPremultiplied(), index, false);
        if (!(settings.OutlineWidth > 0))
            return;
        // The width goes from units to mask pixels, rounded to quarters. Below an eighth of a
        // pixel it becomes 0, which gives the plain fill mask in the outline colour.
        var ring = glyphs.Get(
            c.Font,
            pixels,
            GlyphAtlas.OutlineStep(settings.OutlineWidth / unitsPerPixel),
            c.Glyph
        );
        // A box of its own, so that the character's entry in boxes keeps the extent of the fill.
        var outlineBox = new CharBox();
        Place(ref outlineBox, ring, x, baseline, unitsPerPixel);
        var colour = settings.OutlineColour;
        // The outline fades with its character: alphas of 0.5 and 0.5 give 0.25.
        colour = colour.WithAlpha(colour.A * c.Colour.A);
        Grow(ref quads, outlines + 1);
        quads[outlines++] = Quad(outlineBox, ring, colour.ToPremultiplied(), index, true);
    }

    static void Place(
        ref CharBox box,
        in GlyphSlot slot,
        float x,
        float baseline,
        float unitsPerPixel
    )
    {
        box.X0 = x + slot.Left * unitsPerPixel;
        box.X1 = x + slot.Right * unitsPerPixel;
        box.Y0 = baseline + slot.Bottom * unitsPerPixel;
        box.Y1 = baseline + slot.Top * unitsPerPixel;
    }

    static GlyphQuad Quad(in CharBox box, in GlyphSlot slot, uint colour, int index, bool outline)
    {
        var uv = slot.Region.Uv;
        return new GlyphQuad
        {
            X0 = box.X0,
            Y0 = box.Y0,
            X1 = box.X1,
            Y1 = box.Y1,
            U0 = uv.X,
            V0 = uv.Y,
            U1 = uv.XMax,
            V1 = uv.YMax,
            Page = slot.Region.Page,
            Colour = colour,
            Char = index,
            Outline = outline,
        };
    }

    /// <summary>
    /// Gives characters without ink an empty box at the pen, overwriting what an earlier layout
    /// left there.
    /// </summary>
    static void Point(ref CharBox box, float x, float y)
    {
        box.X0 = box.X1 = x;
        box.Y0 = box.Y1 = y;
    }

    /// <summary>
    /// Rounds to whole pixels: 3.3 at 2 pixels per unit becomes 3.5. ppu must be above zero, as
    /// zero gives NaN.
    /// </summary>
    static float Snap(float v, float ppu) => MathF.Round(v * ppu) / ppu;
}
