using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Ui.Input;

public partial class TextInputField
{
    [NotCopied]
    int caret,
        anchor;

    [NotCopied]
    bool selectionChanged;

    /// <summary>Where typing goes: 0 before the first character, the text's length after the last.</summary>
    public int CaretPosition
    {
        get => caret;
        set
        {
            int at = Math.Clamp(value, 0, text.Length);
            Select(at, at);
        }
    }

    /// <summary>The selected characters run from here to <see cref="SelectionEnd"/>; equal when none are.</summary>
    public int SelectionStart => Math.Min(anchor, caret);

    public int SelectionEnd => Math.Max(anchor, caret);

    public bool HasSelection => anchor != caret;

    /// <summary>Selects from <paramref name="from"/> to <paramref name="to"/>, the caret at the latter.</summary>
    public void Select(int from, int to)
    {
        from = Math.Clamp(from, 0, text.Length);
        to = Math.Clamp(to, 0, text.Length);
        if (from == anchor && to == caret)
            return;
        bool hadSelection = anchor != caret;
        anchor = from;
        caret = to;
        selectionChanged |= hadSelection || from != to;
        RestartBlink();
    }

    /// <summary>Types one character over the selection, as the content type and the limit allow.</summary>
    public void Type(char c)
    {
        int start = SelectionStart,
            end = SelectionEnd;
        char before = start > 0 ? text[start - 1] : '\0';
        char after = end < text.Length ? text[end] : '\0';
        c = ContentRules.Accept(ContentType, before, after, c);
        if (c == '\0')
            return;
        if (characterLimit > 0 && text.Length - (end - start) >= characterLimit)
            return;
        Splice(start, end, c);
    }

    void Backspace()
    {
        if (HasSelection)
            Splice(SelectionStart, SelectionEnd, null);
        else if (caret > 0)
            Splice(caret - StepBack(caret), caret, null);
    }

    void DeleteForward()
    {
        if (HasSelection)
            Splice(SelectionStart, SelectionEnd, null);
        else if (caret < text.Length)
            Splice(caret, caret + StepForward(caret), null);
    }

    void MoveBy(int direction)
    {
        int to;
        if (HasSelection)
            to = direction < 0 ? SelectionStart : SelectionEnd;
        else
            to = direction < 0 ? caret - StepBack(caret) : caret + StepForward(caret);
        CaretPosition = to;
    }

    int LineStart(int at)
    {
        if (!MultiLine || at == 0)
            return 0;
        int breakAt = text.LastIndexOf('\n', at - 1);
        return breakAt + 1;
    }

    int LineEnd(int at)
    {
        if (!MultiLine)
            return text.Length;
        int breakAt = text.IndexOf('\n', at);
        return breakAt < 0 ? text.Length : breakAt;
    }

    /// <summary>Up or down a line through the text's own layout; the first and last lines go to the ends.</summary>
    void MoveLine(int direction)
    {
        if (!MultiLine || TextView == null)
        {
            CaretPosition = direction > 0 ? 0 : text.Length;
            return;
        }
        var place = TextView.CaretAt(caret);
        float y =
            direction > 0 ? place.Bottom + place.Height * 1.5f : place.Bottom - place.Height * 0.5f;
        int to = TextView.IndexAt(new System.Numerics.Vector2(place.X, y));
        if (TextView.CaretAt(to).Line == place.Line)
            to = direction > 0 ? 0 : text.Length;
        CaretPosition = to;
    }

    // A character outside the basic plane is two chars; the caret never stands between them.
    int StepBack(int at) =>
        at >= 2 && char.IsLowSurrogate(text[at - 1]) && char.IsHighSurrogate(text[at - 2]) ? 2 : 1;

    int StepForward(int at) =>
        at + 1 < text.Length && char.IsHighSurrogate(text[at]) && char.IsLowSurrogate(text[at + 1])
            ? 2
            : 1;

    void Splice(int start, int end, char? insert)
    {
        text = insert is { } c
            ? string.Concat(text.AsSpan(0, start), new ReadOnlySpan<char>(in c), text.AsSpan(end))
            : string.Concat(text.AsSpan(0, start), text.AsSpan(end));
        int at = start + (insert == null ? 0 : 1);
        anchor = caret = at;
        selectionChanged = true;
        RestartBlink();
        ValueChanged.Invoke(text);
    }
}
