/*
 * Follows one bomb through two moves and counts how often its tick is heard: not on being laid,
 * once after the first move, and no more when the second sets it off. A bomb written without a
 * digit starts with a count of 2, which is why two moves are enough.
 */
using Marrowick.Content.Board;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Board.Tiles;

namespace Marrowick.Content.Tests.Board;

public class BombTickSoundTests
{
    // The bomb stands in the top-right corner, clear of the two moves played below it.
    const string WithBomb = """
        R P V H C Vb
        P V H C M R
        V H C M R P
        H C M R P V
        M M R M P H
        """;

    [Fact]
    public void A_bomb_ticks_as_it_counts_down_but_not_when_it_is_laid_nor_when_it_goes_off()
    {
        using var b = BoardGame.Start(WithBomb);
        var bomb = (NM3TileBomb)b.Board.GetTileAtPos(5, 4)!;
        // Taken while the bomb exists, so its ticks can still be counted after it is gone.
        var fuse = bomb.Get<BombTickSound>()!.sound!.sources;
        int Ticks() => b.Game.Host.Audio.Heard(fuse);
        b.Game.Step(5);
        Assert.Equal(0, Ticks());
        b.Drag((2, 0), (3, 0));
        b.WaitForInput();
        Assert.Equal(1, Ticks());
        Assert.True(
            b.Board.MatchFinder.GetPossibleMove(
                b.Board.StructuresManager.OrderedStructureTemplates,
                out var move
            )
        );
        // Refilled orbs are not in the layout, so the second move comes from the match finder.
        var from = move!.Value.tile.BoardPos;
        b.Drag((from.x, from.y), (move.Value.newPosition.x, move.Value.newPosition.y));
        b.WaitForInput();
        Assert.False(bomb.Exists());
        Assert.Equal(1, Ticks());
    }
}
