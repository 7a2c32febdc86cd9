using System.Numerics;

namespace Marrowick.Engine.Ui.Text;

/// <summary>
/// The four vertices of one raw character of a laid-out text (local units, y up): its glyph's box, a quad tag's
/// square on the tag's first character, or a zero-size box at the pen for tags and invisible characters.
/// </summary>
public struct CharBox
{
    public float X0,
        Y0,
        X1,
        Y1;

    /// <summary>The line it was set on.</summary>
    public int Line;

    /// <summary>Vertex 0 bottom left, 1 top left, 2 top right, 3 bottom right (vertices 0 and 2 are opposite corners).</summary>
    public readonly Vector2 Vertex(int index) =>
        index switch
        {
            0 => new(X0, Y0),
            1 => new(X0, Y1),
            2 => new(X1, Y1),
            _ => new(X1, Y0),
        };

    public readonly float Width => X1 - X0;
    public readonly float Height => Y1 - Y0;
    public readonly bool IsEmpty => X1 <= X0 || Y1 <= Y0;
}
