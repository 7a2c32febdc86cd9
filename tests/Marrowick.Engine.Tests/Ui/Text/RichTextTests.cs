/*
 * Checks RichText.TryReadTag against a table of texts, reading at index 0 and comparing the tag's
 * kind, length and value with the row. A row without a kind must be refused and so be left as
 * plain text.
 */
using Marrowick.Engine.Maths;
using Marrowick.Engine.Ui.Text;

namespace Marrowick.Engine.Tests.Ui.Text;

public class RichTextTests
{
    /// <summary>
    /// The length runs from '&lt;' to '&gt;' inclusive and leaves out what follows: "&lt;b&gt;x"
    /// gives 3. A colour of six digits reads as opaque, so #00ff00 comes back with FF added.
    /// </summary>
    public static TheoryData<string, RichTagKind?, int, string> Cases =>
        new()
        {
            // text, kind (none: plain text), length, value (size, colour hex, or quad name|prop)
            { "<b>x", RichTagKind.Bold, 3, "" },
            { "</b>", RichTagKind.BoldEnd, 4, "" },
            { "<size=30>", RichTagKind.Size, 9, "30" },
            { "<size=12.5>a", RichTagKind.Size, 11, "12.5" },
            { "</size>", RichTagKind.SizeEnd, 7, "" },
            { "<color=#ff000080>", RichTagKind.Colour, 17, "#FF000080" },
            { "<color=#00ff00>", RichTagKind.Colour, 15, "#00FF00FF" },
            { "</color>", RichTagKind.ColourEnd, 8, "" },
            { "<quad name=Meta/Stars/Full>", RichTagKind.Quad, 27, "Meta/Stars/Full|" },
            {
                "<quad name=Meta/Res/Gems prop=icon> 50",
                RichTagKind.Quad,
                35,
                "Meta/Res/Gems|icon"
            },
            // An empty path is still a tag (its image finds nothing); a blank field is the field form.
            { "<quad name=>", RichTagKind.Quad, 12, "|" },
            { "<quad name= prop=icon>", RichTagKind.Quad, 22, "|icon" },
            { "<quad name=prop=icon>", null, 0, "" },
            { "<B>", null, 0, "" },
            { "<i>", null, 0, "" },
            { "<b", null, 0, "" },
            { "<size=>", null, 0, "" },
            { "<size=-3>", null, 0, "" },
            { "<size=big>", null, 0, "" },
            { "<color=red>", null, 0, "" },
            { "<color=#ff00>", null, 0, "" },
            { "<color=#gg0000>", null, 0, "" },
            { "<quad>", null, 0, "" },
            { "<quad name=x", null, 0, "" },
            { "<quadname=x>", null, 0, "" },
            { "<quad  name=x>", null, 0, "" },
            { "< b>", null, 0, "" },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Tags_are_read_or_left_as_text(
        string text,
        RichTagKind? kind,
        int length,
        string value
    )
    {
        bool found = RichText.TryReadTag(text, 0, out var tag);
        Assert.Equal(kind != null, found);
        if (!found)
            return;
        Assert.Equal(kind, tag.Kind);
        Assert.Equal(length, tag.Length);
        // One string form lets a single column hold any kind's value. The invariant culture keeps
        // 12.5 from being written with a comma, and a quad's name and prop are looked up in the
        // same text the tag was read from.
        string read = tag.Kind switch
        {
            RichTagKind.Size => tag.Size.ToString(
                System.Globalization.CultureInfo.InvariantCulture
            ),
            RichTagKind.Colour => Hex(tag.Colour),
            RichTagKind.Quad => tag.Name(text) + "|" + tag.Prop(text),
            _ => "",
        };
        Assert.Equal(value, read);
    }

    /// <summary>
    /// Channels run from 0 to 1. Rounding brings 128 / 255 back to 80 where cutting off could give
    /// 7F, and X2 writes capitals, which is why the table expects them.
    /// </summary>
    static string Hex(Colour c) =>
        $"#{(int)MathF.Round(c.R * 255):X2}{(int)MathF.Round(c.G * 255):X2}{(int)MathF.Round(c.B * 255):X2}{(int)MathF.Round(c.A * 255):X2}";
}
