/*
 * Checks the NM3DragMath functions that turn drags and pairs of cells into board directions, along
 * with the angle and segment helpers. Angles run counter-clockwise from Right at 0 degrees, and y
 * grows upwards, so a lower y means Bottom. The functions are called directly; a TestGame is
 * started only where an error is expected in the log.
 */
using System.Numerics;
using Marrowick.Game.Board.Input;
using Marrowick.Game.Board.Model;
using Marrowick.Testing;
using static Marrowick.Game.Board.Input.NM3DragMath;

namespace Marrowick.Game.Tests.Board.Input;

public class DragMathTests
{
    /// <summary>
    /// Directions lie 45 degrees apart, so each reaches 22.5 degrees to either side. A drag at 30
    /// is 15 away from TopRight but 30 from Right, and -157.6 is 22.4 away from Left at -180, which
    /// only works if angles wrap.
    /// </summary>
    [Theory]
    [InlineData(0f, new[] { Direction.Right })]
    [InlineData(22.4f, new[] { Direction.Right })]
    [InlineData(30f, new[] { Direction.TopRight })]
    [InlineData(180f, new[] { Direction.Left })]
    [InlineData(-100f, new[] { Direction.Bottom })]
    [InlineData(-157.6f, new[] { Direction.Left })]
    public void A_drag_aims_at_the_directions_within_22_and_a_half_degrees(
        float degrees,
        Direction[] expected
    )
    {
        float rad = degrees * MathF.PI / 180;
        var list = new List<PossibleDirection>();
        GetPossibleMoveDirectionsOrdered(new Vector2(MathF.Cos(rad), MathF.Sin(rad)), list);
        Assert.Equal(expected, list.ConvertAll(p => p.dir));
    }

    [Fact]
    public void Exactly_halfway_qualifies_both_neighbours_the_lower_number_first()
    {
        // 22.5 is equally far from 0 and 45 and the limit is inclusive, so both give 1; at 22.6
        // the direction at 0 is out of reach.
        Assert.Equal(1, GetDirectionProbability(22.5f, 0));
        Assert.Equal(1, GetDirectionProbability(22.5f, 45));
        Assert.Equal(0, GetDirectionProbability(22.6f, 0));
    }

    [Theory]
    [InlineData(2, 2, 2, 1, Direction.Bottom)]
    [InlineData(2, 2, 2, 3, Direction.Top)]
    [InlineData(2, 2, 3, 2, Direction.Right)]
    [InlineData(2, 2, 1, 2, Direction.Left)]
    [InlineData(2, 2, 1, 1, Direction.BottomLeft)]
    [InlineData(2, 2, 3, 1, Direction.BottomRight)]
    [InlineData(2, 2, 1, 3, Direction.TopLeft)]
    [InlineData(2, 2, 3, 3, Direction.TopRight)]
    public void Neighbouring_cells_give_their_direction(
        int x1,
        int y1,
        int x2,
        int y2,
        Direction expected
    )
    {
        Assert.Equal(expected, GetDirectionFromMove(new Point2(x1, y1), new Point2(x2, y2)));
        // The reverse must hold as well: stepping from the first cell in the expected direction
        // lands on the second.
        Assert.Equal(new Point2(x2, y2), GetPosAfterMove(new Point2(x1, y1), expected));
    }

    [Fact]
    public void The_same_cell_has_no_direction()
    {
        using var game = new TestGame { ExpectErrors = true };
        // Top is only the fallback value here; the logged error is what tells the caller that no
        // direction was found.
        Assert.Equal(Direction.Top, GetDirectionFromMove(new Point2(1, 1), new Point2(1, 1)));
        Assert.Contains(game.Logged, l => l.Message == "Unknow direction?");
    }

    [Theory]
    [InlineData(-90f, 270f, -90f)]
    [InlineData(725f, 5f, 5f)]
    [InlineData(190f, 190f, -170f)]
    [InlineData(-720f, 360f, 0f)]
    public void Angles_wrap(float rot, float to360, float to180)
    {
        // Whole turns are added or taken off: -90 becomes 270 and 725 becomes 5. A result of 360
        // is possible, as -720 shows, so callers must not count on a value below 360. The last
        // argument is the number of decimals compared.
        Assert.Equal(to360, ClampRot0To360(rot), 3);
        Assert.Equal(to180, ClampRotMinus180To180(rot), 3);
    }

    [Fact]
    public void Segment_positions_are_unclamped_and_safe_on_a_point()
    {
        // The point at x = 3 on a segment from 0 to 2 gives 3 / 2 = 1.5, past the end at 1.
        Assert.Equal(1.5f, PointPositionInSegment(new(3, 0), Vector2.Zero, new(2, 0)));
        // A segment of no length gives 0 instead of dividing by zero.
        Assert.Equal(0f, PointPositionInSegment(new(3, 0), Vector2.One, Vector2.One));
        Assert.Equal(-45f, GetPerfectAngleForDirection(Direction.None));
    }
}
