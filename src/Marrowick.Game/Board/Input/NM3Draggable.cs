/*
 * Follows one tile through a drag, from the touch that lifts it to the swap or the cancel.
 * OnDragStart stores the touch offset and examines all eight neighbours, OnDragContinue moves the
 * tile and refreshes the aim, and OnDragEnded settles the result. OnDragStart has to run before
 * the others, because the direction records do not exist until the first drag. The records are a
 * picture of the board at the drag start and are not refreshed while the finger moves.
 */
using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Tutorial;
using Marrowick.Game.Battle;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Board.Tiles;
using Marrowick.Game.Board.Visuals;
using static Marrowick.Game.Board.Input.NM3DragMath;

namespace Marrowick.Game.Board.Input;

/// <summary>The drag logic of a tile: where the drag aims, the tile visuals during it, and the swap at its end.</summary>
public partial class NM3Draggable : Component
{
    /// <summary>What a drag start found about one of the eight neighbours.</summary>
    public sealed class PossibleMoveDirections
    {
        public Direction direction = Direction.None;
        public Point2 posAfterMove;
        public bool isPossibleAtAll;
        public bool willRebuildStructures;
        public PointSet? newPointsInStructuresAfterMove;
    }

    /// <summary>
    /// Null until the first drag start, then eight records indexed by Direction and reused by later
    /// drags.
    /// </summary>
    [NotCopied]
    PossibleMoveDirections[]? m_possibleMoveDirections;

    /// <summary>
    /// From the touch point to the tile's position at the start, so the tile does not jump to
    /// centre itself under the finger.
    /// </summary>
    [NotCopied]
    Vector3 m_dragOffset;

    [NotCopied]
    float m_dragStartTime;

    [NotCopied]
    NM3TileBase? m_tile;

    [NotCopied]
    NM3TileVisualization? m_visualization;

    /// <summary>
    /// A count rather than a flag, so several holders can block the tile at once. Each Increase
    /// needs its own Decrease: only exactly 0 permits a drag.
    /// </summary>
    [NotCopied]
    int m_preventDragRequests;

    /// <summary>
    /// The direction whose swap preview is showing, or None when there is none;
    /// CancelLastDragDirection relies on this to know what to undo.
    /// </summary>
    [NotCopied]
    Direction m_lastFramesMoveDirection = Direction.None;

    [NotCopied]
    float m_lastFrameDragPorgress;

    /// <summary>
    /// Where the tile is drawn towards: the touch plus the offset, held within one tileSize of the
    /// tile's own position.
    /// </summary>
    [NotCopied]
    Vector3 m_realDragPosition;

    /// <summary>
    /// Scratch list refilled by each direction query. Directions are 45 degrees apart and reach
    /// 22.5 to each side, so two at most can match.
    /// </summary>
    [NotCopied]
    readonly List<PossibleDirection> m_candidates = new(2);

    public float LastDragTime { get; set; }
    public float LastDragTurn { get; set; } = -1;

    public Direction CurrentDirection => m_lastFramesMoveDirection;
    public float CurrentProgress => m_lastFrameDragPorgress;

    NM3TileBase Tile => m_tile ??= Get<NM3TileBase>()!;

    NM3TileVisualization? Vis => m_visualization ??= Get<NM3TileVisualization>();

    static NM3Board Board => NM3Board.instance!;

    protected override void OnFirstFrame()
    {
        m_tile = Get<NM3TileBase>();
        m_visualization = Get<NM3TileVisualization>();
        LastDragTurn = -1;
    }

    /// <summary>
    /// Without a board the pattern fails and the answer is false.
    /// </summary>
    public bool CanBeDraggedNow =>
        m_preventDragRequests == 0 && NM3Board.instance is { BusyCounter: <= 0 };

    public void IncreasePreventDragCounter() => m_preventDragRequests++;

    public void DecreasePreventDragCounter() => m_preventDragRequests--;

    public bool WasDraggedThisTurn => LastDragTurn == Board.TurnCounter;

    public PossibleMoveDirections GetPossibleMoveData(Direction dir) =>
        m_possibleMoveDirections![(int)dir];

    public void CancelLastDragInstantly()
    {
        CancelLastDragDirection(true);
        Vis?.OnDragCanceled(true);
    }

    /// <summary>
    /// With no tile manager every cell is allowed; otherwise permission for either of the two move
    /// activities is enough.
    /// </summary>
    static bool TutorialAllowsMoveTo(Point2 cell)
    {
        var manager = M3TileManager.instance;
        return manager == null
            || manager.TutorialAllows(M3TutorialActivity.M3Move, cell.x, cell.y)
            || manager.TutorialAllows(M3TutorialActivity.MoveUntilTimesUp, cell.x, cell.y);
    }

    Vector3 TilePosition => Transform.Position;

    static float Now => (float)Time.Now;

    public virtual void OnDragStart(Vector3 touchPositionWorld)
    {
        m_dragOffset = TilePosition - touchPositionWorld;
        m_realDragPosition = TilePosition;
        Vis?.OnDragStart();
        m_dragStartTime = Now;
        m_lastFramesMoveDirection = Direction.None;
        m_lastFrameDragPorgress = 0;
        RecalculateDirections();
    }

    /// <summary>
    /// Depends on Tile.BoardPos and the neighbours' state at this moment, so it runs anew at each
    /// drag start.
    /// </summary>
    void RecalculateDirections()
    {
        if (m_possibleMoveDirections == null)
        {
            m_possibleMoveDirections = new PossibleMoveDirections[8];
            for (int i = 0; i < 8; i++)
                m_possibleMoveDirections[i] = new PossibleMoveDirections
                {
                    direction = (Direction)i,
                };
        }
        var board = Board;
        for (int i = 0; i < 8; i++)
        {
            var record = m_possibleMoveDirections[i];
            record.posAfterMove = GetPosAfterMove(Tile.BoardPos, (Direction)i);
            var p = record.posAfterMove;
            // GetPosAfterMove does not check the edges: from column 0, Left gives column -1, which
            // must not reach the tile lookup.
            var other = NM3BoardMath.IsInBoard(p.x, p.y) ? board.GetTileAtPos(p.x, p.y) : null;
            record.isPossibleAtAll =
                other != null
                && other.DragLogic is { CanBeDraggedNow: true }
                && TutorialAllowsMoveTo(p);
            if (record.isPossibleAtAll)
            {
                var move = new NM3Move(Tile, other!);
                record.willRebuildStructures = board.StructuresManager.WillMoveRebuildStructures(
                    move
                );
                record.newPointsInStructuresAfterMove = record.willRebuildStructures
                    ? board.StructuresManager.GetNewBallsInStructuresAfterMove(move)
                    : null;
            }
            else
            {
                // The records are reused, so findings of an earlier drag would otherwise still be
                // offered as a swap.
                record.willRebuildStructures = false;
                record.newPointsInStructuresAfterMove = null;
            }
        }
    }

    /// <summary>Follows the finger; answers true when the drag went past one cell and ended here.</summary>
    public virtual bool OnDragContinue(Vector3 touchPositionWorld)
    {
        m_realDragPosition = touchPositionWorld + m_dragOffset;
        var tile = TilePosition;
        var v = new Vector2(m_realDragPosition.X - tile.X, m_realDragPosition.Y - tile.Y);
        float size = Board.tileSize;
        if (v.Length() <= size)
        {
            UpdateVisuals();
            return false;
        }
        // Pulls the tile back to one tileSize along the same line: with a size of 96, an offset of
        // (0, 192) becomes (0, 96). The visuals and the swap decision both work from this
        // shortened position.
        var held = Vector2.Normalize(v) * size;
        m_realDragPosition = new Vector3(tile.X + held.X, tile.Y + held.Y, tile.Z);
        UpdateVisuals();
        // A fake drag stays held at the limit until it is ended from elsewhere; a real one is
        // settled here, and true tells the caller that it is over.
        if (Board.DragSystem is { IsFakeDragActive: true })
            return false;
        OnDragEnded(touchPositionWorld, false);
        return true;
    }
}
