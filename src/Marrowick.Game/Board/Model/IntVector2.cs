namespace Marrowick.Game.Board.Model;

/// <summary>An integer pair used for tutorial coordinates and orb searches; every operation makes a new record.</summary>
public sealed class IntVector2(int x, int y)
{
    public int x = x;
    public int y = y;

    public static IntVector2 operator +(IntVector2 lhs, IntVector2 rhs) =>
        new(lhs.x + rhs.x, lhs.y + rhs.y);

    public static IntVector2 operator -(IntVector2 lhs, IntVector2 rhs) =>
        new(lhs.x - rhs.x, lhs.y - rhs.y);

    public bool Compare(IntVector2 vec) => vec.x == x && vec.y == y;

    /// <summary>City-block distance.</summary>
    public int Distance(IntVector2 vec) => Math.Abs(vec.x - x) + Math.Abs(vec.y - y);

    public override string ToString() => "(" + x + ", " + y + ")";
}
