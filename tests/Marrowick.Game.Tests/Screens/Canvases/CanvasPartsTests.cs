/*
 * Builds small canvas scenes in a test game and judges the canvas parts by the vertices and draw
 * commands of the last frame, or by the rectangles they end up with. Each test hands its scene to
 * World as a callback, keeps the components it needs in captured variables, then changes them and
 * steps the game before it looks again. Drawn and QuadsDrawn read the frame as a whole, so a scene
 * must hold nothing else that draws when exact colours, sizes or an empty frame are expected.
 */
using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Particles;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Rendering.ThreeD;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Screens.Canvases;
using Marrowick.Testing;

namespace Marrowick.Game.Tests.Screens.Canvases;

public class CanvasPartsTests
{
    /// <summary>
    /// The callback runs as the scene loads, within the three steps taken here, so what it captures
    /// is set once this returns. The caller owns the game and disposes of it.
    /// </summary>
    static TestGame World(Action build)
    {
        var game = new TestGame(rt =>
        {
            rt.AddCanvasSystems();
            rt.Scenes.Register(new SceneDefinition("Canvas", _ => build()));
            rt.Scenes.LoadAsync("Canvas");
        });
        game.Step(3);
        return game;
    }

    /// <summary>
    /// Two units on a side and centred on the origin, as two triangles sharing the diagonal from
    /// corner 0 to corner 2. It carries no vertex colours, so the tint alone decides what colour is
    /// drawn.
    /// </summary>
    static Mesh Square()
    {
        var mesh = new Mesh("square");
        Vector3[] positions = [new(-1, -1, 0), new(-1, 1, 0), new(1, 1, 0), new(1, -1, 0)];
        mesh.SetData(
            positions,
            [.. positions.Select(_ => -Vector3.UnitZ)],
            [],
            [],
            [0, 1, 2, 0, 2, 3]
        );
        return mesh;
    }

    // The drawn vertices of the frame: their colours and the width and height they span.
    static (HashSet<uint> colours, float width, float height) Drawn(TestGame game)
    {
        // The bounds start inside out so that the first vertex sets all four. A frame without
        // vertices leaves them so and yields negative infinity for both spans, which fails a
        // comparison with any real size.
        var colours = new HashSet<uint>();
        float minX = float.MaxValue,
            maxX = float.MinValue,
            minY = float.MaxValue,
            maxY = float.MinValue;
        foreach (var v in game.Runtime.LastFrame.Vertices)
        {
            colours.Add(v.Colour);
            (minX, maxX) = (MathF.Min(minX, v.X), MathF.Max(maxX, v.X));
            (minY, maxY) = (MathF.Min(minY, v.Y), MathF.Max(maxY, v.Y));
        }
        return (colours, maxX - minX, maxY - minY);
    }

    [Fact]
    public void A_mesh_graphic_fills_its_rectangle_and_follows_its_tint_and_size()
    {
        CanvasMeshRenderer? graphic = null;
        using var game = World(() =>
        {
            var canvas = new SceneObject("Canvas", rect: true);
            canvas.Add<Canvas>();
            var obj = new SceneObject("Mesh", canvas.Transform, rect: true);
            obj.Rect!.SizeDelta = new Vector2(100, 50);
            obj.Add<MeshFilter>(f => f.sharedMesh = Square());
            graphic = obj.Add<CanvasMeshRenderer>();
        });
        game.Step();
        var (colours, width, height) = Drawn(game);
        // The colours are a set, so a single entry means that every vertex of the frame carries
        // the tint.
        Assert.Equal([Colour.White.ToPremultiplied()], colours);
        // The two-by-two square is stretched 50 times across and 25 times up. A fit that kept its
        // proportions would span only 50 by 50.
        Assert.Equal((100f, 50f), (width, height));

        graphic!.Colour = Colour.Hex("#ff0000");
        game.Step();
        Assert.Equal([Colour.Hex("#ff0000").ToPremultiplied()], Drawn(game).colours);

        // Only the rectangle changes here, not the mesh or the tint, so the graphic has to notice
        // the new size by itself within one step.
        graphic.RectTransform.SizeDelta = new Vector2(80, 80);
        game.Step();
        Assert.Equal((80f, 80f), (Drawn(game).width, Drawn(game).height));
    }

    [Fact]
    public void A_nested_canvas_follows_its_root_and_a_world_overlay_covers_an_orthographic_view()
    {
        Canvas? root = null,
            nested = null;
        CanvasWorldOverlay? overlay = null;
        MaxAspect? capped = null;
        using var game = World(() =>
        {
            var camera = new SceneObject("Camera") { Tag = Camera.MainTag };
            // Placed away from the origin, so the overlay can match the position checked below
            // only by following the camera.
            camera.Transform.Position = new Vector3(300, 40, -100);
            camera.Add<Camera>(c =>
            {
                c.Orthographic = true;
                c.OrthographicSize = 200;
            });
            var r = new SceneObject("Root", rect: true);
            root = r.Add<Canvas>();
            var n = new SceneObject("Nested", r.Transform, rect: true);
            nested = n.Add<Canvas>(c => c.OverrideSorting = true);
            n.Add<CanvasEnableIfParent>();
            var capBox = new SceneObject("Capped", r.Transform, rect: true);
            // Both anchors share the same x, so the parent lends no width, while the height
            // stretches with it. The width checked at the end therefore comes from MaxAspect.
            capBox.Rect!.AnchorMin = new Vector2(0.5f, 0);
            capBox.Rect.AnchorMax = new Vector2(0.5f, 1);
            capped = capBox.Add<MaxAspect>();
            var w = new SceneObject("World", rect: true);
            w.Add<Canvas>(c => c.Mode = CanvasMode.World);
            overlay = w.Add<CanvasWorldOverlay>();
        });
        // Only the root is switched. The nested canvas has to follow through its
        // CanvasEnableIfParent, and has one step to do so in each direction.
        root!.Enabled = false;
        game.Step();
        Assert.False(nested!.Enabled);
        root.Enabled = true;
        game.Step();
        Assert.True(nested.Enabled);

        Assert.True(overlay!.Controls);
        var rect = overlay.rectTransform!;
        // The orthographic size is half the view's height, so 200 gives a height of 400, and the
        // width is that height times the screen's aspect.
        Assert.Equal(new Vector2(400 * GameScreen.Width / GameScreen.Height, 400), rect.SizeDelta);
        Assert.Equal((300f, 40f), (rect.Position.X, rect.Position.Y));
        // A perspective camera has no fixed view size to cover, so the overlay must give up
        // control of its rectangle.
        Camera.Main!.Orthographic = false;
        game.Step();
        Assert.False(overlay.Controls);

        Assert.Equal(GameScreen.Width / GameScreen.Height * 1024, capped!.rect!.Rect.Width, 2);
    }

    /// <summary>
    /// Count is in vertices, four to a quad, so the sum is larger than the number of quads. Callers
    /// compare it only with zero.
    /// </summary>
    static int QuadsDrawn(TestGame game)
    {
        int quads = 0;
        foreach (var command in game.Runtime.LastFrame.Commands)
            if (command.Kind == DrawCommandKind.Quads)
                quads += command.Count;
        return quads;
    }

    [Fact]
    public void A_burst_of_interface_particles_draws_while_alive_and_leaves_nothing_once_dead_or_cleared()
    {
        ParticleSystem? system = null;
        using var game = World(() =>
        {
            var canvas = new SceneObject("Canvas", rect: true);
            canvas.Add<Canvas>();
            var obj = new SceneObject("Sparks", canvas.Transform, rect: true);
            system = obj.Add<ParticleSystem>(p =>
            {
                // Emission ends after 0.2 seconds and a particle lives 0.3, so the last is gone
                // after about half a second, well within the three second wait below.
                p.Looping = false;
                p.Duration = 0.2f;
                p.RateOverTime = 60;
                p.StartLifetime = 0.3f;
                p.StartSize = 12;
            });
            obj.Add<CanvasParticleSystem>();
        });
        game.Step(3);
        Assert.True(system!.IsAlive);
        Assert.True(QuadsDrawn(game) > 0);
        game.WaitUntil(() => !system.IsAlive, timeout: 3);
        // The system can die after the canvas has drawn it for that frame, so the picture is given
        // two more frames to empty.
        game.Step(2);
        Assert.Equal(0, QuadsDrawn(game));

        // Cleared between frames, as a tap or a window closing does: nothing else asks for geometry again.
        system.Play();
        game.Step(3);
        Assert.True(QuadsDrawn(game) > 0);
        // The quads just counted show that there are live particles to clear, so the empty frame
        // afterwards comes from the clear and not from a burst that never drew.
        system.Stop(clear: true);
        game.Step(2);
        Assert.Equal(0, QuadsDrawn(game));
    }

    [Fact]
    public void Interface_particles_with_a_picture_draw_it_from_its_atlas_place()
    {
        // Declared before the game, so it is disposed of after it and outlives every frame that
        // draws from its atlas.
        using var library = new Engine.Rendering.Art.ArtLibrary(
            Path.GetTempPath(),
            new Engine.Rendering.Art.Atlas(512)
        );
        // Two by two pixels at four bytes each make the 16 bytes. The last vector is the size it
        // is shown at, apart from its pixel count.
        var picture = Engine.Rendering.Art.Sprite.FromPixels(
            "glint",
            new Engine.Rendering.Art.BufferPixelSource(
                "glint",
                2,
                2,
                Enumerable.Repeat((byte)255, 16).ToArray()
            ),
            new Vector2(16, 16)
        );
        using var game = World(() =>
        {
            // Set before any object is made, so that the images and particles below are drawn from
            // this library's atlas.
            GameArt.Library = library;
            // A filler image first, so the glint does not sit at the atlas's corner where (0, 0)-(1, 1) would hide it.
            var canvas = new SceneObject("Canvas", rect: true);
            canvas.Add<Canvas>();
            new SceneObject("Filler", canvas.Transform, rect: true).Add<Image>(i =>
                i.Sprite = Engine.Rendering.Art.Sprite.FromPixels(
                    "filler",
                    new Engine.Rendering.Art.BufferPixelSource(
                        "filler",
                        2,
                        2,
                        Enumerable.Repeat((byte)128, 16).ToArray()
                    ),
                    new Vector2(64, 64)
                )
            );
            var obj = new SceneObject("Glints", canvas.Transform, rect: true);
            obj.Add<ParticleSystem>(p =>
            {
                p.RateOverTime = 60;
                p.StartLifetime = 1;
                p.StartSize = 16;
            });
            obj.Add<CanvasParticleSystem>(c => c.sprite = picture);
        });
        game.Step(3);
        // Resolving gives the place the picture holds in the atlas: the page to look for among the
        // commands, and the part of it that its quads must stay within.
        var frame = library.Resolve(picture, 1);
        var uv = frame.Uv;
        bool Inside(Vertex2D v) =>
            v.U >= uv.X - 1e-4f
            && v.U <= uv.XMax + 1e-4f
            && v.V >= uv.Y - 1e-4f
            && v.V <= uv.YMax + 1e-4f;
        int quads = 0;
        var drawn = game.Runtime.LastFrame;
        foreach (var command in drawn.Commands)
            if (command.Kind == DrawCommandKind.Quads && command.Texture == frame.Page.Id)
                for (int i = command.First; i < command.First + command.Count; i += 4)
                    if (
                        Inside(drawn.Vertices[i])
                        && Inside(drawn.Vertices[i + 1])
                        && Inside(drawn.Vertices[i + 2])
                        && Inside(drawn.Vertices[i + 3])
                    )
                        quads++;
        Assert.True(quads > 1, "no glint drawn from the picture's page");
    }

    [Fact]
    public void A_turned_mesh_is_fitted_by_its_turned_size_and_its_vertex_colours_multiply_the_tint()
    {
        // Two units wide and one high, so a quarter turn swaps its proportions and shows which
        // size the fit uses.
        var mesh = new Mesh("bar");
        Vector3[] positions =
        [
            new(-1, -0.5f, 0),
            new(-1, 0.5f, 0),
            new(1, 0.5f, 0),
            new(1, -0.5f, 0),
        ];
        mesh.SetData(
            positions,
            [.. positions.Select(_ => -Vector3.UnitZ)],
            [.. positions.Select(_ => new Colour(1, 0.5f, 0, 1))],
            [],
            [0, 1, 2, 0, 2, 3]
        );
        using var game = World(() =>
        {
            var canvas = new SceneObject("Canvas", rect: true);
            canvas.Add<Canvas>();
            var obj = new SceneObject("Mesh", canvas.Transform, rect: true);
            obj.Rect!.SizeDelta = new Vector2(100, 50);
            obj.Add<MeshFilter>(f => f.sharedMesh = mesh);
            obj.Add<CanvasMeshRenderer>(r =>
            {
                // Fitted by its unturned size, the bar would be scaled 50 times both ways and,
                // once turned, span 50 by 100 instead of 100 by 50.
                r.rotation = new Vector3(0, 0, 90);
                r.Colour = new Colour(0.5f, 1, 1, 1);
            });
        });
        var drawn = game.Runtime.LastFrame.Vertices;
        float left = float.MaxValue,
            right = float.MinValue,
            bottom = float.MaxValue,
            top = float.MinValue;
        foreach (var v in drawn)
        {
            (left, right) = (MathF.Min(left, v.X), MathF.Max(right, v.X));
            (bottom, top) = (MathF.Min(bottom, v.Y), MathF.Max(top, v.Y));
        }
        // Turned upright, the two-by-one bar still fills the wide rectangle, unmirrored.
        Assert.Equal(100, right - left, 2);
        Assert.Equal(50, top - bottom, 2);
        // The first corner, (-1, -0.5), goes to (0.5, -1) in a quarter turn, which is on the right
        // edge. Mirrored, it would land on the left.
        Assert.Equal(right, drawn[0].X, 2);
        // Channel by channel: 1 x 0.5, 0.5 x 1 and 0 x 1 give (0.5, 0.5, 0), premultiplied only
        // after the product.
        Assert.Equal(new Colour(0.5f, 0.5f, 0, 1).ToPremultiplied(), drawn[0].Colour);
    }
}
