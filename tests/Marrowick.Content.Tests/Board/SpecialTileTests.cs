/*
 * Follows bombs and bricks through the ends of moves, where their counters run. Tests take the
 * bottom-row match as the first move and let PlayAnyMove find a later one, because the orbs that
 * fell in are not fixed. WaitForInput must come before the checks, since counting down and going
 * off happen while the finished move resolves. Other starts are made by replacing the bomb's token
 * in the layout.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Board.Tiles;
using Marrowick.Game.Board.Visuals;

namespace Marrowick.Content.Tests.Board;

public class SpecialTileTests
{
    // Two matches away from the bomb in the top-right corner: (2, 0) with (3, 0), then (0, 3) down to (0, 2)...
    // the second is looked up on the board as it stands after the first.
    const string WithBomb = """
        R P V H C Vb
        P V H C M R
        V H C M R P
        H C M R P V
        M M R M P H
        """;

    /// <summary>
    /// Asks the board's own finder for a matching swap, plays it and waits until the move has
    /// resolved. It fails at once if the board offers none.
    /// </summary>
    static void PlayAnyMove(BoardGame b)
    {
        Assert.True(
            b.Board.MatchFinder.GetPossibleMove(
                b.Board.StructuresManager.OrderedStructureTemplates,
                out var move
            )
        );
        var from = move!.Value.tile.BoardPos;
        b.Drag((from.x, from.y), (move.Value.newPosition.x, move.Value.newPosition.y));
        b.WaitForInput();
    }

    /// <summary>
    /// Scans column by column from the bottom; null means no bomb is left.
    /// </summary>
    static NM3TileBomb? FindBomb(BoardGame b)
    {
        for (int c = 0; c < 6; c++)
        for (int r = 0; r < 5; r++)
            if (b.Board.GetTileAtPos(c, r) is NM3TileBomb bomb)
                return bomb;
        return null;
    }

    [Fact]
    public void A_starting_bomb_counts_two_one_and_goes_off_at_the_end_of_the_second_move()
    {
        using var b = BoardGame.Start(WithBomb);
        var bomb = FindBomb(b)!;
        Assert.Equal(2, ((NM3TileVisualizationBomb)bomb.VisLogic!).ShownCounter);
        int hits = 0;
        b.Hero.DamageTaken += _ => hits++;
        int health = b.Hero.hp;
        b.Drag((2, 0), (3, 0));
        b.WaitForInput();
        Assert.Equal(1, ((NM3TileVisualizationBomb)bomb.VisLogic!).ShownCounter);
        Assert.Equal(0, hits);
        PlayAnyMove(b);
        Assert.False(bomb.Exists());
        Assert.Equal(1, hits);
        Assert.Equal(health - 200, b.Hero.hp);
        Assert.Null(FindBomb(b));
        // The bomb may have dropped as orbs below it cleared, so its last position is asked of the
        // destroyed tile instead of assuming (5, 4).
        Assert.Equal(
            M3OrbType.Void,
            b.Board.GetTileAtPos(bomb.BoardPos.x, bomb.BoardPos.y)!.OrbType
        );
    }

    [Fact]
    public void A_restored_bomb_at_one_goes_off_at_the_end_of_the_first_move()
    {
        // The digit after the token is the number of turns left, so one move is enough to set it
        // off.
        using var b = BoardGame.Start(WithBomb.Replace("Vb", "Vb1"));
        int health = b.Hero.hp;
        b.Drag((2, 0), (3, 0));
        b.WaitForInput();
        Assert.Equal(health - 200, b.Hero.hp);
    }

    [Fact]
    public void A_bomb_going_off_counts_its_loss_in_red_on_the_hero_s_wound_number()
    {
        using var b = BoardGame.Start(WithBomb.Replace("Vb", "Vb1"));
        var wound = b.Hero.textWound!;
        Assert.Equal("", wound.label!.Text);
        b.Drag((2, 0), (3, 0));
        b.Game.WaitUntil(() => wound.label.Text == "-200", 20);
        Assert.True(wound.SceneObject.ActiveInHierarchy);
        Assert.True(wound.label.Colour.R > 0.9f && wound.label.Colour.G < 0.5f);
    }

    [Fact]
    public void A_brick_turns_back_into_an_orb_after_two_moves()
    {
        using var b = BoardGame.Start(WithBomb.Replace("Vb", "##"));
        Assert.False(b.Board.GetTileAtPos(5, 4)!.DragLogic!.CanBeDraggedNow);
        b.Drag((2, 0), (3, 0));
        b.WaitForInput();
        Assert.Equal(M3OrbKind.Brick, b.Board.GetTileAtPos(5, 4)!.OrbKind);
        PlayAnyMove(b);
        // The whole board is searched, as the tile may have fallen from its corner during the two
        // moves.
        bool anyBrick = false;
        for (int c = 0; c < 6; c++)
        for (int r = 0; r < 5; r++)
            anyBrick |= b.Board.GetTileAtPos(c, r)!.OrbKind == M3OrbKind.Brick;
        Assert.False(anyBrick);
        BoardProperties.AssertSound(b, checkRuns: false);
    }

    [Fact]
    public void A_hero_killed_by_a_bomb_leaves_the_board_busy_and_the_turn_uncounted()
    {
        using var b = BoardGame.Start(WithBomb.Replace("Vb", "Vb1"));
        // 150 is below the bomb's 200 damage, so the blast at the end of this move is fatal.
        b.Hero.hp = 150;
        b.Drag((2, 0), (3, 0));
        // Waits for the loss and not for input, because the board stays busy once the hero is
        // dead.
        b.Game.WaitUntil(() => b.Manager.FightLost, 20);
        Assert.True(b.Board.IsBusy);
        Assert.Equal(1, b.Board.TurnCounter);
    }
}
