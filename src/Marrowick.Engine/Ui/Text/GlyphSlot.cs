using Marrowick.Engine.Rendering.Art;

namespace Marrowick.Engine.Ui.Text;

/// <summary>
/// A glyph mask on an atlas page and its pixel box relative to the pen on the baseline (y up); a blank glyph
/// has an empty box and no pixels.
/// </summary>
public readonly record struct GlyphSlot(
    AtlasRegion Region,
    int Left,
    int Bottom,
    int Right,
    int Top
)
{
    public bool IsBlank => Right <= Left || Top <= Bottom;
}
