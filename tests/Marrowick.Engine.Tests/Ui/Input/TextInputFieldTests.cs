/*
 * Tests the editing rules of TextInputField against a fake text and a fake caret, whose fixed
 * character size makes each expected position a short sum. Build wires up a field and records its
 * change and end events in lists. Type and Press queue input and then run one frame, which
 * delivers it, so asserts can follow at once. A field takes typing while it has focus, so tests
 * call Focus or click before they type. Some pointer tests call the field's handlers directly
 * instead of queuing events.
 */
using System.Numerics;
using Marrowick.Engine.Input;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Input;

namespace Marrowick.Engine.Tests.Ui.Input;

public class TextInputFieldTests
{
    sealed class Field
    {
        public required TextInputField Input;
        public required FakeFieldText View;
        public required FakeCaret Caret;
        public required SceneObject Placeholder;
        public readonly List<string> Changes = new();
        public readonly List<string> Ends = new();
    }

    // A 300 x 40 field centred on the screen: its left edge at x 138, its top at y 532.
    static Field Build(UiBed bed, Action<TextInputField>? setUp = null)
    {
        var rect = UiBed.Box("Field", bed.Root, 300, 40);
        var textRect = new SceneObject("Text", rect, rect: true).Rect!;
        textRect.Stretch();
        var view = textRect.SceneObject.Add<FakeFieldText>();
        var placeholder = new SceneObject("Placeholder", rect, rect: true);
        var caret = new FakeCaret();
        // The caller's set-up runs last, so it can override what is set here. The event lists are
        // attached after that, so they hold nothing the set-up caused.
        var input = rect.SceneObject.Add<TextInputField>(f =>
        {
            f.TextView = view;
            f.Caret = caret;
            f.Placeholder = placeholder;
            setUp?.Invoke(f);
        });
        var field = new Field
        {
            Input = input,
            View = view,
            Caret = caret,
            Placeholder = placeholder,
        };
        input.ValueChanged.Add(field.Changes.Add);
        input.EndEdit.Add(field.Ends.Add);
        return field;
    }

    static void Type(UiBed bed, string typed)
    {
        foreach (char c in typed)
            bed.Enqueue(new InputEvent(InputKind.Text, Char: c));
        bed.Frame();
    }

    /// <summary>
    /// Each key goes down and up again before the next, so none is left held when the frame ends.
    /// </summary>
    static void Press(UiBed bed, params Key[] keys)
    {
        foreach (var key in keys)
        {
            bed.Enqueue(new InputEvent(InputKind.KeyDown, Key: key));
            bed.Enqueue(new InputEvent(InputKind.KeyUp, Key: key));
        }
        bed.Frame();
    }

    [Fact]
    public void Typing_and_the_editing_keys_change_the_text_at_the_caret()
    {
        using var bed = new UiBed();
        var f = Build(bed);
        bed.Frame();
        Type(bed, "typed before focus");
        Assert.Equal("", f.Input.Text);

        f.Input.Focus();
        Type(bed, "hello");
        Assert.Equal("hello", f.Input.Text);
        Assert.Equal("hello", f.View.Text);
        // Two steps left put the caret at 3, between the two l's. Backspace removes the first of
        // them and leaves the caret at 2, where Delete then removes the other.
        Press(bed, Key.Left, Key.Left, Key.Backspace);
        Assert.Equal("helo", f.Input.Text);
        Press(bed, Key.Delete);
        Assert.Equal("heo", f.Input.Text);
        Press(bed, Key.Home);
        Type(bed, "X");
        // The space key's own event moves nothing and adds nothing, since characters arrive as
        // text events. The tab in the next line is a text event, but the field refuses it.
        Press(bed, Key.End, Key.Space);
        Type(bed, "!\t");
        Assert.Equal("Xheo!", f.Input.Text);
        Assert.Equal(5, f.Input.CaretPosition);
        Assert.Equal(
            ["h", "he", "hel", "hell", "hello", "helo", "heo", "Xheo", "Xheo!"],
            f.Changes
        );
        // The caret stands after the fifth character, lit just after typing.
        Assert.True(f.Caret.Visible);
        // Places are measured from the middle of the 300 wide area, so its left edge is -150 and
        // five characters end at -100.
        Assert.Equal(-150 + 5 * FakeFieldText.CharWidth, f.Caret.Place.X);
    }

    [Fact]
    public void The_limit_holds_for_typing_and_for_code()
    {
        using var bed = new UiBed();
        var f = Build(bed, i => i.CharacterLimit = 3);
        f.Input.Focus();
        Type(bed, "abcd");
        Assert.Equal("abc", f.Input.Text);
        f.Input.Text = "uvwxyz";
        Assert.Equal("uvw", f.Input.Text);
        // The text is already at its limit of 3. Typing over a full selection works because the
        // selected characters make room for the new one.
        f.Input.Select(0, f.Input.Text.Length);
        Type(bed, "q");
        Assert.Equal("q", f.Input.Text);
    }

    /// <summary>
    /// Alphanumeric drops "é" although it is a letter, while Name keeps "ë". Name also drops
    /// digits, leading spaces and a leading apostrophe, reduces doubled spaces or hyphens to one,
    /// and capitalises after a space, hyphen or apostrophe.
    /// </summary>
    [Theory]
    [InlineData(ContentType.Standard, "a1-b_ 2é", "a1-b_ 2é")]
    [InlineData(ContentType.Alphanumeric, "a1-b_ 2é", "a1b2")]
    [InlineData(ContentType.Name, "  jo  ann o'neil--smith9", "Jo Ann O'Neil-Smith")]
    [InlineData(ContentType.Name, "'zoë", "Zoë")]
    public void The_content_type_filters_what_is_typed(ContentType type, string typed, string kept)
    {
        using var bed = new UiBed();
        var f = Build(bed, i => i.ContentType = type);
        f.Input.Focus();
        Type(bed, typed);
        Assert.Equal(kept, f.Input.Text);
    }

    [Fact]
    public void Enter_ends_the_edit_and_typing_stops()
    {
        using var bed = new UiBed();
        var f = Build(bed);
        f.Input.Focus();
        Type(bed, "Ada");
        Press(bed, Key.Enter);
        Assert.False(f.Input.IsFocused);
        Assert.Equal(["Ada"], f.Ends);
        Assert.False(f.Caret.Visible);
        Type(bed, "x");
        Assert.Equal("Ada", f.Input.Text);
    }

    [Fact]
    public void A_multi_line_field_breaks_lines_on_enter_and_moves_within_them()
    {
        using var bed = new UiBed();
        var f = Build(bed, i => i.MultiLine = true);
        f.Input.Focus();
        Type(bed, "one");
        Press(bed, Key.Enter);
        Type(bed, "three");
        // Home goes to the start of the second line, not of the text. After ">" the caret is in
        // column 1, so Up lands at index 1 of "one". End then stops before the newline, which is
        // why "!" joins the first line.
        Press(bed, Key.Home);
        Type(bed, ">");
        Press(bed, Key.Up);
        Assert.Equal(1, f.Input.CaretPosition); // straight above: after the "o"
        Press(bed, Key.End);
        Type(bed, "!");
        Assert.Equal("one!\n>three", f.Input.Text);
        // In a multi-line field Enter adds a newline and does not end the edit.
        Assert.Empty(f.Ends);
    }

    [Fact]
    public void A_click_focuses_at_the_character_and_a_press_elsewhere_ends_the_edit()
    {
        using var bed = new UiBed();
        var f = Build(bed);
        f.Input.Text = "abcdef";
        bed.Frame();
        // The click is 31 from the left edge, and 3.1 characters round to index 3.
        f.Input.OnPointerClick(UiBed.Pointer(new Vector2(138 + 31, 520)));
        Assert.True(f.Input.IsFocused);
        Assert.Equal(3, f.Input.CaretPosition);

        bed.Enqueue(new InputEvent(InputKind.PointerDown, new Vector2(200, 520)));
        bed.Frame();
        Assert.True(f.Input.IsFocused, "a press inside keeps the focus");
        bed.Enqueue(new InputEvent(InputKind.PointerUp, new Vector2(200, 520)));
        // The release and the press outside arrive in the same frame. The field covers x 138 to
        // 438 and y 492 to 532, so (100, 100) misses it.
        bed.Enqueue(new InputEvent(InputKind.PointerDown, new Vector2(100, 100)));
        bed.Frame();
        Assert.False(f.Input.IsFocused);
        Assert.Equal(["abcdef"], f.Ends);
    }

    [Fact]
    public void Dragging_selects_and_typing_replaces_the_selection()
    {
        using var bed = new UiBed();
        var f = Build(bed);
        f.Input.Text = "abcdef";
        f.Input.Focus();
        bed.Frame();
        // The selection is anchored where the finger went down, at index 1, and not at index 2
        // where the drag was recognised. It ends at 40 across, index 4.
        f.Input.OnPointerDown(UiBed.Pointer(new Vector2(138 + 10, 520)));
        f.Input.OnBeginDrag(UiBed.Pointer(new Vector2(138 + 20, 520)));
        f.Input.OnDrag(UiBed.Pointer(new Vector2(138 + 40, 520)));
        f.Input.OnEndDrag(UiBed.Pointer(new Vector2(138 + 40, 520)));
        Assert.Equal((1, 4), (f.Input.SelectionStart, f.Input.SelectionEnd));
        bed.Frame();
        // Three characters from index 1 start at -150 + 10 = -140 and are 30 wide. The line's top
        // is at 20, so its bottom is at 0.
        Assert.Equal([new RectF(-140, 0, 30, 20)], f.Caret.Selection);
        Assert.False(f.Caret.Visible, "no caret over a selection");
        Type(bed, "X");
        Assert.Equal("aXef", f.Input.Text);
        Assert.Empty(f.Caret.Selection);
    }

    [Fact]
    public void The_placeholder_shows_while_empty_and_one_field_has_focus_at_a_time()
    {
        using var bed = new UiBed();
        var a = Build(bed);
        var b = Build(bed);
        bed.Frame();
        Assert.True(a.Placeholder.ActiveSelf);
        a.Input.Focus();
        Type(bed, "x");
        Assert.False(a.Placeholder.ActiveSelf);
        // Focusing the second field ends the first one's edit at once, with no frame in between.
        // Both fields sit in the same place, so the typing that follows is routed by focus and not
        // by position.
        b.Input.Focus();
        Assert.False(a.Input.IsFocused);
        Assert.Equal(["x"], a.Ends);
        Type(bed, "y");
        Assert.Equal(("x", "y"), (a.Input.Text, b.Input.Text));
    }
}
