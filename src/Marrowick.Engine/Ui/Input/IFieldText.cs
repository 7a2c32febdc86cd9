using System.Numerics;

namespace Marrowick.Engine.Ui.Input;

/// <summary>Where a caret stands: x, the bottom and height of its line (in the text's local space) and the line's number.</summary>
public readonly record struct CaretPlace(float X, float Bottom, float Height, int Line);

/// <summary>
/// What a text field asks of the text that shows its value: to show a string as it is, without mark-up, and to tell
/// where the caret places between its characters lie.
/// </summary>
public interface IFieldText
{
    /// <summary>The string shown.</summary>
    string Text { get; set; }

    /// <summary>The text's rectangle; caret places and points are in its local space.</summary>
    RectTransform Area { get; }

    /// <summary>
    /// The caret place before character <paramref name="index"/>, on that character's line; the text's length gives
    /// the place after the last. With <paramref name="afterPrevious"/>, the place right after the character before,
    /// on its line: the end of a line that wraps or breaks there.
    /// </summary>
    CaretPlace CaretAt(int index, bool afterPrevious = false);

    /// <summary>The caret place (0 to the text's length) nearest a point.</summary>
    int IndexAt(Vector2 local);
}
