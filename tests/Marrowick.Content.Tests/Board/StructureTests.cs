/*
 * Loads small boards drawn as text and reads the structures that the board's manager holds, right
 * after loading or after a drag or a collected orb. In a layout the bottom text line is row 0 and
 * columns count from the left, so (2, 0) is the third letter of the last line. Sizes boils the
 * structures down to orb counts, while other tests look at structure types, held tiles or the orb
 * left behind.
 */
using Marrowick.Game.Board.Model;
using Marrowick.Game.Board.Structures;

namespace Marrowick.Content.Tests.Board;

public class StructureTests
{
    static List<int> Sizes(BoardGame b)
    {
        var sizes = new List<int>();
        foreach (var s in b.Board.StructuresManager.StructuresOnBoard)
            sizes.Add(s.StructParams.GetAllOrbs().Count);
        // Sorting makes the result independent of the order in which the manager lists its
        // structures.
        sizes.Sort();
        return sizes;
    }

    [Theory]
    [InlineData(
        """
            R P V H C M
            P V H C M R
            M H C M R P
            M C M R P V
            M M M H P H
            """,
        new[] { 5 }
    )] // an L met at its corner
    [InlineData(
        """
            R P V H C M
            P V H C M R
            V H C M R M
            H C M R P M
            M M M H P M
            """,
        new[] { 3, 3 }
    )] // two elements never merge... the same element apart stays two
    [InlineData(
        """
            R P M M M C
            P V V M M M
            R P R V M M
            P V H M M M
            R P M M M V
            """,
        new[] { 14 }
    )] // passes that merge only once would leave two structures sharing cells
    public void Structures_on_a_loaded_board_merge_until_nothing_merges(string layout, int[] sizes)
    {
        // In the 14 case six runs of M overlap: four rows of three, a column of five and a column
        // of three make 20 cells, less the 6 shared ones. The corner case is 3 + 3 - 1 = 5.
        using var b = BoardGame.Start(layout);
        Assert.Equal(sizes, Sizes(b));
        BoardProperties.AssertSound(b, checkRuns: false);
        b.WaitForInput();
    }

    [Fact]
    public void One_swap_can_complete_two_runs_of_different_elements()
    {
        using var b = BoardGame.Start(
            """
            R P V H C M
            P V H C M R
            V H C M R P
            R R M H P V
            M M R H P H
            """
        );
        // R from (2, 0) goes up to (2, 1) beside R R; M from (2, 1) comes down beside M M.
        b.Drag((2, 0), (2, 1));
        // The runs lie on touching rows, yet stay two structures; merging them would give a single
        // 6.
        Assert.Equal([3, 3], Sizes(b));
        b.WaitForInput();
    }

    [Fact]
    public void Two_swapped_multipliers_take_every_orb_of_both_elements_as_one_combo()
    {
        using var b = BoardGame.Start(
            """
            R P V H C M
            P V H C M R
            V H C M R P
            H C M R P V
            M M R1 M2 P H
            """
        );
        // Counted before the swap, while the tiles are still in place. The layout draws seven M
        // and five R cells, multipliers included.
        int melee = 0,
            ranged = 0;
        for (int c = 0; c < 6; c++)
        for (int r = 0; r < 5; r++)
        {
            melee += b.Board.GetAttackType(c, r) == M3Orb.Melee ? 1 : 0;
            ranged += b.Board.GetAttackType(c, r) == M3Orb.Ranged ? 1 : 0;
        }
        b.Drag((2, 0), (3, 0));
        // The swap also puts M2 beside M M, which would be a plain run of three, so a single
        // structure means the combo took that run in.
        var s = Assert.Single(b.Board.StructuresManager.StructuresOnBoard);
        var combo = Assert.IsType<NM3StructureMultipliersCombo>(s);
        Assert.Equal(melee + ranged, combo.StructParams.GetAllOrbs().Count);
        b.WaitForInput();
        // One for the combo, one for each of the two multipliers collected.
        Assert.True(b.Board.GetLastAttackComboCount() >= 3);
    }

    [Fact]
    public void A_structure_whose_tile_a_skill_collected_is_dropped_and_its_other_tiles_freed()
    {
        using var b = BoardGame.Start(
            """
            R P V H C M
            P V H C M R
            V H C M R P
            H C M R P V
            M M M H P H
            """
        );
        Assert.Equal([3], Sizes(b));
        // Takes the middle orb out of the run, so its structure now refers to a tile that is gone.
        b.Board.CollectOrb(1, 0);
        b.Game.WaitUntil(
            () => b.Board.GetTileAtPos(1, 0) == null && b.Board.AllTilesFinihsedVisEffect(),
            5
        );
        // The order matters: the hole must be empty and the effects over before tiles fall, and
        // the fall must be over before structures are worked out again.
        b.Board.LetTilesFall(0);
        b.Game.WaitUntil(() => b.Board.AllTilesFinihsedVisEffect(), 5);
        b.Board.UpdateStructures(0, 0);
        // No count is compared, because fallen tiles may form new runs; what matters is that any
        // structure left still holds its tiles.
        foreach (var s in b.Board.StructuresManager.StructuresOnBoard)
            Assert.True(s.HoldsItsTiles());
        BoardProperties.AssertSound(b, checkRuns: true);
    }

    [Fact]
    public void A_three_orb_run_made_by_a_drag_of_four_leaves_a_first_level_multiplier_where_it_was_dragged()
    {
        using var b = BoardGame.Start(
            """
            R P V H C M
            P V H C M R
            V H C M R P
            H C M R P V
            M M R M P H
            """,
            seed: 3
        );
        var created = new List<M3OrbType>();
        // M drops from (2, 1) between M M and M, so the bottom row starts with four in a run.
        b.Drag((2, 1), (2, 0));
        // The cell is sampled at each check of the wait, so a multiplier that a later cascade
        // takes away is still noticed. It may be added many times, hence the test below for any
        // entry and not for one.
        b.Game.WaitUntil(
            () =>
            {
                var t = b.Board.GetTileAtPos(2, 0);
                if (t != null && t.OrbType == M3OrbType.Melee_x1)
                    created.Add(t.OrbType);
                return b.AcceptsInput;
            },
            20
        );
        Assert.NotEmpty(created);
    }
}
