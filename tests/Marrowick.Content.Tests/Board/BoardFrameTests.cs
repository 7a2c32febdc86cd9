using System.Numerics;
using Marrowick.Content.Board;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Screens.Canvases;

namespace Marrowick.Content.Tests.Board;

public class BoardFrameTests
{
    const float Top = BoardScene.BoardBottom + 5 * BoardScene.TileSize;

    /// <summary>
    /// The rims' canvas covers the board camera's whole view, so the rims lie on the board's edges on the screen; it
    /// sorts with the board's pictures by depth alone, behind every orb (a held one too) and before the backdrop.
    /// </summary>
    [Fact]
    public void The_rims_stand_on_the_board_edges_between_the_backdrop_and_the_orbs()
    {
        using var b = BoardGame.Start();
        var overlay = World.Find<CanvasWorldOverlay>()!;
        var camera = Camera.Main!;
        Assert.True(overlay.Controls);
        Assert.Equal(GameScreen.Size, overlay.rectTransform!.Rect.Size);
        foreach (var (name, y) in new[] { ("TopRim", Top), ("BottomRim", BoardScene.BoardBottom) })
        {
            var rim = overlay.SceneObject.FindNamed(name)!.Rect!;
            Assert.Equal(y, camera.WorldToScreenPoint(rim.Position).Y, 1);
        }

        // An orb held by the finger, over the rest.
        var from = b.Screen(2, 3);
        b.Game.Press(from);
        for (int i = 1; i <= 3; i++)
            b.Game.MoveTo(from + new Vector2(0, i * 0.15f * b.Board.tileSize));
        b.Game.Step();

        float Depth(Transform t) => Vector3.Transform(t.Position, camera.ViewMatrix).Z;
        var canvas = overlay.Get<Canvas>()!;
        var backdrop = b.Board.SceneObject.FindNamed("Backdrop")!.Get<SpriteRenderer>()!;
        Assert.Equal(
            (backdrop.SortingLayer, backdrop.SortingOrder),
            (canvas.SortingLayer, canvas.SortingOrder)
        );
        Assert.True(
            Depth(backdrop.Transform) > Depth(overlay.Transform),
            "the rims stand behind the backdrop"
        );
        var orbs = b
            .Board.SceneObject.FindAllInChildren<SpriteRenderer>()
            .Where(r => r != backdrop)
            .ToList();
        Assert.NotEmpty(orbs);
        foreach (var orb in orbs)
            Assert.True(
                orb.SortingOrder > canvas.SortingOrder
                    || Depth(orb.Transform) < Depth(overlay.Transform),
                $"{orb.SceneObject.Path} stands behind the rims"
            );
        b.Game.Release(from);
    }
}
