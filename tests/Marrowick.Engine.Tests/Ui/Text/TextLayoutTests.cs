/*
 * Lays out short texts with TextLayout and checks the characters, glyph quads, inline boxes, line
 * counts and bounds that come back. Settings supplies a base that tests vary with "with"
 * expressions, and Lay builds a fresh layout from it using the test's glyph atlas. Build places
 * glyphs and returns whether it had to do the work; Measure only returns a size and needs no
 * atlas. Expected widths come mostly from the font's own measuring, so they hold without fixed
 * numbers.
 */
using System.Numerics;
using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Text;

namespace Marrowick.Engine.Tests.Ui.Text;

public class TextLayoutTests
{
    /// <summary>
    /// xUnit creates the class anew for each test, so glyphs cached by one test are not seen by
    /// another.
    /// </summary>
    readonly GlyphAtlas glyphs = new(new Atlas(1024));

    static TextSettings Settings(float size = 24, float width = 400, float height = 200) =>
        new(TestFonts.Family, size)
        {
            Width = width,
            Height = height,
            Pivot = new Vector2(0, 1), // origin at the top left: x right, y up (negative inside the rectangle)
        };

    TextLayout Lay(string text, TextSettings settings, float ppu = 1.5f)
    {
        // A new layout has no earlier build to match, so the text is really laid out.
        var layout = new TextLayout();
        layout.Build(text, settings, glyphs, ppu);
        return layout;
    }

    [Fact]
    public void Every_raw_character_has_four_vertices_in_string_order_tags_included()
    {
        const string text =
            "Buy <b>50</b> <quad name=Meta/Res/Gems prop=icon> <color=#ff0000>now</color>";
        var layout = Lay(text, Settings());
        var chars = layout.Characters;
        Assert.Equal(text.Length, chars.Length);
        // This '<' carries the image's box, so it is the one tag character that is not empty and
        // the loop skips it.
        int quadStart = text.IndexOf("<quad", StringComparison.Ordinal);
        for (int i = 0; i < text.Length; i++)
        {
            bool inTag = InTag(text, i);
            if (i == quadStart)
                continue;
            Assert.Equal(inTag || text[i] == ' ', chars[i].IsEmpty);
        }
        // Empty characters are compared too: they must carry the position they stand at, or the
        // order would break at tags and spaces.
        float lastX = float.NegativeInfinity;
        foreach (var c in chars)
        {
            Assert.True(c.X0 >= lastX - 0.01f, "characters run left to right in string order");
            lastX = c.X0;
        }
        // Only visible glyphs are drawn.
        Assert.Equal("Buy50now".Length, layout.Quads.Length);
    }

    /// <summary>
    /// Finds the last '&lt;' at or before i and the first '&gt;' after it; both brackets count as
    /// inside. In "&lt;b&gt;50" indices 0 to 2 are in the tag, while at 3 the '&gt;' already lies
    /// behind. A '&lt;' that is never closed gives false.
    /// </summary>
    static bool InTag(string text, int i)
    {
        int open = text.LastIndexOf('<', i);
        int close = open < 0 ? -1 : text.IndexOf('>', open);
        return open >= 0 && close >= i;
    }

    [Fact]
    public void A_quad_tag_takes_a_square_of_the_font_size_on_its_first_character()
    {
        const string text = "50 <quad name=Gems> and <size=40><quad name=Coin></size>!";
        var layout = Lay(text, Settings(size: 24));
        var quads = layout.InlineQuads;
        Assert.Equal(2, quads.Length);
        // The second tag stands inside size=40, so its box follows that size and not the 24 of the
        // settings.
        float[] sides = [24, 40];
        for (int q = 0; q < 2; q++)
        {
            // Vertices 0 and 2 are opposite corners, the lowest and the highest X and Y, so their
            // difference gives both sides.
            var box = layout.Characters[quads[q].Tag.Start];
            Vector2 a = box.Vertex(0),
                b = box.Vertex(2);
            Assert.Equal(sides[q], b.X - a.X, 3);
            Assert.Equal(sides[q], b.Y - a.Y, 3);
            Assert.Equal(quads[q].Box.Min, a);
            Assert.True(quads[q].Shown);
            for (int i = quads[q].Tag.Start + 1; i < quads[q].Tag.End; i++)
                Assert.True(layout.Characters[i].IsEmpty);
        }
        Assert.Equal("Gems", quads[0].Tag.Name(text));
        Assert.True(quads[1].Box.X > quads[0].Box.XMax);
        // The next glyph starts after the box.
        Assert.True(layout.Characters[text.IndexOf('a')].X0 >= quads[0].Box.XMax - 1);
    }

    [Fact]
    public void Byte_order_mark_has_no_width()
    {
        var plain = Lay("AB", Settings());
        var marked = Lay("A\uFEFFB", Settings());
        Assert.True(marked.Characters[1].IsEmpty);
        // The mark keeps its place in the string, so B is at index 2 here and at 1 in the plain
        // text, yet both start at the same X.
        Assert.Equal(plain.Characters[1].X0, marked.Characters[2].X0, 4);
        Assert.Equal(plain.Measure("AB", Settings()), marked.Measure("A\uFEFF\uFEFFB", Settings()));
    }

    [Theory]
    [InlineData("<i>x</i>")]
    [InlineData("<size=huge>x")]
    [InlineData("a < b > c")]
    [InlineData("<quad>")]
    public void Unknown_or_malformed_tags_show_as_text(string text)
    {
        var layout = Lay(text, Settings());
        // Brackets are drawn like letters and only spaces have no quad: "a < b > c" gives 5.
        Assert.Equal(text.Replace(" ", "").Length, layout.Quads.Length);
    }

    [Fact]
    public void Rich_text_off_sets_tags_as_text()
    {
        var layout = Lay("<b>x</b>", Settings() with { RichText = false });
        // Three characters for the opening tag, one for the x and four for the closing tag.
        Assert.Equal(8, layout.Quads.Length);
    }

    [Fact]
    public void Wrapping_breaks_at_spaces_and_keeps_lines_inside_the_width()
    {
        const string text = "Collect every chest before the timer runs out to earn gold";
        var settings = Settings(width: 200);
        var layout = Lay(text, settings);
        Assert.True(layout.LineCount >= 3);
        var chars = layout.Characters;
        for (int i = 1; i < text.Length; i++)
        {
            // The space stays on the line it ends, so a new line starts with the character right
            // after it.
            if (chars[i].Line != chars[i - 1].Line)
                Assert.Equal(' ', text[i - 1]);
            // X starts at 0 on the left edge, so X1 compares directly with the width. Spaces are
            // left out, as one that ends a line may reach past it.
            if (text[i] != ' ')
                Assert.True(chars[i].X1 <= 200 + 2, $"'{text[i]}' reaches {chars[i].X1}");
        }
        var overflow = Lay(text, settings with { Wrap = TextWrap.Overflow });
        Assert.Equal(1, overflow.LineCount);
    }

    [Fact]
    public void A_word_wider_than_the_line_breaks_inside_and_newlines_always_break()
    {
        // Without a space to break at, the word has to be split between letters.
        var layout = Lay("Unbreakableword", Settings(width: 60));
        Assert.True(layout.LineCount > 1);
        // Three newlines make four lines; the empty one between b and c counts.
        Assert.Equal(4, Lay("a\nb\n\nc", Settings()).LineCount);
    }

    [Theory]
    [InlineData(Alignment.UpperLeft, 0f, 1f)]
    [InlineData(Alignment.MiddleCentre, 0.5f, 0.5f)]
    [InlineData(Alignment.LowerRight, 1f, 0f)]
    [InlineData(Alignment.UpperRight, 1f, 1f)]
    public void The_block_sits_where_the_anchor_says(Alignment anchor, float h, float v)
    {
        var settings = Settings(width: 400, height: 200) with
        {
            Anchor = anchor,
            Pivot = new Vector2(0.5f, 0.5f),
        };
        var bounds = Lay("Old Quarry", settings).Bounds;
        // The centred pivot puts the left edge at -200, and h is the share of free width left of
        // the block: one 100 wide has 300 free, so 0.5 puts it at -50.
        Assert.Equal(-200 + (400 - bounds.Width) * h, bounds.X, 1);
        // The same from the bottom edge at -100: v = 1 leaves the free height below the block and
        // so puts it at the top.
        Assert.Equal(-100 + (200 - bounds.Height) * v, bounds.Y, 1);
    }

    [Fact]
    public void Best_fit_takes_the_largest_size_that_fits()
    {
        const string text = "Shrink this text until it fits the little box";
        var settings = Settings(size: 40, width: 260, height: 70) with
        {
            BestFit = true,
            MinSize = 10,
        };
        var layout = Lay(text, settings);
        // Below 40, because the text doesn't fit the box at the size asked for.
        Assert.InRange(layout.FittedSize, 10, 39);
        Assert.True(layout.Bounds.Height <= 70.01f);
        // One unit more without fitting must be too tall, which shows that the size found was the
        // largest and not merely one that fits.
        var larger = Lay(text, settings with { BestFit = false, Size = layout.FittedSize + 1 });
        Assert.True(larger.Bounds.Height > 70);
        // Fitting only shrinks: with ample room the size stays at the 40 asked for.
        Assert.Equal(40, Lay(text, settings with { Width = 2000, Height = 500 }).FittedSize);
        // When no size fits, the result is the minimum, even though the text then overflows.
        Assert.Equal(10, Lay(text, settings with { Width = 20, Height = 5 }).FittedSize);
    }

    [Fact]
    public void Truncation_drops_the_characters_of_lines_that_do_not_fit()
    {
        const string text = "one\ntwo\nthree <quad name=x>";
        // At size 20 a height of 60 holds two lines but not the third.
        var settings = Settings(size: 20, height: 60) with
        {
            VerticalOverflow = TextVerticalOverflow.Truncate,
        };
        var layout = Lay(text, settings);
        Assert.True(layout.Truncated);
        Assert.Equal(2, layout.LineCount);
        // The characters end at index 8, where the third line begins, so the newline that closes
        // the second is still among them.
        Assert.Equal(text.IndexOf("three", StringComparison.Ordinal), layout.Characters.Length);
        // The tag on the dropped line is still listed, so users of InlineQuads have to look at
        // Shown.
        Assert.False(layout.InlineQuads[0].Shown);
    }

    [Fact]
    public void Kerning_from_the_font_draws_AV_closer_than_its_advances()
    {
        using var font = new Font(
            TestFonts.WithKerning(TestFonts.ExtraBoldBytes, ('A', 'V', -150)),
            "kerned"
        );
        // One face serves as all three weights, so the weight set cannot lead to a face without
        // the kerning.
        var family = new FontFamily("kerned", font, font, font);
        Assert.Equal(-150f / font.UnitsPerEm, font.Kerning('A', 'V'), 4);
        // Pairs have an order: only A before V was given a value.
        Assert.Equal(0f, font.Kerning('V', 'A'));
        var layout = new TextLayout();
        var settings = new TextSettings(family, 100) { Width = 1000, Height = 200 };
        float pair = layout.Measure("AV", settings).X;
        float apart = layout.Measure("A", settings).X + layout.Measure("V", settings).X;
        // Font units scale by size over units per em: with 1000 to the em, -150 at size 100 would
        // narrow the pair by 15.
        Assert.Equal(apart - 100 * 150f / font.UnitsPerEm, pair, 2);
        Assert.Equal(pair, font.MeasureWidth("AV", 100), 3);
    }

    [Fact]
    public void Bold_is_one_weight_heavier_or_stays_at_the_heaviest()
    {
        var family = TestFonts.Family;
        var layout = new TextLayout();
        // The base settings already use the heaviest weight, so the steps can only be seen from
        // Regular.
        var regular = Settings() with { Weight = FontWeight.Regular };
        Assert.Equal(
            family.Bold.MeasureWidth("Wave", 24),
            layout.Measure("<b>Wave</b>", regular).X,
            3
        );
        // Nested tags add up: two steps from Regular reach the extra bold.
        Assert.Equal(
            family.ExtraBold.MeasureWidth("Wave", 24),
            layout.Measure("<b><b>Wave</b></b>", regular).X,
            3
        );
        // Already at the heaviest, so the tag changes nothing.
        Assert.Equal(
            family.ExtraBold.MeasureWidth("Wave", 24),
            layout.Measure("<b>Wave</b>", Settings()).X,
            3
        );
    }

    [Fact]
    public void Outlines_come_first_and_grow_each_glyph()
    {
        var layout = Lay("Hi!", Settings() with { OutlineWidth = 3 });
        Assert.Equal(3, layout.OutlineCount);
        var quads = layout.Quads;
        Assert.Equal(6, quads.Length);
        for (int i = 0; i < 3; i++)
        {
            // The outlines of all glyphs come before the first glyph, in the same order, so quad i
            // belongs with quad i + 3.
            Assert.True(quads[i].Outline && !quads[i + 3].Outline);
            Assert.Equal(quads[i].Char, quads[i + 3].Char);
            // An outline of 3 on both sides adds 6; asking for 5 leaves one unit of slack.
            Assert.True(quads[i].X1 - quads[i].X0 >= quads[i + 3].X1 - quads[i + 3].X0 + 5);
        }
    }

    [Fact]
    public void An_unchanged_text_is_not_laid_out_again_and_a_warm_layout_does_not_allocate()
    {
        const string text = "Wave <b>7</b>/10 <quad name=x> <color=#ffe9a3>gold</color>";
        var settings = Settings() with { BestFit = true, OutlineWidth = 2 };
        var layout = new TextLayout();
        Assert.True(layout.Build(text, settings, glyphs, 1.5f));
        Assert.False(layout.Build(text, settings, glyphs, 1.5f));
        // The scale alone makes a new layout necessary, since glyphs are drawn for a pixel size.
        Assert.True(layout.Build(text, settings, glyphs, 2f));
        Assert.True(layout.Build(text + "!", settings, glyphs, 2f));
        // Leaves 2 as the last scale, so the measured build at 1.5 has real work to do, while its
        // buffers and glyphs exist from the calls above.
        layout.Build(text, settings, glyphs, 2f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.True(layout.Build(text, settings, glyphs, 1.5f));
        layout.Measure(text, settings);
        // Exact equality: not one byte for the whole build and the measuring after it.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void Measuring_leaves_the_last_build_current()
    {
        const string text = "50 <quad name=Gems>";
        var settings = Settings();
        var layout = new TextLayout();
        layout.Build(text, settings, glyphs, 1f);
        var box = layout.InlineQuads[0].Box;
        // Differs in text, size and number of quads, so anything it left behind in the last build
        // would show.
        layout.Measure("other <quad name=x> <quad name=y>", settings with { Size = 40 });
        // False means the layout still knows the inputs of its build; a measuring that replaced
        // them would force a new one.
        Assert.False(layout.Build(text, settings, glyphs, 1f));
        Assert.Equal(box, Assert.Single(layout.InlineQuads.ToArray()).Box);
    }

    [Fact]
    public void Measuring_gives_the_widest_line_and_the_wrapped_height()
    {
        var font = TestFonts.Family.ExtraBold;
        var layout = new TextLayout();
        var size = layout.Measure("Iron Sword", Settings(width: 100));
        // The width is that of the text on one line, although the limit of 100 breaks it in two;
        // only the height below follows the wrapping.
        Assert.Equal(font.MeasureWidth("Iron Sword", 24), size.X, 3);
        Assert.Equal(2 * font.Metrics.LineHeight * 24, size.Y, 2);
    }

    [Fact]
    public void Text_seen_at_ever_new_sizes_keeps_the_glyph_cache_within_its_budget()
    {
        // As a world canvas nearing a camera: the pixel size grows every frame, up to far beyond any screen.
        var atlas = new Atlas(1024);
        // 8 << 20 is 8 MiB, small enough for the growing glyphs to press against it.
        var cache = new GlyphAtlas(atlas) { ByteBudget = 8L << 20 };
        var layout = new TextLayout();
        long most = 0;
        // Steps of 5% from 1 to 200 make over a hundred scales, taking size 24 up to nearly 4800
        // pixels if nothing capped it.
        for (float ppu = 1; ppu < 200; ppu *= 1.05f)
        {
            // Trimmed before the build, so the glyphs of the current frame are added after old
            // ones had their chance to go.
            cache.TrimToBudget();
            layout.Build("HP: 860/860", Settings(), cache, ppu);
            // Counts whole pages at four bytes a pixel, which is memory held even where a page is
            // partly empty; the highest value is kept.
            most = Math.Max(most, atlas.Pages.Sum(p => (long)p.Width * p.Height * 4));
        }
        Assert.InRange(GlyphAtlas.PixelSize(10_000), 1, GlyphAtlas.MaxPixelSize);
        // Pages may exceed the budget for a while, but must stay below three times it, 24 MiB.
        Assert.True(most < 3 * cache.ByteBudget, $"the atlas grew to {most >> 20} MB");
        Assert.True(cache.TrimToBudget() || cache.Bytes <= cache.ByteBudget);
    }
}
