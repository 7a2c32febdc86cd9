using System.Diagnostics;
using System.Numerics;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;
using Xunit.Abstractions;

namespace Marrowick.Engine.Tests.Ui;

/// <summary>A busy screen: 2,000 objects, 300 visible graphics, a board of sprites and a finger dragging over it all.</summary>
public class FrameBudgetTests(ITestOutputHelper output)
{
    sealed class Paged : Graphic
    {
        public TexturePage? Page;

        protected override void FillMesh(QuadMesh mesh)
        {
            mesh.Page = Page;
            base.FillMesh(mesh);
        }
    }

    static readonly TexturePage GlyphPage = new(8, 8);

    [Fact]
    public void A_steady_frame_stays_within_its_draw_calls_time_and_allocations()
    {
        using var world = new UiWorld();
        using var library = new ArtLibrary(Path.GetTempPath(), new Atlas(512));
        GameArt.Library = library;
        int objects = Build(world, library, out var content);

        // Warm up: first fills, first frames, and every path of the finger once.
        for (int i = 0; i < 600; i++)
            Frame(world, content, i);
        Assert.True(world.Frame.DrawCalls <= 30, $"{world.Frame.DrawCalls} draw calls");

        const int frames = 300;
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < frames; i++)
            Frame(world, content, 600 + i);
        var elapsed = Stopwatch.GetElapsedTime(start);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        double ms = elapsed.TotalMilliseconds / frames;
        var figures = world.Runtime.GetSystem<FrameRenderer>()!.LastFigures;
        output.WriteLine(
            $"{objects} objects, {figures.Graphics} graphics, {figures.Renderers} sprites, {figures.DrawCalls} draw calls, {ms:0.000} ms a frame, {allocated} bytes over {frames} frames"
        );
        Assert.Equal(0, allocated);
        Assert.True(figures.Graphics >= 300, $"{figures.Graphics} graphics drawn");
        // Time is reported, not asserted: the playtest bench measures it in a release build on a quiet machine.
    }

    /// <summary>One frame with a finger moving over the cards and the card grid sliding a little.</summary>
    static void Frame(UiWorld world, RectTransform content, int i)
    {
        float x = 100 + i % 200;
        if (i % 100 == 0)
            world.Down(x, 500);
        else
            world.Move(x, 500);
        content.AnchoredPosition = new Vector2(0, i % 2);
        world.Step();
    }

    static int Build(UiWorld world, ArtLibrary library, out RectTransform content)
    {
        int count = 0;
        var sprite = Sprite.FromPixels(
            "panel",
            new BufferPixelSource("white", 2, 2, Enumerable.Repeat((byte)255, 16).ToArray()),
            new Vector2(64, 64),
            new SpriteBorder(16)
        );
        var canvas = world.Canvas("Screen");
        var grid = UiWorld.Rect("Cards", canvas.SceneObject, 0, 0, 576, 1024);
        content = grid.Rect!;
        count += 2;
        // 75 cards of four graphics each: a sliced panel, an icon, a label and a badge.
        for (int c = 0; c < 75; c++)
        {
            var card = UiWorld.Rect("Card", grid, 8 + c % 5 * 112, 20 + c / 5 * 66, 104, 60);
            card.Add<Image>(i =>
            {
                i.Sprite = sprite;
                i.Kind = ImageKind.Sliced;
            });
            card.Add<Button>();
            UiWorld.Rect("Icon", card, 4, 4, 40, 40).Add<Image>(i => i.Sprite = sprite);
            UiWorld.Rect("Label", card, 48, 20, 52, 30).Add<Paged>(p => p.Page = GlyphPage);
            UiWorld.Box("Badge", card, 90, 44, 12, 12);
            count += 4;
        }
        // Closed windows: deep trees that are switched off.
        var windows = new SceneObject("Windows", canvas.Transform, rect: true);
        count++;
        for (int w = 0; w < 10; w++)
        {
            var window = UiWorld.Rect("Window", windows, 0, 0, 500, 800);
            window.SetActive(false);
            count++;
            for (int i = 0; i < 150; i++)
            {
                UiWorld.Box("Part", window, i, i, 50, 50);
                count++;
            }
        }
        // A board of sprites under a camera.
        var camera = new SceneObject("Camera") { Tag = Camera.MainTag };
        camera.Transform.Position = new Vector3(288, 512, -100);
        camera.Add<Camera>(c => c.Orthographic = true);
        count++;
        for (int t = 0; t < 64; t++)
        {
            var tile = new SceneObject("Tile");
            tile.Transform.Position = new Vector3(40 + t % 8 * 60, 120 + t / 8 * 60, 0);
            tile.Add<SpriteRenderer>(r => r.Sprite = sprite);
            count++;
        }
        while (count < 2000)
        {
            _ = new SceneObject("Filler");
            count++;
        }
        return count;
    }
}
