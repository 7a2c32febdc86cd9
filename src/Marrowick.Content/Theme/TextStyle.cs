using Marrowick.Engine.Maths;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Text;

namespace Marrowick.Content.Theme;

/// <summary>
/// The text styles of the interface: extra-bold white with an ink outline, never under 15 units. Each is a complete
/// setting for a label; change one with <c>with</c> (<c>TextStyle.Body with { Anchor = Alignment.UpperLeft }</c>).
/// </summary>
public static class TextStyle
{
    /// <summary>Window titles on the ribbon.</summary>
    public static readonly TextSettings Title = Style(44, 3.5f);

    /// <summary>Section and panel headings.</summary>
    public static readonly TextSettings Heading = Style(30, 3f);

    /// <summary>Running text: questions, descriptions; wraps.</summary>
    public static readonly TextSettings Body = Style(24, 2.5f) with
    {
        Anchor = Alignment.MiddleCentre,
        LineSpacing = 1.05f,
    };

    /// <summary>Names under pictures, labels of small things; shrinks to fit on one line.</summary>
    public static readonly TextSettings Caption = Style(18, 2f) with
    {
        Wrap = TextWrap.Overflow,
        BestFit = true,
    };

    /// <summary>Counters and amounts: one line that shrinks to fit its box.</summary>
    public static readonly TextSettings Number = Style(24, 2.5f) with
    {
        Wrap = TextWrap.Overflow,
        BestFit = true,
    };

    /// <summary>Big numbers: damage, rewards, totals.</summary>
    public static readonly TextSettings BigNumber = Style(40, 3.5f) with
    {
        Wrap = TextWrap.Overflow,
        BestFit = true,
    };

    /// <summary>Button labels: one line that shrinks to fit the face.</summary>
    public static readonly TextSettings Button = Style(30, 3f) with
    {
        Wrap = TextWrap.Overflow,
        BestFit = true,
    };

    /// <summary>The smallest text the look allows: badges, tab names, bar labels.</summary>
    public static readonly TextSettings Small = Style(16, 2f) with
    {
        Wrap = TextWrap.Overflow,
        BestFit = true,
    };

    static TextSettings Style(float size, float outline) =>
        new(null, size)
        {
            Weight = FontWeight.ExtraBold,
            Colour = Colour.White,
            OutlineWidth = outline,
            OutlineColour = Palette.Ink,
            Anchor = Alignment.MiddleCentre,
            MinSize = 15,
        };
}
