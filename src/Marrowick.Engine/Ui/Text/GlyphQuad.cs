using System.Numerics;
using Marrowick.Engine.Rendering;

namespace Marrowick.Engine.Ui.Text;

/// <summary>
/// One textured quad of laid-out text: position in local units (y up), texture coordinates on a page (v down: the
/// mask's top row is at <see cref="V0"/>), premultiplied colour, and whether it is an outline drawn behind the fills.
/// </summary>
public struct GlyphQuad
{
    public float X0,
        Y0,
        X1,
        Y1;
    public float U0,
        V0,
        U1,
        V1;
    public TexturePage Page;

    /// <summary>Premultiplied RGBA8, red in the lowest byte, as <see cref="Vertex2D"/> takes it.</summary>
    public uint Colour;

    /// <summary>Index of the raw character it draws.</summary>
    public int Char;

    public bool Outline;

    /// <summary>Corners in <see cref="DrawList.AddQuad"/> order: 0 bottom left, 1 top left, 2 top right, 3 bottom right.</summary>
    public readonly Vector2 Vertex(int index) =>
        index switch
        {
            0 => new(X0, Y0),
            1 => new(X0, Y1),
            2 => new(X1, Y1),
            _ => new(X1, Y0),
        };

    /// <summary>Texture coordinates of the corner <see cref="Vertex"/> gives.</summary>
    public readonly Vector2 Uv(int index) =>
        index switch
        {
            0 => new(U0, V1),
            1 => new(U0, V0),
            2 => new(U1, V0),
            _ => new(U1, V1),
        };
}
