/*
 * Checks when a drag on the board becomes a swap and when it is refused. Each test starts a board
 * from a text layout whose last line is row 0, drives it by raw press, move and release or by the
 * Drag shorthand, then reads orbs back by column and row. MoveStarted tells whether the move timer
 * runs: a first matching swap starts it, and a swap that builds nothing ends it.
 */
using System.Numerics;
using Marrowick.Game.Board.Model;

namespace Marrowick.Content.Tests.Board;

public class DragTests
{
    // Swapping (2, 0) with its right neighbour makes three Melee in the bottom row.
    const string Layout = """
        R P V H C M
        P V H C M R
        V H C M R P
        H C M R P V
        M M R M P H
        """;

    /// <summary>
    /// The cell starts as Ranged, so Melee there means the swap with (3, 0) took place.
    /// </summary>
    static bool SwappedBottomPair(BoardGame b) => b.Board.GetAttackType(2, 0) == M3Orb.Melee;

    [Theory]
    [InlineData(0.6f, 8, 0, true)] // past halfway: progress 0.66
    [InlineData(0.3f, 2, 0, true)] // a quick swipe
    [InlineData(0.3f, 2, 30, false)] // the same distance held half a second
    [InlineData(0.05f, 4, 0, false)] // under 0.08 of a cell aims at nothing
    public void A_release_swaps_past_halfway_or_after_a_quick_swipe(
        float cells,
        int steps,
        int holdFrames,
        bool swaps
    )
    {
        using var b = BoardGame.Start(Layout);
        var from = b.Screen(2, 0);
        var to = from + new Vector2(cells * b.Board.tileSize, 0);
        b.Game.Press(from);
        for (int i = 1; i <= steps; i++)
            b.Game.MoveTo(Vector2.Lerp(from, to, i / (float)steps));
        b.Game.Step(holdFrames);
        b.Game.Release(to);
        // The result of the release is read one frame later.
        b.Game.Step();
        Assert.Equal(swaps, SwappedBottomPair(b));
        Assert.Equal(swaps, b.Board.MoveStarted);
    }

    [Fact]
    public void A_drag_past_one_cell_swaps_while_the_finger_is_down_and_then_does_nothing()
    {
        using var b = BoardGame.Start(Layout);
        var from = b.Screen(2, 0);
        b.Game.Press(from);
        // Six steps of 0.2 reach 1.2 cells, so the swap must come before any release.
        for (int i = 1; i <= 6; i++)
            b.Game.MoveTo(from + new Vector2(i * 0.2f * b.Board.tileSize, 0));
        Assert.True(SwappedBottomPair(b));
        var before = b.Snapshot();
        // The same press goes on, now two cells up; it must not carry the swapped orb any further.
        b.Game.MoveTo(from + new Vector2(0, 2 * b.Board.tileSize));
        b.Game.Release(from);
        b.Game.Step();
        Assert.Equal(before, b.Snapshot());
    }

    [Fact]
    public void Before_the_timer_runs_a_swap_that_builds_nothing_is_refused_while_it_runs_it_ends_the_move()
    {
        using var b = BoardGame.Start(Layout);
        // (5, 4) with (5, 3) builds nothing.
        b.Drag((5, 4), (5, 3));
        Assert.Equal(M3Orb.Melee, b.Board.GetAttackType(5, 4));
        Assert.False(b.Board.MoveStarted);
        b.Drag((2, 0), (3, 0));
        Assert.True(b.Board.MoveStarted);
        // The very swap refused above is now accepted, but as it builds nothing it closes the
        // move. Both swaps together count as one move in the stats.
        b.Drag((5, 4), (5, 3));
        Assert.Equal(M3Orb.Ranged, b.Board.GetAttackType(5, 4));
        Assert.False(b.Board.MoveStarted);
        b.WaitForInput();
        Assert.Equal(1, b.Manager.stats.allMoves);
    }

    [Fact]
    public void Bricks_and_tiles_in_a_structure_cannot_be_picked_up_nor_swapped_into()
    {
        using var b = BoardGame.Start(
            """
            R P V H C M
            P V H C M R
            V H C M R P
            H C ## R P V
            M M R M P H
            """
        );
        // The brick is tried both as the orb dragged and as the target, since either way would
        // displace it.
        b.Drag((2, 1), (2, 0));
        Assert.Equal(M3OrbType.None_Brick, b.Board.GetTileAtPos(2, 1)!.OrbType);
        b.Drag((2, 0), (2, 1));
        Assert.Equal(M3OrbType.None_Brick, b.Board.GetTileAtPos(2, 1)!.OrbType);
        b.Drag((2, 0), (3, 0));
        Assert.True(b.Board.MoveStarted);
        // (1, 0) now stands in the Melee row: dragging it does nothing.
        b.Drag((1, 0), (1, 1));
        Assert.Equal(M3Orb.Melee, b.Board.GetAttackType(1, 0));
    }

    [Fact]
    public void Diagonal_swaps_count()
    {
        using var b = BoardGame.Start(
            """
            R P V H C M
            P V H C M R
            V H C M R P
            H C R M P V
            M M R H P H
            """
        );
        // (2, 1) goes down-left? No: (3, 1) Melee goes down-left to (2, 0), making M M M.
        b.Drag((3, 1), (2, 0));
        Assert.True(b.Board.MoveStarted);
        Assert.Equal(M3Orb.Melee, b.Board.GetAttackType(2, 0));
    }
}
