using System.Numerics;
using Marrowick.Engine.Maths;

namespace Marrowick.Engine.Rendering.ThreeD;

public sealed partial class Mesh
{
    IMeshKeeper? keeper;

    /// <summary>Whether the mesh's own arrays hold its vertices; a parked mesh gets them back on its first read.</summary>
    public bool HoldsArrays => keeper == null;

    /// <summary>
    /// Lets go of the arrays that <paramref name="by"/> holds a copy of: positions, normals, colours, uvs and
    /// indices. Counts, bounds and version stay; any read or write through the mesh first asks the keeper for them
    /// back. A skin is never parked, since its renderer reads it.
    /// </summary>
    public void Park(IMeshKeeper by)
    {
        if (keeper != null || skin != null)
            return;
        keeper = by;
        positions = [];
        normals = [];
        uvs = [];
        indices = [];
        colours = [];
    }

    /// <summary>
    /// The keeper's answer to <see cref="IMeshKeeper.GiveBack"/>: the arrays as it holds them, one element a vertex
    /// or index, which the mesh takes as its own.
    /// </summary>
    /// <remarks>The version does not move: the data is what the keeper had, and drew.</remarks>
    public void Restore(
        Vector3[] positions,
        Vector3[] normals,
        Colour[] colours,
        Vector2[] uvs,
        int[] indices
    )
    {
        int n = VertexCount;
        if (
            positions.Length != n
            || normals.Length != n
            || uvs.Length != n
            || indices.Length != IndexCount
            || colours.Length != n
        )
            throw new ArgumentException(
                $"{Name}: a keeper gave back {positions.Length} vertices and {indices.Length} indices of {n} and {IndexCount}"
            );
        this.positions = positions;
        this.normals = normals;
        this.colours = colours;
        this.uvs = uvs;
        this.indices = indices;
    }

    // Every road to the arrays passes here first.
    void Unpark()
    {
        if (keeper == null)
            return;
        var by = keeper;
        keeper = null;
        try
        {
            by.GiveBack(this);
        }
        catch
        {
            keeper = by;
            throw;
        }
        if (positions.Length < VertexCount || indices.Length < IndexCount)
            throw new InvalidOperationException($"{Name}: its keeper did not give its arrays back");
    }
}
