/*
 * Holds a run of one element as a row and an inclusive range of columns. The static tests tell
 * whether three in a row would pass through a cell, and callers use them before a constructor,
 * which only widens the range and does not check its length. Afterwards the range changes only
 * through ConnectOrbToLaneIfPossible, which adds at either end. Crossings with a column lane are
 * decided by a test in NM3StructureNormalLaneVertical, so both classes give the same answer.
 */
using Marrowick.Game.Board.Model;
using static Marrowick.Game.Board.Model.NM3BoardTools;

namespace Marrowick.Game.Board.Structures;

/// <summary>A lane along a row.</summary>
public sealed class NM3StructureNormalLaneHorizontal : NM3StructureNormalLane
{
    int m_row;
    int m_columnMin;
    int m_columnMax;
    M3Orb m_element = M3Orb.None;

    public int Row => m_row;
    public int ColumnMin => m_columnMin;
    public int ColumnMax => m_columnMax;
    public M3Orb Element => m_element;

    public override LaneType LaneTpe => LaneType.Horizontal;

    /// <summary>
    /// Used by Clone alone, which sets the fields itself; the other constructors would read the
    /// board again and could find a different range.
    /// </summary>
    NM3StructureNormalLaneHorizontal() { }

    /// <summary>The lane through a cell, on the board as it stands.</summary>
    public NM3StructureNormalLaneHorizontal(int anyOrbColumn, int anyOrbRow)
    {
        m_row = anyOrbRow;
        m_columnMin = m_columnMax = anyOrbColumn;
        m_element = M3BoardBase.baseInstance!.GetAttackType(anyOrbColumn, anyOrbRow);
        // Walks outwards one cell at a time. There is no bounds check here, so the loop ends only
        // when IsColorAtPosition returns false.
        while (IsColorAtPosition(m_columnMin - 1, m_row, m_element))
            m_columnMin--;
        while (IsColorAtPosition(m_columnMax + 1, m_row, m_element))
            m_columnMax++;
    }

    /// <summary>The lane through a move part's new cell, on the board as it would be after the move part.</summary>
    public NM3StructureNormalLaneHorizontal(NM3MovePart movePart)
    {
        m_row = movePart.newPosition.y;
        m_columnMin = m_columnMax = movePart.newPosition.x;
        m_element = movePart.tile.Element;
        while (IsOrbColorAtPositionAfterMove(m_columnMin - 1, m_row, movePart))
            m_columnMin--;
        while (IsOrbColorAtPositionAfterMove(m_columnMax + 1, m_row, movePart))
            m_columnMax++;
    }

    /// <summary>
    /// Tries the three places the cell can have in a run of three. For column 4 the pairs are 3 and
    /// 5, 2 and 3, 5 and 6. The cell itself is not read, so the question can be asked for an orb
    /// that is not there yet.
    /// </summary>
    public static bool CanCreateHorizontalLaneOn(int column, int row, M3Orb orb) =>
        (IsColorAtPosition(column - 1, row, orb) && IsColorAtPosition(column + 1, row, orb))
        || (IsColorAtPosition(column - 2, row, orb) && IsColorAtPosition(column - 1, row, orb))
        || (IsColorAtPosition(column + 1, row, orb) && IsColorAtPosition(column + 2, row, orb));

    public static bool CanCreateHorizontalThreeAfterMove(
        int column,
        int row,
        NM3MovePart movePart
    ) =>
        (
            IsOrbColorAtPositionAfterMove(column - 1, row, movePart)
            && IsOrbColorAtPositionAfterMove(column + 1, row, movePart)
        )
        || (
            IsOrbColorAtPositionAfterMove(column - 2, row, movePart)
            && IsOrbColorAtPositionAfterMove(column - 1, row, movePart)
        )
        || (
            IsOrbColorAtPositionAfterMove(column + 1, row, movePart)
            && IsOrbColorAtPositionAfterMove(column + 2, row, movePart)
        );

    public static bool WillMoveCreateLane(NM3MovePart movePart) =>
        CanCreateHorizontalThreeAfterMove(movePart.newPosition.x, movePart.newPosition.y, movePart);

    public override NM3StructureNormalLane Clone() =>
        new NM3StructureNormalLaneHorizontal
        {
            m_row = m_row,
            m_columnMin = m_columnMin,
            m_columnMax = m_columnMax,
            m_element = m_element,
        };

    /// <summary>
    /// Only the cells just outside the two ends qualify. A lane on columns 2 to 4 takes column 1 or
    /// 5, but neither 3, which it already covers, nor 6, which would leave a gap.
    /// </summary>
    public override bool CanConnectOrbToLane(int column, int row, M3Orb orb) =>
        NM3BoardMath.IsInBoard(column, row)
        && orb == m_element
        && row == m_row
        && (column + 1 == m_columnMin || column == m_columnMax + 1);

    public override bool ConnectOrbToLaneIfPossible(int column, int row, M3Orb orb)
    {
        if (!CanConnectOrbToLane(column, row, orb))
            return false;
        if (column > m_columnMax)
        {
            m_columnMax++;
            // The new orb may close a gap to matching orbs further on, so the lane keeps growing.
            // With columns 2 to 4, an orb at 5 and the same element already at 6, it ends as 2 to
            // 6.
            while (CanConnectOrbToLaneSafe(m_columnMax + 1, row))
                m_columnMax++;
        }
        else
        {
            // CanConnectOrbToLane has passed and the column is not beyond the maximum, so it must
            // be the one just before the minimum.
            m_columnMin--;
            while (CanConnectOrbToLaneSafe(m_columnMin - 1, row))
                m_columnMin--;
        }
        NM3BoardMath.BoardCheck(m_columnMin, m_row);
        NM3BoardMath.BoardCheck(m_columnMax, m_row);
        return true;
    }

    public override bool OverlapsWithHorizontalLane(NM3StructureNormalLane lane)
    {
        var other = (NM3StructureNormalLaneHorizontal)lane;
        return other.m_row == m_row
            && (
                (m_columnMin >= other.m_columnMin && m_columnMin <= other.m_columnMax)
                || (m_columnMax >= other.m_columnMin && m_columnMax <= other.m_columnMax)
            );
    }

    public override bool OverlapsWithVerticalLane(NM3StructureNormalLane lane) =>
        NM3StructureNormalLaneVertical.DoesHorizontalAndVerticalOverlap(
            this,
            (NM3StructureNormalLaneVertical)lane
        );

    public override void AddContainedOrbs(PointSet set)
    {
        // Both ends belong to the lane, so columns 2 to 4 give three cells.
        for (int c = m_columnMin; c <= m_columnMax; c++)
            set.Add(new Point2(c, m_row));
    }
}
