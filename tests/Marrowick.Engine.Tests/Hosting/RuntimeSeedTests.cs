/*
 * Checks that the host's seed decides what Dice.Game and Dice.Decoration draw. FirstDraws builds a
 * new engine on a thread of its own and takes four numbers from each.
 */
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Maths;

namespace Marrowick.Engine.Tests.Hosting;

public sealed class RuntimeSeedTests
{
    /// <summary>The first numbers the rules and the decoration draw in a new engine on a host with this seed.</summary>
    static (uint[] rules, uint[] decoration) FirstDraws(ulong seed)
    {
        (uint[], uint[]) drawn = default;
        StubHost.OnOwnThread(() =>
        {
            // The runtime itself is not needed: constructing it makes it current, and Dice then
            // draws from it.
            _ = new Runtime(new StubHost(new MemoryFileStore(), seed));
            drawn = (
                [.. Enumerable.Range(0, 4).Select(_ => Dice.Game.NextUInt())],
                [.. Enumerable.Range(0, 4).Select(_ => Dice.Decoration.NextUInt())]
            );
        });
        return drawn;
    }

    [Fact]
    public void A_new_engine_draws_from_its_hosts_seed_so_one_seed_replays_and_two_differ()
    {
        var first = FirstDraws(7);
        var again = FirstDraws(7);
        var other = FirstDraws(8);

        Assert.Equal(first.rules, again.rules);
        Assert.Equal(first.decoration, again.decoration);
        Assert.NotEqual(first.rules, other.rules);
        // Both sequences come from seed 7, so this shows that rules and decoration do not draw the
        // same numbers.
        Assert.NotEqual(first.rules, first.decoration);
    }
}
