/*
 * Draws one sprite under an orthographic camera and reads its corners and colour from the frame's
 * vertices.
 */
using System.Numerics;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Tests.Ui;

namespace Marrowick.Engine.Tests.Rendering;

public class SpriteRendererTests
{
    [Fact]
    public void A_sprite_renderer_stands_at_its_pivot_and_takes_its_tint()
    {
        using var world = new UiWorld();
        using var library = new ArtLibrary(Path.GetTempPath(), new Atlas(256));
        // The library is static state, set before the sprite is made and drawn.
        GameArt.Library = library;
        var cameraObject = new SceneObject("Camera");
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        cameraObject.Add<Camera>(c => c.Orthographic = true);
        var tile = new SceneObject("Tile");
        tile.Transform.Position = new Vector3(100, 50, 0);
        var sprite = Sprite.FromPixels(
            "orb",
            new BufferPixelSource("white", 2, 2, Enumerable.Repeat((byte)255, 16).ToArray()),
            new Vector2(40, 20),
            pivot: new Vector2(0.5f, 0)
        );
        var renderer = tile.Add<SpriteRenderer>(r => r.Sprite = sprite);
        world.Step();
        var v = world.Frame.Vertices;
        // The pivot is the middle of the bottom edge: 40 wide around x = 100 gives 80 to 120, and
        // 20 high from y = 50 gives 50 to 70.
        Assert.Equal((80f, 50f, 120f, 70f), (v[0].X, v[0].Y, v[2].X, v[2].Y));
        renderer.Alpha = 0.5f;
        world.Step();
        // Alpha is the top byte; half of 255 is 127.5, so either rounding passes.
        Assert.InRange(world.Frame.Vertices[0].Colour >> 24, 0x7fu, 0x80u);
    }
}
