using Marrowick.Engine.Hosting;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Ui.Input;

public partial class TextInputField
{
    [NotCopied]
    string? shownText;

    [NotCopied]
    double blinkStart;

    [NotCopied]
    RectF[] selectionLines = new RectF[4];

    /// <summary>Shows the value, the placeholder, the caret and the selection, after this frame's typing.</summary>
    protected override void OnLateFrame()
    {
        if (TextView != null && !ReferenceEquals(shownText, text))
        {
            TextView.Text = text;
            shownText = text;
        }
        bool empty = text.Length == 0;
        if (Placeholder != null && Placeholder.ActiveSelf != empty)
            Placeholder.SetActive(empty);
        if (!IsFocused || TextView == null || Caret == null)
            return;
        Caret.ShowCaret(TextView.CaretAt(caret), CaretLit && !HasSelection);
        if (selectionChanged)
        {
            selectionChanged = false;
            Caret.ShowSelection(SelectionLines());
        }
    }

    bool CaretLit
    {
        get
        {
            double now = Runtime.Current?.Clock.UnscaledTime ?? 0;
            return (now - blinkStart) * CaretBlinkRate % 1 < 0.5;
        }
    }

    // Typing and moving keep the caret lit, so it never blinks out under the player's eyes.
    void RestartBlink() => blinkStart = Runtime.Current?.Clock.UnscaledTime ?? 0;

    /// <summary>One rectangle per line the selection covers, from the text's caret places.</summary>
    ReadOnlySpan<RectF> SelectionLines()
    {
        int count = 0;
        int end = SelectionEnd;
        for (int i = SelectionStart; i < end; )
        {
            var first = TextView!.CaretAt(i);
            int j = i + 1;
            while (j < end && TextView.CaretAt(j).Line == first.Line)
                j++;
            var last = TextView.CaretAt(j, afterPrevious: true);
            if (count == selectionLines.Length)
                Array.Resize(ref selectionLines, count * 2);
            selectionLines[count++] = new RectF(
                first.X,
                first.Bottom,
                last.X - first.X,
                first.Height
            );
            i = j;
        }
        return selectionLines.AsSpan(0, count);
    }
}
