/*
 * Drives RectCaret directly, without an input field, and checks where it puts the rectangles for
 * the caret and the selected lines. Covered turns each one into its parent's coordinates for
 * comparison.
 */
using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Input;

namespace Marrowick.Engine.Tests.Ui.Input;

public class RectCaretTests
{
    [Fact]
    public void Rectangles_cover_the_caret_and_the_selection_and_hide_by_scale()
    {
        using var bed = new UiBed();
        var text = UiBed.Box("Text", bed.Root, 300, 40);
        var caretRect = UiBed.Box("Caret", text, 1, 1);
        var selection = UiBed.Box("Selection", text, 1, 1);
        var caret = text.SceneObject.Add<RectCaret>(c =>
        {
            c.Caret = caretRect;
            c.Selection = selection;
        });

        caret.ShowCaret(new CaretPlace(-100, -20, 20, 0), true);
        // The caret is 2 wide and centred on its place, so -100 becomes a left edge of -101.
        Assert.Equal(new RectF(-101, -20, 2, 20), Covered(caretRect));
        caret.ShowCaret(default, false);
        Assert.Equal(Vector2.Zero, new Vector2(caretRect.LocalScale.X, caretRect.LocalScale.Y));

        caret.ShowSelection([new RectF(-150, 0, 50, 20), new RectF(-150, -20, 80, 20)]);
        // The second selected line needs a rectangle of its own, which joins the caret and the
        // first selection rectangle as a third child.
        Assert.Equal(3, text.ChildCount);
        Assert.Equal(new RectF(-150, 0, 50, 20), Covered(selection));
        Assert.Equal(new RectF(-150, -20, 80, 20), Covered((RectTransform)text.GetChild(2)));
        caret.ShowSelection([new RectF(-150, 0, 10, 20)]);
        // With one line left, the extra rectangle is scaled to zero and stays a child.
        Assert.Equal(0, text.GetChild(2).LocalScale.X);
        Assert.Equal(3, text.ChildCount);
    }

    static RectF Covered(RectTransform rect)
    {
        var r = rect.Rect;
        var p = rect.LocalPosition;
        return new RectF(p.X + r.X, p.Y + r.Y, r.Width, r.Height);
    }
}
