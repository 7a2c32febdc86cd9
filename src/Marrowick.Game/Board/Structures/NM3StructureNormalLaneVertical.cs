/*
 * Holds a run of one element as a column and an inclusive range of rows, the counterpart of the
 * row lane with the axes exchanged. A lane is built from a cell on the present board or from a
 * move part on the predicted one, after a caller has confirmed with the static tests that three
 * would line up. From then on only ConnectOrbToLaneIfPossible changes its range. The crossing test
 * for both lane classes also lives here; a change to the growth or matching rules has to be made
 * in both classes to keep rows and columns alike.
 */
using Marrowick.Game.Board.Model;
using static Marrowick.Game.Board.Model.NM3BoardTools;

namespace Marrowick.Game.Board.Structures;

/// <summary>A lane along a column.</summary>
public sealed class NM3StructureNormalLaneVertical : NM3StructureNormalLane
{
    int m_column;
    int m_rowMin;
    int m_rowMax;
    M3Orb m_element = M3Orb.None;

    public int Column => m_column;
    public int RowMin => m_rowMin;
    public int RowMax => m_rowMax;
    public M3Orb Element => m_element;

    public override LaneType LaneTpe => LaneType.Vertical;

    NM3StructureNormalLaneVertical() { }

    /// <summary>The lane through a cell, on the board as it stands.</summary>
    public NM3StructureNormalLaneVertical(int anyOrbColumn, int anyOrbRow)
    {
        m_column = anyOrbColumn;
        m_rowMin = m_rowMax = anyOrbRow;
        // The element is read from the board, so the tile must already lie on this cell.
        m_element = M3BoardBase.baseInstance!.GetAttackType(anyOrbColumn, anyOrbRow);
        while (IsColorAtPosition(m_column, m_rowMin - 1, m_element))
            m_rowMin--;
        while (IsColorAtPosition(m_column, m_rowMax + 1, m_element))
            m_rowMax++;
    }

    /// <summary>The lane through a move part's new cell, on the board as it would be after the move part.</summary>
    public NM3StructureNormalLaneVertical(NM3MovePart movePart)
    {
        // The moved tile is not on its new cell yet, so cell and element come from the move part,
        // and the neighbours are tested as they would be after the move.
        m_column = movePart.newPosition.x;
        m_rowMin = m_rowMax = movePart.newPosition.y;
        m_element = movePart.tile.Element;
        while (IsOrbColorAtPositionAfterMove(m_column, m_rowMin - 1, movePart))
            m_rowMin--;
        while (IsOrbColorAtPositionAfterMove(m_column, m_rowMax + 1, movePart))
            m_rowMax++;
    }

    /// <summary>
    /// The given cell may be the middle or either end of the three. For row 2 the pairs are 1 and
    /// 3, 0 and 1, 3 and 4. The orb is taken as given and not compared with what lies on the cell.
    /// </summary>
    public static bool CanCreateVerticalLaneOn(int column, int row, M3Orb orb) =>
        (IsColorAtPosition(column, row - 1, orb) && IsColorAtPosition(column, row + 1, orb))
        || (IsColorAtPosition(column, row - 2, orb) && IsColorAtPosition(column, row - 1, orb))
        || (IsColorAtPosition(column, row + 1, orb) && IsColorAtPosition(column, row + 2, orb));

    public static bool CanCreateVerticalThreeAfterMove(int column, int row, NM3MovePart movePart) =>
        (
            IsOrbColorAtPositionAfterMove(column, row - 1, movePart)
            && IsOrbColorAtPositionAfterMove(column, row + 1, movePart)
        )
        || (
            IsOrbColorAtPositionAfterMove(column, row - 2, movePart)
            && IsOrbColorAtPositionAfterMove(column, row - 1, movePart)
        )
        || (
            IsOrbColorAtPositionAfterMove(column, row + 1, movePart)
            && IsOrbColorAtPositionAfterMove(column, row + 2, movePart)
        );

    public static bool WillMoveCreateLane(NM3MovePart movePart) =>
        CanCreateVerticalThreeAfterMove(movePart.newPosition.x, movePart.newPosition.y, movePart);

    /// <summary>The two lanes share their crossing cell.</summary>
    public static bool DoesHorizontalAndVerticalOverlap(
        NM3StructureNormalLaneHorizontal horizontal,
        NM3StructureNormalLaneVertical vertical
    ) =>
        horizontal.Row >= vertical.m_rowMin
        && horizontal.Row <= vertical.m_rowMax
        && vertical.m_column >= horizontal.ColumnMin
        && vertical.m_column <= horizontal.ColumnMax;

    /// <summary>
    /// The copy has its own range, so a structure that takes it over can extend it without altering
    /// the source lane.
    /// </summary>
    public override NM3StructureNormalLane Clone() =>
        new NM3StructureNormalLaneVertical
        {
            m_column = m_column,
            m_rowMin = m_rowMin,
            m_rowMax = m_rowMax,
            m_element = m_element,
        };

    /// <summary>
    /// The orb must extend the run without a gap: with rows 3 to 5 only rows 2 and 6 are accepted,
    /// and a row the lane already covers is refused.
    /// </summary>
    public override bool CanConnectOrbToLane(int column, int row, M3Orb orb) =>
        NM3BoardMath.IsInBoard(column, row)
        && orb == m_element
        && column == m_column
        && (row + 1 == m_rowMin || row == m_rowMax + 1);

    public override bool ConnectOrbToLaneIfPossible(int column, int row, M3Orb orb)
    {
        if (!CanConnectOrbToLane(column, row, orb))
            return false;
        if (row > m_rowMax)
        {
            m_rowMax++;
            // Takes in matching orbs that the new one has just linked to the lane. Each step moves
            // the end, so the next test again concerns the cell right beyond it.
            while (CanConnectOrbToLaneSafe(column, m_rowMax + 1))
                m_rowMax++;
        }
        else
        {
            m_rowMin--;
            while (CanConnectOrbToLaneSafe(column, m_rowMin - 1))
                m_rowMin--;
        }
        // Both ends are checked once the range is final, whichever of them moved.
        NM3BoardMath.BoardCheck(m_column, m_rowMin);
        NM3BoardMath.BoardCheck(m_column, m_rowMax);
        return true;
    }

    public override bool OverlapsWithVerticalLane(NM3StructureNormalLane lane)
    {
        var other = (NM3StructureNormalLaneVertical)lane;
        return other.m_column == m_column
            && (
                (m_rowMin >= other.m_rowMin && m_rowMin <= other.m_rowMax)
                || (m_rowMax >= other.m_rowMin && m_rowMax <= other.m_rowMax)
            );
    }

    /// <summary>
    /// The roles are swapped here: the argument is the row lane and this object the column lane.
    /// The cast holds because OverlapsWithLane calls this only for a lane whose LaneTpe is
    /// Horizontal.
    /// </summary>
    public override bool OverlapsWithHorizontalLane(NM3StructureNormalLane lane) =>
        DoesHorizontalAndVerticalOverlap((NM3StructureNormalLaneHorizontal)lane, this);

    public override void AddContainedOrbs(PointSet set)
    {
        for (int r = m_rowMin; r <= m_rowMax; r++)
            set.Add(new Point2(m_column, r));
    }
}
