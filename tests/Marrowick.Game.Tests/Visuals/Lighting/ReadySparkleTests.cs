using System.Numerics;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Screens.Chests;
using Marrowick.Game.Screens.Hub;
using Marrowick.Game.Tests.Screens;
using Marrowick.Game.Visuals.Lighting;

namespace Marrowick.Game.Tests.Visuals.Lighting;

public class ReadySparkleTests
{
    /// <summary>
    /// On the Main screen a free chest ready to open twinkles, one still to come does not: its particles draw after the slot's panel and texts
    /// and before the chest, whose picture has a canvas of its own one order above them; and when that canvas's
    /// order drops under the screen's, the twinkles follow it under the panel the next frame.
    /// </summary>
    [Fact]
    public void The_ready_free_chest_twinkles_between_its_panel_and_its_picture_in_its_canvas_order()
    {
        using var hub = new HubGame();
        var slot = hub.Find<MetaFreeChestSlotView>();
        // The hours a chest takes have passed.
        slot.GetObject()!.chestCount = 1;
        hub.GoTo(ScreenID.Main);
        var chest = slot.normalChests[0];
        Assert.True(chest.ActiveInHierarchy, "the chest is ready");
        Assert.False(slot.normalChests[1].ActiveInHierarchy);
        Assert.Null(slot.grayChests[0].FindInChildren<SortedRenderer>());
        var sparkle = chest.FindInChildren<SortedRenderer>()!;
        hub.Game.Step(60);

        var (panel, twinkles, picture) = Drawn(hub, slot, chest);
        Assert.NotEmpty(twinkles);
        Assert.True(panel.Max() < twinkles.Min(), "the twinkles draw over the slot's panel");
        Assert.True(twinkles.Max() < picture, "the chest draws over its twinkles");

        var canvas = chest.Get<Canvas>()!;
        int order = canvas.SortingOrder;
        canvas.SortingOrder = -2;
        hub.Game.Step();
        (panel, twinkles, _) = Drawn(hub, slot, chest);
        Assert.True(
            twinkles.Max() < panel.Min(),
            "the twinkles follow their canvas under the panel"
        );
        Assert.Equal(-3, sparkle.SceneObject.Get<Renderer>()!.SortingOrder);

        // The chest's own canvas, back over the screen, takes no taps: one on the chest opens it.
        canvas.SortingOrder = order;
        hub.Game.Step();
        hub.Game.Tap(HubGame.CentreOf(chest.Get<Image>()!));
        hub.Game.Step(20);
        Assert.NotNull(hub.Open<OpenChestWindow>());
    }

    // Quad indices in the frame: the slot's own (panel and texts), the additive ones about the chest, and the chest's.
    static (List<int> panel, List<int> twinkles, int picture) Drawn(
        HubGame hub,
        MetaFreeChestSlotView slot,
        SceneObject chest
    )
    {
        var frame = hub.Game.Runtime.LastFrame;
        var v = frame.Vertices;
        var box = WorldBox(slot.SceneObject);
        var chests = WorldBox(chest);
        var middle = chests.Centre;
        List<int> panel = [],
            twinkles = [];
        int picture = -1;
        foreach (var command in frame.Commands)
        {
            if (command.Kind != DrawCommandKind.Quads)
                continue;
            for (int i = command.First; i < command.First + command.Count; i += 4)
            {
                var centre = (Pos(v[i]) + Pos(v[i + 2])) / 2;
                if (command.State.Blend == BlendMode.Additive)
                {
                    if (Vector2.Distance(centre, middle) < 70)
                        twinkles.Add(i);
                }
                else if (Vector2.Distance(centre, middle) < 2)
                    picture = i;
                else if (box.Contains(centre) && !chests.Contains(centre))
                    panel.Add(i);
            }
        }
        Assert.NotEmpty(panel);
        Assert.True(picture >= 0, "the chest's picture is drawn");
        return (panel, twinkles, picture);
    }

    static Vector2 Pos(Engine.Rendering.Vertex2D v) => new(v.X, v.Y);

    static Engine.Maths.RectF WorldBox(SceneObject o)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        o.Rect!.GetWorldCorners(c);
        return new(c[0].X, c[0].Y, c[2].X - c[0].X, c[2].Y - c[0].Y);
    }
}
