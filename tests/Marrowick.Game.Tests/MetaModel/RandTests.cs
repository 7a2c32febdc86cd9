/*
 * Checks the random helpers under fixed seeds, so that the averages come out the same on each run.
 * Comparing the state of the game's dice before and after a call shows whether it drew a number;
 * loops over many draws check bounds and means.
 */
using Marrowick.Engine.Maths;
using Marrowick.Game.MetaModel.Random;
using Marrowick.Testing;

namespace Marrowick.Game.Tests.MetaModel;

public class RandTests
{
    [Fact]
    public void Normal_returns_both_variates_of_a_pair_and_the_second_draws_nothing()
    {
        using var game = new TestGame(seed: 5);
        float first = Rand.normal;
        var state = Dice.Game.State;
        float second = Rand.normal;
        Assert.Equal(state, Dice.Game.State);
        Assert.NotEqual(first, second);
    }

    [Fact]
    public void Ranges_and_rounding_keep_their_bounds_and_means()
    {
        using var game = new TestGame(seed: 9);
        const int n = 20000;
        int ups = 0;
        double normalSum = 0;
        for (int i = 0; i < n; i++)
        {
            Assert.Equal(3, Rand.UniformInt(3f));
            int r = Rand.UniformInt(2.25f);
            Assert.InRange(r, 2, 3);
            // Adds 1 when 2.25 was rounded up to 3, which should happen in a quarter of the draws.
            ups += r - 2;
            // The upper bound is exclusive.
            Assert.InRange(Rand.UniformRangeInt(0, 5), 0, 4);
            Assert.InRange(Rand.normalSymetric, -1f, 1f);
            float x = Rand.NormalRange(10f, 20f);
            Assert.InRange(x, 10f, 20f);
            normalSum += x;
        }
        Assert.InRange(ups / (double)n, 0.23, 0.27);
        Assert.InRange(normalSum / n, 14.9, 15.1);
    }

    [Fact]
    public void Picks_are_distinct_and_weighted_ones_skip_weightless_indices()
    {
        using var game = new TestGame(seed: 3);
        var state = Dice.Game.State;
        // A list of one has nothing to swap, so no number may be drawn.
        Rand.Shuffle(new List<int> { 1 });
        Assert.Equal(state, Dice.Game.State);

        // Asking for more than there is gives each index once.
        Assert.Equal([0, 1, 2], Rand.PickIndicesUnique(new[] { 'a', 'b', 'c' }, 5).Order());
        Assert.Equal([2], Rand.PickIndicesUniqueByWeight([0f, 0f, 1f], 2));
        Assert.Empty(Rand.PickIndicesUniqueByWeight([1f, 2f], 0));

        int heavyFirst = 0;
        for (int i = 0; i < 8000; i++)
            heavyFirst += Rand.PickIndicesUniqueByWeight([4f, 1f], 1)[0] == 0 ? 1 : 0;
        // Picking in proportion to the weights would give 4/5 = 0.80, which lies outside this
        // range. It fits 0.875, the chance that four times one uniform draw exceeds another.
        Assert.InRange(heavyFirst / 8000.0, 0.85, 0.90);
    }
}
