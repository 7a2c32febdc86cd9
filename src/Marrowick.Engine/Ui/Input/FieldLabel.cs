using System.Numerics;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Ui.Text;

namespace Marrowick.Engine.Ui.Input;

/// <summary>
/// The label a text field shows its value with: plain text, no mark-up, no wrapping (a multi-line field breaks lines
/// where the player pressed Enter), and caret places measured with the typeface.
/// </summary>
public class FieldLabel : Label, IFieldText
{
    /// <summary>What the player typed, shown as it is.</summary>
    public override string Text
    {
        get => base.Text;
        set
        {
            var style = Style;
            if (style.RichText || style.Wrap != TextWrap.Overflow)
                Style = style with { RichText = false, Wrap = TextWrap.Overflow };
            base.Text = value;
        }
    }

    public RectTransform Area => RectTransform;

    public CaretPlace CaretAt(int index, bool afterPrevious = false)
    {
        var text = Text;
        index = Math.Clamp(index, 0, text.Length);
        // The place right after a line break is the end of the line it ends.
        int at = afterPrevious && index > 0 && text[index - 1] == '\n' ? index - 1 : index;
        int line = 0;
        for (int i = 0; i < at; i++)
            if (text[i] == '\n')
                line++;
        int start = at == 0 ? 0 : text.LastIndexOf('\n', at - 1) + 1;
        float x = LineLeft(text, start) + Width(text.AsSpan(start, at - start));
        float height = LineHeight;
        return new CaretPlace(x, Top(text) - (line + 1) * height, height, line);
    }

    public int IndexAt(Vector2 local)
    {
        var text = Text;
        int line = Math.Clamp(
            (int)MathF.Floor((Top(text) - local.Y) / LineHeight),
            0,
            LineCount(text) - 1
        );
        int start = 0;
        for (int k = 0; k < line; k++)
            start = text.IndexOf('\n', start) + 1;
        int end = LineEnd(text, start);
        float left = LineLeft(text, start);
        int best = start;
        float bestDistance = float.MaxValue;
        for (int i = start; i <= end; i++)
        {
            float d = MathF.Abs(left + Width(text.AsSpan(start, i - start)) - local.X);
            if (d < bestDistance)
            {
                best = i;
                bestDistance = d;
            }
        }
        return best;
    }

    Font? TypeFace => (Style.Family ?? GameArt.Font)?[Style.Weight];

    float LineHeight
    {
        get
        {
            var style = Style;
            float perEm = TypeFace?.Metrics.LineHeight ?? 1.2f;
            return perEm * style.Size * style.LineSpacing;
        }
    }

    // Without a typeface, an estimate keeps the caret moving sensibly.
    float Width(ReadOnlySpan<char> span) =>
        TypeFace?.MeasureWidth(span, Style.Size) ?? span.Length * Style.Size * 0.5f;

    float LineLeft(string text, int start)
    {
        var r = RectTransform.Rect;
        float width = Width(text.AsSpan(start, LineEnd(text, start) - start));
        return r.X + (r.Width - width) * Style.Anchor.Horizontal();
    }

    /// <summary>The top of the block of lines, as the text layout places it by its anchor.</summary>
    float Top(string text)
    {
        var r = RectTransform.Rect;
        float block = LineCount(text) * LineHeight;
        float va = Style.Anchor.Vertical();
        return r.Y + r.Height * va + block * (1 - va);
    }

    static int LineEnd(string text, int start)
    {
        int end = text.IndexOf('\n', start);
        return end < 0 ? text.Length : end;
    }

    static int LineCount(string text)
    {
        int lines = 1;
        foreach (char c in text)
            if (c == '\n')
                lines++;
        return lines;
    }
}
