using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.Screens.Player;
using Marrowick.Testing;
using static Marrowick.Testing.PlayerMoves;

namespace Marrowick.Content.Tests;

/// <summary>The shipped game for tests that play it by pointer: in the hub with its lessons done and the hero named, and a move on the board.</summary>
static class ShippedGame
{
    public static TestGame InHub()
    {
        var game = new TestGame(MarrowickGame.Install);
        game.WaitUntil(() => SceneLoader.InstanceOrNone is { inMeta: true, loading: false });
        TutorialsDone.Mark();
        game.Step(30);
        // A new hero is asked its name first, over everything else.
        if (WindowManager.Instance!.GetOpenWindow<EnterNameWindow>() is { } name)
            NameTheHero(
                name.inputField!,
                name.confirmButton!,
                o => game.Tap(Centre(o)),
                game.Type,
                c => game.WaitUntil(c)
            );
        return game;
    }

    /// <summary>Drags the first move that matches, once the board takes one.</summary>
    public static void Move(TestGame game)
    {
        game.WaitUntil(() => BoardAcceptsInput, 60);
        var swap = PlayerMoves.MatchingSwap();
        Assert.NotNull(swap);
        game.Drag(swap.Value.from, swap.Value.to);
    }
}
