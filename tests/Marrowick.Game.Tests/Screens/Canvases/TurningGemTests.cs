using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Chests;
using Marrowick.Game.Screens.Canvases;
using Marrowick.Game.Screens.Chests;
using Marrowick.Game.Screens.Hub;
using Marrowick.Game.Screens.Shop;
using Marrowick.Game.Screens.Shortage;
using Marrowick.Testing;

namespace Marrowick.Game.Tests.Screens.Canvases;

public class TurningGemTests
{
    /// <summary>
    /// A shop chest tapped with too few gems leads to the shop's gems, whose window shows its gem as a model: the
    /// frame draws the gem's triangles in its picture, turned a little further each frame, the outline first, then
    /// the faces turned away, then those facing the viewer.
    /// </summary>
    [Fact]
    public void The_need_gems_window_draws_a_turning_gem_far_faces_first()
    {
        using var hub = new HubGame();
        hub.Gems.count = 0;
        hub.GoTo(ScreenID.Shop);
        var chest = ScreenMgr
            .GetScreen(ScreenID.Shop)!
            .SceneObject.FindAllInChildren<ShopChestView>()
            .First(v => v.GetObject() is MetaShopChest);
        // Down the list until the chest stands in the middle of the screen.
        for (int i = 0; i < 6 && Math.Abs(HubGame.CentreOf(chest).Y - 420) > 40; i++)
        {
            var from = new Vector2(288, 300);
            hub.Game.Drag(from, from + new Vector2(0, 420 - HubGame.CentreOf(chest).Y), steps: 30);
            hub.Game.Step(60);
        }
        hub.Tap(chest);
        var window = hub.Open<ChestWindow>()!;
        hub.Tap(window.buyButton!);
        var gems = hub.Open<GoToShopWindow>()!;
        hub.Game.Step(40);
        var picture = gems.SceneObject.FindInChildren<CanvasMeshRenderer>()!;
        var box = ScreenBox(picture);

        var first = Triangles(hub, box);
        hub.Game.Step(10);
        var later = Triangles(hub, box);

        // The outline and the gem, one shell each, all inside the picture as it turns.
        Assert.Equal(2 * 30, first.Count);
        Assert.Equal(first.Count, later.Count);
        Assert.NotEqual(first.Select(t => t.a), later.Select(t => t.a));
        foreach (var (a, b, c) in later)
        foreach (var p in new[] { a, b, c })
            Assert.True(box.Contains(p), $"{p} lies outside the picture {box}");
        // The gem's faces after its outline: those turned away (wound one way on the screen) before those that
        // face the viewer (the other way), so that the near faces cover the far ones.
        var turns = later.Skip(30).Select(t => Area(t) > 0).ToList();
        int changes = turns.Zip(turns.Skip(1)).Count(p => p.First != p.Second);
        Assert.Equal(1, changes);
        Assert.False(turns[^1], "the faces drawn last are those facing the viewer");

        // Built again every frame as it turns, from buffers it keeps.
        Assert.Equal(0, Allocation.Least(3, () => hub.Game.Step(60)));
    }

    // The canvas draws a mesh's triangle as a quad whose last corner repeats its third.
    static List<(Vector2 a, Vector2 b, Vector2 c)> Triangles(HubGame hub, RectF box)
    {
        var found = new List<(Vector2, Vector2, Vector2)>();
        var v = hub.Game.Runtime.LastFrame.Vertices;
        for (int i = 0; i + 3 < v.Length; i += 4)
        {
            Vector2 a = new(v[i].X, v[i].Y),
                b = new(v[i + 1].X, v[i + 1].Y),
                c = new(v[i + 2].X, v[i + 2].Y),
                d = new(v[i + 3].X, v[i + 3].Y);
            if (c == d && box.Contains((a + b + c) / 3))
                found.Add((a, b, c));
        }
        return found;
    }

    static float Area((Vector2 a, Vector2 b, Vector2 c) t)
    {
        var (ab, ac) = (t.b - t.a, t.c - t.a);
        return ab.X * ac.Y - ab.Y * ac.X;
    }

    static RectF ScreenBox(CanvasMeshRenderer picture)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        picture.SceneObject.Rect!.GetWorldCorners(corners);
        // A pixel of slack for the corners' rounding.
        return new RectF(
            corners[0].X - 1,
            corners[0].Y - 1,
            corners[2].X - corners[0].X + 2,
            corners[2].Y - corners[0].Y + 2
        );
    }
}
