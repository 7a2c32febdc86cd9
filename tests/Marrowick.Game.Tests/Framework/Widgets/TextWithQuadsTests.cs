/*
 * Tests the text widget that replaces quad tags with images set between the letters. ArtWorld
 * supplies the canvas and the pictures; each test creates a text, steps a few frames so that
 * layout and images can form, and then compares three views of a tag: the box in the layout, the
 * entry in quads, and the child image. The later tests change the text or hide it, to see that the
 * images follow.
 */
using Marrowick.Engine.Assets;
using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Widgets;

namespace Marrowick.Game.Tests.Framework.Widgets;

public class TextWithQuadsTests
{
    /// <summary>A data asset whose icon a field-form tag shows.</summary>
    public sealed class Resource
    {
        public Sprite? icon;
    }

    /// <summary>
    /// Builds the text at font size 40, the number from which the 40 by 40 squares below come, in a
    /// rect 400 wide.
    /// </summary>
    static TextWithQuads Text(SceneObject screen, string text)
    {
        var o = new SceneObject("Price", screen.Transform, rect: true);
        o.Rect!.SizeDelta = new(400, 60);
        return o.Add<TextWithQuads>(t =>
        {
            t.FontSize = 40;
            t.Text = text;
        });
    }

    /// <summary>
    /// The images are direct children of the text, in the order of their tags. Each child is
    /// expected to carry one.
    /// </summary>
    static List<Image> Images(TextWithQuads text) =>
        Enumerable
            .Range(0, text.Transform.ChildCount)
            .Select(i => text.Transform.GetChild(i).SceneObject.Get<Image>()!)
            .ToList();

    [Fact]
    public void An_icon_sits_in_a_square_of_the_font_size_just_behind_the_amount_and_a_bit_lower()
    {
        using var game = ArtWorld.Start(out var screen);
        // The first tag names this asset and picks its icon field through prop; the second names a
        // sprite directly. Registering comes before the text, so that the name can be resolved.
        Store.Current.Register(
            "Meta/Res/Gems",
            () => new Resource { icon = Store.Load<Sprite>("Icons/gem") }
        );
        var text = Text(
            screen,
            "Buy for 50 <quad name=Meta/Res/Gems prop=icon> or <quad name=Icons/coin>"
        );
        game.Step(3);
        var images = Images(text);
        Assert.Equal(2, images.Count);
        Assert.Equal("gem", images[0].Sprite!.Name);
        Assert.Equal("coin", images[1].Sprite!.Name);
        var box = text.Layout.InlineQuads[0].Box;
        var first = text.quads[0].rect;
        Assert.Equal((40f, 40f), (first.Width, first.Height));
        // The square keeps its size but sits 6 units below the box the layout reserved for it.
        Assert.Equal(box.Y - 6f, first.Y, 1);
        Assert.True(text.quads[1].rect.X > first.X + 40);
        // The image is placed by its top left corner: X from the left edge of the square and Y
        // from its upper edge.
        Assert.Equal(first.X, images[0].Transform.LocalPosition.X, 2);
        Assert.Equal(first.YMax, images[0].Transform.LocalPosition.Y, 2);
        Assert.All(images, i => Assert.True(i.Enabled));
    }

    [Fact]
    public void Texts_that_lose_their_tags_lose_their_images_and_malformed_tags_stay_text()
    {
        using var game = ArtWorld.Start(out var screen);
        var text = Text(screen, "<quad name=Icons/coin><quad name=Icons/gem>");
        game.Step(2);
        Assert.Equal(2, Images(text).Count);
        // Three malformed tags: one without a name, one with only a prop, and one that is never
        // closed. None counts as a quad, and the two old images must go as well.
        text.Text = "plain <quad> and <quad prop=icon> and <quad name";
        game.Step();
        Assert.Empty(Images(text));
        Assert.Empty(text.quads);
        var missing = Text(screen, "<quad name=Nowhere/nothing>");
        game.Step(2);
        // A name that leads to no picture still gets its image, only without a sprite.
        Assert.Null(Assert.Single(Images(missing)).Sprite);
    }

    [Fact]
    public void A_tag_with_an_empty_name_takes_its_box_and_is_not_drawn_like_any_other()
    {
        using var game = ArtWorld.Start(out var screen);
        // An empty name is valid, unlike the missing one above: it reserves its square and gets an
        // enabled image with nothing to draw. The second text, without the tag, serves to compare
        // the number of glyphs.
        var empty = Text(screen, "50 <quad name=>");
        var plain = Text(screen, "50 ");
        game.Step(3);
        var quad = Assert.Single(empty.quads);
        Assert.Equal(("", (string?)null), (quad.name, quad.prop));
        var box = Assert.Single(empty.Layout.InlineQuads.ToArray());
        // Links the two lists: the quad begins at the same character as the tag the layout found.
        Assert.Equal(quad.begin, box.Tag.Start);
        Assert.Equal((40f, 40f), (quad.rect.Width, quad.rect.Height));
        var image = Assert.Single(Images(empty));
        Assert.True(image.Enabled);
        Assert.Null(image.Sprite);
        // The tag's characters are left out of the drawing: only the amount's glyphs are drawn.
        Assert.Equal(plain.Layout.Quads.Length, empty.Layout.Quads.Length);
    }

    [Fact]
    public void A_text_shown_again_finds_its_images_again()
    {
        using var game = ArtWorld.Start(out var screen);
        var text = Text(screen, "<quad name=Icons/coin> 5");
        game.Step(2);
        var image = Assert.Single(Images(text));
        // Hiding and showing must pick up the existing child again; a second image made on return
        // would fail both the single count and the identity check.
        text.SceneObject.SetActive(false);
        text.SceneObject.SetActive(true);
        game.Step(2);
        Assert.Same(image, Assert.Single(Images(text)));
    }
}
