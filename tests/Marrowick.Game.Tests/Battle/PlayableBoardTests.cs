using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Save;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Board.Provider;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Progression.Stages;
using Marrowick.Testing;

namespace Marrowick.Game.Tests.Battle;

/// <summary>The board a player gets, at a fight's start, on a resume and after every move, has a move to find.</summary>
public class PlayableBoardTests
{
    // A board a resumed fight left its player on: no straight swap lines three up, only the diagonal one of the
    // middle, P at column 2 row 3 with V below to its right. Rows from the top; M R P V H C are the six elements.
    const string LoneDiagonal = """
        M H M P M P
        V V P H C H
        H C H V M C
        P P M C H V
        C V H M P P
        """;

    // Colours repeat every six cells along a row and every three up a column: no swap, straight or diagonal, lines
    // three up.
    const string NoMove = """
        P V H C M R
        M R P V H C
        H C M R P V
        P V H C M R
        M R P V H C
        """;

    [Fact]
    public void A_fresh_fight_whose_first_board_has_no_move_is_shuffled_before_the_player_gets_it()
    {
        using var f = new FightPlay();
        Lay(NoMove);

        f.StartFirstStage();
        f.WaitForInput();

        var board = NM3Board.instance!;
        Assert.Equal(0, M3TileManager.instance!.stats.allMoves);
        Assert.False(board.DoesBoardNeedReshuffle());
        Assert.Equal(0, board.StructuresManager.NumStructuresOnBoard);
    }

    // Column 3's C and R swapped line up three Rs along the top; the Ms, Rs and Ps that fall in after them leave a
    // board on which no swap matches.
    const string OneMoveToNone = """
        P R R C M R
        M R P R H C
        H C M R P V
        P V H C M R
        M R P V H C
        """;

    [Fact]
    public void A_move_that_leaves_no_move_on_the_board_is_followed_by_a_shuffle()
    {
        using var f = new FightPlay();
        Lay(OneMoveToNone, (1, M3Orb.Melee), (2, M3Orb.Ranged), (3, M3Orb.Pyromancy));
        f.StartFirstStage();
        f.WaitForInput();
        var manager = M3TileManager.instance!;

        Drag(f, (3, 3), (3, 4));
        f.Game.WaitUntil(() => manager.stats.allMoves == 1, 30);
        f.WaitForInput();

        var board = NM3Board.instance!;
        Assert.False(board.DoesBoardNeedReshuffle());
        Assert.Equal(0, board.StructuresManager.NumStructuresOnBoard);
    }

    [Fact]
    public void A_resumed_board_whose_only_move_is_diagonal_shows_it_takes_it_and_takes_back_a_swap_that_matches_nothing()
    {
        using var f = new FightPlay();
        // Won once, so its lesson stays out.
        MetaStage.globalStages[0].easyGrinds = 1;
        f.StartFirstStage();
        f.Move();
        f.WaitForInput();
        var data = M3SaveCodec.Read(f.Game.Host.Files.Read(M3BattleSaveFile.FileName)!)!;
        Lay(data.board, LoneDiagonal);
        f.Game.Host.Files.Write(M3BattleSaveFile.FileName, M3SaveCodec.Write(data));

        f.Game.Restart();
        f.Game.WaitUntil(
            () => SceneLoader.InstanceOrNone is { inMatch3: true, loading: false },
            60
        );
        f.WaitForInput();
        Assert.True(((Match3StartContext)SceneLoader.Instance!.context!).useSave);
        var manager = M3TileManager.instance!;
        var board = NM3Board.instance!;
        int moves = manager.stats.allMoves;
        var before = Types(board);

        // M and H along the top row match nothing: the orb goes back, and no move is made.
        Drag(f, (0, 4), (1, 4));
        f.Game.Step(30);
        f.WaitForInput();
        Assert.Equal(before, Types(board));
        Assert.Equal(moves, manager.stats.allMoves);

        // The hints point at the one move there is, and that swap is taken.
        f.Game.WaitUntil(() => board.m_hint!.ShownMove != null, 20);
        var shown = board.m_hint!.ShownMove!.Value;
        var from = (shown.tile.BoardPos.x, shown.tile.BoardPos.y);
        Assert.Contains(from, new[] { (2, 3), (3, 2) });
        Drag(f, from, (shown.newPosition.x, shown.newPosition.y));
        f.Game.WaitUntil(() => manager.stats.allMoves == moves + 1, 30);
    }

    [Fact]
    public void A_fight_stopped_before_its_first_save_starts_again_and_no_empty_board_is_ever_handed_over()
    {
        using var f = new FightPlay();
        // Won once, so its lesson stays out.
        var stage = MetaStage.globalStages[0];
        stage.easyGrinds = 1;
        f.StartFirstStage();
        f.WaitForInput();
        int attempts = stage.GetAttempts(MetaStageDifficulty.Easy);
        // The process stopped after the fight was recorded, before its board was first written.
        f.Game.Host.Files.Delete(M3BattleSaveFile.FileName);

        f.Game.Restart();
        bool handedEmpty = false;
        f.Game.WaitUntil(
            () =>
            {
                if (PlayerMoves.BoardAcceptsInput && NM3Board.instance!.GetTileAtPos(0, 0) == null)
                    handedEmpty = true;
                return SceneLoader.InstanceOrNone is { inMatch3: true, loading: false }
                    && PlayerMoves.BoardAcceptsInput;
            },
            90
        );

        Assert.False(handedEmpty);
        Assert.False(((Match3StartContext)SceneLoader.Instance!.context!).useSave);
        Assert.NotNull(PlayerMoves.MatchingSwap());
        Assert.Equal(attempts, MetaStage.globalStages[0].GetAttempts(MetaStageDifficulty.Easy));
    }

    [Fact]
    public void A_damaged_battle_save_never_hands_its_empty_board_to_the_player()
    {
        using var f = new FightPlay();
        MetaStage.globalStages[0].easyGrinds = 1;
        f.StartFirstStage();
        f.Move();
        f.WaitForInput();
        f.Game.Host.Files.Write(M3BattleSaveFile.FileName, [1, 2, 3, 4]);

        f.Game.Restart();
        bool handedEmpty = false,
            fought = false;
        // The unreadable fight is given up for the hub.
        f.Game.WaitUntil(
            () =>
            {
                if (PlayerMoves.BoardAcceptsInput && NM3Board.instance!.GetTileAtPos(0, 0) == null)
                    handedEmpty = true;
                fought |= SceneLoader.InstanceOrNone is { inMatch3: true };
                return fought && SceneLoader.InstanceOrNone is { inMatch3: false, loading: false };
            },
            90
        );

        Assert.False(handedEmpty);
    }

    /// <summary>
    /// Lays the first stage's board out, rows from the top, with the orbs that fall in next after it; the stage
    /// counts as won once, so its lesson and the lesson's own board stay out.
    /// </summary>
    /// <summary>Lays the first stage's fresh board, rows from the top, with the orbs that fall in next per column.</summary>
    internal static void Lay(string layout, params (int column, M3Orb orb)[] next)
    {
        var stage = MetaStage.globalStages[0];
        stage.easyGrinds = 1;
        var rows = layout.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var fixedBoard = new M3FixedBoard();
        for (int c = 0; c < 6; c++)
        {
            var column = new M3FixedBoard.M3Column();
            for (int r = rows.Length - 1; r >= 0; r--)
                column.Add(
                    (M3Orb)
                        "MRPVHC".IndexOf(
                            rows[r].Split(' ', StringSplitOptions.RemoveEmptyEntries)[c][0]
                        )
                );
            foreach (var (at, orb) in next)
                if (at == c)
                    column.Add(orb);
            fixedBoard.orbs.Add(column);
        }
        stage.easyFixedBoard = fixedBoard;
    }

    static void Lay(M3SaveBoard record, string layout)
    {
        var rows = layout.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        int height = rows.Length;
        for (int r = 0; r < height; r++)
        {
            var cells = rows[height - 1 - r].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            for (int c = 0; c < cells.Length; c++)
            {
                record.tiles[r + c * height] = (M3OrbType)"MRPVHC".IndexOf(cells[c][0]);
                record.tilesData[r + c * height] = new M3SaveBoard.TileData(0);
            }
        }
    }

    static string Types(NM3Board board)
    {
        var cells = new List<string>();
        for (int c = 0; c < board.columns; c++)
        for (int r = 0; r < board.rows; r++)
            cells.Add(board.GetTileAtPos(c, r)?.OrbType.ToString() ?? ".");
        return string.Join(' ', cells);
    }

    // No wait for the move's time: the tests wait for what they check.
    static void Drag(FightPlay f, (int c, int r) from, (int c, int r) to)
    {
        f.Game.Drag(PlayerMoves.Cell(from.c, from.r), PlayerMoves.Cell(to.c, to.r));
        f.Game.Step(5);
    }
}
