/*
 * Pins down the arithmetic, indexing and equality of `Stats`, the record of a character's numbers.
 * The tests build small records and compare results field by field, so they need no running game.
 */
using Marrowick.Game.Progression.Player;

namespace Marrowick.Game.Tests.Progression;

public class StatsTests
{
    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2, 3.5 gives 4 and -2.5 gives -2.
    /// </summary>
    [Theory]
    [InlineData(5, 0.5f, 2)]
    [InlineData(7, 0.5f, 4)]
    [InlineData(-5, 0.5f, -2)]
    [InlineData(1500, 0.01f, 15)]
    public void Scaling_rounds_each_field_to_the_nearest_with_halves_to_even(
        int field,
        float factor,
        int expected
    )
    {
        var scaled = new Stats { HP = field, Vd = field } * factor;
        Assert.Equal((expected, expected, 0), (scaled.HP, scaled.Vd, scaled.Mel));
    }

    [Fact]
    public void The_indexer_reads_the_stat_of_an_orb_element_and_nothing_else()
    {
        var s = new Stats
        {
            HP = 1,
            Def = 2,
            Rcv = 3,
            Mel = 4,
            Rng = 5,
            Hrm = 6,
            Prm = 7,
            Vd = 8,
        };
        // Indices 0 to 5 read Mel, Rng, Prm, Vd, Hrm and Rcv, which is not the order of the
        // fields. An index outside that range gives 0 and does not throw.
        Assert.Equal([0, 4, 5, 7, 8, 6, 3, 0], new[] { -1, 0, 1, 2, 3, 4, 5, 6 }.Select(i => s[i]));
        Assert.Equal(4 + 5 + 6 + 7 + 8, s.totalAttack);
    }

    [Fact]
    public void Records_compare_by_their_fields_and_a_missing_record_equals_only_a_missing_one()
    {
        var a = new Stats { HP = 10, Mel = 3 };
        var b = new Stats { HP = 10, Mel = 3 };
        Assert.True(a == b);
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        Assert.True(a != new Stats { HP = 10, Mel = 4 });
        Assert.False(a == null);
        Assert.True((Stats?)null == null);
        // Adding 150 to an empty record sets its fields to 150, so Mel is 10 * 150 * 0.01 = 15,
        // plus 20 makes 35.
        Assert.Equal(
            35,
            (new Stats { Mel = 20 } + new Stats { Mel = 10 } * (new Stats() + 150) * 0.01f).Mel
        );
    }
}
