/*
 * Reads the draw list that a UI canvas produces to check batching, snapping, fading and culling. A
 * test builds its rectangles in a UiWorld, steps it so that a frame is drawn, then looks at the
 * commands and vertices of world.Frame. Each rectangle drawn adds four vertices, so a vertex count
 * tells how many survived. The last test instead uses weak references to check that later frames
 * let go of a destroyed canvas.
 */
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;

namespace Marrowick.Engine.Tests.Ui;

public class DrawingTests
{
    /// <summary>A rectangle sampling a page of its own choosing, to tell batches apart.</summary>
    sealed class Paged : Graphic
    {
        public TexturePage? Page;

        protected override void FillMesh(QuadMesh mesh)
        {
            mesh.Page = Page;
            base.FillMesh(mesh);
        }
    }

    static readonly TexturePage Art = new(8, 8);
    static readonly TexturePage Glyphs = new(8, 8);

    static Paged Put(SceneObject parent, string name, float x, float y, TexturePage page)
    {
        var paged = UiWorld.Rect(name, parent, x, y, 40, 40).Add<Paged>();
        paged.Page = page;
        return paged;
    }

    /// <summary>
    /// Gives one texture id for each quad batch in drawing order, so the length of the list is also
    /// the number of batches.
    /// </summary>
    static List<int> Textures(DrawList frame) =>
        frame.Commands.Where(c => c.Kind == DrawCommandKind.Quads).Select(c => c.Texture).ToList();

    [Fact]
    public void Graphics_that_do_not_overlap_merge_by_page_across_the_hierarchy()
    {
        using var world = new UiWorld();
        var canvas = world.Canvas("Screen");
        // Each button is 40 high and starts 60 below the last, the first at y 10 to 50 and the
        // next at 70 to 110. No label touches another button's panel, so all the panels can go out
        // before all the labels.
        for (int i = 0; i < 10; i++)
        {
            // A button: panel art with a label on it, ten times down the screen.
            var button = Put(canvas.SceneObject, "Button" + i, 10, 10 + 60 * i, Art);
            Put(button.SceneObject, "Label", 5, 5, Glyphs).RectTransform.SizeDelta = new(30, 30);
        }
        world.Step();
        Assert.Equal([Art.Id, Glyphs.Id], Textures(world.Frame));
        Assert.Equal(2, world.Frame.DrawCalls);
    }

    [Fact]
    public void Overlapping_graphics_keep_their_hierarchy_order()
    {
        using var world = new UiWorld();
        var canvas = world.Canvas("Screen");
        // Across x, A covers 0 to 40, B 20 to 60 and C 30 to 70. C shares A's page but cannot join
        // its batch, because it would then be drawn under B.
        Put(canvas.SceneObject, "A", 0, 0, Art);
        Put(canvas.SceneObject, "B", 20, 0, Glyphs); // over A
        Put(canvas.SceneObject, "C", 30, 0, Art); // over B, so after it
        Put(canvas.SceneObject, "D", 300, 0, Art); // clear of all, joins A
        world.Step();
        Assert.Equal([Art.Id, Glyphs.Id, Art.Id], Textures(world.Frame));
        // Eight vertices are two quads, A and D, which shows that D was merged backwards into the
        // first batch.
        Assert.Equal(8, world.Frame.Commands[1].Count);
    }

    [Fact]
    public void Group_alpha_fades_vertex_colours_and_pixel_perfect_canvases_snap()
    {
        using var world = new UiWorld();
        world.Host.PixelsPerUnit = 2;
        var canvas = world.Canvas("Screen");
        canvas.PixelPerfect = true;
        var box = UiWorld.Box("Box", canvas.SceneObject, 10.3f, 20.1f, 50, 50);
        box.Colour = new Colour(1, 0, 0);
        canvas.SceneObject.Add<CanvasGroup>().Alpha = 0.5f;
        world.Step();
        var v = world.Frame.Vertices[0];
        // Two pixels to a unit make a grid of half units: 10.3 is 20.6 pixels, which rounds to 21
        // and gives 10.5, and 20.1 is 40.2 pixels, which rounds to 40 and gives 20.
        Assert.Equal((10.5f, 20f), (v.X, v.Y));
        // Half of 255 is 127.5, so either rounding is accepted. Alpha is in the top byte and red
        // in the lowest, and the last check covers the two bytes between them.
        Assert.InRange(v.Colour >> 24, 0x7fu, 0x80u); // alpha halved
        Assert.InRange(v.Colour & 0xff, 0x7fu, 0x80u); // premultiplied red with it
        Assert.Equal(0u, v.Colour >> 8 & 0xffff);
    }

    [Fact]
    public void What_lies_off_the_screen_or_outside_its_clip_is_not_drawn()
    {
        using var world = new UiWorld();
        var canvas = world.Canvas("Screen");
        UiWorld.Box("Off", canvas.SceneObject, 700, 0, 50, 50);
        var view = UiWorld.Rect("View", canvas.SceneObject, 0, 0, 100, 100);
        view.Add<Mask>();
        UiWorld.Box("Inside", view, 10, 10, 20, 20);
        UiWorld.Box("Scrolled away", view, 10, 400, 20, 20);
        world.Step();
        // Four vertices are one rectangle, "Inside". "Off" starts at x 700, past the screen, and
        // "Scrolled away" at y 400, far below the mask's height of 100.
        Assert.Equal(4, world.Frame.VertexCount);
    }

    [Fact]
    public void A_destroyed_canvas_s_masks_are_not_kept_by_the_frames_after_it()
    {
        using var world = new UiWorld();
        var masks = MaskedCanvas(world);
        // These frames are drawn without the canvas and must replace whatever the earlier one
        // recorded about its masks.
        world.Step(3);
        // The second collection frees objects that the first one only handed over to their
        // finalizers.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        // What a frame keeps of a scene that is gone stays resident until the next switch collects, a whole
        // fight's meshes among it.
        Assert.Equal(new[] { false, false }, masks.Select(w => w.TryGetTarget(out _)).ToArray());
    }

    // Out of line, so that no local of the test keeps the canvas alive.
    [System.Runtime.CompilerServices.MethodImpl(
        System.Runtime.CompilerServices.MethodImplOptions.NoInlining
    )]
    static WeakReference<object>[] MaskedCanvas(UiWorld world)
    {
        var canvas = world.Canvas("Gone");
        var outer = UiWorld.Rect("Outer", canvas.SceneObject, 0, 0, 100, 100);
        outer.Add<Mask>();
        var inner = UiWorld.Rect("Inner", outer, 10, 10, 50, 50);
        inner.Add<Mask>();
        UiWorld.Box("Inside", inner, 10, 10, 20, 20);
        // A frame must be drawn while the masks exist; otherwise nothing could have recorded them
        // and the test would prove nothing.
        world.Step();
        canvas.SceneObject.DestroyNow();
        // Only weak references leave this method, so the returned array does not itself keep the
        // masks alive.
        return [new(outer.Rect!), new(inner.Rect!)];
    }
}
