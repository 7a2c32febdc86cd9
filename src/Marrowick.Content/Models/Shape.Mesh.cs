using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering.ThreeD;

namespace Marrowick.Content.Models;

public sealed partial class Shape
{
    /// <summary>The faceted mesh: every triangle flat, in its face's colour.</summary>
    public Mesh ToMesh(string name = "") => new MeshBuilder().Add(this).Build(name);

    /// <summary>
    /// A smooth mesh: one vertex per point with averaged normals and colours (for skies and skins, where facets
    /// would show seams of light).
    /// </summary>
    public Mesh ToSmoothMesh(string name = "")
    {
        var colourSum = new Vector4[points.Count];
        var tris = new List<int>();
        var scratch = new List<int>();
        var poly = new List<Vector3>();
        foreach (var f in faces)
        {
            var c = CornersOf(f);
            poly.Clear();
            foreach (int i in c)
            {
                poly.Add(points[i]);
                colourSum[i] += new Vector4(f.Colour.R, f.Colour.G, f.Colour.B, f.Colour.A);
            }
            scratch.Clear();
            Triangulate.Polygon(
                System.Runtime.InteropServices.CollectionsMarshal.AsSpan(poly),
                NormalOf(f),
                scratch
            );
            foreach (int k in scratch)
                tris.Add(c[k]);
        }
        var colours = new Colour[points.Count];
        for (int i = 0; i < colours.Length; i++)
        {
            var s = colourSum[i];
            colours[i] = s.W > 0 ? new Colour(s.X / s.W, s.Y / s.W, s.Z / s.W, 1f) : Colour.White;
        }
        var mesh = new Mesh(name);
        mesh.SetData(
            System.Runtime.InteropServices.CollectionsMarshal.AsSpan(points),
            new Vector3[points.Count],
            colours,
            [],
            System.Runtime.InteropServices.CollectionsMarshal.AsSpan(tris)
        );
        mesh.RecalculateNormals();
        return mesh;
    }
}
