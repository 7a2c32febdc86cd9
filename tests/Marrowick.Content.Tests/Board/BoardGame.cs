using System.Numerics;
using System.Text;
using Marrowick.Content.Board;
using Marrowick.Content.Sounds;
using Marrowick.Engine.Assets;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Abilities.Skills;
using Marrowick.Game.Abilities.Tutorial;
using Marrowick.Game.Abilities.Windows;
using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Board.Provider;
using Marrowick.Game.Framework.Audio;
using Marrowick.Testing;

namespace Marrowick.Content.Tests.Board;

/// <summary>The board scene on the headless host, with a board laid out as text and played by pointer.</summary>
/// <remarks>
/// A layout lists rows from the top, cells split by spaces: M R P V H C are the six elements (C for recovery),
/// a digit after the letter a multiplier level, "b" a bomb, and "##" the brick.
/// </remarks>
public sealed class BoardGame : IDisposable
{
    public TestGame Game { get; }
    public M3TileManager Manager { get; private set; } = null!;

    public NM3Board Board => Manager.m_board!;
    public M3Player Hero => Manager.m_player!;

    BoardGame(TestGame game) => Game = game;

    public static BoardGame Start(
        string? layout = null,
        M3FixedBoard? provider = null,
        ulong seed = 1,
        MetaSkill? skill = null
    ) => Start(layout == null ? null : Record(layout), provider, seed, skill: skill);

    /// <summary>
    /// Starts the fight on the bare stage and waits for the board; with a record the fight is then left and resumed
    /// from its battle save, whose board is the record, as a player's resumed fight is.
    /// </summary>
    public static BoardGame Start(
        M3SaveBoard? record,
        M3FixedBoard? provider = null,
        ulong seed = 1,
        Action<M3TutorialStep>[]? tutorial = null,
        MetaSkill? skill = null
    )
    {
        M3TileManager? manager = null;
        bool resume = false;
        var lesson = tutorial == null ? null : Lesson(tutorial);
        var game = new TestGame(
            rt =>
            {
                rt.AddCanvasSystems();
                // The board's own sounds, so a test hears what a player would.
                var audio = new GameAudio(Store.Current);
                rt.Scenes.Register(
                    new SceneDefinition(
                        BoardScene.Name,
                        _ =>
                        {
                            // The audio manager stays across scenes, so a resumed fight finds the first one.
                            if (!AudioManager.HasInstance)
                                new SceneObject("Audio").Add<AudioManager>();
                            manager = BareFight.Build(provider, audio, resume, lesson, skill);
                        }
                    )
                );
                rt.Scenes.LoadAsync(BoardScene.Name);
            },
            seed: seed
        );
        var board = new BoardGame(game);
        try
        {
            board.Open(() => manager);
            if (record != null)
            {
                Assert.True(BareFight.PutBoardInSave(record), "the fight wrote no battle save");
                manager = null;
                resume = true;
                game.Runtime.Scenes.LoadAsync(BoardScene.Name);
                board.Open(() => manager);
            }
        }
        catch
        {
            game.Dispose();
            throw;
        }
        return board;
    }

    // Waits for the scene's controller, hands the loaded fight on as the scene loader does, and waits for the board,
    // unless the fight gave up on a save it could not restore.
    void Open(Func<M3TileManager?> manager)
    {
        Game.WaitUntil(() => manager() is { } m && BareFight.HandOver(m), 10);
        Manager = manager()!;
        if (Manager.Quitting)
            return;
        Assert.Single(Manager.Battle!.Mobs);
        WaitForInput();
    }

    // A lesson as the fight takes one: a template whose children are its steps, in order.
    static SceneObject Lesson(Action<M3TutorialStep>[] steps)
    {
        var template = SceneObject.Template("Lesson");
        for (int i = 0; i < steps.Length; i++)
            new SceneObject("Step" + i, template.Transform).Add(steps[i]);
        template.Add<M3Tutorial>();
        return template;
    }

    /// <summary>The board's record for a layout.</summary>
    public static M3SaveBoard Record(string layout)
    {
        var rows = layout
            .Trim()
            .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        int height = rows.Length;
        var cells = new string[height][];
        for (int i = 0; i < height; i++)
            cells[i] = rows[i].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        int width = cells[0].Length;
        var record = new M3SaveBoard();
        for (int c = 0; c < width; c++)
        for (int r = 0; r < height; r++)
        {
            var (type, data) = Parse(cells[height - 1 - r][c]);
            record.tiles.Add(type);
            record.tilesData.Add(new M3SaveBoard.TileData(data));
        }
        return record;
    }

    const string Letters = "MRPVHC";

    static (M3OrbType, int) Parse(string cell)
    {
        if (cell == "##")
            return (M3OrbType.None_Brick, 2);
        int e = Letters.IndexOf(cell[0]);
        if (e < 0)
            throw new ArgumentException("Unknown cell " + cell);
        if (cell.Length == 1)
            return ((M3OrbType)e, 0);
        if (cell[1] == 'b')
            return ((M3OrbType)(30 + e), cell.Length > 2 ? cell[2] - '0' : 2);
        return ((M3OrbType)(6 * (cell[1] - '0') + e), 0);
    }

    static string Name(M3OrbType type)
    {
        int t = (int)type;
        if (type == M3OrbType.None_Brick)
            return "##";
        char letter = Letters[t % 6];
        return (t / 6) switch
        {
            0 => letter.ToString(),
            5 => letter + "b",
            var level => letter.ToString() + level,
        };
    }

    /// <summary>The board as a layout, rows from the top; "." for an empty cell.</summary>
    public string Snapshot()
    {
        var sb = new StringBuilder();
        for (int r = Board.rows - 1; r >= 0; r--)
        {
            for (int c = 0; c < Board.columns; c++)
            {
                if (c > 0)
                    sb.Append(' ');
                var tile = Board.GetTileAtPos(c, r);
                sb.Append(tile == null ? "." : Name(tile.OrbType));
            }
            sb.Append('\n');
        }
        return sb.ToString();
    }

    /// <summary>The screen point of a cell's centre.</summary>
    public Vector2 Screen(int column, int row) => PlayerMoves.Cell(column, row);

    public Vector2 Screen((int c, int r) cell) => Screen(cell.c, cell.r);

    /// <summary>The player may drag: nothing resolves, no move runs, the board is not busy.</summary>
    public bool AcceptsInput => PlayerMoves.BoardAcceptsInput;

    public void WaitForInput(float timeout = 30) => Game.WaitUntil(() => AcceptsInput, timeout);

    /// <summary>Drags from one cell's centre to another's, in even steps a frame apart, and lets the release land.</summary>
    public void Drag((int c, int r) from, (int c, int r) to, int steps = 8)
    {
        Game.Drag(Screen(from), Screen(to), steps);
        Game.Step();
    }

    /// <summary>Drags from a cell by an offset in cells.</summary>
    public void DragBy((int c, int r) from, Vector2 cells, int steps = 8)
    {
        Game.Drag(Screen(from), Screen(from) + cells * Board.tileSize, steps);
        Game.Step();
    }

    /// <summary>
    /// Uses the skill on the bar as a player does: taps its button, taps Use in the window that opens, and waits until
    /// the board takes input again. False when the button opened no window.
    /// </summary>
    public bool UseSkill()
    {
        var button = Hero.skills[0];
        Game.Tap(Screen(button));
        Game.Step(2);
        if (PlayerMoves.Open<M3SkillWindow>() is not { } window)
            return false;
        // The window springs in before its button takes presses.
        Game.Step(30);
        Game.Tap(PlayerMoves.Centre(PlayerMoves.ShownButton("Use")!));
        Game.WaitUntil(() => PlayerMoves.Open<M3SkillWindow>() == null, 10);
        Game.Step(5);
        WaitForInput(120);
        return true;
    }

    static Vector2 Screen(Component piece) => PlayerMoves.Centre(piece);

    public void Dispose() => Game.Dispose();
}
