/*
 * Keeps a tile's logical cell, its place in the board grid and its drawn position in step while it
 * falls, is reshuffled, matched or removed. ChangePosition updates all three at once; a reshuffle
 * updates cell and grid first and leaves the drawn position to OnReshuffleEnded. Structures call
 * OnEnteredStructure and OnLeftStructure, which switch the visual and block or release dragging.
 * The empty virtual methods are hooks for special tiles. Visual and drag parts are optional and
 * are looked up once in OnCreated.
 */
using System.Collections;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle;
using Marrowick.Game.Board.Input;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Board.Visuals;

namespace Marrowick.Game.Board.Tiles;

/// <summary>One orb lying on the board: its element, type and kind, its cell and whether it joined a structure.</summary>
public abstract class NM3TileBase : Component
{
    public M3Orb m_element = M3Orb.None;
    public M3OrbType m_orbType = M3OrbType.None;
    public M3OrbKind m_orbKind = M3OrbKind.Unknown;
    /// <summary>
    /// With the default empty list the tile can join no structure. It must not be null, because
    /// CanEnterStructure searches it directly.
    /// </summary>
    public M3StructureType[] m_canEnterStructures = [];

    [NotCopied]
    protected Point2 m_boardPos;

    [NotCopied]
    bool m_awoken;

    [NotCopied]
    NM3Draggable? m_dragLogic;

    [NotCopied]
    NM3TileVisualization? m_visLogic;

    [NotCopied]
    bool m_isInStructure;

    [NotCopied]
    bool m_reshuffled;

    public M3Orb Element => m_element;
    public M3OrbType OrbType => m_orbType;
    public M3OrbKind OrbKind => m_orbKind;
    public Point2 BoardPos => m_boardPos;
    public NM3Draggable? DragLogic => m_dragLogic;
    public NM3TileVisualization? VisLogic => m_visLogic;
    public bool IsInStructure => m_isInStructure;

    protected static NM3Board Board =>
        NM3Board.instance ?? throw new InvalidOperationException("No board is registered.");

    /// <summary>
    /// Sealed so that subclasses extend OnCreated instead, where the guard keeps the component
    /// lookup from running twice.
    /// </summary>
    protected sealed override void OnCreate() => OnCreated();

    protected sealed override void OnFirstFrame() => OnFirstActivation();

    public virtual void OnCreated()
    {
        if (m_awoken)
            return;
        m_awoken = true;
        m_dragLogic = Get<NM3Draggable>();
        m_visLogic = Get<NM3TileVisualization>();
    }

    public virtual void OnFirstActivation() { }

    public virtual bool CanEnterStructure(M3StructureType tpe) =>
        Array.IndexOf(m_canEnterStructures, tpe) >= 0;

    public virtual void Init(int column, int row) => m_boardPos = new Point2(column, row);

    public virtual void ChangePosition(int column, int row, bool fallDown)
    {
        // Saved before m_boardPos is overwritten, because the falling visual needs the row the
        // tile came from.
        int oldRow = m_boardPos.y;
        var board = Board;
        // Must run while m_boardPos still names the old cell. The tile passes itself along so that
        // the board can tell whether the cell still holds this tile.
        board.RemoveTileFromPosIfOnIt(m_boardPos.x, m_boardPos.y, this);
        board.SetTileAtPos(column, row, this);
        Transform.Position = NM3BoardMath.GetTilePosition(column, row);
        m_boardPos = new Point2(column, row);
        if (m_visLogic.Exists())
        {
            m_visLogic.ActivateVisualization(NM3TileVisBase.VisualizationTypes.Idle);
            if (fallDown)
                m_visLogic.StartFallingDownFrom(oldRow);
        }
    }

    /// <summary>
    /// A tile in a structure stays put, since the structure refers to its orbs by cell.
    /// </summary>
    public virtual bool CanReshuffle() => !m_isInStructure;

    /// <summary>
    /// Leaves Transform alone, so the tile is still drawn at its old place until OnReshuffleEnded.
    /// Several calls in a row therefore show as one movement, from the last drawn place to the
    /// final cell.
    /// </summary>
    public virtual void ReshuffleToPositionNoVis(int column, int row)
    {
        var board = Board;
        board.RemoveTileFromPosIfOnIt(m_boardPos.x, m_boardPos.y, this);
        board.SetTileAtPos(column, row, this);
        m_boardPos = new Point2(column, row);
        m_reshuffled = true;
    }

    public virtual void OnReshuffleEnded()
    {
        if (!m_reshuffled)
            return;
        m_reshuffled = false;
        // The drawn position is still the one from before the reshuffle; it is read before being
        // replaced, so the visual can start from there.
        var from = Transform.Position;
        Transform.Position = NM3BoardMath.GetTilePosition(m_boardPos);
        if (m_visLogic.Exists())
            m_visLogic.OnReshuffled(from);
    }

    public virtual void FirePostCollectSkillIfNeeded() { }

    public virtual void FireCollectSkillIfNeeded() { }

    public virtual bool ShouldFireCollectSkillNow() => false;

    /// <summary>
    /// Frees the cell only; the scene object stays until DestroyTile.
    /// </summary>
    public virtual void OnCollected() =>
        Board.RemoveTileFromPosIfOnIt(m_boardPos.x, m_boardPos.y, this);

    public virtual M3SaveBoard.TileData GetSaveData() => new(0);

    public virtual void LoadFromTileData(M3SaveBoard.TileData data) { }

    public void OnEnteredStructure()
    {
        // Structures may notify the same tile repeatedly. Returning early keeps the drag block at
        // one increase, matched by the one decrease in OnLeftStructure.
        if (m_isInStructure)
            return;
        m_isInStructure = true;
        m_visLogic?.ActivateVisualization(NM3TileVisBase.VisualizationTypes.InStructure);
        m_dragLogic?.IncreasePreventDragCounter();
    }

    /// <summary>Frees a tile whose structure was dropped because a skill changed its cells.</summary>
    public void OnLeftStructure()
    {
        if (!m_isInStructure)
            return;
        m_isInStructure = false;
        m_visLogic?.ActivateVisualization(NM3TileVisBase.VisualizationTypes.Idle);
        m_dragLogic?.DecreasePreventDragCounter();
    }

    public void CollectOutsideOfMatching()
    {
        m_visLogic?.ActivateVisualization(
            NM3TileVisBase.VisualizationTypes.CollectingOutsideOfMatch
        );
        StartRoutine(RemoveWhenEffectEnds());
    }

    IEnumerator RemoveWhenEffectEnds()
    {
        // The cell is freed at once, so the board can reuse it while the effect still plays.
        Board.RemoveTileFromPosIfOnIt(m_boardPos.x, m_boardPos.y, this);
        while (EffectInProgress)
            yield return null;
        DestroyTile();
    }

    /// <summary>The tile's visual still plays an effect that the rules wait for.</summary>
    public bool EffectInProgress => m_visLogic.Exists() && m_visLogic.VisualizationEffectInProgress;

    public void DestroyTile()
    {
        // Reads the instance directly because the Board property throws when no board is
        // registered, and a tile must still be destroyable then.
        var board = NM3Board.instance;
        board?.RemoveTileFromPosIfOnIt(m_boardPos.x, m_boardPos.y, this);
        SceneObject.Destroy();
    }
}
