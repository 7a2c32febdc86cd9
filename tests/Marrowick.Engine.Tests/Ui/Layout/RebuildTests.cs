/*
 * Checks when layouts are rebuilt and how far a rebuild reaches. BuildNested makes the tree the
 * tests share: a fitted column of two rows with two labels each, plus an independent fitted column
 * beneath the first label. The tests rebuild it on request or through a frame, count rebuilds and
 * allocations once it has settled, switch a group off and on, and copy the tree while it is live.
 */
using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Layout;

namespace Marrowick.Engine.Tests.Ui.Layout;

public class RebuildTests
{
    // A fitted column of two rows of labels; under the first label, a separate column of its own.
    static (RectTransform column, RectTransform[] labels, RectTransform inner) BuildNested(
        UiBed bed
    )
    {
        var column = UiBed.Box("Column", bed.Root, 300, 10);
        column.SceneObject.Add<VerticalLayoutGroup>(g =>
        {
            g.ChildForceExpandHeight = false;
            g.Spacing = 10;
        });
        column.SceneObject.Add<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);
        // Indexed by row * 2 + column; the preferred heights are 20, 30, 40 and 50 in that order.
        var labels = new RectTransform[4];
        for (int r = 0; r < 2; r++)
        {
            var row = new SceneObject($"Row{r}", column, rect: true).Rect!;
            row.SceneObject.Add<HorizontalLayoutGroup>(g => g.ChildForceExpandHeight = false);
            for (int c = 0; c < 2; c++)
                labels[r * 2 + c] = UiBed.Element(
                    $"Label{r}{c}",
                    row,
                    Vector2.Zero,
                    new(40, 20 + 10 * (r * 2 + c))
                );
        }
        // The label between has no layout group, so this column is laid out as a tree of its own
        // and its 33 does not affect the outer height.
        var inner = UiBed.Box("Inner", labels[0], 50, 10);
        inner.SceneObject.Add<VerticalLayoutGroup>();
        inner.SceneObject.Add<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);
        UiBed.Element("InnerItem", inner, Vector2.Zero, new(0, 33));
        return (column, labels, inner);
    }

    [Fact]
    public void Nested_layouts_rebuild_at_once_on_request()
    {
        using var bed = new UiBed();
        var (column, labels, inner) = BuildNested(bed);
        // No frame has run yet, so the sizes below come from this call alone, the inner column's
        // included.
        LayoutRebuilder.ForceRebuild(column);
        // Rows are 30 and 50 high (their tallest labels), 10 apart; each label takes half the row's width.
        Assert.Equal(90, column.Rect.Height);
        LinearLayoutTests.AssertPlaced((150, 0, 150, 50), UiBed.FromTopLeft(labels[3]), "label");
        Assert.Equal(33, inner.Rect.Height);
    }

    [Fact]
    public void The_frame_rebuilds_nested_layouts_the_same_way()
    {
        using var bed = new UiBed();
        var (column, labels, inner) = BuildNested(bed);
        bed.Frame();
        Assert.Equal(90, column.Rect.Height);
        LinearLayoutTests.AssertPlaced((150, 0, 150, 50), UiBed.FromTopLeft(labels[3]), "label");
        Assert.Equal(33, inner.Rect.Height);
    }

    [Fact]
    public void A_steady_frame_rebuilds_nothing_and_allocates_nothing()
    {
        using var bed = new UiBed();
        var (column, labels, _) = BuildNested(bed);
        // Lets the first layout settle, so that the counts below cover steady frames.
        bed.Frames(3);
        var pass = LayoutSystem.Of(bed.Runtime).Pass;
        int before = pass.RebuildCount;
        // Runs the 20 frames that the rebuild count is then checked over, so this line has to come
        // first.
        Assert.Equal(0, bed.AllocatedOverFrames(20));
        Assert.Equal(before, pass.RebuildCount);

        // A child moved by an animation stays where it was put: positions do not make a layout dirty.
        labels[1].AnchoredPosition += new Vector2(0, 7);
        var moved = labels[1].AnchoredPosition;
        bed.Frame();
        Assert.Equal(moved, labels[1].AnchoredPosition);
        Assert.Equal(before, pass.RebuildCount);

        // Marking a label dirty rebuilds just its outermost tree once.
        LayoutRebuilder.MarkDirty(labels[2]);
        bed.Frame();
        // The label sits in the second row, yet the count rises by one, not once for the row and
        // again for the column.
        Assert.Equal(before + 1, pass.RebuildCount);
        Assert.Equal(90, column.Rect.Height);
    }

    [Fact]
    public void A_switched_off_group_leaves_its_children_where_they_are()
    {
        using var bed = new UiBed();
        var (column, labels, _) = BuildNested(bed);
        bed.Frame();
        // The parent of the first label is the first row, whose group places labels 0 and 1.
        var group = labels[0].Parent!.SceneObject.Get<HorizontalLayoutGroup>()!;
        group.Enabled = false;
        // Taken before the width changes, as the position the second label must keep while the
        // group is off.
        var placed = labels[1].AnchoredPosition;
        labels[0].SceneObject.Get<LayoutElement>()!.PreferredWidth = 200;
        bed.Frame();
        Assert.Equal(placed, labels[1].AnchoredPosition);
        group.Enabled = true;
        bed.Frame();
        // Back on, the row gives the first label 200 + 30 and the second 40 + 30, so the second
        // starts at 230 and no longer at 150. Heights did not change, hence the 90 below.
        Assert.NotEqual(placed, labels[1].AnchoredPosition);
        Assert.Equal(90, column.Rect.Height);
    }

    [Fact]
    public void A_copy_of_a_live_layout_lays_itself_out()
    {
        using var bed = new UiBed();
        var (column, _, _) = BuildNested(bed);
        bed.Frame();
        var copy = Instantiation.Instantiate(column.SceneObject, bed.Root).Rect!;
        // Child 1 is the copy's second row. Its tallest item is now 100 in place of 50, so the
        // copy becomes 30 + 10 + 100 = 140 while the source keeps its 90.
        UiBed.Element("Extra", (RectTransform)copy.GetChild(1), Vector2.Zero, new(40, 100));
        bed.Frame();
        Assert.Equal(140, copy.Rect.Height);
        Assert.Equal(90, column.Rect.Height);
    }
}
