using System.Numerics;
using Marrowick.Engine.Rendering.ThreeD;

namespace Marrowick.Content.Models;

/// <summary>
/// Merges placed scenery by where it stands on a grid of the ground (x across, z along), one mesh to a cell: few
/// enough draws, and small enough pieces that what lies outside a camera's view is left out whole.
/// </summary>
public sealed class ChunkedBuilder(float cellX, float cellZ)
{
    readonly SortedDictionary<(int, int), MeshBuilder> cells = new();

    /// <summary>The builder of the cell holding a point of the ground.</summary>
    MeshBuilder At(Vector3 point) =>
        At((int)MathF.Floor(point.X / cellX), (int)MathF.Floor(point.Z / cellZ));

    MeshBuilder At(int x, int z)
    {
        if (!cells.TryGetValue((x, z), out var b))
            cells[(x, z)] = b = new MeshBuilder();
        return b;
    }

    /// <summary>Adds a shape to the cell of the point its placement puts its origin on.</summary>
    public ChunkedBuilder Add(Shape shape, in Matrix4x4 placement)
    {
        At(placement.Translation).Add(shape, placement);
        return this;
    }

    /// <summary>One mesh for each cell that holds anything, in a fixed order, named after the whole.</summary>
    public List<Mesh> Build(string name)
    {
        var meshes = new List<Mesh>();
        foreach (var ((x, z), b) in cells)
            if (b.TriangleCount > 0)
                meshes.Add(b.Build($"{name} {x},{z}"));
        return meshes;
    }
}
