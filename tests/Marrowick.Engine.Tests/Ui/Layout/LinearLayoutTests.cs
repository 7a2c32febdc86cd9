/*
 * Checks how horizontal and vertical layout groups share out their room among children. A table of
 * cases drives one row through expansion, padding, alignment, shrinking and uncontrolled sizes;
 * separate tests cover a column and flexible shares. Each builds its group in a UiBed, runs one
 * frame and compares rectangles measured from the top left. AssertPlaced does the comparing, here
 * and in the grid and rebuild tests.
 */
using System.Numerics;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Layout;

namespace Marrowick.Engine.Tests.Ui.Layout;

public class LinearLayoutTests
{
    public sealed record Case(
        string Name,
        float GroupWidth,
        bool Control,
        bool Expand,
        Padding Padding,
        float Spacing,
        Alignment Alignment,
        (float X, float Y, float W, float H)[] Expected
    )
    {
        /// <summary>
        /// Gives the case a short name where the test runner prints it.
        /// </summary>
        public override string ToString() => Name;
    }

    static readonly Padding None = new(0);
    /// <summary>
    /// The order is left, right, top, bottom: an upper left row starts at (10, 5), and a lower
    /// right one ends 20 short of the right edge and 15 short of the bottom.
    /// </summary>
    static readonly Padding Uneven = new(10, 20, 5, 15);

    // Three children asking for minimum 30 x 10 and preferred 50/60/70 x 20/30/40, in a row 100 high.
    public static TheoryData<Case> RowCases =>
        new()
        {
            new(
                "defaults expand over the spare room",
                300,
                true,
                true,
                None,
                0,
                Alignment.UpperLeft,
                [(0, 0, 90, 100), (90, 0, 100, 100), (190, 0, 110, 100)]
            ),
            new(
                "padding and spacing, preferred sizes",
                300,
                true,
                false,
                Uneven,
                5,
                Alignment.UpperLeft,
                [(10, 5, 50, 20), (65, 5, 60, 30), (130, 5, 70, 40)]
            ),
            new(
                "centred",
                300,
                true,
                false,
                Uneven,
                5,
                Alignment.MiddleCentre,
                [(50, 35, 50, 20), (105, 30, 60, 30), (170, 25, 70, 40)]
            ),
            new(
                "lower right",
                300,
                true,
                false,
                Uneven,
                5,
                Alignment.LowerRight,
                [(90, 65, 50, 20), (145, 55, 60, 30), (210, 45, 70, 40)]
            ),
            new(
                "short of room shrinks towards the minimum",
                150,
                true,
                false,
                None,
                0,
                Alignment.UpperLeft,
                [(0, 0, 130f / 3, 20), (130f / 3, 0, 50, 30), (280f / 3, 0, 170f / 3, 40)]
            ),
            new(
                "own sizes kept when not controlled",
                300,
                false,
                false,
                None,
                10,
                Alignment.UpperLeft,
                [(0, 0, 25, 15), (35, 0, 25, 15), (70, 0, 25, 15)]
            ),
        };

    [Theory]
    [MemberData(nameof(RowCases))]
    public void A_row_places_its_children(Case c)
    {
        using var bed = new UiBed();
        var group = UiBed.Box("Row", bed.Root, c.GroupWidth, 100);
        var row = group.SceneObject.Add<HorizontalLayoutGroup>(g =>
        {
            // One flag drives both axes; when it is off, the group positions the children but
            // leaves their sizes alone.
            g.ChildControlWidth = g.ChildControlHeight = c.Control;
            // With expansion on, the 300 wide row has 120 to spare over the preferred 180, so each
            // child gains 40: 90, 100 and 110. Across the row they fill the full height of 100.
            g.ChildForceExpandWidth = g.ChildForceExpandHeight = c.Expand;
            g.Padding = c.Padding;
            g.Spacing = c.Spacing;
            // Alignment shifts the block along the row and each child across it. Centred, the
            // children and gaps take 190 of the 270 inside the padding, so x starts at 10 + 80 / 2
            // = 50; the first child, 20 high in the 80 inside, gets y = 5 + 60 / 2 = 35.
            g.ChildAlignment = c.Alignment;
        });
        var children = new RectTransform[3];
        for (int i = 0; i < 3; i++)
        {
            // With 150 of room, between the minimum sum 90 and the preferred sum 180, each child
            // gets 60 / 90 of the way from its minimum to its preferred width: 30 + 20 x 2 / 3 =
            // 130 / 3 for the first.
            children[i] = UiBed.Element($"C{i}", group, new(30, 10), new(50 + 10 * i, 20 + 10 * i));
            // This size shows in the result when the group does not control its children;
            // otherwise the layout overwrites it.
            children[i].SizeDelta = new Vector2(25, 15);
        }
        bed.Frame();
        for (int i = 0; i < 3; i++)
            AssertPlaced(c.Expected[i], UiBed.FromTopLeft(children[i]), $"child {i}");
    }

    [Fact]
    public void A_column_runs_down_and_sizes_across()
    {
        using var bed = new UiBed();
        var group = UiBed.Box("Column", bed.Root, 100, 300);
        group.SceneObject.Add<VerticalLayoutGroup>(g =>
        {
            // With expansion off, the children keep their preferred sizes on both axes although
            // the column is 100 wide and 300 high.
            g.ChildForceExpandWidth = g.ChildForceExpandHeight = false;
            g.Spacing = 5;
        });
        var a = UiBed.Element("A", group, new(30, 10), new(50, 20));
        var b = UiBed.Element("B", group, new(30, 10), new(60, 30));
        var c = UiBed.Element("C", group, new(30, 10), new(70, 40));
        bed.Frame();
        AssertPlaced((0, 0, 50, 20), UiBed.FromTopLeft(a), "a");
        AssertPlaced((0, 25, 60, 30), UiBed.FromTopLeft(b), "b");
        // Each child starts after the one before and a gap: 20 + 5 = 25, then 25 + 30 + 5 = 60.
        AssertPlaced((0, 60, 70, 40), UiBed.FromTopLeft(c), "c");
    }

    [Fact]
    public void Flexible_shares_split_the_spare_room_and_ignored_or_inactive_children_drop_out()
    {
        using var bed = new UiBed();
        var group = UiBed.Box("Row", bed.Root, 300, 100);
        // Height expansion stays on, which is why the children come out 100 high while asking for
        // 20.
        group.SceneObject.Add<HorizontalLayoutGroup>(g => g.ChildForceExpandWidth = false);
        var a = UiBed.Element("A", group, new(0, 0), new(50, 20));
        var ignored = UiBed.Element("Ignored", group, new(0, 0), new(500, 20));
        // If this child or the hidden one still counted, its 500 would use up the whole row and
        // leave nothing to share.
        ignored.SceneObject.Get<LayoutElement>()!.IgnoreLayout = true;
        var b = UiBed.Element("B", group, new(0, 0), new(60, 20), new(1, -1));
        var hidden = UiBed.Element("Hidden", group, new(0, 0), new(500, 20));
        hidden.SceneObject.SetActive(false);
        var c = UiBed.Element("C", group, new(0, 0), new(70, 20), new(2, -1));
        bed.Frame();
        // 120 spare: one third to b, two thirds to c.
        AssertPlaced((0, 0, 50, 100), UiBed.FromTopLeft(a), "a");
        // A share comes on top of the preferred width: 60 + 40 = 100 for b and 70 + 80 = 150 for
        // c, while a has no share and stays at 50.
        AssertPlaced((50, 0, 100, 100), UiBed.FromTopLeft(b), "b");
        AssertPlaced((150, 0, 150, 100), UiBed.FromTopLeft(c), "c");
    }

    internal static void AssertPlaced(
        (float X, float Y, float W, float H) expected,
        (float X, float Y, float W, float H) actual,
        string what
    )
    {
        // The shrinking case works in thirds, which floats cannot hold exactly.
        const float tolerance = 0.01f;
        bool close =
            MathF.Abs(expected.X - actual.X) < tolerance
            && MathF.Abs(expected.Y - actual.Y) < tolerance
            && MathF.Abs(expected.W - actual.W) < tolerance
            && MathF.Abs(expected.H - actual.H) < tolerance;
        Assert.True(close, $"{what}: expected {expected}, got {actual}");
    }
}
