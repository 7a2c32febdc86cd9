/*
 * Checks where a GridLayoutGroup puts its cells and what size it reports to a fitter. BuildGrid
 * makes the same five-cell grid for both tests, varying the constraint and the alignment. The
 * theory compares each cell with its expected top left corner, and the other test lets a
 * ContentSizeFitter shrink the grid around its cells.
 */
using System.Numerics;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Layout;

namespace Marrowick.Engine.Tests.Ui.Layout;

public class GridLayoutTests
{
    public sealed record Case(
        string Name,
        GridConstraint Constraint,
        Alignment Alignment,
        (float X, float Y)[] Expected
    )
    {
        /// <summary>
        /// Gives the case a short name where the test runner prints it.
        /// </summary>
        public override string ToString() => Name;
    }

    // Five cells of 100 x 50, spacing 10 x 5, in a grid 330 wide and 400 high.
    public static TheoryData<Case> Cases =>
        new()
        {
            new(
                "flexible wraps at the width",
                GridConstraint.Flexible,
                Alignment.UpperLeft,
                [(0, 0), (110, 0), (220, 0), (0, 55), (110, 55)]
            ),
            new(
                "two columns",
                GridConstraint.FixedColumnCount,
                Alignment.UpperLeft,
                [(0, 0), (110, 0), (0, 55), (110, 55), (0, 110)]
            ),
            new(
                "two rows take the columns they need",
                GridConstraint.FixedRowCount,
                Alignment.UpperLeft,
                [(0, 0), (110, 0), (220, 0), (0, 55), (110, 55)]
            ),
            new(
                "two columns centred",
                GridConstraint.FixedColumnCount,
                Alignment.MiddleCentre,
                [(60, 120), (170, 120), (60, 175), (170, 175), (60, 230)]
            ),
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_grid_places_cells(Case c)
    {
        using var bed = new UiBed();
        var (_, cells) = BuildGrid(bed, c.Constraint, c.Alignment);
        bed.Frame();
        for (int i = 0; i < cells.Length; i++)
        {
            // Three columns fit the width, as 3 x 100 + 2 x 10 = 320 of 330, so the flexible grid
            // wraps after the third cell. Two fixed rows need three columns for five cells and are
            // still filled across. Centred, two columns make a block of 210 x 160, which starts at
            // (330 - 210) / 2 = 60 and (400 - 160) / 2 = 120.
            var (x, y, w, h) = UiBed.FromTopLeft(cells[i]);
            LinearLayoutTests.AssertPlaced(
                (c.Expected[i].X, c.Expected[i].Y, 100, 50),
                (x, y, w, h),
                $"cell {i}"
            );
        }
    }

    [Fact]
    public void A_fitted_grid_takes_the_size_of_its_cells()
    {
        using var bed = new UiBed();
        var (grid, _) = BuildGrid(bed, GridConstraint.FixedColumnCount, Alignment.UpperLeft);
        grid.SceneObject.Add<ContentSizeFitter>(f =>
        {
            f.HorizontalFit = FitMode.PreferredSize;
            f.VerticalFit = FitMode.PreferredSize;
        });
        bed.Frame();
        // Two columns are 100 + 10 + 100 wide; five cells need three rows, 3 x 50 + 2 x 5 high.
        Assert.Equal(new Vector2(210, 160), grid.Rect.Size);
    }

    static (RectTransform grid, RectTransform[] cells) BuildGrid(
        UiBed bed,
        GridConstraint constraint,
        Alignment alignment
    )
    {
        var grid = UiBed.Box("Grid", bed.Root, 330, 400);
        grid.SceneObject.Add<GridLayoutGroup>(g =>
        {
            g.CellSize = new Vector2(100, 50);
            g.Spacing = new Vector2(10, 5);
            g.Constraint = constraint;
            // Counts columns or rows depending on the constraint; the flexible case expects three
            // columns in spite of it.
            g.ConstraintCount = 2;
            g.ChildAlignment = alignment;
        });
        var cells = new RectTransform[5];
        // Cells start at 10 x 10, so a result of 100 x 50 shows that the grid sized them.
        for (int i = 0; i < cells.Length; i++)
            cells[i] = UiBed.Box($"Cell{i}", grid, 10, 10);
        return (grid, cells);
    }
}
