using Marrowick.Engine.Maths;

namespace Marrowick.Engine.Ui.Text;

/// <summary>The mark-up words rich text knows.</summary>
public enum RichTagKind : byte
{
    Bold,
    BoldEnd,
    Size,
    SizeEnd,
    Colour,
    ColourEnd,
    Quad,
}

/// <summary>
/// One tag found in a text: its kind, where it stands (<see cref="Start"/> is its "&lt;", <see cref="End"/> just
/// behind its "&gt;"), and its value: a size, a colour, or a quad's name and field as ranges of the text.
/// </summary>
public readonly record struct RichTag(
    RichTagKind Kind,
    int Start,
    int End,
    float Size = 0,
    Colour Colour = default,
    int NameStart = 0,
    int NameLength = 0,
    int PropStart = 0,
    int PropLength = 0
)
{
    public int Length => End - Start;

    /// <summary>A quad's asset path (allocates; for loading, not for frames).</summary>
    public string Name(string text) => text.Substring(NameStart, NameLength);

    /// <summary>A quad's field name, or null in the plain form.</summary>
    public string? Prop(string text) =>
        PropStart > 0 ? text.Substring(PropStart, PropLength) : null;
}
