using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Indicators;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.Screens.Fight;
using Marrowick.Game.Services.Dialogue;
using Marrowick.Game.Services.Tutorial;
using Marrowick.Game.Tests.Battle;
using Marrowick.Game.Tests.Progression;

namespace Marrowick.Game.Tests.Services.Tutorial;

/// <summary>
/// A player who taps wherever a tutorial's pointer shows and otherwise plays on: matches in a fight, collects at
/// its end and taps through dialogue.
/// </summary>
sealed class PointerBot(ProgressGame play)
{
    readonly FightPlay fight = new(play);

    public int Taps { get; private set; }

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
        Assert.Fail($"the goal was not reached in {actions} actions ({Taps} pointer taps)");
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
            fight.WaitForInput(
                () =>
                    WindowManager.InstanceOrNone?.GetOpenWindow<StageWinWindow>() != null
                    || SceneLoader.InstanceOrNone is not { inMatch3: true, loading: false },
                120
            );
            if (WindowManager.InstanceOrNone?.GetOpenWindow<StageWinWindow>() != null)
            {
                fight.TapButton("Collect");
                game.Step(30);
            }
            else if (FightPlay.AcceptsInput)
                fight.Move();
            return;
        }
        if (ShownPointer() is { } pointer)
        {
            // Pointers fade in: let it stand before following it.
            game.Step(30);
            var at = pointer.Transform.Position;
            game.Tap(new Vector2(at.X, at.Y));
            Taps++;
            game.Step(30);
            return;
        }
        play.Settle();
        game.Step(10);
    }
}
