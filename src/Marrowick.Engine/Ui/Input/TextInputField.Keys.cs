/*
 * Turns the frame's input events into edits of the focused field. OnFrame sends characters to Type
 * and keys to Press, whose editing methods change text and caret at once, so each event builds on
 * the one before. OnLateFrame then shows the result.
 */
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Input;
using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Ui.Input;

public partial class TextInputField
{
    /// <summary>
    /// A press during the frame with this number does not blur the field.
    /// </summary>
    [NotCopied]
    int focusFrame;

    // The frame's events in order: typed characters, editing keys, and presses that end the edit elsewhere.
    protected override void OnFrame()
    {
        if (!IsFocused || Runtime.Current is not { } runtime)
            return;
        var events = runtime.Input.Events;
        // Focus is tested before each event, so once one ends it the frame's later events are
        // skipped.
        for (int i = 0; i < events.Count && IsFocused; i++)
        {
            var e = events[i];
            switch (e.Kind)
            {
                case InputKind.Text:
                    Type(e.Char);
                    break;
                case InputKind.KeyDown:
                    Press(e.Key);
                    break;
                case InputKind.PointerDown
                    when runtime.Clock.FrameCount != focusFrame && !IsOver(e.Position):
                    Blur();
                    break;
            }
        }
    }

    void Press(Key key)
    {
        switch (key)
        {
            case Key.Backspace:
                Backspace();
                break;
            case Key.Delete:
                DeleteForward();
                break;
            case Key.Left:
                MoveBy(-1);
                break;
            case Key.Right:
                MoveBy(1);
                break;
            case Key.Home:
                CaretPosition = LineStart(caret);
                break;
            case Key.End:
                CaretPosition = LineEnd(caret);
                break;
            // Up is positive because y grows upward in the text's local space.
            case Key.Up:
                MoveLine(1);
                break;
            case Key.Down:
                MoveLine(-1);
                break;
            // Type still applies the content type, so Alphanumeric and Name refuse the line break.
            case Key.Enter when MultiLine:
                Type('\n');
                break;
            case Key.Enter:
            case Key.Escape:
                Blur();
                break;
        }
    }

    /// <summary>
    /// Without a rectangle this is false, so the press blurs.
    /// </summary>
    bool IsOver(System.Numerics.Vector2 screen) =>
        SceneObject.Rect is { } rect && CanvasSpace.Contains(rect, screen);
}
