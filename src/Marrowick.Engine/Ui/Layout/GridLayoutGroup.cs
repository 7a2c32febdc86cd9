using System.Numerics;

namespace Marrowick.Engine.Ui.Layout;

/// <summary>What fixes a grid's shape: the room it has, a column count or a row count.</summary>
public enum GridConstraint : byte
{
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}

/// <summary>Places children in cells of one size, filling rows from the upper left and wrapping.</summary>
public class GridLayoutGroup : LayoutGroup
{
    Vector2 cellSize = new(100, 100);
    Vector2 spacing;
    GridConstraint constraint;
    int constraintCount = 2;

    /// <summary>Every child is given this size.</summary>
    public Vector2 CellSize
    {
        get => cellSize;
        set => Set(ref cellSize, value);
    }

    public Vector2 Spacing
    {
        get => spacing;
        set => Set(ref spacing, value);
    }

    public GridConstraint Constraint
    {
        get => constraint;
        set => Set(ref constraint, value);
    }

    /// <summary>The column or row count of a fixed constraint; at least one.</summary>
    public int ConstraintCount
    {
        get => constraintCount;
        set => Set(ref constraintCount, Math.Max(1, value));
    }

    protected override void Measure(Axis axis)
    {
        int count = Children.Count;
        if (axis == Axis.Horizontal)
        {
            int minColumns,
                preferredColumns;
            switch (constraint)
            {
                case GridConstraint.FixedColumnCount:
                    minColumns = preferredColumns = constraintCount;
                    break;
                case GridConstraint.FixedRowCount:
                    minColumns = preferredColumns = CeilDiv(count, constraintCount);
                    break;
                default:
                    minColumns = 1;
                    preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(count));
                    break;
            }
            SetTotals(axis, Extent(axis, minColumns), Extent(axis, preferredColumns), -1);
            return;
        }
        int rows = constraint switch
        {
            GridConstraint.FixedColumnCount => CeilDiv(count, constraintCount),
            GridConstraint.FixedRowCount => constraintCount,
            _ => CeilDiv(count, FittingCells(Axis.Horizontal)),
        };
        float extent = Extent(axis, rows);
        SetTotals(axis, extent, extent, -1);
    }

    protected internal override void Arrange(Axis axis)
    {
        // Sizes are known after the width pass, positions need both axes: place everything in the height pass.
        var children = Children;
        if (axis == Axis.Horizontal)
        {
            for (int i = 0; i < children.Count; i++)
            {
                var child = children[i];
                child.AnchorMin = new Vector2(0, 1);
                child.AnchorMax = new Vector2(0, 1);
                child.SizeDelta = cellSize;
            }
            return;
        }
        int count = children.Count;
        var (columns, rows) = CellCounts(count);
        int perLine = columns;
        int usedColumns = Math.Clamp(columns, 1, Math.Max(1, count));
        int usedRows = Math.Clamp(rows, 1, Math.Max(1, CeilDiv(count, perLine)));
        float x0 = StartOffset(
            Axis.Horizontal,
            usedColumns * cellSize.X + (usedColumns - 1) * spacing.X
        );
        float y0 = StartOffset(Axis.Vertical, usedRows * cellSize.Y + (usedRows - 1) * spacing.Y);
        for (int i = 0; i < count; i++)
        {
            int column = i % perLine;
            int row = i / perLine;
            PlaceChild(
                children[i],
                Axis.Horizontal,
                x0 + (cellSize.X + spacing.X) * column,
                cellSize.X
            );
            PlaceChild(children[i], Axis.Vertical, y0 + (cellSize.Y + spacing.Y) * row, cellSize.Y);
        }
    }

    (int columns, int rows) CellCounts(int count)
    {
        switch (constraint)
        {
            case GridConstraint.FixedColumnCount:
                return (constraintCount, Math.Max(1, CeilDiv(count, constraintCount)));
            case GridConstraint.FixedRowCount:
                return (Math.Max(1, CeilDiv(count, constraintCount)), constraintCount);
            default:
                return (FittingCells(Axis.Horizontal), FittingCells(Axis.Vertical));
        }
    }

    /// <summary>How many cells fit across the inner room along an axis; at least one.</summary>
    int FittingCells(Axis axis)
    {
        float step = Vector2Axis.Get(cellSize, axis) + Vector2Axis.Get(spacing, axis);
        if (step <= 0)
            return int.MaxValue;
        float room =
            Vector2Axis.Get(RectTransform.Rect.Size, axis)
            - Padding.Along(axis)
            + Vector2Axis.Get(spacing, axis);
        // A little slack so that cells that fit exactly are not lost to rounding.
        return Math.Max(1, (int)MathF.Floor((room + 0.001f) / step));
    }

    float Extent(Axis axis, int cells) =>
        cells <= 0
            ? Padding.Along(axis)
            : Padding.Along(axis)
                + Vector2Axis.Get(cellSize, axis) * cells
                + Vector2Axis.Get(spacing, axis) * (cells - 1);

    static int CeilDiv(int a, int b) => b <= 0 ? 0 : a / b + (a % b > 0 ? 1 : 0);
}
