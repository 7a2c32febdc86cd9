using System.Numerics;
using Marrowick.Engine.Maths;

namespace Marrowick.Engine.Ui.Text;

/// <summary>How a text is set: font and size, colours, its rectangle, alignment, wrapping and fitting.</summary>
/// <param name="Family">The typeface; none lays out nothing.</param>
/// <param name="Size">Font size in units (the em; a quad is a square of this side).</param>
public record struct TextSettings(FontFamily? Family, float Size)
{
    public FontWeight Weight { get; set; } = FontFamily.DefaultWeight;
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>Width of the outline in units; 0 draws none.</summary>
    public float OutlineWidth { get; set; } = 0;

    public Colour OutlineColour { get; set; } = new(0.078f, 0.063f, 0.122f);

    /// <summary>The rectangle's size in units.</summary>
    public float Width { get; set; } = 0;

    public float Height { get; set; } = 0;

    /// <summary>The point of the rectangle that output positions are relative to, 0..1 from the bottom left.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Alignment Anchor { get; set; } = Alignment.UpperLeft;
    public TextWrap Wrap { get; set; } = TextWrap.Wrap;
    public TextVerticalOverflow VerticalOverflow { get; set; } = TextVerticalOverflow.Overflow;

    /// <summary>Multiplies the font's line height.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Whether tags are read; off, every character is text.</summary>
    public bool RichText { get; set; } = true;

    /// <summary>Shrinks the size until the text fits its rectangle, between <see cref="MinSize"/> and <see cref="MaxSize"/>.</summary>
    public bool BestFit { get; set; } = false;

    /// <summary>The smallest size best fit goes to; the look never sets text under 15 units.</summary>
    public float MinSize { get; set; } = 15;

    /// <summary>The largest size best fit tries; 0 takes <see cref="Size"/>.</summary>
    public float MaxSize { get; set; } = 0;
}
