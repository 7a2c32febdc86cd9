/*
 * Tests the two ways of dividing geometry. MeshSplit cuts a finished mesh in two along z, and
 * ChunkedBuilder sorts shapes into cells as they are added. The first is compared triangle by
 * triangle through the Triangles helper, the second by triangle counts and bounds.
 */
using System.Numerics;
using Marrowick.Content.Models;
using Marrowick.Engine.Maths;

namespace Marrowick.Content.Tests.Models;

/// <summary>Merged scenery cut into pieces draws exactly what the whole did.</summary>
public class MeshPiecesTests
{
    // Every triangle with its colour, in an order that does not depend on the mesh's.
    static List<string> Triangles(params Engine.Rendering.ThreeD.Mesh[] meshes)
    {
        var all = new List<string>();
        foreach (var m in meshes)
        {
            var p = m.Positions;
            var i = m.Indices;
            // Each triangle is written as its three corners and its first corner's colour. Sorting
            // removes the order of the triangles, but the order of the corners within one still
            // counts.
            for (int t = 0; t + 2 < i.Length; t += 3)
                all.Add($"{p[i[t]]} {p[i[t + 1]]} {p[i[t + 2]]} {m.Colours[i[t]]}");
        }
        all.Sort(string.CompareOrdinal);
        return all;
    }

    [Fact]
    public void A_mesh_cut_along_z_keeps_every_triangle_once_on_the_side_of_its_centre()
    {
        // Two unit boxes lie clear of the cut on either side, and the green one reaches from z =
        // -2 to 2 across it.
        var whole = new MeshBuilder()
            .Add(Primitives.Box(Vector3.One, Colour.White), Matrix4x4.CreateTranslation(0, 0, -3))
            .Add(
                Primitives.Box(Vector3.One, Colour.Hex("#ff0000")),
                Matrix4x4.CreateTranslation(0, 0, 3)
            )
            .Add(Primitives.Box(new Vector3(1, 1, 4), Colour.Hex("#00ff00")))
            .Build("whole");
        var (before, after) = MeshSplit.AlongZ(whole, 0);
        Assert.Equal(Triangles(whole), Triangles(before, after));
        // Triangles are not sliced, so either half may overhang the cut, but by no more than the
        // green box's reach of 2.
        Assert.True(before.Bounds.Max.Z <= 2f && after.Bounds.Min.Z >= -2f);
        Assert.Equal(-3.5f, before.Bounds.Min.Z, 3);
        Assert.True(MeshSplit.AlongZ(before, 10).After.IsEmpty);
    }

    [Fact]
    public void Scenery_merged_by_cell_puts_each_shape_whole_in_the_cell_of_where_it_stands()
    {
        var chunks = new ChunkedBuilder(6, 8);
        var box = Primitives.Box(new Vector3(2, 1, 2), Colour.White);
        // The first box straddles x = 0 but stands left of it; the other two share a cell.
        chunks.Add(box, Matrix4x4.CreateTranslation(-0.5f, 0, 1));
        chunks.Add(box, Matrix4x4.CreateTranslation(7, 0, 1));
        chunks.Add(box, Matrix4x4.CreateTranslation(11, 0, 7));
        var meshes = chunks.Build("woods");
        // A box has 12 triangles: the first box is alone in its mesh and the other two are merged
        // into 24.
        Assert.Equal([12, 24], meshes.Select(m => m.TriangleCount));
        Assert.Equal(-1.5f, meshes[0].Bounds.Min.X, 3);
        Assert.Equal(0.5f, meshes[0].Bounds.Max.X, 3);
    }
}
