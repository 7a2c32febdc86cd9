namespace Marrowick.Game.Board.Model;

/// <summary>An integer board position: column and row, row 0 at the bottom.</summary>
public readonly record struct Point2(int x, int y)
{
    public bool IsEqual(int column, int row) => x == column && y == row;

    public bool IsEqual(Point2 point) => x == point.x && y == point.y;

    public override string ToString() => "x " + x + " y " + y;
}
