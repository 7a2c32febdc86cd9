/*
 * Turns drag vectors into board directions, and pairs of cells into directions and swap progress,
 * with no state but fixed tables. A drag vector becomes an angle, GetPossibleMoveDirectionsOrdered
 * compares it with the eight table angles, and GetPosAfterMove gives the cell that lies in a
 * chosen direction. Angles are in degrees, anticlockwise from the right with y pointing up, so Top
 * is 90 and Bottom is -90. GetSwapProgress then measures how far a dragged tile has come towards
 * its goal cell.
 */
using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Game.Board.Model;

namespace Marrowick.Game.Board.Input;

/// <summary>Direction arithmetic of drags: the eight neighbours, angles and swap progress.</summary>
public static class NM3DragMath
{
    /// <summary>The eight neighbours of a cell, clockwise from the top.</summary>
    public enum Direction
    {
        None = -1,
        Top = 0,
        TopRight = 1,
        Right = 2,
        BottomRight = 3,
        Bottom = 4,
        BottomLeft = 5,
        Left = 6,
        TopLeft = 7,
        Count = 8,
    }

    /// <summary>A candidate direction of a drag.</summary>
    public record struct PossibleDirection(Direction dir = Direction.None, float possibility = 1);

    /// <summary>
    /// These three tables are indexed by the number of a Direction, so their order must follow the
    /// enum: TopLeft, 7, reads -1 column, +1 row and 135 degrees.
    /// </summary>
    static readonly int[] ColumnOffset = [0, 1, 1, 1, 0, -1, -1, -1];
    static readonly int[] RowOffset = [1, 1, 0, -1, -1, -1, 0, 1];
    static readonly float[] Angles = [90, 45, 0, -45, -90, -135, 180, 135];

    public static float AngleOfVector(Vector2 v) => MathF.Atan2(v.Y, v.X) * 57.29578f;

    public static float ClampRotMinus180To180(float rot)
    {
        rot = ClampRot0To360(rot);
        return rot > 180 ? rot - 360 : rot;
    }

    public static float ClampRot0To360(float rot)
    {
        // Adds enough whole turns to leave the negative range: -400 gives 1 * 360 + 360 - 400 =
        // 320. A result of exactly 360 stays 360, and ClampRotMinus180To180 turns it into 0.
        if (rot < 0)
            rot = (int)(-rot / 360) * 360 + 360 + rot;
        if (rot > 360)
            rot -= (int)(rot / 360) * 360;
        return rot;
    }

    public static float GetAngleAbsDifference(float angle1, float angle2) =>
        MathF.Abs(ClampRotMinus180To180(angle1 - angle2));

    public static float GetPerfectAngleForDirection(Direction dir) =>
        dir >= Direction.Top && dir <= Direction.TopLeft ? Angles[(int)dir] : -45;

    /// <summary>
    /// Both edges count, so 67.5 degrees matches Top (90) as well as TopRight (45).
    /// </summary>
    public static float GetDirectionProbability(float vectorAngle, float perfectMoveAngle) =>
        GetAngleAbsDifference(vectorAngle, perfectMoveAngle) <= 22.5f ? 1 : 0;

    /// <summary>The directions within 22.5 degrees of the vector, in direction order; fills the given list.</summary>
    public static void GetPossibleMoveDirectionsOrdered(
        Vector2 moveVect,
        List<PossibleDirection> into
    )
    {
        into.Clear();
        float a = AngleOfVector(moveVect);
        for (int d = 0; d < 8; d++)
        {
            float p = GetDirectionProbability(a, Angles[d]);
            if (p > 0)
                into.Add(new PossibleDirection((Direction)d, p));
        }
    }

    public static Point2 GetPosAfterMove(Point2 currPos, Direction dir) =>
        dir >= Direction.Top && dir <= Direction.TopLeft
            ? new Point2(currPos.x + ColumnOffset[(int)dir], currPos.y + RowOffset[(int)dir])
            : currPos;

    /// <summary>
    /// Gives 0 at v and 1 at w without clamping; a segment of no length gives 0 instead of a
    /// division by zero.
    /// </summary>
    public static float PointPositionInSegment(Vector2 point, Vector2 v, Vector2 w)
    {
        var vw = w - v;
        float l2 = vw.LengthSquared();
        return l2 == 0 ? 0 : Vector2.Dot(point - v, vw) / l2;
    }

    public static Vector2 ProjectPointOnLine2D(Vector2 point, Vector2 v, Vector2 w) =>
        v + PointPositionInSegment(point, v, w) * (w - v);

    public static float GetSwapProgress(Point2 startBoardPos, Point2 endBoardPos, Vector3 currPos)
    {
        var s = NM3BoardMath.GetTilePosition(startBoardPos);
        var e = NM3BoardMath.GetTilePosition(endBoardPos);
        // The factor makes progress reach 1 at about 91% of the way. It can exceed 1, and is
        // negative when the tile moves away from the goal.
        return 1.1f
            * PointPositionInSegment(new(currPos.X, currPos.Y), new(s.X, s.Y), new(e.X, e.Y));
    }

    public static Direction GetDirectionFromMove(Point2 startPos, Point2 endPos)
    {
        // Only the signs matter, so (0, 0) to (3, 1) is TopRight; equal cells match no case and
        // end at the error below.
        int dx = Math.Sign(endPos.x - startPos.x);
        int dy = Math.Sign(endPos.y - startPos.y);
        switch (dx, dy)
        {
            case (0, < 0):
                return Direction.Bottom;
            case (0, > 0):
                return Direction.Top;
            case (> 0, 0):
                return Direction.Right;
            case (< 0, 0):
                return Direction.Left;
            case (< 0, < 0):
                return Direction.BottomLeft;
            case (> 0, < 0):
                return Direction.BottomRight;
            case (< 0, > 0):
                return Direction.TopLeft;
            case (> 0, > 0):
                return Direction.TopRight;
        }
        Log.Error("Unknow direction?");
        return Direction.Top;
    }
}
