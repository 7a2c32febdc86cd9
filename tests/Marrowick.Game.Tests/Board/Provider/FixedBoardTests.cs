/*
 * Checks M3FixedBoard, which deals a prepared list of orbs per column and goes over to random ones
 * when the list is used up. A cursor per column, kept in orbsGenerated, remembers how many were
 * dealt; it is what Save writes and Load restores. StartGeneration has to run before orbs are
 * drawn. The random part is tested on boards without columns, where no list gets in the way.
 */
using Marrowick.Engine.Maths;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Board.Provider;
using Marrowick.Testing;

namespace Marrowick.Game.Tests.Board.Provider;

public class FixedBoardTests
{
    /// <summary>
    /// Creates the columns 0 to column, leaves the earlier ones empty and fills the last.
    /// StartGeneration comes after the filling, so the board starts with its lists complete.
    /// </summary>
    static M3FixedBoard WithColumn(int column, params M3Orb[] orbs)
    {
        var p = new M3FixedBoard();
        for (int i = 0; i <= column; i++)
            p.orbs.Add(new M3FixedBoard.M3Column());
        p.orbs[column].rows.AddRange(orbs);
        p.StartGeneration();
        return p;
    }

    [Fact]
    public void A_fixed_column_hands_out_its_orbs_first_then_random_ones()
    {
        using var game = new TestGame();
        var orbs = new[]
        {
            M3Orb.Void,
            M3Orb.Melee,
            M3Orb.Melee,
            M3Orb.Harmony,
            M3Orb.Ranged,
            M3Orb.Void,
            M3Orb.Recovery,
        };
        var p = WithColumn(2, orbs);
        // The cast works because plain orb types share their numbers with M3Orb. These five calls
        // use up the first five entries.
        for (int row = 0; row < 5; row++)
            Assert.Equal((M3OrbType)(int)orbs[row], p.GenerateInitialOrb(2, row));
        // Refills go on from the same cursor, whatever row is asked for: entries 5 and 6 of the
        // list follow.
        Assert.Equal(M3OrbType.Void, p.GenerateOrb(2, 4));
        Assert.Equal(M3OrbType.Recovery, p.GenerateOrb(2, 4));
        var saved = new List<int>();
        p.Save(saved);
        // The two empty columns stay at 0 and the third has dealt all 7, so the next orb is
        // random.
        Assert.Equal([0, 0, 7], saved);
        var random = p.GenerateOrb(2, 4);
        Assert.True(M3BoardChanger.IsSimpleOrb(random));
    }

    [Fact]
    public void Cursors_load_only_when_they_fit()
    {
        var p = WithColumn(1, M3Orb.Melee, M3Orb.Ranged);
        // A cursor may equal the length of its list, which means used up: 2 fits the two orbs and
        // 3 does not. A list with too few columns is refused too, and a refused load leaves the
        // cursors as they were.
        Assert.True(p.Load([0, 2]));
        Assert.Equal([0, 2], p.orbsGenerated);
        Assert.False(p.Load([1]));
        Assert.Equal([0, 2], p.orbsGenerated);
        Assert.False(p.Load([0, 3]));
    }

    [Fact]
    public void A_fight_works_on_a_copy_and_never_touches_the_asset()
    {
        using var game = new TestGame();
        var asset = WithColumn(0, M3Orb.Melee, M3Orb.Melee);
        var copy = (M3FixedBoard)asset.CloneIfNeeded();
        // One call moves a cursor and the next switches a colour off; neither may show in the
        // asset, which other fights start from.
        copy.GenerateOrb(0, 0);
        copy.TurnOffOrbs(M3Orb.Ranged);
        Assert.Equal(0, asset.orbsGenerated[0]);
        Assert.True(asset.availableOrbs[1]);
    }

    [Fact]
    public void Switched_off_colours_are_never_drawn_at_random()
    {
        using var game = new TestGame();
        var p = new M3FixedBoard();
        p.StartGeneration();
        p.TurnOffOrbs(M3Orb.Ranged);
        for (int i = 0; i < 500; i++)
            Assert.NotEqual(M3OrbType.Ranged, p.GenerateOrb(0, 0));
    }

    [Fact]
    public void About_one_refill_in_twenty_is_a_bomb_and_bricks_come_only_when_the_bomb_draw_failed()
    {
        // The fixed seed makes the 20000 draws repeatable, so the ranges below cannot fail by
        // chance from run to run.
        using var game = new TestGame(seed: 11);
        var p = new M3FixedBoard { generateBombs = true, generateBricks = true };
        p.StartGeneration();
        int bombs = 0,
            bricks = 0,
            n = 20000;
        for (int i = 0; i < n; i++)
        {
            var t = p.GenerateOrb(0, 0);
            // Relies on the bomb types having consecutive numbers from Melee_Bomb to
            // Recovery_Bomb.
            if (t >= M3OrbType.Melee_Bomb && t <= M3OrbType.Recovery_Bomb)
                bombs++;
            if (t == M3OrbType.None_Brick)
                bricks++;
        }
        Assert.InRange(bombs / (float)n, 0.04f, 0.06f);
        // A brick needs a failed bomb draw (0.95) and then its own draw (0.05), which gives
        // 0.0475, accepted from 0.0375 to 0.0575.
        Assert.InRange(bricks / (float)n, 0.95f * 0.05f - 0.01f, 0.95f * 0.05f + 0.01f);
    }
}
