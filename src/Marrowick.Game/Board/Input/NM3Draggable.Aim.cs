/*
 * Picks the direction a held tile aims at and keeps the visuals of both tiles in step with it.
 * OnDragContinue calls UpdateVisuals after each move of the finger, which compares the new aim
 * with m_lastFramesMoveDirection and then starts, updates or cancels the preview of a swap. The
 * direction records it reads are filled at the drag start, so OnDragStart must come first. The
 * direction and progress left here decide the swap when the drag ends.
 */
using System.Numerics;
using Marrowick.Game.Board.Model;
using static Marrowick.Game.Board.Input.NM3DragMath;

namespace Marrowick.Game.Board.Input;

// Where the drag aims, and what the tiles show meanwhile.
public partial class NM3Draggable
{
    Vector2 DragOffsetFromTile()
    {
        var tile = TilePosition;
        return new Vector2(m_realDragPosition.X - tile.X, m_realDragPosition.Y - tile.Y);
    }

    public Direction GetBestDragDirection()
    {
        var v = DragOffsetFromTile();
        // Below 8% of a tile the angle says little about the intent, so nothing is aimed at; with
        // a tileSize of 96 that is 7.68 units.
        if (v.Length() / Board.tileSize < 0.08f)
            return Direction.None;
        GetPossibleMoveDirectionsOrdered(v, m_candidates);
        foreach (var candidate in m_candidates)
        {
            // Aims only at swaps that would rebuild structures. On the edge between two directions
            // both are candidates, and the first that qualifies wins.
            var record = m_possibleMoveDirections![(int)candidate.dir];
            if (record.isPossibleAtAll && record.willRebuildStructures)
                return candidate.dir;
        }
        return Direction.None;
    }

    void UpdateVisuals()
    {
        var best = GetBestDragDirection();
        // An unchanged aim only needs its progress refreshed; the start calls and structure marks
        // further down are made once per change of direction.
        if (best == m_lastFramesMoveDirection)
        {
            if (best == Direction.None)
            {
                Vis?.OnDragContinueWithoutSwapGoal(m_realDragPosition);
                return;
            }
            var record = m_possibleMoveDirections![(int)best];
            var neighbour = Board.GetTileAtPos(record.posAfterMove.x, record.posAfterMove.y);
            m_lastFrameDragPorgress = GetSwapProgress(
                Tile.BoardPos,
                record.posAfterMove,
                m_realDragPosition
            );
            neighbour?.VisLogic?.OnSwapWithUpdate(m_lastFrameDragPorgress, TilePosition);
            Vis?.OnDragContinueWithSwapGoal(
                m_realDragPosition,
                m_lastFrameDragPorgress,
                neighbour?.Transform.Position ?? TilePosition
            );
            return;
        }
        // The old preview must be undone while m_lastFramesMoveDirection still names it, because
        // the cancel finds the neighbour and the marked cells through that record. It also resets
        // the field, so the new direction is stored afterwards.
        CancelLastDragDirection(false);
        m_lastFramesMoveDirection = best;
        if (best == Direction.None)
        {
            Vis?.OnDragContinueWithoutSwapGoal(m_realDragPosition);
            return;
        }
        var data = m_possibleMoveDirections![(int)best];
        var other = Board.GetTileAtPos(data.posAfterMove.x, data.posAfterMove.y);
        m_lastFrameDragPorgress = GetSwapProgress(
            Tile.BoardPos,
            data.posAfterMove,
            m_realDragPosition
        );
        other?.VisLogic?.OnSwapWithStart(m_lastFrameDragPorgress, TilePosition);
        if (data.newPointsInStructuresAfterMove != null)
            foreach (var p in data.newPointsInStructuresAfterMove)
                VisualOfCellAfterSwap(p, data.posAfterMove, other)?.OnDragWillAddToStructure();
        Vis?.OnDragContinueWithSwapGoal(
            m_realDragPosition,
            m_lastFrameDragPorgress,
            other?.Transform.Position ?? TilePosition
        );
    }

    /// <summary>The visual standing for a cell once the swap is made: the two swapped tiles trade cells.</summary>
    Visuals.NM3TileVisualization? VisualOfCellAfterSwap(
        Point2 p,
        Point2 neighbourCell,
        Tiles.NM3TileBase? neighbour
    )
    {
        if (p == neighbourCell)
            return Vis;
        if (p == Tile.BoardPos)
            return neighbour?.VisLogic;
        return Board.GetTileAtPos(p.x, p.y)?.VisLogic;
    }

    /// <summary>
    /// Undoes what UpdateVisuals began for the current direction, then forgets direction and
    /// progress. A second call, or one before the first drag, finds no direction or no records and
    /// only resets the fields. It looks tiles up by their cells, so both must still stand where the
    /// preview found them.
    /// </summary>
    public void CancelLastDragDirection(bool instant)
    {
        if (m_lastFramesMoveDirection != Direction.None && m_possibleMoveDirections != null)
        {
            var data = m_possibleMoveDirections[(int)m_lastFramesMoveDirection];
            var other = Board.GetTileAtPos(data.posAfterMove.x, data.posAfterMove.y);
            other?.VisLogic?.OnSwapWithCanceled(instant);
            if (data.newPointsInStructuresAfterMove != null)
                foreach (var p in data.newPointsInStructuresAfterMove)
                    VisualOfCellAfterSwap(p, data.posAfterMove, other)
                        ?.OnDragWillAddToStructureCanceled();
        }
        m_lastFramesMoveDirection = Direction.None;
        m_lastFrameDragPorgress = 0;
    }
}
