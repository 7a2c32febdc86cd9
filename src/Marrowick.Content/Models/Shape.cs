using System.Numerics;
using Marrowick.Engine.Maths;

namespace Marrowick.Content.Models;

/// <summary>
/// An editable low-poly solid: shared corner points and polygon faces with a colour each. Operations move the
/// shared points, so a closed shape stays closed; <see cref="ToMesh"/> makes the faceted mesh.
/// </summary>
/// <remarks>Faces wind clockwise as seen from outside: the normal of (a, b, c) is cross(b − a, c − a).</remarks>
public sealed partial class Shape
{
    readonly List<Vector3> points = new();
    readonly List<int> corners = new();
    readonly List<Face> faces = new();

    /// <summary>One polygon: a run of corner indices, its colour and a group that painters may treat as one.</summary>
    public record struct Face(int First, int Count, Colour Colour, int Group);

    public int PointCount => points.Count;
    public int FaceCount => faces.Count;

    /// <summary>How many triangles the faces make.</summary>
    public int TriangleCount
    {
        get
        {
            int n = 0;
            foreach (var f in faces)
                n += f.Count - 2;
            return n;
        }
    }

    public Vector3 Point(int index) => points[index];

    public void SetPoint(int index, Vector3 p) => points[index] = p;

    public Face FaceAt(int index) => faces[index];

    /// <summary>The point indices of a face, in winding order.</summary>
    public ReadOnlySpan<int> CornersOf(in Face f) =>
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(corners).Slice(f.First, f.Count);

    public int AddPoint(Vector3 p)
    {
        points.Add(p);
        return points.Count - 1;
    }

    /// <summary>Adds a polygon of three or more points, clockwise from outside.</summary>
    public int AddFace(Colour colour, params ReadOnlySpan<int> pointIndices) =>
        AddGroupedFace(colour, -1, pointIndices);

    /// <summary>Adds a polygon that painters treat together with the others of its group (a negative group: its own).</summary>
    public int AddGroupedFace(Colour colour, int group, ReadOnlySpan<int> pointIndices)
    {
        if (pointIndices.Length < 3)
            throw new ArgumentException("A face needs three corners", nameof(pointIndices));
        foreach (int i in pointIndices)
            if ((uint)i >= (uint)points.Count)
                throw new ArgumentOutOfRangeException(nameof(pointIndices), $"No point {i}");
        faces.Add(
            new Face(corners.Count, pointIndices.Length, colour, group < 0 ? faces.Count : group)
        );
        corners.AddRange(pointIndices);
        return faces.Count - 1;
    }

    /// <summary>The face's normal by Newell's method (robust for bent polygons), unit length or zero.</summary>
    public Vector3 NormalOf(in Face f)
    {
        var c = CornersOf(f);
        Vector3 n = Vector3.Zero;
        for (int i = 0; i < c.Length; i++)
        {
            var a = points[c[i]];
            var b = points[c[(i + 1) % c.Length]];
            n.X += (a.Y - b.Y) * (a.Z + b.Z);
            n.Y += (a.Z - b.Z) * (a.X + b.X);
            n.Z += (a.X - b.X) * (a.Y + b.Y);
        }
        float len = n.Length();
        return len > 1e-12f ? n / len : Vector3.Zero;
    }

    public Vector3 CentreOf(in Face f)
    {
        var c = CornersOf(f);
        Vector3 sum = Vector3.Zero;
        foreach (int i in c)
            sum += points[i];
        return sum / c.Length;
    }

    /// <summary>The box around all points.</summary>
    public (Vector3 Min, Vector3 Max) Extent()
    {
        if (points.Count == 0)
            return (Vector3.Zero, Vector3.Zero);
        Vector3 min = points[0],
            max = points[0];
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }

    public Shape Clone()
    {
        var s = new Shape();
        s.points.AddRange(points);
        s.corners.AddRange(corners);
        s.faces.AddRange(faces);
        return s;
    }

    /// <summary>Adds another shape's points and faces (copied), placed by a transform.</summary>
    public Shape Append(Shape other, in Matrix4x4 placement)
    {
        int basePoint = points.Count;
        int baseGroup = faces.Count;
        bool mirrored = placement.GetDeterminant() < 0;
        foreach (var p in other.points)
            points.Add(Vector3.Transform(p, placement));
        foreach (var f in other.faces)
        {
            int first = corners.Count;
            var c = other.CornersOf(f);
            if (mirrored)
                for (int i = c.Length - 1; i >= 0; i--)
                    corners.Add(c[i] + basePoint);
            else
                foreach (int i in c)
                    corners.Add(i + basePoint);
            faces.Add(new Face(first, f.Count, f.Colour, f.Group + baseGroup));
        }
        return this;
    }

    public Shape Append(Shape other) => Append(other, Matrix4x4.Identity);

    /// <summary>Whether every edge is shared by exactly two faces that run along it in opposite directions.</summary>
    public bool IsClosed()
    {
        var edges = new Dictionary<(int, int), int>();
        foreach (var f in faces)
        {
            var c = CornersOf(f);
            for (int i = 0; i < c.Length; i++)
            {
                var e = (c[i], c[(i + 1) % c.Length]);
                edges[e] = edges.GetValueOrDefault(e) + 1;
            }
        }
        foreach (var (e, n) in edges)
            if (n != 1 || edges.GetValueOrDefault((e.Item2, e.Item1)) != 1)
                return false;
        return true;
    }

    /// <summary>The enclosed volume; positive when the faces wind clockwise from outside (normals outward).</summary>
    public float SignedVolume()
    {
        double v = 0;
        foreach (var f in faces)
        {
            var c = CornersOf(f);
            var a = points[c[0]];
            for (int i = 1; i + 1 < c.Length; i++)
            {
                var b = points[c[i]];
                var d = points[c[i + 1]];
                v += Vector3.Dot(a, Vector3.Cross(b, d));
            }
        }
        return (float)(v / 6.0);
    }
}
