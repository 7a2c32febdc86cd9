/*
 * Defines what the structures manager can ask of a match structure and holds the state they share.
 * The same class serves as template and as standing structure: templates are asked to instantiate,
 * standing ones to grow, merge and collapse. Subclasses supply the shape through Params and report
 * the cells they take through NotifyTilesThatInStructure. CollapseAndAttack starts the collapse,
 * and a counter of running collapses tells when it is over.
 */
using System.Collections;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Board.Tiles;

namespace Marrowick.Game.Board.Structures;

/// <summary>The base of the board's match structures: the questions the manager asks, and the shared collapse.</summary>
public abstract partial class NM3StructureBase : Component
{
    /// <summary>The shape record of a structure, with its cell set cached until the shape changes.</summary>
    public abstract class Params
    {
        PointSet? m_cachedOrbs;
        bool m_hashsetDirty = true;

        /// <summary>
        /// Rebuilds the set only after MarkDirty or on first use. It returns the cached set itself,
        /// so a caller that changes it changes the structure's cells.
        /// </summary>
        public PointSet GetAllOrbs()
        {
            if (m_hashsetDirty || m_cachedOrbs == null)
            {
                m_cachedOrbs = GetContainedOrbs();
                m_hashsetDirty = false;
            }
            return m_cachedOrbs;
        }

        /// <summary>
        /// A subclass must call this whenever its shape changes, or GetAllOrbs keeps returning the
        /// old cells.
        /// </summary>
        protected void MarkDirty() => m_hashsetDirty = true;

        public abstract PointSet GetContainedOrbs();
    }

    [NotCopied]
    int m_collapsedCounter;

    public M3StructureType m_type = M3StructureType.Unknown;
    public ObjectWithOrb[] m_toAttackTrailFXes = [];
    public ObjectWithOrb[] m_structureDestroyFXesAttack = [];
    public ObjectWithOrb[] m_structureDestroyFXesWaste = [];
    public ObjectWithOrb[] m_textOnPowerup = [];

    [NotCopied]
    float m_creationTime;

    public float CreationTime
    {
        get => m_creationTime;
        set => m_creationTime = value;
    }

    /// <summary>The order in which the manager first listed the structure; ties in creation time keep it.</summary>
    [NotCopied]
    internal int creationOrder;

    /// <summary>
    /// Also true before a collapse has begun, so it means "finished" only once one has been
    /// started.
    /// </summary>
    public bool Collapsed => m_collapsedCounter == 0;
    public M3StructureType Tpe => m_type;

    public abstract Params StructParams { get; }

    public abstract bool AddOrbToStructureIfPossible(int column, int row);

    public abstract NM3StructureBase? InstantiateStructureOnOrbIfPossible(int column, int row);

    public abstract NM3StructureBase? InstantiateStructureOnMoveIfPossible(NM3Move move);

    public virtual bool WillMoveAddToThisStructure(NM3MovePart movePart) => false;

    public virtual bool WillMoveCreateThisStructure(NM3MovePart movePart) => false;

    public virtual void RemoveOrbsThatCannotBeInitialOrbsAtPos(
        int column,
        int row,
        List<M3Orb> remainingOrbs
    ) { }

    /// <summary>
    /// On true the manager destroys toMerge, so an override must have taken over its cells by then.
    /// The manager moves the remembered tiles itself.
    /// </summary>
    public virtual bool MergeToThisStructureIfPossible(NM3StructureBase toMerge) => false;

    public abstract Params CreateParamsFromMove(NM3MovePart movePart);

    public abstract void CollapseAndAttack(M3Player player);

    protected static NM3Board Board => NM3Board.instance!;

    protected static float Now => (float)Marrowick.Engine.Hosting.Time.Now;

    /// <summary>The meeting tile: the one dragged last this turn, else the first.</summary>
    public static NM3TileBase? GetCollapseTile(List<NM3TileBase> tiles)
    {
        NM3TileBase? chosen = null;
        float latest = float.NegativeInfinity;
        foreach (var tile in tiles)
        {
            var drag = tile.DragLogic;
            if (drag == null || !drag.WasDraggedThisTurn)
                continue;
            // The strict comparison keeps the earlier tile on a tie: drag times 1.2, 3.4 and 3.4
            // choose the second tile.
            if (chosen == null || drag.LastDragTime > latest)
            {
                chosen = tile;
                latest = drag.LastDragTime;
            }
        }
        return chosen ?? (tiles.Count > 0 ? tiles[0] : null);
    }

    /// <summary>
    /// Destroyed tiles count as finished, since waiting for them would never end. An empty list is
    /// finished at once.
    /// </summary>
    public static bool AllTilesFinihsedCollapsing(List<NM3TileBase> tiles)
    {
        foreach (var tile in tiles)
            if (tile.Exists() && tile.EffectInProgress)
                return false;
        return true;
    }

    protected void NotifyTilesThatInStructure(PointSet cells)
    {
        var board = Board;
        foreach (var p in cells)
            if (board.GetTileAtPos(p.x, p.y) is { } tile)
            {
                tile.OnEnteredStructure();
                // HoldsItsTiles later compares the cells with these remembered tiles, so a cell
                // left out here would make the structure look broken.
                RememberTile(tile);
            }
    }

    /// <summary>Starts a collapse routine on this structure; its first step has run when this returns.</summary>
    protected void StartCollapse(IEnumerator routine) => StartRoutine(routine);

    /// <summary>
    /// Keeps Collapsed false for work outside the shared routine. Each call needs a matching
    /// DecreaseCollapsed, or RemoveStructures waits for ever.
    /// </summary>
    internal void IncreaseCollapsed() => m_collapsedCounter++;

    internal void DecreaseCollapsed() => m_collapsedCounter--;
}
