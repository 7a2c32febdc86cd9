using System.Numerics;
using Marrowick.Engine.Input;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Framework.Input;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Framework.Sequences;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Screens.Player;
using Marrowick.Game.Screens.Settings;
using Marrowick.Game.Services.Dialogue;
using Marrowick.Testing;

namespace Marrowick.Playtest.Monkey;

/// <summary>
/// Goes back to the hub from wherever the game stands, as a player who wants out would: the back key, a window's close
/// button or the button that takes what it offers, a fight left by its pause window or played to its end.
/// </summary>
sealed class HubRoad(Func<TestGame> game, Action restart)
{
    // Buttons that end a window, in the order a player who wants out would choose them.
    static readonly string[] Ways =
    [
        "Leave fight",
        "Collect",
        "Back",
        "Got it",
        "Continue",
        "Great!",
        "Open",
        "Complete",
        "Claim",
        "OK",
        "Close",
    ];

    bool noLeave;

    /// <summary>The actions the last walk took.</summary>
    public int Steps { get; private set; }

    /// <summary>Walks to the hub; false when it is not reached within the given actions.</summary>
    public bool Walk(int actions = 400)
    {
        int calm = 0;
        noLeave = false;
        for (Steps = 0; Steps < actions; Steps++)
        {
            var g = game();
            if (g.Runtime.Stopped)
            {
                restart();
                continue;
            }
            if (AtHub())
            {
                // A queue may open a window a moment after the last one closed.
                if (++calm >= 4)
                    return true;
                g.Step(15);
                continue;
            }
            calm = 0;
            Act(g);
        }
        return false;
    }

    /// <summary>In the meta scene, loaded, with no window open and nothing queued to show.</summary>
    public static bool AtHub() =>
        SceneLoader.InstanceOrNone is { inMeta: true, loading: false }
        && Meta.Instance is { Loaded: true }
        && WindowManager.InstanceOrNone is { opened.Count: 0 }
        && SequenceManager.InstanceOrNone is not { playing: true };

    void Act(TestGame g)
    {
        var loader = SceneLoader.InstanceOrNone;
        if (loader is null or { loading: true })
        {
            g.Step(10);
            return;
        }
        var open = WindowManager.InstanceOrNone?.opened;
        if (open is { Count: > 0 })
        {
            var top = open[^1];
            if (top.closing)
            {
                g.Step(10);
                return;
            }
            Leave(g, top);
            return;
        }
        if (loader.inMatch3)
        {
            InFight(g);
            return;
        }
        // The queue is playing between its windows.
        g.Step(10);
    }

    void Leave(TestGame g, Window top)
    {
        switch (top)
        {
            case EnterNameWindow:
                g.PressKey(Key.Enter);
                g.Step(10);
                return;
            case AreYouSureWindow sure:
                // The quit question is refused; a fight's leave question is what the road asked for.
                Tap(g, Button(sure.SceneObject, IsQuitQuestion(sure) ? "No" : "Yes"));
                g.Step(10);
                return;
            case DialogueWindow dialogue:
                Tap(g, dialogue.m_Button?.SceneObject);
                g.Step(20);
                return;
        }
        // Half the time the back key first; a window that ignores it has a button out.
        if (Steps % 2 == 0 && InputManager.cancelHandlers.Count > 0)
        {
            g.PressKey(Key.Escape);
            g.Step(20);
            if (!Open(top))
                return;
        }
        // A fight whose pause window offers no way out is played to its end.
        if (
            top is Game.Abilities.Windows.M3PauseWindow
            && Button(top.SceneObject, "Leave fight") == null
        )
            noLeave = true;
        SceneObject? way = null;
        foreach (var name in Ways)
            way ??= Button(top.SceneObject, name);
        way ??= top.closeButtons.Find(b => Usable(b.SceneObject))?.SceneObject;
        if (way != null)
            Tap(g, way);
        else
            g.Tap(new Vector2(288, 512));
        g.Step(20);
    }

    void InFight(TestGame g)
    {
        // The pause button leads out, but a lesson may cover it: every other try plays on instead.
        if (!noLeave && Steps % 2 == 0 && World.FindNamed("Pause") is { } pause && Usable(pause))
        {
            Tap(g, pause);
            g.Step(20);
            return;
        }
        if (!PlayerMoves.BoardAcceptsInput)
            g.Step(20);
        else if (Game.Battle.M3TileManager.instance?.CurrentTutorialStep is { } step)
            FollowLesson(g, step);
        else if (ScreenTargets.GoodSwap() is { } swap)
            g.Drag(swap.From, swap.To);
        g.Step(20);
    }

    /// <summary>Does what a fight lesson's step asks: its swap, its enemy, its skill, or a tap to go on.</summary>
    static void FollowLesson(TestGame g, Game.Abilities.Tutorial.M3TutorialStep step)
    {
        if (LessonTactics.Next() is { } gesture)
        {
            if (gesture.hold)
            {
                g.Press(gesture.at);
                g.Step(LessonTactics.HoldFrames);
                g.Release(gesture.at);
            }
            else
                g.Tap(gesture.at);
            return;
        }
        if (step.Keycount > 0)
        {
            var a = ScreenTargets.Tile(step.coords[0].x, step.coords[0].y);
            var b = ScreenTargets.Tile(step.coords[^1].x, step.coords[^1].y);
            if (a is { } from && b is { } to)
                g.Drag(from, to);
            return;
        }
        if (
            step.tutorialActivity == Game.Abilities.Tutorial.M3TutorialActivity.MobTarget
            && Game.Battle.M3TileManager.instance is { Battle: { } spot }
            && step.mobIndex >= 0
            && step.mobIndex < spot.Mobs.Count
            && FightTactics.OnScreen(spot.Mobs[step.mobIndex]) is { } at
        )
        {
            g.Tap(at);
            return;
        }
        if (step.itemIndex >= 0 && Game.Battle.Hero.M3Player.instance is { } hero)
            foreach (var view in hero.Skills)
                if (view.itemIndex == step.itemIndex && view.SceneObject.ActiveInHierarchy)
                {
                    Tap(g, view.SceneObject);
                    return;
                }
        if (ScreenTargets.GoodSwap() is { } swap)
            g.Drag(swap.From, swap.To);
        else
            g.Tap(new Vector2(288, 512));
    }

    static bool IsQuitQuestion(AreYouSureWindow w) =>
        w.context is string s && s == InputManager.QuitQuestion
        || w.SceneObject.FindAllInChildren<Engine.Ui.Label>()
            .Exists(l => l.Text == InputManager.QuitQuestion);

    static bool Open(Window w) =>
        !w.IsDestroyed && !w.closing && WindowManager.InstanceOrNone?.opened.Contains(w) == true;

    static SceneObject? Button(SceneObject within, string name)
    {
        foreach (var b in within.FindAllInChildren<Button>())
            if (b.SceneObject.Name == name && Usable(b.SceneObject))
                return b.SceneObject;
        return null;
    }

    static bool Usable(SceneObject o) =>
        o.ActiveInHierarchy && (o.Get<Selectable>() is not { } s || s.IsInteractable());

    static void Tap(TestGame g, SceneObject? target)
    {
        if (target?.Rect != null)
            g.Tap(PlayerMoves.Centre(target));
        else
            g.Step(5);
    }
}
