using System.Numerics;
using Marrowick.Engine.Input;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Indicators;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Framework.Sequences;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.Progression.Resources;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Chests;
using Marrowick.Game.Screens.Fight;
using Marrowick.Game.Screens.Hub;
using Marrowick.Game.Screens.Map;
using Marrowick.Game.Screens.Player;
using Marrowick.Game.Services.Dialogue;
using Marrowick.Game.Services.Tutorial;
using Marrowick.Game.Tests.Battle;
using Marrowick.Game.Tests.Progression;
using Marrowick.Testing;
using ScrollableOnScreen = Marrowick.Game.Services.Tutorial.Steps.ScrollableOnScreen;

namespace Marrowick.Game.Tests.Services.Tutorial;

/// <summary>
/// A player who taps wherever a tutorial's pointer shows and otherwise plays on: matches in a fight, collects or goes
/// back at its end, taps through dialogue, closes what is left open, and fights the next campaign stage.
/// </summary>
sealed class PointerBot(ProgressGame play)
{
    readonly FightPlay fight = new(play);

    public int Taps { get; private set; }

    /// <summary>Campaign fights the bot started on its own.</summary>
    public int Fights { get; private set; }

    /// <summary>The tutorial pointer that shows now, if any.</summary>
    public static Indicator? ShownPointer()
    {
        if (TutorialManager.InstanceOrNone is not { } manager)
            return null;
        foreach (var indicator in manager.SceneObject.FindAllInChildren<Indicator>())
            if (indicator.active)
                return indicator;
        return null;
    }

    /// <summary>Acts until the goal holds; fails after the given number of actions.</summary>
    public void PlayUntil(Func<bool> goal, int actions = 300)
    {
        for (int i = 0; i < actions; i++)
        {
            if (goal())
                return;
            Act();
        }
        var shown = ShownPointer() is { } p
            ? $"; the pointer of {p.SceneObject.Transform.Parent?.SceneObject.Name} shows at {p.Transform.Position}"
            : "";
        Assert.Fail(
            $"the goal was not reached in {actions} actions ({Taps} pointer taps, {Fights} fights{shown})"
        );
    }

    void Act()
    {
        var game = play.Game;
        var loader = SceneLoader.InstanceOrNone;
        if (loader is null or { loading: true })
        {
            game.Step(10);
            return;
        }
        var windows = WindowManager.InstanceOrNone;
        if (windows?.GetOpenWindow<DialogueWindow>() != null)
        {
            game.Tap(new Vector2(288, 512));
            game.Step(20);
            return;
        }
        if (loader.inMatch3)
        {
            PlayFight();
            return;
        }
        if (ShownPointer() is { } pointer)
        {
            // Pointers fade in: let it stand before following it.
            game.Step(30);
            var at = pointer.Transform.Position;
            var from = new Vector2(at.X, at.Y);
            // A scroll hint is followed by a swipe its way; any other pointer by a tap.
            if (SwipeAsked(pointer) is { } swipe)
                game.Drag(from, from + swipe);
            else
                game.Tap(from);
            Taps++;
            game.Step(30);
            return;
        }
        if (TakeWhatThePlayerIsShown() || TutorialWaking())
        {
            game.Step(10);
            return;
        }
        PlayOn();
    }

    void PlayFight()
    {
        fight.WaitForInput(
            () =>
                WindowManager.InstanceOrNone?.GetOpenWindow<StageWinWindow>() != null
                || WindowManager.InstanceOrNone?.GetOpenWindow<StageLoseWindow>() != null
                || SceneLoader.InstanceOrNone is not { inMatch3: true, loading: false },
            120
        );
        if (WindowManager.InstanceOrNone?.GetOpenWindow<StageWinWindow>() != null)
        {
            fight.TapButton("Collect");
            play.Game.Step(30);
        }
        else if (WindowManager.InstanceOrNone?.GetOpenWindow<StageLoseWindow>() != null)
        {
            fight.TapButton("Back");
            play.Game.Step(30);
        }
        else if (PlayerMoves.BoardAcceptsInput)
            fight.Move();
    }

    // What the game shows of its own (a name asked, a level-up, a won chest) is taken as a player would, a step at a
    // time, so a pointer that comes up meanwhile is followed first. True while the presentation goes on.
    bool TakeWhatThePlayerIsShown()
    {
        var game = play.Game;
        var windows = WindowManager.InstanceOrNone;
        if (windows?.GetOpenWindow<EnterNameWindow>() != null)
        {
            game.PressKey(Key.Enter);
            game.Step(10);
            return true;
        }
        if (windows?.GetOpenWindow<LevelUpWindow>() is { closing: false } levelUp)
        {
            if (levelUp.closeButton is { Alpha: >= 1 })
                levelUp.CloseWindow();
            return true;
        }
        if (ChestWindowOpen(windows))
        {
            // A pointer at the window's button needs a moment to come up.
            if (++chestWait < 4)
                return true;
            chestWait = 0;
            ProgressGame.TakeChestWindows();
            return true;
        }
        chestWait = 0;
        return SequenceManager.Instance is { playing: true };
    }

    int chestWait;

    static bool ChestWindowOpen(WindowManager? windows) =>
        windows?.GetOpenWindow<ChestWindow>() is { closing: false }
        || windows?.GetOpenWindow<OpenChestWindow>() is { closing: false }
        || windows?.GetOpenWindow<GemsRewardWindow>() is { closing: false };

    // Nothing to follow: what a player does between lessons.
    void PlayOn()
    {
        var game = play.Game;
        if (WindowManager.InstanceOrNone is { } windows && windows.IsAnyWindowOpened())
        {
            game.PressKey(Key.Escape);
            game.Step(30);
            return;
        }
        if (ScreenMgr.instance is { } hub && hub.GetCurrentScreenID() != ScreenID.Main)
        {
            var bar = World.Find<ScreenButtonContainer>()!;
            var button = bar.buttons[(int)ScreenID.Main].Transform.Position;
            game.Tap(new Vector2(button.X, button.Y + 44));
            game.Step(60);
            return;
        }
        if (NextStage() is not { } stage)
        {
            game.Step(10);
            return;
        }
        if (MetaResource.stamina!.count < stage.staminaCost)
        {
            // A player who runs dry comes back later.
            game.Host.UtcNow += TimeSpan.FromMinutes(30);
            game.Step(10);
            return;
        }
        if (!MarkerShown(stage))
        {
            game.Step(10);
            return;
        }
        fight.StartStage(stage);
        Fights++;
    }

    // A tutorial made or let through the gate this frame activates late in it: give it the time to show.
    static bool TutorialWaking()
    {
        if (TutorialManager.InstanceOrNone is not { } manager)
            return false;
        foreach (
            var root in manager.SceneObject.FindAllInChildren<Game.Services.Tutorial.Tutorial>()
        )
            if (!root.active)
                return true;
        return false;
    }

    static Vector2? SwipeAsked(Indicator pointer)
    {
        if (pointer.Transform.Parent?.SceneObject.Get<ScrollableOnScreen>() is not { } hint)
            return null;
        return ReferenceEquals(hint.positiveIndicator.instance, pointer)
            ? new Vector2(0, 160)
            : new Vector2(0, -160);
    }

    static bool MarkerShown(MetaStage stage)
    {
        foreach (var plate in World.FindAll<MapMarkerPlate>())
            if (plate.marker?.GetObject() == stage.location && plate.IsShown)
                return true;
        return false;
    }

    static MetaStage? NextStage()
    {
        foreach (var stage in MetaStage.globalStages)
            if (stage.easyUnlocked && stage.GetGrinds(MetaStageDifficulty.Easy) == 0)
                return stage;
        return null;
    }
}
