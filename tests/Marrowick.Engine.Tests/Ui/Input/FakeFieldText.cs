/*
 * Stands in for a field's real text and caret graphics, so that input tests can work out positions
 * by hand. The text converts between character indices and points on a fixed grid, and the caret
 * stores the last values it was told to show.
 */
using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Input;

namespace Marrowick.Engine.Tests.Ui.Input;

/// <summary>A text of fixed-width characters, 10 wide and 20 high, laid from its rectangle's top left.</summary>
sealed class FakeFieldText : Component, IFieldText
{
    public const float CharWidth = 10,
        LineHeight = 20;

    public string Text { get; set; } = "";

    public RectTransform Area => SceneObject.Rect!;

    public CaretPlace CaretAt(int index, bool afterPrevious = false)
    {
        int line = 0,
            column = 0;
        for (int i = 0; i < index && i < Text.Length; i++)
        {
            if (Text[i] == '\n' && !(afterPrevious && i == index - 1))
            {
                line++;
                column = 0;
            }
            else
                column++;
        }
        var r = Area.Rect;
        return new CaretPlace(
            r.X + column * CharWidth,
            r.YMax - (line + 1) * LineHeight,
            LineHeight,
            line
        );
    }

    public int IndexAt(Vector2 local)
    {
        var r = Area.Rect;
        // Points above or left of the text clamp to the first line or column. Columns round to the
        // nearest gap between characters, so 14 across gives 1 and 16 gives 2.
        int wantedLine = Math.Max(0, (int)MathF.Floor((r.YMax - local.Y) / LineHeight));
        int wantedColumn = Math.Max(0, (int)MathF.Round((local.X - r.X) / CharWidth));
        int line = 0,
            column = 0;
        for (int i = 0; i < Text.Length; i++)
        {
            // A point beyond a line's end gives the index of its newline, which keeps the caret on
            // that line.
            if (line == wantedLine && (column == wantedColumn || Text[i] == '\n'))
                return i;
            if (Text[i] == '\n')
            {
                line++;
                column = 0;
            }
            else
                column++;
        }
        return Text.Length;
    }
}

/// <summary>Records what the field asks its caret graphics to show.</summary>
sealed class FakeCaret : IFieldCaret
{
    public CaretPlace Place;
    public bool Visible;
    public RectF[] Selection = [];

    public void ShowCaret(in CaretPlace place, bool visible)
    {
        Place = place;
        Visible = visible;
    }

    /// <summary>
    /// A span cannot be kept in a field, so the rectangles are copied for later asserts.
    /// </summary>
    public void ShowSelection(ReadOnlySpan<RectF> lines) => Selection = lines.ToArray();
}
