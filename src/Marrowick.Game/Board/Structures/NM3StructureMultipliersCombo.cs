/*
 * Joins two swapped multiplier tiles into one structure that covers the orbs of both their
 * elements, wherever these lie on the board. An instance acts as the template: it is offered a
 * move and, when both tiles accept the combo, clones itself and lets Initialize fill the clone's
 * params from the two tiles. The params find their cells by scanning the board and keep no lanes,
 * so membership follows from the element alone. Collapsing splits those cells by element and runs
 * one attack routine per distinct element.
 */
using System.Collections;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Board.Tiles;

namespace Marrowick.Game.Board.Structures;

/// <summary>Two swapped multipliers: every orb of both their elements, collapsed as one attack per element.</summary>
public sealed class NM3StructureMultipliersCombo : NM3StructureBase
{
    /// <summary>The two elements of a combo.</summary>
    public sealed class ParamsMultipliersCombo : Params
    {
        M3Orb m_element1 = M3Orb.None;
        M3Orb m_element2 = M3Orb.None;

        public M3Orb Element1
        {
            get => m_element1;
            set
            {
                // The contained cells depend on this element, so a change has to mark the params
                // dirty.
                m_element1 = value;
                MarkDirty();
            }
        }

        public M3Orb Element2
        {
            get => m_element2;
            set
            {
                m_element2 = value;
                MarkDirty();
            }
        }

        public override PointSet GetContainedOrbs()
        {
            var board = NM3Board.instance!;
            var set = new PointSet(16);
            for (int c = 0; c < board.columns; c++)
            for (int r = 0; r < board.rows; r++)
            {
                // The test asks for Normal, not MultipliersCombo: an orb counts here if it could
                // join a plain match.
                var tile = board.GetTileAtPos(c, r);
                if (tile == null || !tile.CanEnterStructure(M3StructureType.Normal))
                    continue;
                if (tile.Element == m_element1 || tile.Element == m_element2)
                    set.Add(new Point2(c, r));
            }
            return set;
        }

        /// <summary>
        /// Narrows the combo's cells to those whose tile has this element at the time of the call;
        /// a cell that is empty by then is left out.
        /// </summary>
        public PointSet GetAllOrbsForElement(M3Orb element)
        {
            var board = NM3Board.instance!;
            var set = new PointSet(16);
            foreach (var p in GetAllOrbs())
                if (board.GetTileAtPos(p.x, p.y) is { } tile && tile.Element == element)
                    set.Add(p);
            return set;
        }

        public PointSet GetOrbsForElement1() => GetAllOrbsForElement(m_element1);

        public PointSet GetOrbsForElement2() => GetAllOrbsForElement(m_element2);
    }

    [NotCopied]
    ParamsMultipliersCombo m_params = new();

    public override Params StructParams => m_params;
    public ParamsMultipliersCombo ComboParams => m_params;

    public static bool CanMergeTiles(NM3TileBase tile1, NM3TileBase tile2) =>
        tile1.CanEnterStructure(M3StructureType.MultipliersCombo)
        && tile2.CanEnterStructure(M3StructureType.MultipliersCombo);

    public static ParamsMultipliersCombo CreateParamsFromTiles(
        NM3TileBase tile1,
        NM3TileBase tile2
    ) => new() { Element1 = tile1.Element, Element2 = tile2.Element };

    public override NM3StructureBase? InstantiateStructureOnMoveIfPossible(NM3Move move)
    {
        if (!CanMergeTiles(move.tile1, move.tile2))
            return null;
        var copy = Instantiation.Instantiate(this);
        copy.Initialize(move);
        return copy;
    }

    public void Initialize(NM3Move move)
    {
        // The params must be set first, because the orbs notified below are found through these
        // two elements.
        m_params = CreateParamsFromTiles(move.tile1, move.tile2);
        CreationTime = Now;
        NotifyTilesThatInStructure(m_params.GetAllOrbs());
    }

    public override NM3StructureBase? InstantiateStructureOnOrbIfPossible(int column, int row) =>
        null;

    public override bool AddOrbToStructureIfPossible(int column, int row) => false;

    /// <summary>
    /// The moved tile gives Element1 and the tile now on the target cell gives Element2, so the
    /// board must not have been changed by the move yet. The target cell must hold a tile;
    /// WillMoveCreateThisStructure tests for that.
    /// </summary>
    public override Params CreateParamsFromMove(NM3MovePart movePart) =>
        CreateParamsFromTiles(
            movePart.tile,
            Board.GetTileAtPos(movePart.newPosition.x, movePart.newPosition.y)!
        );

    public override bool WillMoveCreateThisStructure(NM3MovePart movePart) =>
        Board.GetTileAtPos(movePart.newPosition.x, movePart.newPosition.y) is { } other
        && CanMergeTiles(movePart.tile, other);

    /// <summary>
    /// Accepting a match copies nothing from it, since this structure selects cells by element and
    /// has no lanes to extend.
    /// </summary>
    public override bool MergeToThisStructureIfPossible(NM3StructureBase toMerge) =>
        toMerge.Tpe == M3StructureType.Normal
        && toMerge is NM3StructureNormal normal
        && (
            normal.NormalaParams.Element == m_params.Element1
            || normal.NormalaParams.Element == m_params.Element2
        );

    public override void CollapseAndAttack(M3Player player) =>
        StartCollapse(ColapseAndAttackInternal(player));

    IEnumerator ColapseAndAttackInternal(M3Player player)
    {
        Board.TotalComboOnCurrentMove += 1;
        // Both sets are taken before either routine starts, so the collapse of the first element
        // cannot affect which cells the second one gets.
        var orbs1 = m_params.GetAllOrbsForElement(m_params.Element1);
        var orbs2 = m_params.GetAllOrbsForElement(m_params.Element2);
        StartRoutine(CollapseAndAttackRoutine(player, orbs1, m_params.Element1));
        // With two multipliers of the same element both sets hold the same cells, and a second
        // routine would attack with them twice.
        if (m_params.Element2 != m_params.Element1)
            StartRoutine(CollapseAndAttackRoutine(player, orbs2, m_params.Element2));
        while (!Collapsed)
            yield return null;
    }
}
