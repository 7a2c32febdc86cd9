/*
 * Checks the mesh that an Image builds by drawing real frames and reading back the vertices. Each
 * test places one image on a canvas through Show, steps the world through Drawn, and compares
 * positions, texture coordinates or covered area with numbers worked out from the rectangle and
 * the sprite. The expected values rely on four vertices per quad, running bottom left, top left,
 * top right, bottom right. The constructor has to set the static art library and make the canvas
 * before a test body can show anything.
 */
using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Events;

namespace Marrowick.Engine.Tests.Ui;

public sealed class ImageTests : IDisposable
{
    readonly UiWorld world = new();
    readonly ArtLibrary library = new(Path.GetTempPath(), new Atlas(512));
    readonly Canvas canvas;

    public ImageTests()
    {
        GameArt.Library = library;
        canvas = world.Canvas("Screen");
    }

    public void Dispose()
    {
        world.Dispose();
        library.Dispose();
    }

    /// <summary>
    /// The 16 bytes are 2 x 2 pixels of four channels. The sprite's size is passed separately, so a
    /// test can pick one that suits its sums without a buffer to match.
    /// </summary>
    static Sprite Picture(float width, float height, float border = 0) =>
        Sprite.FromPixels(
            "picture",
            new BufferPixelSource("white", 2, 2, Enumerable.Repeat((byte)255, 16).ToArray()),
            new Vector2(width, height),
            new SpriteBorder(border)
        );

    Image Show(Sprite? sprite, float width, float height, Action<Image>? setUp = null)
    {
        var obj = UiWorld.Rect("Image", canvas.SceneObject, 0, 0, width, height);
        return obj.Add<Image>(i =>
        {
            i.Sprite = sprite;
            setUp?.Invoke(i);
        });
    }

    /// <summary>
    /// Steps a frame first, so changes made since the last call are in the mesh. Call it again
    /// after each change instead of reading an earlier span.
    /// </summary>
    ReadOnlySpan<Vertex2D> Drawn()
    {
        world.Step();
        return world.Frame.Vertices;
    }

    [Fact]
    public void A_sliced_image_keeps_its_corners_and_stretches_the_rest()
    {
        var image = Show(Picture(96, 96, border: 28), 200, 100, i => i.Kind = ImageKind.Sliced);
        var v = Drawn();
        // Three columns by three rows make nine quads. With a border of 28 on a width of 200, the
        // columns break at 28 and at 200 - 28 = 172.
        Assert.Equal(9 * 4, v.Length);
        var xs = new SortedSet<float>();
        foreach (var vertex in v)
            xs.Add(vertex.X);
        Assert.Equal([0f, 28f, 172f, 200f], xs);
        // The bottom left corner samples exactly the sprite's border.
        var uv = image.Frame!.Uv;
        // Vertex 3 is the corner quad's bottom right, so its U lies one border in from the
        // sprite's left. Vertex 0 is at the bottom and has the largest V, because V grows
        // downwards.
        Assert.Equal(uv.X + image.Frame.BorderUv.Left, v[3].U, 5);
        Assert.Equal(uv.YMax, v[0].V, 5);

        image.RectTransform.SizeDelta = new Vector2(30, 30); // narrower than both borders
        // The two borders need 56 but have 30, so the middle row and column drop out and the four
        // corners remain.
        Assert.Equal(4 * 4, Drawn().Length);
    }

    /// <summary>
    /// The share equals the amount whichever method and origin are used; those decide where the
    /// fill lies, not how much it covers. A radial fill of 0.125 covers 2,500 of the 20,000 square
    /// units.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 0.25f)]
    [InlineData(FillMethod.Vertical, 0, 0.6f, 0.6f)]
    [InlineData(FillMethod.Radial90, 0, 0.5f, 0.5f)]
    [InlineData(FillMethod.Radial180, 2, 0.5f, 0.5f)]
    [InlineData(FillMethod.Radial360, 0, 0.125f, 0.125f)]
    [InlineData(FillMethod.Radial360, 3, 0.75f, 0.75f)]
    [InlineData(FillMethod.Radial360, 1, 1f, 1f)]
    [InlineData(FillMethod.Radial360, 1, 0f, 0f)]
    public void A_filled_image_covers_the_share_it_is_filled_to(
        FillMethod method,
        int origin,
        float amount,
        float share
    )
    {
        Show(
            Picture(64, 64),
            200,
            100,
            i =>
            {
                i.Kind = ImageKind.Filled;
                i.FillMethod = method;
                i.FillOrigin = origin;
                i.FillAmount = amount;
            }
        );
        Assert.Equal(share * 200 * 100, Area(Drawn()), 1);
    }

    /// <summary>
    /// Left and right bound the filled slice. Origin 1 fills from the right, so 0.25 of 200 is a
    /// slice 50 wide from 150 to 200, with column edges at 150, 160, 190 and 200.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.5f, 0f, 100f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 150f, 200f)]
    [InlineData(FillMethod.Vertical, 0, 1f, 0f, 200f)]
    public void A_bars_bordered_art_fills_as_a_shorter_slice_with_whole_ends(
        FillMethod method,
        int origin,
        float amount,
        float left,
        float right
    )
    {
        var image = Show(
            Picture(64, 24, border: 10),
            200,
            24,
            i =>
            {
                i.Kind = ImageKind.Filled;
                i.FillMethod = method;
                i.FillOrigin = origin;
                i.FillAmount = amount;
            }
        );
        var v = Drawn();
        var xs = new SortedSet<float>();
        foreach (var vertex in v)
            xs.Add(vertex.X);
        // The ends keep their border's width however far the bar is filled, rather than stretching with it.
        Assert.Equal([left, left + 10, right - 10, right], xs);
        Assert.Equal(image.Frame!.Uv.X + image.Frame.BorderUv.Left, v[3].U, 5);

        // At zero the end pieces must go too, though they otherwise keep their full width.
        image.FillAmount = 0;
        Assert.Equal(0, Drawn().Length);
    }

    [Fact]
    public void A_radial_fill_turns_clockwise_from_its_origin()
    {
        Show(
            Picture(64, 64),
            100,
            100,
            i =>
            {
                i.Kind = ImageKind.Filled;
                i.FillMethod = FillMethod.Radial360;
                i.FillAmount = 0.25f;
            }
        );
        foreach (var v in Drawn())
            Assert.True(
                v.X <= 50.001f && v.Y <= 50.001f,
                "clockwise from the bottom fills the bottom left"
            );
    }

    [Fact]
    public void Without_a_sprite_an_image_draws_nothing_but_takes_hits()
    {
        Show(null, 100, 100);
        Assert.Equal(0, Drawn().Length);
        Assert.Equal("Image", PointerInput.Current!.ObjectAt(new Vector2(50, 50))?.Name);
    }

    [Fact]
    public void Preserved_aspect_fits_the_sprite_about_the_pivot()
    {
        // The sprite is twice as wide as it is high, so it fits 200 x 200 as 200 x 100. A pivot at
        // the bottom left leaves the spare 100 above it. A centred pivot, moved to (100, 100) to
        // keep the rectangle in place, splits the spare into 50 below and 50 above.
        var image = Show(Picture(100, 50), 200, 200, i => i.PreserveAspect = true);
        var v = Drawn();
        Assert.Equal((0f, 0f, 200f, 100f), (v[0].X, v[0].Y, v[2].X, v[2].Y));
        image.RectTransform.Pivot = new Vector2(0.5f);
        image.RectTransform.AnchoredPosition = new Vector2(100, 100);
        v = Drawn();
        Assert.Equal((0f, 50f, 200f, 150f), (v[0].X, v[0].Y, v[2].X, v[2].Y));
    }

    /// <summary>Covered area of quads drawn as the triangles (a, b, c) and (a, c, d).</summary>
    static float Area(ReadOnlySpan<Vertex2D> v)
    {
        float area = 0;
        for (int i = 0; i + 3 < v.Length; i += 4)
            area += Triangle(v[i], v[i + 1], v[i + 2]) + Triangle(v[i], v[i + 2], v[i + 3]);
        return area;
    }

    /// <summary>
    /// Half the cross product of two edges. The absolute value makes the winding irrelevant, and a
    /// triangle collapsed to a line counts as zero.
    /// </summary>
    static float Triangle(Vertex2D a, Vertex2D b, Vertex2D c) =>
        MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
}
