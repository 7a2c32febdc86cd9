/*
 * Plays one full move on a board laid out as text, from the drag through the collapse to the
 * refill.
 */
using Marrowick.Game.Board.Model;

namespace Marrowick.Content.Tests.Board;

public class BoardPlayTests
{
    const string Row = """
        R P V H C M
        P V H C M R
        V H C M R P
        H C M R P V
        M M R M P H
        """;

    [Fact]
    public void A_swap_that_completes_a_row_collapses_it_and_refills_the_board()
    {
        using var b = BoardGame.Start(Row);
        Assert.Equal(Row.Replace("\r", "").Trim() + "\n", b.Snapshot().Replace("  ", " "));
        // Row 0 is the bottom one: swapping its R at column 2 with the M at column 3 turns M M R M
        // into M M M R.
        b.Drag((2, 0), (3, 0));
        Assert.True(b.Board.MoveStarted);
        Assert.Equal(1, b.Board.StructuresManager.NumStructuresOnBoard);
        b.WaitForInput();
        Assert.Equal(1, b.Manager.stats.allMoves);
        Assert.DoesNotContain(".", b.Snapshot());
        Assert.Equal(0, b.Board.StructuresManager.NumStructuresOnBoard);
        Assert.Equal(2, b.Board.TurnCounter);
    }
}
