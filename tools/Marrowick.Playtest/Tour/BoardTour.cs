using System.Numerics;
using Marrowick.Content.Board;
using Marrowick.Content.Sounds;
using Marrowick.Engine.Assets;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Framework.Audio;
using Marrowick.Game.Framework.Locale;
using Marrowick.Testing;

namespace Marrowick.Playtest.Tour;

/// <summary>The board on its own: swaps in every direction, chains against the timer, cascades, multipliers, bombs, bricks, hints and a reshuffle.</summary>
static class BoardTour
{
    /// <summary>The controller of the last load of the scene, and whether that load resumes the battle save.</summary>
    sealed class Next
    {
        public bool resume;
        public M3TileManager? manager;
    }

    public static Action Install(Runtime runtime, string assets, TourDriver tour)
    {
        Marrowick.Content.Art.ArtSetup.Install(assets);
        Marrowick.Engine.Ui.CanvasSystems.AddCanvasSystems(runtime);
        var audio = new GameAudio(Store.Current);
        var locales = Marrowick.Content.Locales.LocaleFiles.Load();
        var next = new Next();
        runtime.Scenes.Register(
            new SceneDefinition(
                BoardScene.Name,
                _ =>
                {
                    if (!AudioManager.HasInstance)
                        new SceneObject("Audio").Add<AudioManager>();
                    if (!LocaleSystem.HasInstance)
                        new SceneObject("LocaleSystem").Add<LocaleSystem>(l =>
                            l.locales = [.. locales]
                        );
                    next.manager = BareFight.Build(audio: audio, resume: next.resume);
                }
            )
        );
        return () => Run(tour, runtime, next);
    }

    // A fresh fight on the bare stage; with a layout, that fight is left and resumed with the layout as its saved board.
    static void Load(TourDriver tour, Runtime runtime, Next next, string? layout)
    {
        Open(tour, runtime, next, false);
        tour.Until("the board to settle", () => PlayerMoves.BoardAcceptsInput, 900);
        if (layout == null)
            return;
        tour.Check(BareFight.PutBoardInSave(Layouts.Record(layout)), "the fight wrote its save");
        Open(tour, runtime, next, true);
        tour.Until("the board to settle", () => PlayerMoves.BoardAcceptsInput, 900);
    }

    static void Open(TourDriver tour, Runtime runtime, Next next, bool resume)
    {
        next.resume = resume;
        next.manager = null;
        runtime.Scenes.LoadAsync(BoardScene.Name);
        tour.Until("the fight", () => next.manager is { } m && BareFight.HandOver(m), 600);
    }

    static Vector2 Cell(int c, int r) => PlayerMoves.Cell(c, r);

    static void Drag(TourDriver tour, (int c, int r) from, (int c, int r) to) =>
        tour.Drag(Cell(from.c, from.r), Cell(to.c, to.r), 10);

    static Point2? Find(NM3Board board, M3OrbType type)
    {
        for (int c = 0; c < board.columns; c++)
        for (int r = 0; r < board.rows; r++)
            if (board.GetTileAtPos(c, r)?.OrbType == type)
                return new Point2(c, r);
        return null;
    }

    static void Run(TourDriver tour, Runtime runtime, Next next)
    {
        Load(tour, runtime, next, null);
        tour.Shot("board-start");

        // A swap caught halfway, then a chain of two matches against the timer.
        Load(tour, runtime, next, Layouts.TwoMatches);
        var from = Cell(2, 0);
        tour.Press(from);
        for (int i = 1; i <= 6; i++)
            tour.MoveTo(from + new Vector2(i * 0.1f * 96, 0));
        tour.Shot("board-drag");
        tour.Release(from + new Vector2(0.6f * 96, 0));
        tour.Frames(20);
        Drag(tour, (2, 4), (3, 4));
        tour.Frames(30);
        tour.Shot("board-chain");
        var board = next.manager!.m_board!;
        tour.Until("the move to end", () => !board.MoveStarted, 600);
        tour.Frames(14);
        tour.Shot("board-collapse");
        tour.Until("the refill", () => PlayerMoves.BoardAcceptsInput, 900);
        tour.Shot("board-refill");

        // Every direction: a diagonal swap.
        Load(tour, runtime, next, Layouts.Diagonal);
        Drag(tour, (3, 1), (2, 0));
        tour.Frames(20);
        tour.Shot("board-diagonal");

        // Four in a row leave a multiplier where the drag ended; two multipliers swapped take both colours.
        Load(tour, runtime, next, Layouts.FourAndMultipliers);
        Drag(tour, (2, 1), (2, 0));
        tour.Until("the multiplier", () => PlayerMoves.BoardAcceptsInput, 900);
        tour.Shot("board-multiplier");
        // The refill has moved the two multipliers down; find them where they stand now.
        var x1 = Find(next.manager!.m_board!, M3OrbType.Ranged_x1);
        var x2 = Find(next.manager!.m_board!, M3OrbType.Melee_x2);
        tour.Check(x1 != null && x2 != null, "both multipliers stand after the first move");
        if (x1 is { } a && x2 is { } b)
            Drag(tour, (a.x, a.y), (b.x, b.y));
        tour.Frames(10);
        tour.Shot("board-combo");
        tour.Until("the combo's end", () => !next.manager!.m_board!.MoveStarted, 600);
        tour.Frames(16);
        tour.Shot("board-combo-collapse");
        // The combo display shows the move's level while its trails fly to the labels.
        var comboDisplay = next.manager!.m_board!.m_combo!.SceneObject;
        tour.Until("the combo display", () => comboDisplay.ActiveSelf, 600);
        tour.Frames(20);
        tour.Shot("board-combo-display");

        // A bomb on its last turn and a brick; the bomb goes off at the end of the move.
        Load(tour, runtime, next, Layouts.BombAndBrick);
        tour.Shot("board-bomb-brick");
        Drag(tour, (2, 0), (3, 0));
        tour.Until("the countdown", () => next.manager!.m_board!.BusyCounter > 0, 600);
        tour.Until("the blast", () => next.manager!.m_player!.hp < 1000, 600);
        tour.Frames(6);
        tour.Shot("board-bomb-blast");
        tour.Until("the board to settle", () => PlayerMoves.BoardAcceptsInput, 900);

        // Idle: the hint points at a move.
        tour.Frames(60 * 5 + 40);
        tour.Shot("board-hint");

        // The tutorial's hand shows a move: the orb under its fingertip is picked up and carried along.
        Load(tour, runtime, next, Layouts.TwoMatches);
        var hand = Instantiation.Instantiate(BoardTutorial.Hand());
        hand.Transform.Position = new Vector3(Cell(2, 0), 0);
        hand.AfterFadeIn();
        tour.Frames(58);
        tour.Shot("board-tutorial-hand");
        hand.SceneObject.Destroy();
        tour.Frames(2);

        // No move left: the resumed board shuffles before the player gets it.
        Open(tour, runtime, next, false);
        tour.Until("the board to settle", () => PlayerMoves.BoardAcceptsInput, 900);
        tour.Check(
            BareFight.PutBoardInSave(Layouts.Record(Layouts.Stuck)),
            "the fight wrote its save"
        );
        Open(tour, runtime, next, true);
        tour.Until("the shuffle", () => next.manager!.m_board!.IsBusy, 300);
        tour.Frames(12);
        tour.Shot("board-reshuffle");
        tour.Until("the shuffle's end", () => PlayerMoves.BoardAcceptsInput, 600);
        tour.Check(
            !next.manager!.m_board!.DoesBoardNeedReshuffle(),
            "the shuffled board offers a move"
        );
    }
}
