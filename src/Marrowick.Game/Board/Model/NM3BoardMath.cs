/*
 * Converts between cells and world positions and checks bounds. Sizes come from the base board
 * instance and the centre from the registered NM3Board, both read anew on each call, so results
 * follow a board that moves. The four edge-centre properties build on one another, and the outer
 * bounds lie half a tile beyond them. Without a base board instance, anything that needs sizes
 * throws.
 */
using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Maths;

namespace Marrowick.Game.Board.Model;

/// <summary>Cell geometry in world space, read from the registered board.</summary>
public static class NM3BoardMath
{
    static M3BoardBase Sizes =>
        M3BoardBase.baseInstance ?? throw new InvalidOperationException("No board is registered.");

    /// <summary>
    /// Falls back to the world origin when no NM3Board is registered.
    /// </summary>
    static Vector3 Centre => NM3Board.instance?.Transform.Position ?? Vector3.Zero;

    /// <summary>
    /// Half the span between the outer columns, left of the centre. With 6 columns of size 1 around
    /// 0 the centres run from -2.5 to 2.5, and the board's edges lie at -3 and 3.
    /// </summary>
    public static float LeftBoadColumnCenter =>
        Centre.X + (Sizes.columns - 1) * -0.5f * Sizes.tileSize;

    public static float RightBoardColumnCenter =>
        LeftBoadColumnCenter + (Sizes.columns - 1) * Sizes.tileSize;

    public static float BottomBoadRowCenter =>
        Centre.Y + Sizes.tileSize * ((Sizes.rows - 1) * -0.5f);

    public static float TopBoardRowCenter =>
        BottomBoadRowCenter + Sizes.tileSize * (Sizes.rows - 1);

    public static float BoardMinX => LeftBoadColumnCenter - 0.5f * Sizes.tileSize;
    public static float BoardMaxX => RightBoardColumnCenter + 0.5f * Sizes.tileSize;
    public static float BoardMinY => BottomBoadRowCenter - 0.5f * Sizes.tileSize;
    public static float BoardMaxY => TopBoardRowCenter + 0.5f * Sizes.tileSize;

    public static Vector3 GetTilePosition(int column, int row)
    {
        var b = Sizes;
        return new Vector3(
            LeftBoadColumnCenter + column * b.tileSize,
            BottomBoadRowCenter + row * b.tileSize,
            b.tileZ
        );
    }

    public static Vector3 GetTilePosition(Point2 pos) => GetTilePosition(pos.x, pos.y);

    public static bool IsInBoard(int column, int row) =>
        column >= 0 && column < Sizes.columns && row >= 0 && row < Sizes.rows;

    public static void BoardCheck(int column, int row)
    {
        // Only logs; the caller carries on with the position it has.
        if (!IsInBoard(column, row))
            Log.Error("not on board");
    }

    public static bool IsWorldPointOnBoard(Vector3 worldPoint) =>
        BoardMinX <= worldPoint.X
        && worldPoint.X <= BoardMaxX
        && BoardMinY <= worldPoint.Y
        && worldPoint.Y <= BoardMaxY;

    public static Point2 WorldPointToTileCoordsClamped(Vector3 worldPoint)
    {
        var b = Sizes;
        // With 6 columns of size 1 around 0, X 0.2 gives 3.2 and so column 3. X 3, the right edge
        // that IsWorldPointOnBoard still accepts, gives 6 and is clamped to 5; points outside land
        // on the nearest border cell.
        int column = (int)((worldPoint.X - BoardMinX) / b.tileSize);
        int row = (int)((worldPoint.Y - BoardMinY) / b.tileSize);
        return new Point2(Math.Clamp(column, 0, b.columns - 1), Math.Clamp(row, 0, b.rows - 1));
    }

    public static PointSet MergeSets(PointSet? list1, PointSet? list2)
    {
        // The summed counts are an upper bound, since shared cells are stored once. Cells of list1
        // come first, then the new ones of list2; a null set adds nothing.
        var set = new PointSet((list1?.Count ?? 0) + (list2?.Count ?? 0));
        set.UnionWith(list1);
        set.UnionWith(list2);
        return set;
    }

    public static Point2 GetRandomPosition()
    {
        // Relies on the upper bound being excluded, as the list picks in NM3MatchFinder do.
        int column = Dice.Range(0, Sizes.columns);
        int row = Dice.Range(0, Sizes.rows);
        return new Point2(column, row);
    }
}
