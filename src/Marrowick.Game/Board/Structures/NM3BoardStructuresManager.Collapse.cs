/*
 * Ends a move and answers look-ahead questions. RemoveStructures sorts the standing structures by
 * age, starts their collapses at intervals, waits until all have finished and only then destroys
 * them. DropBrokenStructures discards structures whose tiles have changed, without any attack. The
 * remaining methods test a move against the standing structures and the templates, in template
 * order, to tell what it would build.
 */
using System.Collections;
using Marrowick.Engine.Routines;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Board.Model;

namespace Marrowick.Game.Board.Structures;

// The end of a move: structures collapse into attacks, oldest first.
public sealed partial class NM3BoardStructuresManager
{
    /// <summary>
    /// List.Sort is not stable, so structures with equal creation times need creationOrder to
    /// collapse in a fixed order.
    /// </summary>
    static readonly Comparison<NM3StructureBase> ByAge = (a, b) =>
    {
        int byTime = a.CreationTime.CompareTo(b.CreationTime);
        return byTime != 0 ? byTime : a.creationOrder.CompareTo(b.creationOrder);
    };

    public IEnumerator RemoveStructures(M3Player player)
    {
        if (m_structuresOnBoard.Count == 0)
            yield break;
        CreateProcesses();
        // The list order can't be relied on here, because merging reverses the list.
        m_structuresOnBoard.Sort(ByAge);
        for (int i = 0; i < m_structuresOnBoard.Count; i++)
        {
            var structure = m_structuresOnBoard[i];
            foreach (var process in m_activeCollectPostProcesses)
                process.OnPreRemoveStructure(structure);
            structure.CollapseAndAttack(player);
            foreach (var process in m_activeCollectPostProcesses)
                process.OnPostRemoveStructure();
            // The pause falls only between structures: three of them at 0.3 seconds give two
            // pauses. A collapse may still be running when the next one starts.
            if (i < m_structuresOnBoard.Count - 1)
                yield return Wait.Seconds(m_structuresRemoveInterval);
        }
        // The collapse routines run on the structures themselves, so these must outlive them.
        while (!AllStructuresCollapsed())
            yield return null;
        foreach (var structure in m_structuresOnBoard)
            structure.SceneObject.Destroy();
        m_structuresOnBoard.Clear();
    }

    /// <summary>Drops every standing structure whose cells no longer hold its tiles, and frees the tiles it leaves.</summary>
    /// <remarks>A skill that collects, recolours or moves a structure's tile would otherwise leave it pointing at strangers.</remarks>
    public void DropBrokenStructures()
    {
        // Goes backwards so that RemoveAt does not shift entries still to be checked.
        for (int i = m_structuresOnBoard.Count - 1; i >= 0; i--)
        {
            var structure = m_structuresOnBoard[i];
            if (structure.HoldsItsTiles())
                continue;
            structure.ReleaseTiles();
            structure.SceneObject.Destroy();
            m_structuresOnBoard.RemoveAt(i);
        }
    }

    public bool WillMoveRebuildStructures(NM3Move move) =>
        WillMovePartRebuildStructures(move.GetPart1())
        || WillMovePartRebuildStructures(move.GetPart2());

    public bool WillMovePartRebuildStructures(NM3MovePart movePart)
    {
        foreach (var structure in m_structuresOnBoard)
            if (structure.WillMoveAddToThisStructure(movePart))
                return true;
        foreach (var template in m_orderedStructureTemplates)
            if (template.WillMoveCreateThisStructure(movePart))
                return true;
        return false;
    }

    /// <summary>
    /// The first template that fits decides, and later ones are not asked. Null means that this
    /// half of the move creates nothing.
    /// </summary>
    public PointSet? GetNewBallsInStructuresAfterMovePart(NM3MovePart movePart)
    {
        foreach (var template in m_orderedStructureTemplates)
            if (template.WillMoveCreateThisStructure(movePart))
                return template.CreateParamsFromMove(movePart).GetAllOrbs();
        return null;
    }

    public PointSet GetNewBallsInStructuresAfterMove(NM3Move move)
    {
        var set = NM3BoardMath.MergeSets(
            GetNewBallsInStructuresAfterMovePart(move.GetPart1()),
            GetNewBallsInStructuresAfterMovePart(move.GetPart2())
        );
        var board = Board;
        // Leaves only cells that are new to a structure: if one of three cells already belongs to
        // one, two remain.
        set.RemoveWhere(p => board.GetTileAtPos(p.x, p.y) is { IsInStructure: true });
        return set;
    }
}
