/*
 * Checks that a ContentSizeFitter gives a box the size its layout group works out from the
 * children, on the axis whose fit is set. Each test builds a tree in a UiBed, runs a frame so that
 * the layout takes place, and then reads Rect; a change shows up after the next frame.
 */
using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Layout;

namespace Marrowick.Engine.Tests.Ui.Layout;

public class FitterTests
{
    [Fact]
    public void A_fitted_column_follows_its_children_as_they_come_go_and_change()
    {
        using var bed = new UiBed();
        var column = UiBed.Box("Column", bed.Root, 200, 10);
        column.SceneObject.Add<VerticalLayoutGroup>(g =>
        {
            g.Padding = new Padding(0, 0, 8, 12);
            g.Spacing = 4;
        });
        column.SceneObject.Add<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);
        var a = UiBed.Element("A", column, Vector2.Zero, new(0, 30));
        UiBed.Element("B", column, Vector2.Zero, new(0, 50));
        bed.Frame();
        Assert.Equal(8 + 30 + 4 + 50 + 12, column.Rect.Height);
        Assert.Equal(200, column.Rect.Width);

        UiBed.Element("C", column, Vector2.Zero, new(0, 20));
        bed.Frame();
        // The 104 from before, plus one more spacing of 4 and the 20 of C.
        Assert.Equal(128, column.Rect.Height);

        a.SceneObject.SetActive(false);
        bed.Frame();
        // An inactive child takes its spacing with it: 8 + 50 + 4 + 20 + 12.
        Assert.Equal(94, column.Rect.Height);

        a.SceneObject.SetActive(true);
        a.SceneObject.Get<LayoutElement>()!.PreferredHeight = 60;
        bed.Frame();
        // A is back and asks for 60 in place of 30, so 128 becomes 158.
        Assert.Equal(158, column.Rect.Height);

        a.SceneObject.Destroy();
        bed.Frame(); // destruction waits for the frame's end
        bed.Frame();
        Assert.Equal(94, column.Rect.Height);
    }

    [Fact]
    public void A_minimum_fit_takes_the_minimum()
    {
        using var bed = new UiBed();
        var row = UiBed.Box("Row", bed.Root, 10, 10);
        row.SceneObject.Add<HorizontalLayoutGroup>();
        row.SceneObject.Add<ContentSizeFitter>(f => f.HorizontalFit = FitMode.MinSize);
        UiBed.Element("A", row, new(15, 0), new(50, 0));
        UiBed.Element("B", row, new(25, 0), new(50, 0));
        bed.Frame();
        // The minimums 15 + 25; the preferred widths would give 100.
        Assert.Equal(40, row.Rect.Width);
    }
}
