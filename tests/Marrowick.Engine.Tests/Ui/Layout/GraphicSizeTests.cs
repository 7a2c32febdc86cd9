/*
 * Checks that labels and images report a size of their own to the layout, with no LayoutElement to
 * state it. Label builds a text object that starts 200 x 10, and OwnFamily loads the font it is
 * drawn with. After a frame the tests read the resulting sizes, then change a text and run another
 * frame to see the size follow.
 */
using System.Numerics;
using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Layout;
using Marrowick.Engine.Ui.Text;

namespace Marrowick.Engine.Tests.Ui.Layout;

public class GraphicSizeTests
{
    [Fact]
    public void A_fitted_column_of_labels_grows_as_a_text_wraps_onto_more_lines()
    {
        using var bed = new UiBed();
        var font = OwnFamily();
        var column = UiBed.Box("Column", bed.Root, 200, 10);
        // Without the forced expansion each label keeps the height its text asks for.
        column.SceneObject.Add<VerticalLayoutGroup>(g => g.ChildForceExpandHeight = false);
        column.SceneObject.Add<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);
        var title = Label(column, font, "Armory");
        var body = Label(column, font, "Short");
        bed.Frame();
        float oneLine = title.Rect!.Rect.Height;
        // A range, since the exact line height comes from the font; the starting height of 10 lies
        // outside it, so the layout must have set the size.
        Assert.InRange(oneLine, 20, 40);
        Assert.Equal(2 * oneLine, column.Rect.Height, 2);

        body.Get<Label>()!.Text = "A longer text that has to wrap over several lines at this width";
        bed.Frame();
        Assert.True(body.Rect!.Rect.Height >= 3 * oneLine, $"{body.Rect.Rect.Height}");
        // The title stays at one line, so the column grows by just what the body gained.
        Assert.Equal(oneLine + body.Rect.Rect.Height, column.Rect.Height, 2);
    }

    [Fact]
    public void A_fitted_label_takes_its_text_width_and_an_image_its_sprite_size()
    {
        using var bed = new UiBed();
        var font = OwnFamily();
        var label = Label(bed.Root, font, "Gold");
        label.Add<ContentSizeFitter>(f => f.HorizontalFit = FitMode.PreferredSize);
        var image = UiBed.Box("Icon", bed.Root, 10, 10).SceneObject;
        // Four bytes for each of the 8 x 4 pixels.
        var pixels = new BufferPixelSource("dot", 8, 4, new byte[8 * 4 * 4]);
        image.Add<Image>(i => i.Sprite = Sprite.FromPixels("dot", pixels, new Vector2(8, 4)));
        image.Add<ContentSizeFitter>(f =>
        {
            f.HorizontalFit = FitMode.PreferredSize;
            f.VerticalFit = FitMode.PreferredSize;
        });
        bed.Frame();
        float gold = label.Rect!.Rect.Width;
        Assert.InRange(gold, 30, 80);
        label.Get<Label>()!.Text = "Gold and gems";
        bed.Frame();
        Assert.True(label.Rect.Rect.Width > 2 * gold);
        // The box started at 10 x 10, so both axes must have come from the sprite.
        Assert.Equal(new Vector2(8, 4), image.Rect!.Rect.Size);
    }

    static SceneObject Label(RectTransform parent, FontFamily font, string text)
    {
        var obj = new SceneObject(text, parent, rect: true);
        obj.Rect!.SizeDelta = new Vector2(200, 10);
        obj.Add<Label>(l =>
        {
            l.Font = font;
            l.FontSize = 24;
            l.Text = text;
        });
        return obj;
    }

    /// <summary>A typeface of this test's own: a font's glyph cache is not shared across threads.</summary>
    static FontFamily OwnFamily()
    {
        // The font files are read from beside the test assembly, so they have to be copied to the
        // build's output folder.
        string folder = Path.Combine(AppContext.BaseDirectory, "TestFonts");
        return FontFamily.FromFiles(
            "Open Sans",
            Path.Combine(folder, "OpenSans-Regular.ttf"),
            Path.Combine(folder, "OpenSans-Bold.ttf"),
            Path.Combine(folder, "OpenSans-ExtraBold.ttf")
        );
    }
}
