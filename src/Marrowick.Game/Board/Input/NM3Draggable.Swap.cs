/*
 * Decides at the end of a drag whether the tile changes places with a neighbour, and carries the
 * swap out. OnDragEnded asks TryTarget for a cell, then either calls SwapPositionTo or cancels the
 * preview; both ways leave no direction aimed at. After the swap, the board's OnDragPerformed
 * decides what it means for the running move.
 */
using System.Numerics;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Board.Sounds;
using static Marrowick.Game.Board.Input.NM3DragMath;

namespace Marrowick.Game.Board.Input;

// The end of a drag: whether and where to swap.
public partial class NM3Draggable
{
    public virtual void OnDragEnded(Vector3 touchPositionWorld, bool timeIsUp)
    {
        if (TryTarget(out var target))
        {
            SwapPositionTo(target, timeIsUp);
            return;
        }
        CancelLastDragDirection(false);
        Vis?.OnDragCanceled(false);
    }

    bool TryTarget(out Point2 target)
    {
        target = default;
        if (m_lastFramesMoveDirection != Direction.None)
        {
            var aimed = m_possibleMoveDirections![(int)m_lastFramesMoveDirection].posAfterMove;
            // Progress includes the 1.1 factor of GetSwapProgress, so 0.5 is passed at about 45%
            // of the way.
            if (m_lastFrameDragPorgress > 0.5f && TutorialAllowsMoveTo(aimed))
            {
                target = aimed;
                return true;
            }
            // A quick flick needs far less: progress above 0.1 is enough within 0.3 seconds of the
            // drag start.
            if (
                m_lastFrameDragPorgress > 0.1f
                && Now - m_dragStartTime < 0.3f
                && TutorialAllowsMoveTo(aimed)
            )
            {
                target = aimed;
                return true;
            }
        }
        // From here on the swap need not rebuild any structure, so the records' aim is not used:
        // the direction comes from the raw offset, which must be at least half a tile, and the
        // cell is checked afresh.
        if (!Board.AreMovesWithoutMatchAllowedNow)
            return false;
        var v = DragOffsetFromTile();
        if (v.Length() < 0.5f * Board.tileSize)
            return false;
        GetPossibleMoveDirectionsOrdered(v, m_candidates);
        if (m_candidates.Count == 0)
            return false;
        var p = GetPosAfterMove(Tile.BoardPos, m_candidates[0].dir);
        if (!NM3BoardMath.IsInBoard(p.x, p.y))
            return false;
        if (Board.GetTileAtPos(p.x, p.y)?.DragLogic is not { CanBeDraggedNow: true })
            return false;
        if (!TutorialAllowsMoveTo(p))
            return false;
        target = p;
        return true;
    }

    public void SwapPositionTo(Point2 newPos, bool timeIsUp)
    {
        var board = Board;
        var other = board.GetTileAtPos(newPos.x, newPos.y)!;
        // Read before the swap, since the other tile moves into this cell and Tile.BoardPos is
        // about to change.
        var mine = Tile.BoardPos;
        // The direction records and will-add marks belong to the board before the swap: clear them first.
        CancelLastDragDirection(true);
        other.ChangePosition(mine.x, mine.y, false);
        Tile.ChangePosition(newPos.x, newPos.y, false);
        // Both tiles get the same time and turn, so WasDraggedThisTurn holds for either. This
        // comes before OnDragPerformed, which can end the move.
        float now = Now;
        LastDragTime = now;
        LastDragTurn = board.TurnCounter;
        if (other.DragLogic != null)
        {
            other.DragLogic.LastDragTime = now;
            other.DragLogic.LastDragTurn = board.TurnCounter;
        }
        board.SoundParams?.PlaySound(NM3BoardSoundParams.BoardSounds.OrbMove);
        board.OnDragPerformed(new NM3Move(Tile, other), timeIsUp);
    }
}
