using Marrowick.Engine.Maths;

namespace Marrowick.Engine.Ui.Text;

/// <summary>
/// A quad tag of a laid-out text: the tag, and the square box (side: the font size, bottom on the baseline) it took
/// in its line, in local units. <see cref="Shown"/> is false when truncation cut the tag off.
/// </summary>
public struct InlineQuad
{
    public RichTag Tag;
    public RectF Box;
    public bool Shown;
    public float FontSize;
}
