using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Battle;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.Progression.Locations;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Fight;
using Marrowick.Game.Screens.Map;
using Marrowick.Game.Tests.Progression;
using static Marrowick.Testing.PlayerMoves;

namespace Marrowick.Game.Tests.Battle;

/// <summary>Plays real fights of the shipped game by pointer: the hub's button, drags on the board, the windows' buttons.</summary>
sealed class FightPlay : IDisposable
{
    // The hub carries the map, the only road to a fight.
    public FightPlay(ulong seed = 1, bool hub = true) => Play = new ProgressGame(seed, hub: hub);

    /// <summary>Plays the fights of a game that someone else drives.</summary>
    public FightPlay(ProgressGame play) => Play = play;

    public ProgressGame Play { get; }
    public Testing.TestGame Game => Play.Game;

    /// <summary>Taps the named button once it takes presses.</summary>
    public void TapButton(string name)
    {
        Button? found = null;
        foreach (var b in World.FindAll<Button>())
            if (b.SceneObject.Name == name && b.SceneObject.ActiveInHierarchy)
                found = b;
        Assert.NotNull(found);
        // Windows spring in before their buttons take presses.
        Game.Step(30);
        Game.Tap(Centre(found!));
    }

    public void StartFirstStage() => StartStage(MetaStage.globalStages[0]);

    /// <summary>Takes the player's road to a stage: its location's marker, its row's Fight, the class choice's start.</summary>
    public void StartStage(MetaStage stage)
    {
        var rows = OpenLocationOf(stage).stageContainer!.contents;
        var row = (MetaStageView)rows.Find(v => v.GetObject() == stage)!;
        Game.Step(30);
        Game.Tap(Centre(row.fightButton!));
        Game.WaitUntil(() =>
            Open<ChooseClassWindow>() != null || Open<SlotsAreFullWindow>() != null
        );
        Game.Step(30);
        if (Open<SlotsAreFullWindow>() is { goToBattleButton: { } anyway })
            Game.Tap(Centre(anyway));
        else
            Game.Tap(
                Centre(WindowManager.Instance!.GetOpenWindow<ChooseClassWindow>()!.m_startButton!)
            );
        Game.WaitUntil(() => SceneLoader.InstanceOrNone is { inMatch3: true, loading: false });
    }

    /// <summary>Taps the marker of the stage's location on the map and waits for its window.</summary>
    public LocationWindow OpenLocationOf(MetaStage stage)
    {
        Play.Settle();
        Game.Tap(Centre(MarkerPlate(stage.location!)));
        WaitForWindow<LocationWindow>();
        return Open<LocationWindow>()!;
    }

    /// <summary>Taps a control where it stands and lets the pop-ins settle.</summary>
    public void Tap(Component control)
    {
        // Windows spring in before their buttons take presses.
        Game.Step(30);
        Game.Tap(Centre(control));
        Game.Step(30);
    }

    static T? Open<T>()
        where T : Window => WindowManager.Instance!.GetOpenWindow<T>();

    static MapMarkerPlate MarkerPlate(MetaLocation location)
    {
        foreach (var plate in World.FindAll<MapMarkerPlate>())
            if (plate.marker?.GetObject() == location && plate.IsShown)
                return plate;
        throw new InvalidOperationException($"No marker of {location.metaID} on the map.");
    }

    /// <summary>An enemy's ability is being shown; the fight waits for the player to read it.</summary>
    public static bool AbilityShown =>
        WindowManager.InstanceOrNone?.GetOpenWindow<Marrowick.Game.Abilities.Windows.M3MobSkillInfoWindow>()
        != null;

    /// <summary>A battle tutorial's tip is shown; the fight waits for the player to read it.</summary>
    public static bool TipShown =>
        WindowManager.InstanceOrNone?.GetOpenWindow<Marrowick.Game.Abilities.Tutorial.M3InfoWindow>()
        != null;

    /// <summary>A stage's first win tells its part of the story before the win window.</summary>
    public static Marrowick.Game.Services.Dialogue.DialogueWindow? Talk =>
        WindowManager.InstanceOrNone?.GetOpenWindow<Marrowick.Game.Services.Dialogue.DialogueWindow>();

    /// <summary>
    /// Until the board takes input, or the other condition holds; an enemy's ability or a tip shown meanwhile is
    /// read and closed, and a win's dialogue is tapped through.
    /// </summary>
    public void WaitForInput(Func<bool>? orElse = null, float timeout = 60)
    {
        while (true)
        {
            Game.WaitUntil(
                () =>
                    BoardAcceptsInput
                    || AbilityShown
                    || TipShown
                    || Talk != null
                    || orElse?.Invoke() == true,
                timeout
            );
            if (Talk is { m_Button: { } next })
            {
                Game.Step(30);
                Game.Tap(Centre(next));
                continue;
            }
            if (!AbilityShown && !TipShown)
                return;
            TapButton("Got it");
            Game.Step(5);
        }
    }

    /// <summary>Waits until the board takes a drag, drags a move that matches, and lets the move's time run out.</summary>
    public void Move()
    {
        WaitForInput();
        FollowLesson();
        var board = NM3Board.instance!;
        // A tutorial's move step lets only its own swap through.
        if (M3TileManager.instance?.CurrentTutorialStep is { } step && step.Keycount > 0)
        {
            var a = NM3BoardMath.GetTilePosition(step.coords[0].x, step.coords[0].y);
            var b = NM3BoardMath.GetTilePosition(step.coords[^1].x, step.coords[^1].y);
            Game.Drag(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
            Game.Step(5);
            Game.WaitUntil(() => !board.MoveStarted, 30);
            return;
        }
        var swap = MatchingSwap();
        Assert.NotNull(swap);
        Game.Drag(swap.Value.from, swap.Value.to);
        // The board may take the release a frame late; the swap then starts the move's timer.
        Game.Step(5);
        Game.WaitUntil(() => !board.MoveStarted, 30);
    }

    static bool LessonWindowOpen =>
        WindowManager.InstanceOrNone?.GetOpenWindow<Marrowick.Game.Abilities.Windows.M3MobWindow>()
            != null
        || WindowManager.InstanceOrNone?.GetOpenWindow<Marrowick.Game.Abilities.Windows.M3SkillWindow>()
            != null;

    /// <summary>Does what the lesson's steps ask beyond a swap, one after another, until one asks for a swap or for the fight.</summary>
    public void FollowLesson()
    {
        for (int i = 0; i < 20 && Testing.LessonTactics.Next() is { } gesture; i++)
        {
            if (gesture.hold)
            {
                Game.Press(gesture.at);
                Game.Step(Testing.LessonTactics.HoldFrames);
                Game.Release(gesture.at);
            }
            else
                Game.Tap(gesture.at);
            Game.Step(30);
            WaitForInput(() => LessonWindowOpen);
        }
        WaitForInput();
    }

    /// <summary>
    /// Drags the match a losing player makes: hearts or orbs the hero does not attack with when there are any,
    /// otherwise the one highest on the board, which sets off the fewest falls.
    /// </summary>
    public void LosingMove()
    {
        var board = NM3Board.instance!;
        var best = Marrowick.Testing.FightTactics.LosingMove();
        Vector3? from = best is { } m
                ? NM3BoardMath.GetTilePosition(m.currentPos.x, m.currentPos.y)
                : null,
            to = best is { } n ? NM3BoardMath.GetTilePosition(n.newPos.x, n.newPos.y) : null;
        Assert.NotNull(from);
        Game.Drag(new Vector2(from!.Value.X, from.Value.Y), new Vector2(to!.Value.X, to.Value.Y));
        Game.Step(5);
        Game.WaitUntil(() => !board.MoveStarted, 30);
    }

    /// <summary>Makes moves until the fight is won; the first stage's enemies cannot beat a hero that keeps matching.</summary>
    public int MoveUntilWon()
    {
        int moves = 0;
        while (
            WindowManager.InstanceOrNone?.GetOpenWindow<Marrowick.Game.Screens.Fight.StageWinWindow>()
            == null
        )
        {
            Assert.True(moves < 200, "no win after 200 moves");
            Assert.False(M3TileManager.instance!.m_player!.IsDead(), "the hero died");
            WaitForInput(() =>
                WindowManager.InstanceOrNone?.GetOpenWindow<Marrowick.Game.Screens.Fight.StageWinWindow>()
                != null
            );
            if (!BoardAcceptsInput)
                break;
            Move();
            moves++;
        }
        return moves;
    }

    public void WaitForWindow<T>()
        where T : Window =>
        Game.WaitUntil(() => WindowManager.InstanceOrNone?.GetOpenWindow<T>() != null, 60);

    public void Dispose() => Play.Dispose();
}
