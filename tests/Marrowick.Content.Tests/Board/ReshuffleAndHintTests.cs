using Marrowick.Game.Board.Model;
using Marrowick.Game.Board.Provider;
using Marrowick.Testing;

namespace Marrowick.Content.Tests.Board;

public class ReshuffleAndHintTests
{
    // One swap on the bottom row makes a line; the hint shows it.
    const string OneMove = """
        R P V H C M
        P V H C M R
        V H C M R P
        H C M R P V
        M M R M P H
        """;

    // Four colours in a checked pattern: no swap builds anything.
    const string Stuck = """
        M R P V M R
        P V M R P V
        M R P V M R
        P V M R P V
        M R P V M R
        """;

    [Fact]
    public void A_board_without_a_move_is_reshuffled_when_the_player_first_gets_it()
    {
        int runs = 0;
        using var b = BoardGame.Start(Stuck);
        b.Board.ReshuffleStarted += _ => runs++;
        Assert.NotEqual(BoardGame.Record(Stuck).tiles, Save(b).tiles);
        Assert.True(!b.Board.DoesBoardNeedReshuffle() || runs <= 3);
        BoardProperties.AssertSound(b, checkRuns: false);
    }

    // Column 3's C and R swapped line up three Rs along the top; the M, R and P that fall in after them leave a board
    // on which no swap matches.
    const string OneMoveToNone = """
        P R R C M R
        M R P R H C
        H C M R P V
        P V H C M R
        M R P V H C
        """;

    [Fact]
    public void A_move_that_leaves_no_move_is_followed_by_a_shuffle_before_the_player_gets_the_board()
    {
        var record = BoardGame.Record(OneMoveToNone);
        record.generatedOrbs.AddRange([0, 0, 0, 0, 0, 0]);
        using var b = BoardGame.Start(
            record,
            provider: Refills(null, M3Orb.Melee, M3Orb.Ranged, M3Orb.Pyromancy, null, null)
        );
        int shuffles = 0;
        b.Board.ReshuffleStarted += _ => shuffles++;
        b.Drag((3, 3), (3, 4));
        b.Game.WaitUntil(() => b.Manager.stats.allMoves == 1, 30);
        b.WaitForInput();
        Assert.Equal(1, shuffles);
        Assert.False(b.Board.DoesBoardNeedReshuffle());
    }

    // The V and the H below it swapped line three Hs up along the top. A skill that takes every H lets that V fall
    // and the M, R and P that fall in after it leave the checked board of before, on which no swap matches.
    const string OneSkillToNone = """
        H V H V M R
        P H M R P V
        M R P V M R
        P V M R P V
        M R P V M R
        """;

    [Fact]
    public void A_skill_that_leaves_no_move_is_followed_by_a_shuffle_before_the_player_gets_the_board()
    {
        var record = BoardGame.Record(OneSkillToNone);
        record.generatedOrbs.AddRange([0, 0, 0, 0, 0, 0]);
        var skill = BoardProperties.CollectSkill();
        skill.orbType = [M3Orb.Harmony];
        using var b = BoardGame.Start(
            record,
            provider: Refills(M3Orb.Melee, M3Orb.Ranged, M3Orb.Pyromancy, null, null, null),
            skill: skill
        );
        Assert.False(b.Board.DoesBoardNeedReshuffle());
        int shuffles = 0;
        b.Board.ReshuffleStarted += _ => shuffles++;

        Assert.True(b.UseSkill(), "the skill's button opened no window");

        Assert.Equal(1, shuffles);
        Assert.False(b.Board.DoesBoardNeedReshuffle());
    }

    /// <summary>The orb that falls in next in each column, left to right; none where nothing falls in.</summary>
    static M3FixedBoard Refills(params M3Orb?[] orbs)
    {
        var next = new M3FixedBoard();
        foreach (var orb in orbs)
        {
            var column = new M3FixedBoard.M3Column();
            if (orb is { } o)
                column.Add(o);
            next.orbs.Add(column);
        }
        return next;
    }

    // Two orbs of each colour among bricks: no shuffle can line three up.
    const string NoShuffleHelps = """
        M ## R ## P ##
        ## V ## H ## C
        ## ## ## ## ## ##
        M ## R ## P ##
        ## V ## H ## C
        """;

    [Fact]
    public void A_board_no_shuffle_can_mend_is_dealt_anew_until_it_has_a_move()
    {
        using var b = BoardGame.Start(NoShuffleHelps);
        b.Game.WaitUntil(() => !b.Board.IsBusy && !b.Board.DoesBoardNeedReshuffle(), 30);
        Assert.Equal(0, b.Board.StructuresManager.NumStructuresOnBoard);
        // The bricks stay; only the orbs were dealt.
        int bricks = 0;
        for (int c = 0; c < b.Board.columns; c++)
        for (int r = 0; r < b.Board.rows; r++)
            if (b.Board.GetTileAtPos(c, r)!.OrbKind == M3OrbKind.Brick)
                bricks++;
        Assert.Equal(18, bricks);
    }

    [Fact]
    public void Possible_moves_never_involve_a_brick_or_a_tile_in_a_structure()
    {
        // A standing Melee run in the bottom row, and bricks beside matches.
        using var b = BoardGame.Start(
            """
            R P V H C M
            P ## H C M R
            V H C ## R P
            H C R R P V
            M M M H P H
            """
        );
        Assert.Equal(1, b.Board.StructuresManager.NumStructuresOnBoard);
        var board = b.Board;
        for (int i = 0; i < 200; i++)
        {
            if (
                !board.MatchFinder.GetPossibleMove(
                    board.StructuresManager.OrderedStructureTemplates,
                    out var m
                )
            )
                continue;
            var move = m!.Value;
            var other = board.GetTileAtPos(move.newPosition.x, move.newPosition.y)!;
            foreach (var tile in new[] { move.tile, other })
            {
                Assert.NotEqual(M3OrbKind.Brick, tile.OrbKind);
                Assert.False(tile.IsInStructure);
            }
        }
    }

    static Marrowick.Game.Battle.M3SaveBoard Save(BoardGame b)
    {
        var r = new Marrowick.Game.Battle.M3SaveBoard();
        b.Board.Save(r);
        return r;
    }

    [Fact]
    public void Hints_fade_in_after_five_idle_seconds_and_come_back_every_few_seconds()
    {
        using var b = BoardGame.Start(OneMove);
        var hint = b.Board.m_hint!;
        b.Game.Step(294); // 4.9 s
        Assert.Equal(0, hint.ArrowsAlpha);
        b.Game.Step(36); // 5.5 s
        Assert.InRange(hint.ArrowsAlpha, 0.3f, 0.8f);
        b.Game.Step(27); // 5.95 s
        Assert.True(hint.ArrowsAlpha > 0.85f);
        var shown = hint.ShownMove!.Value;
        Assert.True(b.Board.StructuresManager.WillMovePartRebuildStructures(shown));
        Assert.Same(
            Marrowick.Content.Board.BoardArt.Arrows,
            hint.m_hintArrows!.Get<Marrowick.Engine.Rendering.SpriteRenderer>()!.Sprite
        );
        b.Game.Step(69); // 7.1 s
        Assert.Equal(0, hint.ArrowsAlpha);
        Assert.False(hint.m_hintArrows!.ActiveSelf);
        b.Game.Step(126); // 9.2 s
        Assert.True(hint.ArrowsAlpha > 0);
        // The first matching swap stops them at once.
        b.Drag((2, 0), (3, 0));
        Assert.Equal(0, hint.ArrowsAlpha);
        Assert.False(hint.HintShowing);
    }

    [Fact]
    public void A_hint_shows_and_fades_from_the_first_without_allocating_and_its_arrows_are_put_back_after_their_unseen_drawing()
    {
        // Two fresh boards, the least of each figure: the first showing comes once a board.
        long first = long.MaxValue,
            second = long.MaxValue;
        for (int run = 0; run < 2; run++)
        {
            using var b = BoardGame.Start(OneMove);
            var hint = b.Board.m_hint!;
            var sprite = hint.m_hintArrows!.Get<Marrowick.Engine.Rendering.SpriteRenderer>()!;
            b.Game.Step(60);
            // Both arrows were drawn once, unseen, as the turn began; the straight pair is back and put away.
            Assert.False(hint.m_hintArrows.ActiveSelf);
            Assert.Equal(0, hint.ArrowsAlpha);
            Assert.Same(Marrowick.Content.Board.BoardArt.Arrows, sprite.Sprite);

            // The first showing too, as in a fight waiting for its first move: the cycle's waits are made as the
            // turn begins (48 B here without that).
            first = Math.Min(first, Allocation.Of(() => b.Game.Step(400))); // 7.7 s: the first hint shown, faded and put away
            Assert.Equal(0, hint.ArrowsAlpha);
            second = Math.Min(second, Allocation.Of(() => b.Game.Step(240))); // 11.7 s: the second

            Assert.Equal(0, hint.ArrowsAlpha);
            Assert.False(hint.m_hintArrows.ActiveSelf);
        }
        Assert.Equal(0, first);
        Assert.Equal(0, second);
    }

    [Fact]
    public void A_corner_to_corner_move_is_hinted_by_one_long_arrow_from_orb_to_orb()
    {
        // The checked board of before with one orb changed: its only moves go corner to corner.
        using var b = BoardGame.Start(
            """
            M R P V M R
            P V M R P V
            M R P V M R
            P V M R P V
            R R P V M R
            """
        );
        var hint = b.Board.m_hint!;
        b.Game.Step(360);
        var shown = hint.ShownMove!.Value;
        var (from, to) = (shown.tile.BoardPos, shown.newPosition);
        Assert.True(from.x != to.x && from.y != to.y, $"{from} to {to}");
        var arrows = hint.m_hintArrows!;
        Assert.Same(
            Marrowick.Content.Board.BoardArt.DiagonalArrow,
            arrows.Get<Marrowick.Engine.Rendering.SpriteRenderer>()!.Sprite
        );
        // It lies between the two orbs and is long enough to reach from one centre to the other.
        var a = Marrowick.Game.Board.Model.NM3BoardMath.GetTilePosition(from);
        var c = Marrowick.Game.Board.Model.NM3BoardMath.GetTilePosition(to);
        Assert.True(
            System.Numerics.Vector3.Distance((a + c) * 0.5f, arrows.Transform.Position) < 1
        );
        Assert.True(
            Marrowick.Content.Board.BoardArt.DiagonalArrow.Size.X
                >= System.Numerics.Vector3.Distance(a, c)
        );
    }
}
