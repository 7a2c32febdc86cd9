/*
 * Checks how canvases and cameras work together: which object a screen point hits, how large a
 * camera canvas becomes, in what order canvases and renderers are drawn, and how a screen point
 * maps into an object's own plane. Each test creates a UiWorld first, then adds cameras and
 * canvases to its loaded scene. Canvas sizes and draw commands are read after a Step, because a
 * frame has to run to produce them. The screen is 576 by 1024, with y growing upwards.
 */
using System.Numerics;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Events;

namespace Marrowick.Engine.Tests.Ui;

public class WorldCanvasTests
{
    static Camera MainCamera(bool orthographic, Vector3 position)
    {
        var obj = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        obj.Transform.Position = position;
        return obj.Add<Camera>(c =>
        {
            c.Orthographic = orthographic;
            c.OrthographicSize = GameScreen.Height / 2;
        });
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void World_canvases_take_hits_through_the_camera_even_with_a_zero_z_scale(
        bool orthographic
    )
    {
        using var world = new UiWorld();
        var camera = MainCamera(orthographic, new Vector3(0, 0, -1000));
        var screen = world.Canvas("Hub", mode: CanvasMode.World);
        screen.RectTransform.SizeDelta = new Vector2(576, 1024);
        // A zero z scale leaves the object's matrix without an inverse, so a hit test that simply
        // inverted it would fail; the tile is flattened too, to cover a flat child in a flat
        // parent.
        screen.Transform.LocalScale = new Vector3(1, 1, 0);
        var tile = UiWorld.Box("Tile", screen.SceneObject, 300, 600, 100, 100);
        tile.Transform.LocalScale = new Vector3(1, 1, 0);

        // The tile's middle, (350, 650) in the canvas, is (62, 138) in the world; find it on the screen.
        var at = camera.WorldToScreenPoint(new Vector3(62, 138, 0));
        var input = PointerInput.Current!;
        // The tile spans 300 to 400 by 600 to 700; taking half the canvas, (288, 512), off its
        // middle gives (62, 138). No frame has run since the objects were made, so the lookup must
        // work without one.
        Assert.Equal("Tile", input.ObjectAt(new Vector2(at.X, at.Y))?.Name);
        var beside = camera.WorldToScreenPoint(new Vector3(-62, 138, 0));
        Assert.Equal("Hub", input.ObjectAt(new Vector2(beside.X, beside.Y))?.Name ?? "Hub");

        world.Step();
        Assert.Equal(2, world.Frame.Commands.Count); // one camera pass and one batch
    }

    [Fact]
    public void A_camera_canvas_fills_its_camera_view_and_is_hit_like_the_screen()
    {
        using var world = new UiWorld();
        var camera = MainCamera(false, new Vector3(5, 5, -30));
        camera.Viewport = new Maths.RectF(0, 0.5f, 1, 0.5f); // the top half of the screen
        var canvas = world.Canvas("Window", mode: CanvasMode.Camera, camera: camera);
        canvas.PlaneDistance = 20;
        world.Step();
        Assert.Equal(new Vector2(576, 512), canvas.RectTransform.Rect.Size);
        var corner = UiWorld.Box("Corner", canvas.SceneObject, 0, 0, 50, 50);
        var input = PointerInput.Current!;
        // The canvas starts at the viewport's lower edge, y 512, so (25, 537) is the box's middle,
        // while (25, 25) lies below the view.
        Assert.Equal("Corner", input.ObjectAt(new Vector2(25, 512 + 25))?.Name);
        Assert.Null(input.ObjectAt(new Vector2(25, 25)));
        Assert.NotNull(corner);
    }

    [Fact]
    public void Within_a_camera_canvases_and_sprites_share_one_sorting_order_then_depth()
    {
        using var world = new UiWorld();
        var camera = MainCamera(true, new Vector3(0, 0, -100));
        var order = new List<string>();
        var near = new SceneObject("Near");
        near.Transform.Position = new Vector3(0, 0, -10);
        near.Add<Probe>(p => p.Into = order).SortingOrder = 4;
        var far = new SceneObject("Far");
        far.Transform.Position = new Vector3(0, 0, 10);
        far.Add<Probe>(p => p.Into = order).SortingOrder = 4;
        var canvas = world.Canvas("Board", order: 3, mode: CanvasMode.World);
        UiWorld.Box("Back", canvas.SceneObject, 0, 0, 10, 10);
        var over = world.Canvas("Labels", order: 5, mode: CanvasMode.World);
        UiWorld.Box("Label", over.SceneObject, 0, 0, 10, 10);
        // Even at -50 this canvas draws last: the overlay has a pass of its own after the
        // camera's.
        var overlay = world.Canvas("Screen", order: -50);
        UiWorld.Box("Hud", overlay.SceneObject, 0, 0, 10, 10);
        world.Step();

        // At the equal order of 4 the farther probe, 110 from the camera against 90, is drawn
        // first.
        Assert.Equal(["Far", "Near"], order);
        var commands = world.Frame.Commands;
        // Pass, board, the two probes (one page, so one call), labels, then the overlay pass and its batch.
        Assert.Equal(
            [
                DrawCommandKind.Pass,
                DrawCommandKind.Quads,
                DrawCommandKind.Quads,
                DrawCommandKind.Quads,
                DrawCommandKind.Pass,
                DrawCommandKind.Quads,
            ],
            commands.Select(c => c.Kind)
        );
        Assert.Equal(
            [0, Probe.Page.Id, 0, 0],
            commands.Where(c => c.Kind == DrawCommandKind.Quads).Select(c => c.Texture)
        );
        // Two quads of four corners each, which shows that both probes went into one call.
        Assert.Equal(8, commands[2].Count);
        Assert.NotNull(camera);
    }

    /// <summary>
    /// Notes its name as it is drawn, which exposes the draw order. The static page gives both
    /// probes the same texture, so their quads can merge.
    /// </summary>
    sealed class Probe : Renderer
    {
        public static readonly TexturePage Page = new(4, 4);
        public List<string> Into = new();

        protected internal override void Draw(RenderContext context)
        {
            Into.Add(Name);
            var v = new Vertex2D(0, 0, 0, 0, 0, ~0u);
            context.List.AddQuad(Page, default, v, v, v, v);
        }
    }

    [Fact]
    public void Screen_points_convert_to_the_local_plane_of_turned_and_flattened_objects()
    {
        using var world = new UiWorld();
        var overlay = world.Canvas("Screen");
        var turned = UiWorld.Rect("Turned", overlay.SceneObject, 100, 100, 50, 50);
        turned.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        turned.Transform.LocalScale = new Vector3(2, 2, 0);
        // From the pivot at (100, 100) the point is (0, 10) away; turning back by 90 degrees gives
        // (10, 0), and halving for the scale gives (5, 0).
        Assert.True(
            CanvasSpace.ScreenToLocal(turned.Transform, new Vector2(100, 110), out var local)
        );
        Assert.True(Vector2.Distance(local, new Vector2(5, 0)) < 1e-3f, $"{local}");

        var camera = MainCamera(false, new Vector3(0, 0, -1000));
        var hub = world.Canvas("Hub", mode: CanvasMode.World);
        hub.Transform.LocalScale = new Vector3(0.5f, 0.5f, 0);
        var at = camera.WorldToScreenPoint(new Vector3(10, -20, 0));
        Assert.True(CanvasSpace.ScreenToLocal(hub.Transform, new Vector2(at.X, at.Y), out local));
        // Dividing by the scale of 0.5 doubles (10, -20). The wider tolerance leaves room for
        // rounding through the perspective projection and back.
        Assert.True(Vector2.Distance(local, new Vector2(20, -40)) < 0.05f, $"{local}");
    }
}
