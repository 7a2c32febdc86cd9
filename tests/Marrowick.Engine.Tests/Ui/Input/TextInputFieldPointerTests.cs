/*
 * Runs a TextInputField with a real label, font and caret inside a UiWorld, so that taps, keys and
 * drags reach it through the engine's own input path. Field builds the control from a back panel,
 * a label and a caret rectangle. One test follows a name from tap to Enter; the other checks that
 * a drag beginning on a field goes to the scroll view around it.
 */
using System.Numerics;
using Marrowick.Engine.Input;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Input;
using Marrowick.Engine.Ui.Scroll;
using Marrowick.Engine.Ui.Text;

namespace Marrowick.Engine.Tests.Ui.Input;

/// <summary>Name entry as the player does it: tap the field, type, press Enter; and a list of fields still scrolls.</summary>
public class TextInputFieldPointerTests
{
    static TextInputField Field(SceneObject parent, float x, float y, FontFamily font)
    {
        var back = UiWorld.Box("Field", parent, x, y, 300, 50);
        var label = UiWorld
            .Rect("Text", back.SceneObject, 10, 5, 280, 40)
            .Add<FieldLabel>(l =>
            {
                l.Font = font;
                l.FontSize = 24;
                l.Anchor = Alignment.MiddleLeft;
                // The label and the caret lie over the panel that carries the field. Neither takes
                // raycasts, so a tap on the text reaches the field behind them.
                l.RaycastTarget = false;
            });
        var caretRect = UiWorld.Box("Caret", label.SceneObject, 0, 0, 2, 20);
        caretRect.RaycastTarget = false;
        var caret = label.SceneObject.Add<RectCaret>(c => c.Caret = caretRect.RectTransform);
        return back.SceneObject.Add<TextInputField>(f =>
        {
            f.TextView = label;
            f.Caret = caret;
            f.ContentType = ContentType.Name;
            f.CharacterLimit = 12;
        });
    }

    [Fact]
    public void A_tap_focuses_typing_fills_the_name_and_enter_ends_it()
    {
        using var world = new UiWorld();
        var font = OwnFamily();
        var canvas = world.Canvas("Screen");
        var field = Field(canvas.SceneObject, 138, 500, font);
        var ended = new List<string>();
        field.EndEdit.Add(ended.Add);
        world.Step();

        // The field spans x 138 to 438 and y 500 to 550, so this point is inside it.
        world.Tap(200, 525);
        Assert.True(field.IsFocused);
        world.Game.Type("ada lovelace the first");
        // The name filter supplies the capitals. "Ada Lovelace" is exactly 12 characters, the
        // limit, so the rest of the typing is dropped.
        Assert.Equal("Ada Lovelace", field.Text);
        var label = (FieldLabel)field.TextView!;
        world.Step();
        Assert.Equal("Ada Lovelace", label.Text);
        // The caret stands after the last letter: the text's width from the label's left edge.
        var place = label.CaretAt(field.CaretPosition);
        float width = font[label.Style.Weight].MeasureWidth("Ada Lovelace", 24);
        Assert.Equal(label.RectTransform.Rect.X + width, place.X, 2);
        // The reverse lookup must agree: a point 1 right of the caret and 5 above its bottom is
        // still nearest to the same index.
        Assert.Equal(
            field.CaretPosition,
            label.IndexAt(new Vector2(place.X + 1, place.Bottom + 5))
        );

        world.Game.PressKey(Key.Enter);
        Assert.False(field.IsFocused);
        Assert.Equal(["Ada Lovelace"], ended);
    }

    [Fact]
    public void A_drag_that_starts_on_an_unfocused_field_scrolls_the_list_around_it()
    {
        using var world = new UiWorld();
        var font = OwnFamily();
        var canvas = world.Canvas("Screen");
        var view = UiWorld.Box("List", canvas.SceneObject, 88, 200, 400, 600);
        var content = UiWorld.Rect("Content", view.SceneObject, 0, -1400, 400, 2000).Rect!;
        var scroll = view.SceneObject.Add<ScrollView>(s =>
        {
            s.Content = content;
            s.Horizontal = false;
        });
        // The view's 200, the content's -1400 and this 1700 put the field's bottom at y 500, so
        // the drag from (200, 525) starts on it.
        var field = Field(content.SceneObject, 50, 1700, font);
        world.Step();
        float before = content.AnchoredPosition.Y;
        world.Game.Drag(new Vector2(200, 525), new Vector2(200, 625), steps: 4);
        Assert.False(field.IsFocused);
        // The finger travels 100 upwards, and the content has to follow for more than 80 of it.
        Assert.True(
            content.AnchoredPosition.Y > before + 80,
            $"{before} to {content.AnchoredPosition.Y}"
        );
        Assert.False(scroll.IsDragging);
    }

    /// <summary>A typeface of this test's own: a font's glyph cache is not shared across threads.</summary>
    static FontFamily OwnFamily()
    {
        // The fonts are looked up beside the test binaries, so the working directory does not
        // matter.
        string folder = Path.Combine(AppContext.BaseDirectory, "TestFonts");
        return FontFamily.FromFiles(
            "Open Sans",
            Path.Combine(folder, "OpenSans-Regular.ttf"),
            Path.Combine(folder, "OpenSans-Bold.ttf"),
            Path.Combine(folder, "OpenSans-ExtraBold.ttf")
        );
    }
}
