/*
 * Breaks the analysed characters into lines and measures them. BreakLines walks chars with a
 * running pen position and hands each finished range to AddLine, which measures that range afresh
 * for its width and heights. The result stays in lines, lineCount and brokeWord until the next
 * BreakLines, whether Measure, Fits or Lay calls it, so WidestLine and LinesHeight speak for the
 * latest break alone.
 */
namespace Marrowick.Engine.Ui.Text;

public sealed partial class TextLayout
{
    struct Line
    {
        public int Start,
            End;

        /// <summary>Width of what shows, trailing spaces left out.</summary>
        public float Width;
        public float Ascent,
            Descent,
            Height;
    }

    Line[] lines = new Line[8];
    int lineCount;
    bool brokeWord;

    /// <summary>Greedy breaking at spaces; a word wider than the limit is broken where it overflows.</summary>
    void BreakLines(float scale, float limit)
    {
        lineCount = 0;
        brokeWord = false;
        const float slack = 1e-3f;
        int start = 0,
            lastBreak = -1;
        float x = 0;
        bool content = false;
        for (int i = 0; i < charCount; i++)
        {
            ref var c = ref chars[i];
            switch (c.Kind)
            {
                case CharKind.Newline:
                    AddLine(start, i + 1, scale);
                    start = i + 1;
                    x = 0;
                    lastBreak = -1;
                    content = false;
                    continue;
                case CharKind.Hidden:
                    continue;
                case CharKind.Break:
                    lastBreak = i;
                    continue;
                case CharKind.Space:
                    x += Advance(c, content, scale);
                    lastBreak = i;
                    content = true;
                    continue;
            }
            float advance = Advance(c, content, scale);
            // A line breaks here only once it shows a glyph or quad, so a first character wider
            // than the limit stays put and no overflow break leaves an empty line. Spaces do not
            // get this far: they may run past the limit.
            if (content && x + advance > limit + slack && HasInk(start, i))
            {
                if (lastBreak >= start)
                {
                    AddLine(start, lastBreak + 1, scale);
                    start = lastBreak + 1;
                }
                else
                {
                    AddLine(start, i, scale);
                    start = i;
                    brokeWord = true;
                }
                lastBreak = -1;
                // Characters between the break and this one move to the new line, so the pen is
                // measured again from its start. With a limit of 10 and advances of 2, "abc defg"
                // overflows at e: the line ends after the space, d gives 2 and e brings the pen to
                // 4. After a break inside a word nothing is carried over and x is 0.
                x = PenAfter(start, i, scale);
                content = x > 0 || HasAdvancing(start, i);
                advance = Advance(c, content, scale);
            }
            x += advance;
            content = true;
        }
        // The rest is added even when it is empty, so empty text and a final newline each still
        // give a line.
        AddLine(start, charCount, scale);
    }

    float Advance(in CharInfo c, bool afterContent, float scale) =>
        c.Kind == CharKind.QuadBox
            ? c.Size * scale
            : (c.Advance + (afterContent ? c.Kern : 0)) * c.Size * scale;

    bool HasInk(int start, int end)
    {
        for (int i = start; i < end; i++)
            if (chars[i].Kind is CharKind.Glyph or CharKind.QuadBox)
                return true;
        return false;
    }

    bool HasAdvancing(int start, int end)
    {
        for (int i = start; i < end; i++)
            if (chars[i].Kind is CharKind.Glyph or CharKind.QuadBox or CharKind.Space)
                return true;
        return false;
    }

    float PenAfter(int start, int end, float scale)
    {
        float x = 0;
        bool content = false;
        for (int i = start; i < end; i++)
            if (chars[i].Kind is CharKind.Glyph or CharKind.QuadBox or CharKind.Space)
            {
                x += Advance(chars[i], content, scale);
                content = true;
            }
        return x;
    }

    void AddLine(int start, int end, float scale)
    {
        // Grow may replace the array, so it has to run before the ref into lines is taken.
        Grow(ref lines, lineCount + 1);
        ref var line = ref lines[lineCount++];
        line = new Line { Start = start, End = end };
        float x = 0;
        bool content = false;
        for (int i = start; i < end; i++)
        {
            ref var c = ref chars[i];
            if (c.Kind is not (CharKind.Glyph or CharKind.QuadBox or CharKind.Space))
                continue;
            x += Advance(c, content, scale);
            content = true;
            if (c.Kind != CharKind.Space)
                line.Width = x;
            Measure(ref line, c, scale);
        }
        // After a final newline start equals charCount, so the newline's own style is measured;
        // with no characters at all the height stays 0.
        if (!content)
        {
            // An empty line still takes the height of the style it stands in.
            int at = Math.Min(start, charCount - 1);
            if (at >= 0)
                Measure(ref line, chars[at], scale);
        }
    }

    static void Measure(ref Line line, in CharInfo c, float scale)
    {
        float size = c.Size * scale;
        var m = c.Font.Metrics;
        float ascent =
            c.Kind == CharKind.QuadBox ? MathF.Max(m.Ascent, 1f) * size : m.Ascent * size;
        line.Ascent = MathF.Max(line.Ascent, ascent);
        line.Descent = MathF.Max(line.Descent, m.Descent * size);
        // A quad reaches at least one em above the baseline, which can outgrow the font's line
        // height: at size 20 with ascent 0.8, descent 0.25 and line height 1.2 the line gets 20 +
        // 5 = 25, not 24.
        line.Height = MathF.Max(
            line.Height,
            MathF.Max(m.LineHeight * size, ascent + m.Descent * size)
        );
    }

    float WidestLine()
    {
        float w = 0;
        for (int i = 0; i < lineCount; i++)
            w = MathF.Max(w, lines[i].Width);
        return w;
    }

    float LinesHeight(int count, float spacing)
    {
        float h = 0;
        for (int i = 0; i < count; i++)
            h += lines[i].Height * spacing;
        return h;
    }
}
