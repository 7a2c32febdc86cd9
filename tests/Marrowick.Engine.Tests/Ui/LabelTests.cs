/*
 * Follows one Label through a series of frames, checking its vertex count, texture, colour and hit
 * testing as the glyph atlas, the colour and the text change. The steps build on each other, and
 * each change needs a world.Step before the frame shows it.
 */
using System.Numerics;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Events;
using Marrowick.Engine.Ui.Text;

namespace Marrowick.Engine.Tests.Ui;

public class LabelTests
{
    [Fact]
    public void A_label_draws_its_glyphs_and_an_empty_one_still_takes_hits()
    {
        using var world = new UiWorld();
        var glyphs = new GlyphAtlas(new Atlas(512));
        var canvas = world.Canvas("Screen");
        var label = UiWorld.Rect("Label", canvas.SceneObject, 0, 0, 300, 60).Add<Label>();
        label.Text = "Gold 50";
        world.Step();
        Assert.Equal(0, world.Frame.VertexCount); // no glyph atlas yet

        // The atlas and font arrive after a frame has already run, and the label must pick them up
        // though its text stays the same.
        GameArt.Glyphs = glyphs;
        GameArt.Font = OwnFamily();
        world.Step();
        // The space has no quad, so "Gold 50" draws six glyphs, or 24 vertices.
        Assert.Equal("Gold50".Length * 4, world.Frame.VertexCount);
        Assert.Equal(glyphs.Atlas.Pages[0].Id, world.Frame.Commands[^1].Texture);
        foreach (var v in world.Frame.Vertices)
            Assert.InRange(v.X, 0f, 300f);

        label.Colour = new Engine.Maths.Colour(1, 0, 0, 0.5f);
        world.Step();
        foreach (var v in world.Frame.Vertices)
            Assert.Equal(0u, v.Colour >> 8 & 0xffff); // no green, no blue
        // Alpha is the top byte. Half opacity allows at most 0x80, and the lower bound rules out
        // an invisible label.
        Assert.InRange(world.Frame.Vertices[0].Colour >> 24, 1u, 0x80u);

        label.Text = "";
        world.Step();
        Assert.Equal(0, world.Frame.VertexCount);
        Assert.Equal("Label", PointerInput.Current!.ObjectAt(new Vector2(150, 30))?.Name);
    }

    /// <summary>A typeface of this test's own: a font's glyph cache is not shared across threads.</summary>
    static FontFamily OwnFamily()
    {
        string folder = Path.Combine(AppContext.BaseDirectory, "TestFonts");
        return FontFamily.FromFiles(
            "Open Sans",
            Path.Combine(folder, "OpenSans-Regular.ttf"),
            Path.Combine(folder, "OpenSans-Bold.ttf"),
            Path.Combine(folder, "OpenSans-ExtraBold.ttf")
        );
    }
}
