/*
 * Works on the registered board to suggest moves, pick starting orbs and reshuffle. The
 * constructor lists every step from a cell to a neighbour once, as bare positions, so the list
 * stays valid while tiles change. GetPossibleMove draws from a copy of it and lets the structures
 * manager judge each step; ReshuffleBoard asks the same manager the opposite question and keeps
 * only swaps that build nothing. The board must therefore be registered and sized before a finder
 * is created, and have its tiles before moves are sought.
 */
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Maths;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Board.Structures;

namespace Marrowick.Game.Board.Moves;

/// <summary>Finds possible moves, chooses initial orbs that complete nothing, and shuffles the board.</summary>
public sealed class NM3MatchFinder
{
    /// <summary>A tile moving from its cell to a neighbour.</summary>
    public readonly record struct PossibleMove(Point2 currentPos, Point2 newPos)
    {
        /// <summary>
        /// Looks up the tile at call time and expects one there; GetPossibleMove makes sure of that
        /// through CanBeSwapped.
        /// </summary>
        public NM3MovePart GetMovePart() =>
            new(NM3Board.instance!.GetTileAtPos(currentPos.x, currentPos.y)!, newPos);
    }

    static readonly M3Orb[] AllElements =
    [
        M3Orb.Melee,
        M3Orb.Ranged,
        M3Orb.Pyromancy,
        M3Orb.Void,
        M3Orb.Harmony,
        M3Orb.Recovery,
    ];

    readonly List<PossibleMove> m_possibleMovesTemplate;
    /// <summary>
    /// Scratch list reused between calls; its content means nothing once GetPossibleMove has
    /// returned.
    /// </summary>
    readonly List<PossibleMove> m_candidates;

    public NM3MatchFinder()
    {
        var board = NM3Board.instance!;
        // Eight neighbours per cell is an upper bound, as border cells have fewer. A board of 6 by
        // 5 reserves 240 places and fills 178.
        m_possibleMovesTemplate = new(board.rows * board.columns * 8);
        m_candidates = new(board.rows * board.columns * 8);
        for (int c = 0; c < board.columns; c++)
        for (int r = 0; r < board.rows; r++)
            AddPossibleMovesForPosition(m_possibleMovesTemplate, new Point2(c, r));
    }

    public IReadOnlyList<PossibleMove> Template => m_possibleMovesTemplate;

    public static void AddPossibleMovesForPosition(List<PossibleMove> movesList, Point2 pos)
    {
        int x = pos.x,
            y = pos.y;
        // Diagonals count as neighbours, so a corner cell gets 3 moves and an inner one 8. The
        // order of these calls fixes the list indices, so reordering them changes which move a
        // given dice roll picks.
        AddMoveIfPossible(movesList, pos, new(x, y - 1));
        AddMoveIfPossible(movesList, pos, new(x, y + 1));
        AddMoveIfPossible(movesList, pos, new(x + 1, y - 1));
        AddMoveIfPossible(movesList, pos, new(x + 1, y + 1));
        AddMoveIfPossible(movesList, pos, new(x - 1, y - 1));
        AddMoveIfPossible(movesList, pos, new(x - 1, y + 1));
        AddMoveIfPossible(movesList, pos, new(x - 1, y));
        AddMoveIfPossible(movesList, pos, new(x + 1, y));
    }

    public static void AddMoveIfPossible(List<PossibleMove> movesList, Point2 pos, Point2 newPos)
    {
        if (NM3BoardMath.IsInBoard(newPos.x, newPos.y))
            movesList.Add(new PossibleMove(pos, newPos));
    }

    /// <summary>A random move that builds or extends a structure; swaps the drag would refuse are skipped.</summary>
    public bool GetPossibleMove(NM3StructureBase[] structures, out NM3MovePart? moveToMake)
    {
        moveToMake = null;
        var board = NM3Board.instance!;
        m_candidates.Clear();
        m_candidates.AddRange(m_possibleMovesTemplate);
        while (m_candidates.Count > 0)
        {
            int index = Dice.Range(0, m_candidates.Count);
            var candidate = m_candidates[index];
            // Drawing without putting back tries each candidate at most once, so the loop ends,
            // and false means that none qualified.
            m_candidates.RemoveAt(index);
            if (structures.Length == 0 || !CanBeSwapped(board, candidate))
                continue;
            // Judges only the tile that moves to newPos. The other half of the swap is covered by
            // the reverse candidate, which the template lists separately.
            var part = candidate.GetMovePart();
            if (board.StructuresManager.WillMovePartRebuildStructures(part))
            {
                moveToMake = part;
                return true;
            }
        }
        return false;
    }

    /// <summary>Neither tile is a brick nor in a structure: the drag would take them.</summary>
    static bool CanBeSwapped(NM3Board board, PossibleMove move)
    {
        var a = board.GetTileAtPos(move.currentPos.x, move.currentPos.y);
        var b = board.GetTileAtPos(move.newPos.x, move.newPos.y);
        return a != null
            && b != null
            && a.OrbKind != M3OrbKind.Brick
            && b.OrbKind != M3OrbKind.Brick
            && !a.IsInStructure
            && !b.IsInStructure;
    }

    public M3Orb GetInitialOrbAtPosition(int column, int row, NM3StructureBase[] structures) =>
        GetInitialOrbAtPosition(column, row, structures, AllElements);

    public M3Orb GetInitialOrbAtPosition(
        int column,
        int row,
        NM3StructureBase[] structures,
        IReadOnlyList<M3Orb> possibleOrbs
    )
    {
        // Works on a copy because the structures strike colours from the list; otherwise the
        // shared AllElements would shrink for later cells.
        var remaining = new List<M3Orb>(possibleOrbs);
        // Each structure removes from what the previous ones left, so the final list satisfies all
        // of them together.
        foreach (var template in structures)
            template.RemoveOrbsThatCannotBeInitialOrbsAtPos(column, row, remaining);
        if (remaining.Count > 0)
            return remaining[Dice.Range(0, remaining.Count)];
        Log.Error("No possible orb colors");
        // Generation goes on with a roll that takes no account of the structures or of
        // possibleOrbs.
        return (M3Orb)Dice.Range(0, 6);
    }

    public void ReshuffleBoard()
    {
        var board = NM3Board.instance!;
        var manager = board.StructuresManager;
        // This is a number of attempts, not of swaps: a refused pair is skipped and not retried,
        // so fewer tiles may move.
        int times = board.rows * board.columns;
        for (int i = 0; i < times; i++)
        {
            var p1 = NM3BoardMath.GetRandomPosition();
            var p2 = NM3BoardMath.GetRandomPosition();
            // The names cross over: a stands on p2 and is to go to p1, while b stands on p1 and is
            // to go to p2.
            var a = board.GetTileAtPos(p2.x, p2.y);
            var b = board.GetTileAtPos(p1.x, p1.y);
            if (a == null || b == null || !a.CanReshuffle() || !b.CanReshuffle())
                continue;
            // Both halves are tested before either tile moves, so a refused swap leaves the grid
            // as it was.
            if (manager.WillMovePartRebuildStructures(new NM3MovePart(a, p1)))
                continue;
            if (manager.WillMovePartRebuildStructures(new NM3MovePart(b, p2)))
                continue;
            a.ReshuffleToPositionNoVis(p1.x, p1.y);
            b.ReshuffleToPositionNoVis(p2.x, p2.y);
        }
        // Runs after the last swap and also reaches tiles that never moved, so each tile is
        // notified once, in its final cell.
        for (int c = 0; c < board.columns; c++)
        for (int r = 0; r < board.rows; r++)
            board.GetTileAtPos(c, r)?.OnReshuffleEnded();
    }
}
