using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;

namespace Marrowick.Game.Screens.Canvases;

/// <summary>
/// Draws a 3D mesh as interface geometry stretched to its rectangle, sorted, masked and tinted like any other
/// graphic; it builds its vertices again only when its colour, rotation or size changes.
/// </summary>
public sealed class CanvasMeshRenderer : Graphic
{
    /// <summary>Euler angles in degrees applied to the mesh.</summary>
    public Vector3 rotation;

    [NotCopied]
    public MeshFilter? meshFilter;

    [NotCopied]
    Colour meshColor;

    [NotCopied]
    Vector3 meshRotation;

    [NotCopied]
    Vector2 meshSizeDelta;

    [NotCopied]
    readonly List<Vertex2D> vertices = new();

    [NotCopied]
    readonly List<int> indices = new();

    protected override void OnShown()
    {
        base.OnShown();
        meshFilter = Get<MeshFilter>();
        BuildMesh();
        SetDirty();
    }

    protected override void FillMesh(QuadMesh mesh)
    {
        if (
            vertices.Count == 0
            || Colour * Tint != meshColor
            || rotation != meshRotation
            || SizeDelta != meshSizeDelta
        )
            BuildMesh();
        // The canvas draws quads: each triangle goes as a quad whose last corner repeats its third.
        for (int i = 0; i + 2 < indices.Count; i += 3)
        {
            var c = vertices[indices[i + 2]];
            mesh.AddQuad(vertices[indices[i]], vertices[indices[i + 1]], c, c);
        }
    }

    Vector2 SizeDelta => SceneObject.Rect?.SizeDelta ?? Vector2.Zero;

    public void BuildMesh()
    {
        vertices.Clear();
        indices.Clear();
        var colour = Colour * Tint;
        meshColor = colour;
        meshRotation = rotation;
        meshSizeDelta = SizeDelta;
        if (meshFilter?.sharedMesh is not { IsEmpty: false } source)
            return;
        var q = Euler.FromDegrees(rotation);
        var s = Vector3.Transform(source.Bounds.Size, q);
        var d = meshSizeDelta;
        float kx = MathF.Abs(d.X / s.X),
            ky = MathF.Abs(d.Y / s.Y);
        var positions = source.Positions;
        var colours = source.Colours;
        var uvs = source.Uvs;
        bool hasColours = colours.Length == positions.Length;
        bool hasUvs = uvs.Length == positions.Length;
        for (int i = 0; i < positions.Length; i++)
        {
            var p = Vector3.Transform(positions[i], q);
            var c = hasColours ? colour * colours[i] : colour;
            var uv = hasUvs ? uvs[i] : Vector2.Zero;
            vertices.Add(new Vertex2D(kx * p.X, ky * p.Y, p.Z, uv.X, uv.Y, c.ToPremultiplied()));
        }
        foreach (int index in source.Indices)
            indices.Add(index);
    }
}
