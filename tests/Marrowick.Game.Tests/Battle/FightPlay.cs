using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Abilities.Windows;
using Marrowick.Game.Battle;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.Progression.Locations;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Fight;
using Marrowick.Game.Screens.Map;
using Marrowick.Game.Screens.Settings;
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
        var found = ShownButton(name);
        Assert.NotNull(found);
        // Windows spring in before their buttons take presses.
        Game.Step(30);
        Game.Tap(Centre(found!));
    }

    /// <summary>Leaves the fight as a player does: Pause, "Leave fight", Yes, and back in the hub.</summary>
    public void LeaveByThePause()
    {
        TapButton("Pause");
        WaitForWindow<M3PauseWindow>();
        TapButton("Leave fight");
        WaitForWindow<AreYouSureWindow>();
        TapButton("Yes");
        Play.WaitInMeta();
    }

    public void StartFirstStage() => StartStage(MetaStage.globalStages[0]);

    /// <summary>Takes the player's road to a stage: its location's marker, its row's Fight, the class choice's start.</summary>
    public void StartStage(MetaStage stage)
    {
        Play.Settle();
        RoadToTheFight(
            stage,
            () => ShownMarker(stage),
            TapOn,
            n => Game.Step(n),
            (_, c) => Game.WaitUntil(c, 60)
        );
    }

    /// <summary>Taps the marker of the stage's location on the map and waits for its window.</summary>
    public LocationWindow OpenLocationOf(MetaStage stage)
    {
        Play.Settle();
        return OpenLocation(
            () => ShownMarker(stage),
            TapOn,
            n => Game.Step(n),
            (_, c) => Game.WaitUntil(c, 60)
        );
    }

    // The map stands where the hub left it: the stage's marker must show there.
    static MapMarkerPlate ShownMarker(MetaStage stage)
    {
        var marker = Marker(stage.location!);
        Assert.NotNull(marker);
        return marker;
    }

    void TapOn(SceneObject piece) => Game.Tap(Centre(piece));

    /// <summary>Taps a control where it stands and lets the pop-ins settle.</summary>
    public void Tap(Component control)
    {
        // Windows spring in before their buttons take presses.
        Game.Step(30);
        Game.Tap(Centre(control));
        Game.Step(30);
    }

    /// <summary>
    /// Until the board takes input, or the other condition holds; an enemy's ability or a tip shown meanwhile is
    /// read and closed, and a win's dialogue is tapped through unless it is left to the caller.
    /// </summary>
    public void WaitForInput(Func<bool>? orElse = null, float timeout = 60, bool talk = true)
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
            if (!talk && Talk != null)
                return;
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

    /// <summary>
    /// Waits until the board takes a drag, drags the lesson's swap or one that matches, and lets the move's time
    /// run out.
    /// </summary>
    public void Move()
    {
        WaitForInput();
        FollowLesson();
        var swap = NextSwap();
        Assert.NotNull(swap);
        Swap(swap.Value);
    }

    /// <summary>Drags one cell of the board onto another and lets the move's time run out.</summary>
    public void Swap(IntVector2 from, IntVector2 to) =>
        Swap((Cell(from.x, from.y), Cell(to.x, to.y)));

    void Swap((Vector2 from, Vector2 to) swap) =>
        Testing.PlayerMoves.Swap(
            swap,
            (from, to) => Game.Drag(from, to),
            n => Game.Step(n),
            c => Game.WaitUntil(c, 30)
        );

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
    /// Drags the match a losing player makes: orbs the hero does not attack with, or hearts while they heal nothing,
    /// when there are any; otherwise the one highest on the board, which sets off the fewest falls, and hearts that
    /// heal last.
    /// </summary>
    public void LosingMove()
    {
        var swap = LosingSwap();
        Assert.NotNull(swap);
        Swap(swap.Value);
    }

    /// <summary>
    /// Makes moves until the fight is won; the first stage's enemies cannot beat a hero that keeps matching. With
    /// talk false it stops at a win's dialogue instead of tapping through it.
    /// </summary>
    public int MoveUntilWon(bool talk = true)
    {
        int moves = 0;
        while (Open<StageWinWindow>() == null && (talk || Talk == null))
        {
            Assert.True(moves < 200, "no win after 200 moves");
            Assert.False(M3TileManager.instance!.m_player!.IsDead(), "the hero died");
            WaitForInput(() => Open<StageWinWindow>() != null, talk: talk);
            if (!talk && Talk != null)
                break;
            if (!BoardAcceptsInput)
                break;
            Move();
            moves++;
        }
        return moves;
    }

    public void WaitForWindow<T>()
        where T : Window => Game.WaitUntil(() => Open<T>() != null, 60);

    public void Dispose() => Play.Dispose();
}
