using Marrowick.Content.Tests.Board;
using Marrowick.Game.Abilities.Perks;

namespace Marrowick.Content.Tests.Abilities;

public class PerkTests
{
    const string Row = """
        R P V H C M
        P V H C M R
        V H C M R P
        H C M R P V
        M M R M P H
        """;

    /// <summary>The hero's pending damages after one move that completes a row, with the perks worn.</summary>
    static int[] MoveWith(params MetaPerk[] perks)
    {
        using var b = BoardGame.Start(Row);
        b.Hero.perks.AddRange(perks);
        b.Drag((2, 0), (3, 0));
        b.WaitForInput();
        return [.. b.Hero.damage.Select(d => d.damage)];
    }

    [Fact]
    public void Dummy_perks_worn_once_or_twice_change_nothing_of_a_move()
    {
        var plain = MoveWith();
        var dummy = new MetaPerkDummy { triggered = true };
        Assert.Equal(plain, MoveWith(dummy, dummy, new MetaPerkDummy()));
        Assert.Contains(plain, d => d > 0);
        // The base kind resets its flag at each attack sequence; the dummy does not even do that.
        Assert.True(dummy.triggered);
    }
}
