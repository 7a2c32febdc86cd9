/*
 * Gathers geometry in parallel vertex lists plus an index list, then hands them to a Mesh in one
 * go. Shapes are triangulated face by face and pass through Triangle, which gives each triangle
 * three fresh vertices; meshes are appended directly and keep their shared vertices and normals.
 * Both routes correct the winding when a placement mirrors. Build leaves the collected data in
 * place, so call Clear before starting an unrelated mesh.
 */
using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering.ThreeD;

namespace Marrowick.Content.Models;

/// <summary>Collects faceted triangles (each with its own vertices and face normal) and makes one mesh of them.</summary>
/// <remarks>Adding many placed shapes and meshes here merges static scenery into a single draw.</remarks>
public sealed class MeshBuilder
{
    /// <summary>
    /// The four vertex lists grow in step: entry i of each describes vertex i, and indices refer to
    /// those positions.
    /// </summary>
    readonly List<Vector3> positions = new();
    readonly List<Vector3> normals = new();
    readonly List<Colour> colours = new();
    readonly List<Vector2> uvs = new();
    readonly List<int> indices = new();
    /// <summary>
    /// Triangulation output for one face, holding corner numbers within that face rather than mesh
    /// vertices; it is emptied before each use.
    /// </summary>
    readonly List<int> scratch = new();

    public int VertexCount => positions.Count;
    public int TriangleCount => indices.Count / 3;

    /// <summary>One flat triangle, clockwise from its front; a degenerate one is left out.</summary>
    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c, Colour colour)
    {
        // The cross product's length is twice the triangle's area, so one value serves both the
        // degenerate test and the normal.
        var n = Vector3.Cross(b - a, c - a);
        float len = n.Length();
        // NaN compares false with the threshold, so it needs the separate finite check.
        if (len < 1e-10f || !float.IsFinite(len))
            return this;
        n /= len;
        int first = positions.Count;
        positions.Add(a);
        positions.Add(b);
        positions.Add(c);
        for (int i = 0; i < 3; i++)
        {
            normals.Add(n);
            colours.Add(colour);
            uvs.Add(Vector2.Zero);
        }
        indices.Add(first);
        indices.Add(first + 1);
        indices.Add(first + 2);
        return this;
    }

    /// <summary>Adds a shape's faces, faceted, placed by a transform.</summary>
    public MeshBuilder Add(Shape shape, in Matrix4x4 placement)
    {
        // A negative determinant means the placement mirrors, which would turn faces inside out;
        // reading the corners backwards restores them. With four corners, corner 0 lands in slot
        // 3.
        bool mirrored = placement.GetDeterminant() < 0;
        // Allocated once outside the loop, since stack memory is only released on return; faces
        // with more than 128 corners use a heap array.
        Span<Vector3> corner = stackalloc Vector3[128];
        for (int f = 0; f < shape.FaceCount; f++)
        {
            var face = shape.FaceAt(f);
            var c = shape.CornersOf(face);
            var poly = c.Length <= corner.Length ? corner[..c.Length] : new Vector3[c.Length];
            for (int i = 0; i < c.Length; i++)
                poly[mirrored ? c.Length - 1 - i : i] = Vector3.Transform(
                    shape.Point(c[i]),
                    placement
                );
            scratch.Clear();
            Triangulate.Polygon(poly, PolygonNormal(poly), scratch);
            for (int i = 0; i + 2 < scratch.Count; i += 3)
                Triangle(poly[scratch[i]], poly[scratch[i + 1]], poly[scratch[i + 2]], face.Colour);
        }
        return this;
    }

    public MeshBuilder Add(Shape shape) => Add(shape, Matrix4x4.Identity);

    /// <summary>Adds a mesh's triangles as they are (smooth or not), placed by a transform.</summary>
    public MeshBuilder Add(Mesh mesh, in Matrix4x4 placement)
    {
        // Normals need the inverse transpose to stay perpendicular under uneven scaling.
        Matrix4x4.Invert(placement, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        bool mirrored = placement.GetDeterminant() < 0;
        // Offset for the incoming indices: with 12 vertices already held, the mesh's index 0
        // becomes 12.
        int first = positions.Count;
        var p = mesh.Positions;
        var n = mesh.Normals;
        var col = mesh.Colours;
        var uv = mesh.Uvs;
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            positions.Add(Vector3.Transform(p[i], placement));
            var nn = Vector3.TransformNormal(n[i], normalMatrix);
            // A zero or NaN normal fails this test and becomes straight up, so Normalize never
            // divides by zero.
            normals.Add(nn.LengthSquared() > 0 ? Vector3.Normalize(nn) : Vector3.UnitY);
            colours.Add(col[i]);
            uvs.Add(uv[i]);
        }
        var idx = mesh.Indices;
        for (int i = 0; i + 2 < idx.Length; i += 3)
        {
            indices.Add(first + idx[i]);
            // Swapping the last two corners undoes the reversed winding of a mirrored placement.
            indices.Add(first + idx[mirrored ? i + 2 : i + 1]);
            indices.Add(first + idx[mirrored ? i + 1 : i + 2]);
        }
        return this;
    }

    public Mesh Build(string name = "")
    {
        var mesh = new Mesh(name);
        // The spans view the lists' own storage, so nothing may be added to them while this call
        // runs.
        mesh.SetData(
            System.Runtime.InteropServices.CollectionsMarshal.AsSpan(positions),
            System.Runtime.InteropServices.CollectionsMarshal.AsSpan(normals),
            System.Runtime.InteropServices.CollectionsMarshal.AsSpan(colours),
            System.Runtime.InteropServices.CollectionsMarshal.AsSpan(uvs),
            System.Runtime.InteropServices.CollectionsMarshal.AsSpan(indices)
        );
        return mesh;
    }

    public void Clear()
    {
        positions.Clear();
        normals.Clear();
        colours.Clear();
        uvs.Clear();
        indices.Clear();
    }

    /// <summary>
    /// Sums over every edge (Newell's method), so concave or slightly bent faces and collinear
    /// first corners still give a usable normal. The unit square (0,0), (1,0), (1,1), (0,1) at z =
    /// 0 sums to Z = 2, twice its area, and normalises to +Z.
    /// </summary>
    static Vector3 PolygonNormal(ReadOnlySpan<Vector3> p)
    {
        Vector3 n = Vector3.Zero;
        for (int i = 0; i < p.Length; i++)
        {
            var a = p[i];
            var b = p[(i + 1) % p.Length];
            n.X += (a.Y - b.Y) * (a.Z + b.Z);
            n.Y += (a.Z - b.Z) * (a.X + b.X);
            n.Z += (a.X - b.X) * (a.Y + b.Y);
        }
        float len = n.Length();
        return len > 1e-12f ? n / len : Vector3.UnitY;
    }
}
