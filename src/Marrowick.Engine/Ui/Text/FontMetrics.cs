namespace Marrowick.Engine.Ui.Text;

/// <summary>Vertical metrics of a typeface as fractions of its size (multiply by a size in units).</summary>
/// <param name="Ascent">Baseline to the top of the tallest glyphs, positive.</param>
/// <param name="Descent">Baseline to the bottom of the lowest glyphs, positive.</param>
/// <param name="LineGap">Extra room the typeface asks for between lines.</param>
/// <param name="CapHeight">Height of a capital letter.</param>
public readonly record struct FontMetrics(
    float Ascent,
    float Descent,
    float LineGap,
    float CapHeight
)
{
    /// <summary>Baseline to baseline of two lines at line spacing 1.</summary>
    public float LineHeight => Ascent + Descent + LineGap;
}
