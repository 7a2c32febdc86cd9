using Marrowick.Game.Board.Model;
using Marrowick.Game.Board.Provider;
using Marrowick.Game.Screens.Fight;
using Marrowick.Game.Tests.Battle;

namespace Marrowick.Game.Tests.Abilities;

/// <summary>The shipped first stage played by pointer with the worn paladin.</summary>
[Collection(Progression.PlayedGames.Name)]
public class AbilitiesInFightTests
{
    static int RangedOrbs()
    {
        var board = NM3Board.instance!;
        int n = 0;
        for (int c = 0; c < board.columns; c++)
        for (int r = 0; r < board.rows; r++)
            if (board.GetTileAtPos(c, r) is { Element: M3Orb.Ranged })
                n++;
        return n;
    }

    [Fact]
    public void The_paladins_fresh_board_and_every_refill_bring_no_ranged_orb()
    {
        using var f = new FightPlay();
        f.StartFirstStage();
        var seen = new List<int>();
        for (int move = 0; move < 3; move++)
        {
            f.Game.WaitUntil(() => FightPlay.AcceptsInput || NM3Board.instance is null, 60);
            seen.Add(RangedOrbs());
            if (move == 0)
                Assert.False(((M3FixedBoard)NM3Board.instance!.TileProvider).availableOrbs[1]);
            f.Move();
        }
        f.WaitForWindow<StageWinWindow>();
        seen.Add(RangedOrbs());
        Assert.Equal([0, 0, 0, 0], seen);
    }
}
