using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering.ThreeD;

namespace Marrowick.Content.Models;

/// <summary>Cuts a merged mesh into pieces by where its triangles lie, so a view can leave out a piece it does not see.</summary>
public static class MeshSplit
{
    /// <summary>
    /// The triangles whose centre lies before z = <paramref name="at"/>, and those at or past it; each triangle
    /// keeps its own vertices, so the two draw exactly what the whole did. An empty side gives an empty mesh.
    /// </summary>
    public static (Mesh Before, Mesh After) AlongZ(Mesh mesh, float at)
    {
        var before = new Parts();
        var after = new Parts();
        var p = mesh.Positions;
        var idx = mesh.Indices;
        for (int t = 0; t + 2 < idx.Length; t += 3)
        {
            float z = (p[idx[t]].Z + p[idx[t + 1]].Z + p[idx[t + 2]].Z) / 3f;
            (z < at ? before : after).Take(mesh, idx[t], idx[t + 1], idx[t + 2]);
        }
        return (before.Build(mesh.Name + " before"), after.Build(mesh.Name + " after"));
    }

    sealed class Parts
    {
        readonly List<Vector3> positions = new();
        readonly List<Vector3> normals = new();
        readonly List<Colour> colours = new();
        readonly List<Vector2> uvs = new();
        readonly List<int> indices = new();
        readonly Dictionary<int, int> moved = new();

        public void Take(Mesh from, int a, int b, int c)
        {
            indices.Add(Vertex(from, a));
            indices.Add(Vertex(from, b));
            indices.Add(Vertex(from, c));
        }

        int Vertex(Mesh from, int i)
        {
            if (moved.TryGetValue(i, out int to))
                return to;
            to = positions.Count;
            positions.Add(from.Positions[i]);
            normals.Add(from.Normals[i]);
            colours.Add(from.Colours[i]);
            uvs.Add(from.Uvs[i]);
            moved[i] = to;
            return to;
        }

        public Mesh Build(string name)
        {
            var mesh = new Mesh(name);
            if (indices.Count > 0)
                mesh.SetData([.. positions], [.. normals], [.. colours], [.. uvs], [.. indices]);
            return mesh;
        }
    }
}
