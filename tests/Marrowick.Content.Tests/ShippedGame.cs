using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.Screens.Player;
using Marrowick.Testing;

namespace Marrowick.Content.Tests;

/// <summary>The shipped game for tests that play it by pointer: in the hub with its lessons done and the hero named, and a move on the board.</summary>
static class ShippedGame
{
    public static Vector2 Centre(Component piece)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        piece.SceneObject.Rect!.GetWorldCorners(corners);
        return new Vector2((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2);
    }

    public static TestGame InHub()
    {
        var game = new TestGame(MarrowickGame.Install);
        game.WaitUntil(() => SceneLoader.InstanceOrNone is { inMeta: true, loading: false });
        TutorialsDone.Mark();
        game.Step(30);
        // A new hero is asked its name first, over everything else.
        if (WindowManager.Instance!.GetOpenWindow<EnterNameWindow>() is { } name)
        {
            game.Tap(Centre(name.inputField!));
            game.Type("Brannoc");
            game.Tap(Centre(name.confirmButton!));
            game.WaitUntil(() => WindowManager.Instance!.GetOpenWindow<EnterNameWindow>() == null);
        }
        return game;
    }

    public static bool AcceptsInput =>
        M3TileManager.instance is { } m
        && m.IsInteractionAllowed()
        && !m.ExecutingMove
        && NM3Board.instance is { MoveStarted: false, IsBusy: false };

    /// <summary>Drags the first move that matches, once the board takes one.</summary>
    public static void Move(TestGame game)
    {
        game.WaitUntil(() => AcceptsInput, 60);
        var board = NM3Board.instance!;
        Assert.True(
            board.MatchFinder.GetPossibleMove(
                board.StructuresManager.OrderedStructureTemplates,
                out var move
            )
        );
        var from = move!.Value.tile.BoardPos;
        var to = move.Value.newPosition;
        var a = NM3BoardMath.GetTilePosition(from.x, from.y);
        var b = NM3BoardMath.GetTilePosition(to.x, to.y);
        game.Drag(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
    }
}
