/*
 * Finds, grows and merges plain matches, each held as one element and a list of straight lanes. A
 * template instance is asked about a cell and, if a run of three passes through it, returns a
 * clone whose params hold the row lane, the column lane or both. Later orbs join through
 * AddOrbToStructureIfPossible, which extends a lane and may add a crossing one, while touching
 * structures of the same element are united by MergeToThisStructureIfPossible. The methods taking
 * a move part answer the same questions for a move not yet made and leave the structure unchanged.
 * Code that edits the lane list must call OnLanesChanged afterwards.
 */
using System.Collections;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Board.Tiles;
using static Marrowick.Game.Board.Structures.NM3StructureNormalLaneHorizontal;
using static Marrowick.Game.Board.Structures.NM3StructureNormalLaneVertical;

namespace Marrowick.Game.Board.Structures;

/// <summary>An ordinary match: lanes of one element, crossing lanes joined into L, T and + shapes.</summary>
public sealed class NM3StructureNormal : NM3StructureBase
{
    /// <summary>The element and the lanes of a plain structure.</summary>
    public sealed class ParamsNormal : Params
    {
        M3Orb m_element = M3Orb.None;
        readonly List<NM3StructureNormalLane> m_lanes = new(10);

        public M3Orb Element
        {
            get => m_element;
            set
            {
                m_element = value;
                MarkDirty();
            }
        }

        public List<NM3StructureNormalLane> Lanes => m_lanes;

        /// <summary>
        /// The list is handed out directly, so the params cannot notice an added or extended lane
        /// by themselves.
        /// </summary>
        public void OnLanesChanged() => MarkDirty();

        public override PointSet GetContainedOrbs()
        {
            var set = new PointSet(8);
            // Lanes may cross or overlap, so the same cell can be added more than once: a row lane
            // and a column lane of three that cross name six cells, but only five different ones.
            foreach (var lane in m_lanes)
                lane.AddContainedOrbs(set);
            return set;
        }
    }

    [NotCopied]
    ParamsNormal m_params = new();

    public override Params StructParams => m_params;
    public ParamsNormal NormalaParams => m_params;

    public override NM3StructureBase? InstantiateStructureOnOrbIfPossible(int column, int row)
    {
        var tile = Board.GetTileAtPos(column, row);
        if (tile == null || !tile.CanEnterStructure(M3StructureType.Normal))
            return null;
        // One direction is enough. The lane tests look only at neighbours, so the tile's own
        // element is passed in as the third orb.
        if (
            !CanCreateVerticalLaneOn(column, row, tile.Element)
            && !CanCreateHorizontalLaneOn(column, row, tile.Element)
        )
            return null;
        var copy = Instantiation.Instantiate(this);
        copy.Init(column, row);
        return copy;
    }

    public override NM3StructureBase? InstantiateStructureOnMoveIfPossible(NM3Move move) => null;

    public void Init(int column, int row)
    {
        // The caller has already found a tile here; with an empty cell this would fail. The params
        // are replaced before the orbs are read from them.
        m_params = CreateParamsFromTile(Board.GetTileAtPos(column, row)!);
        CreationTime = Now;
        NotifyTilesThatInStructure(m_params.GetAllOrbs());
    }

    /// <summary>
    /// Builds the lanes that pass through this one cell. If both directions qualify, the two lanes
    /// share the cell and form an L, T or +; a crossing at some other cell of a lane is not looked
    /// for here.
    /// </summary>
    public static ParamsNormal CreateParamsFromTile(NM3TileBase tile)
    {
        var p = new ParamsNormal { Element = tile.Element };
        var cell = tile.BoardPos;
        if (CanCreateHorizontalLaneOn(cell.x, cell.y, tile.Element))
            p.Lanes.Add(new NM3StructureNormalLaneHorizontal(cell.x, cell.y));
        if (CanCreateVerticalLaneOn(cell.x, cell.y, tile.Element))
            p.Lanes.Add(new NM3StructureNormalLaneVertical(cell.x, cell.y));
        p.OnLanesChanged();
        return p;
    }

    /// <summary>
    /// Predicts the params a move would give, taking the element from the moved tile and the lanes
    /// from the board as it would be afterwards. If no three results, the lane list stays empty.
    /// </summary>
    public override Params CreateParamsFromMove(NM3MovePart movePart)
    {
        var p = new ParamsNormal { Element = movePart.tile.Element };
        var cell = movePart.newPosition;
        if (CanCreateHorizontalThreeAfterMove(cell.x, cell.y, movePart))
            p.Lanes.Add(new NM3StructureNormalLaneHorizontal(movePart));
        if (CanCreateVerticalThreeAfterMove(cell.x, cell.y, movePart))
            p.Lanes.Add(new NM3StructureNormalLaneVertical(movePart));
        p.OnLanesChanged();
        return p;
    }

    /// <summary>
    /// Offers the orb to the lanes in list order and stops at the first that takes it. Example: a
    /// row lane on columns 2 to 4 of row 3 takes an orb at column 5; if rows 4 and 5 of column 5
    /// hold the same element, a column lane over rows 3 to 5 is added too.
    /// </summary>
    public override bool AddOrbToStructureIfPossible(int column, int row)
    {
        var board = Board;
        var tile = board.GetTileAtPos(column, row);
        if (tile == null || !tile.CanEnterStructure(m_type))
            return false;
        foreach (var lane in m_params.Lanes)
        {
            if (!lane.ConnectOrbToLaneIfPossible(column, row, tile.Element))
                continue;
            // The whole lane is notified, not just the new tile, because connecting one orb can
            // also pull in matching orbs beyond it. Tiles that already joined ignore the repeated
            // call.
            NotifyTilesThatInStructure(lane.GetContainedOrbs());
            tile.OnEnteredStructure();
            RememberTile(tile);
            bool appended = false;
            if (
                lane.LaneTpe == NM3StructureNormalLane.LaneType.Horizontal
                && CanCreateVerticalLaneOn(column, row, tile.Element)
            )
            {
                // Adding to the list inside its own foreach works only because the method returns
                // before the loop moves on; continuing would throw.
                m_params.Lanes.Add(new NM3StructureNormalLaneVertical(column, row));
                appended = true;
            }
            else if (
                lane.LaneTpe == NM3StructureNormalLane.LaneType.Vertical
                && CanCreateHorizontalLaneOn(column, row, tile.Element)
            )
            {
                m_params.Lanes.Add(new NM3StructureNormalLaneHorizontal(column, row));
                appended = true;
            }
            // Needed even when no lane was appended, since the connected lane itself grew. It must
            // also come before GetAllOrbs below, so that the new lane's cells are included.
            m_params.OnLanesChanged();
            if (appended)
                NotifyTilesThatInStructure(m_params.GetAllOrbs());
            return true;
        }
        return false;
    }

    public override bool WillMoveAddToThisStructure(NM3MovePart movePart)
    {
        if (!movePart.tile.CanEnterStructure(m_type))
            return false;
        foreach (var lane in m_params.Lanes)
            if (
                lane.CanConnectOrbToLane(
                    movePart.newPosition.x,
                    movePart.newPosition.y,
                    movePart.tile.Element
                )
            )
                return true;
        return false;
    }

    public override bool WillMoveCreateThisStructure(NM3MovePart movePart) =>
        movePart.tile.CanEnterStructure(m_type) && WillCreateLaneAfterMove(movePart);

    public static bool WillCreateLaneAfterMove(NM3MovePart movePart)
    {
        var cell = movePart.newPosition;
        return CanCreateHorizontalThreeAfterMove(cell.x, cell.y, movePart)
            || CanCreateVerticalThreeAfterMove(cell.x, cell.y, movePart);
    }

    public override bool MergeToThisStructureIfPossible(NM3StructureBase toMerge)
    {
        if (toMerge.Tpe != M3StructureType.Normal || toMerge is not NM3StructureNormal other)
            return false;
        if (other.m_params.Element != m_params.Element)
            return false;
        // A single overlapping pair is enough to take over all lanes of the other structure,
        // including those that touch nothing here.
        foreach (var mine in m_params.Lanes)
        foreach (var theirs in other.m_params.Lanes)
        {
            if (!mine.OverlapsWithLane(theirs))
                continue;
            // Copy first: a structure offered itself must not grow its list while walking it.
            var copies = new List<NM3StructureNormalLane>(other.m_params.Lanes.Count);
            // Clones keep the two structures independent: a lane that grows later in one does not
            // change in the other.
            foreach (var lane in other.m_params.Lanes)
                copies.Add(lane.Clone());
            m_params.Lanes.AddRange(copies);
            m_params.OnLanesChanged();
            // The united structure keeps the earlier of the two creation times.
            CreationTime = Math.Min(CreationTime, other.CreationTime);
            return true;
        }
        return false;
    }

    /// <summary>
    /// Edits the caller's list in place, dropping each element that would complete a run of three
    /// at this cell. With element A on the two cells to one side, A is removed; the cell's own
    /// content is not consulted.
    /// </summary>
    public override void RemoveOrbsThatCannotBeInitialOrbsAtPos(
        int column,
        int row,
        List<M3Orb> remainingOrbs
    ) =>
        remainingOrbs.RemoveAll(e =>
            CanCreateVerticalLaneOn(column, row, e) || CanCreateHorizontalLaneOn(column, row, e)
        );

    public override void CollapseAndAttack(M3Player player) =>
        StartCollapse(ColapseAndAttackInternal(player));

    IEnumerator ColapseAndAttackInternal(M3Player player)
    {
        // Raised before the routine starts, so this match is already counted while its attack
        // runs.
        Board.TotalComboOnCurrentMove += 1;
        yield return CollapseAndAttackRoutine(player, m_params.GetAllOrbs(), m_params.Element);
    }
}
