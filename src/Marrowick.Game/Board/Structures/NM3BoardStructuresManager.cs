/*
 * Keeps the list of standing structures through a move. OnMovePerformed, OnBoardChanged and
 * DetectStructuresOnFreshBoard ask the templates, in array order, to create structures. Each new
 * one goes through Append, which numbers it, and CombineStructuresIfNeeded then merges those that
 * touch. The tiles' IsInStructure flag keeps a cell from being offered twice, so structures must
 * mark the tiles they take. The post-collection processes are instantiated once and reused for
 * each collapse.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Game.Board.Model;

namespace Marrowick.Game.Board.Structures;

/// <summary>Owns the structures standing during a move: creates, merges and collapses them, and answers look-ahead questions.</summary>
public sealed partial class NM3BoardStructuresManager : Component
{
    public NM3StructureBase[] m_orderedStructureTemplates = [];
    public Transform? m_structuresParent;
    public float m_structuresRemoveInterval = 0.3f;
    public M3BoardPostCollectionProcess[] m_commonCollectPostProcessesTemplates = [];

    [NotCopied]
    readonly List<NM3StructureBase> m_structuresOnBoard = new(10);

    [NotCopied]
    readonly List<M3BoardPostCollectionProcess> m_activeCollectPostProcesses = new(20);

    [NotCopied]
    int m_nextCreationOrder;

    public NM3StructureBase[] OrderedStructureTemplates => m_orderedStructureTemplates;
    public int NumStructuresOnBoard => m_structuresOnBoard.Count;
    public IReadOnlyList<NM3StructureBase> StructuresOnBoard => m_structuresOnBoard;

    static NM3Board Board => NM3Board.instance!;

    protected override void OnFirstFrame() => CreateProcesses();

    void CreateProcesses()
    {
        // Makes repeated calls harmless: RemoveStructures calls this again in case a move ends
        // before the first frame callback has run.
        if (
            m_activeCollectPostProcesses.Count > 0
            || m_commonCollectPostProcessesTemplates.Length == 0
        )
            return;
        foreach (var template in m_commonCollectPostProcessesTemplates)
            m_activeCollectPostProcesses.Add(Instantiation.Instantiate(template, Transform));
    }

    void Append(NM3StructureBase structure)
    {
        structure.creationOrder = m_nextCreationOrder++;
        m_structuresOnBoard.Add(structure);
        if (m_structuresParent != null)
            structure.Transform.SetParent(m_structuresParent);
    }

    /// <summary>
    /// Offers the whole move to the templates first, and the first one that accepts it ends the
    /// search. Otherwise the two moved cells are handled as ordinary changed points.
    /// </summary>
    public bool OnMovePerformed(NM3Move move)
    {
        foreach (var template in m_orderedStructureTemplates)
        {
            var created = template.InstantiateStructureOnMoveIfPossible(move);
            if (created == null)
                continue;
            Append(created);
            CombineStructuresIfNeeded();
            return true;
        }
        var changed = new List<Point2>(2) { move.tile1.BoardPos, move.tile2.BoardPos };
        return OnBoardChanged(changed);
    }

    /// <summary>
    /// Points taken by a structure are removed from the caller's list, and a shorter list is what
    /// signals a change: if one of two points joins a structure, 1 differs from 2 and the result is
    /// true. Points that remain in the list led to nothing.
    /// </summary>
    public bool OnBoardChanged(List<Point2> changedPoints)
    {
        int n = changedPoints.Count;
        var board = Board;
        if (n > 0)
            for (int i = 0; i < changedPoints.Count; )
            {
                var p = changedPoints[i];
                bool joined = false;
                // Standing structures get the first chance to grow, so a new one starts only from
                // a point that none of them took.
                if (board.GetTileAtPos(p.x, p.y) is { IsInStructure: false })
                    foreach (var structure in m_structuresOnBoard)
                        if (structure.AddOrbToStructureIfPossible(p.x, p.y))
                        {
                            joined = true;
                            break;
                        }
                if (joined)
                    changedPoints.RemoveAt(i);
                else
                    i++;
            }
        for (int i = 0; i < changedPoints.Count; )
        {
            var p = changedPoints[i];
            NM3StructureBase? started = null;
            // Checked again because a structure started from an earlier point may have taken this
            // tile meanwhile.
            if (board.GetTileAtPos(p.x, p.y) is { IsInStructure: false })
                foreach (var template in m_orderedStructureTemplates)
                    if ((started = template.InstantiateStructureOnOrbIfPossible(p.x, p.y)) != null)
                        break;
            if (started != null)
            {
                Append(started);
                changedPoints.RemoveAt(i);
            }
            else
                i++;
        }
        if (changedPoints.Count == n)
            return false;
        CombineStructuresIfNeeded();
        return true;
    }

    public void DetectStructuresOnFreshBoard()
    {
        var board = Board;
        for (int c = 0; c < board.columns; c++)
        for (int r = 0; r < board.rows; r++)
        {
            // Skips cells already taken, so a structure is not created again from each of its
            // cells.
            if (board.GetTileAtPos(c, r) is not { IsInStructure: false })
                continue;
            foreach (var template in m_orderedStructureTemplates)
                if (template.InstantiateStructureOnOrbIfPossible(c, r) is { } created)
                {
                    Append(created);
                    break;
                }
        }
        CombineStructuresIfNeeded();
    }

    public void OnBoardChangedSomehow() => DetectStructuresOnFreshBoard();

    /// <summary>Merges touching structures, offering every pair both ways, until nothing merges any more.</summary>
    /// <remarks>One pass each way can leave two structures sharing a cell, whose second collapse would find no tiles.</remarks>
    public void CombineStructuresIfNeeded()
    {
        bool merged;
        // Each merge removes one structure, so the loop must end. Reversing the list lets the
        // second pass offer each pair the other way round, and it may leave the list in reverse
        // order.
        do
        {
            merged = MergePass();
            m_structuresOnBoard.Reverse();
            merged |= MergePass();
        } while (merged);
    }

    /// <summary>
    /// A structure that grows here is not offered again to those it passed earlier. If A refuses B
    /// and then absorbs C, it may now touch B, which only a later pass finds.
    /// </summary>
    bool MergePass()
    {
        bool any = false;
        for (int i = 0; i < m_structuresOnBoard.Count; i++)
        for (int j = i + 1; j < m_structuresOnBoard.Count; )
        {
            var keep = m_structuresOnBoard[i];
            var absorbed = m_structuresOnBoard[j];
            if (keep.MergeToThisStructureIfPossible(absorbed))
            {
                // The merged structure keeps the older place in line: orders 2 and 5 become 2.
                keep.creationOrder = Math.Min(keep.creationOrder, absorbed.creationOrder);
                // Without the absorbed tiles, HoldsItsTiles would fail on the cells taken over and
                // the structure would be dropped as broken.
                keep.AdoptTiles(absorbed);
                absorbed.SceneObject.Destroy();
                // The next structure slides into slot j, so j does not advance.
                m_structuresOnBoard.RemoveAt(j);
                any = true;
            }
            else
                j++;
        }
        return any;
    }

    public bool AllStructuresCollapsed()
    {
        foreach (var s in m_structuresOnBoard)
            if (!s.Collapsed)
                return false;
        return true;
    }
}
