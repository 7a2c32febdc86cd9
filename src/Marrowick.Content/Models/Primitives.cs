using System.Numerics;
using Marrowick.Engine.Maths;

namespace Marrowick.Content.Models;

/// <summary>Plain starting solids. Never ship one bare: taper, jitter, bevel or combine it first.</summary>
public static class Primitives
{
    /// <summary>A box centred on the origin.</summary>
    public static Shape Box(Vector3 size, Colour colour)
    {
        var h = size * 0.5f;
        var s = new Shape();
        for (int i = 0; i < 8; i++)
            s.AddPoint(
                new Vector3(
                    (i & 1) == 0 ? -h.X : h.X,
                    (i & 2) == 0 ? -h.Y : h.Y,
                    (i & 4) == 0 ? -h.Z : h.Z
                )
            );
        s.AddFace(colour, 0, 2, 3, 1); // front (−z)
        s.AddFace(colour, 4, 5, 7, 6); // back (+z)
        s.AddFace(colour, 0, 4, 6, 2); // left (−x)
        s.AddFace(colour, 1, 3, 7, 5); // right (+x)
        s.AddFace(colour, 0, 1, 5, 4); // bottom (−y)
        s.AddFace(colour, 2, 6, 7, 3); // top (+y)
        return s;
    }

    /// <summary>An upright prism standing on y = 0.</summary>
    public static Shape Prism(
        int sides,
        float radius,
        float height,
        Colour colour,
        float phase = 0f
    ) => Lathe.Around([new(radius, 0), new(radius, height)], sides, colour, phase);

    /// <summary>An upright cone standing on y = 0.</summary>
    public static Shape Cone(
        int sides,
        float radius,
        float height,
        Colour colour,
        float phase = 0f
    ) => Lathe.Around([new(radius, 0), new(0, height)], sides, colour, phase);

    /// <summary>A ball of triangles around the origin: 20 faces, times four per subdivision.</summary>
    public static Shape Icosphere(int subdivisions, float radius, Colour colour)
    {
        float t = (1f + MathF.Sqrt(5f)) / 2f;
        var pts = new List<Vector3>
        {
            new(-1, t, 0),
            new(1, t, 0),
            new(-1, -t, 0),
            new(1, -t, 0),
            new(0, -1, t),
            new(0, 1, t),
            new(0, -1, -t),
            new(0, 1, -t),
            new(t, 0, -1),
            new(t, 0, 1),
            new(-t, 0, -1),
            new(-t, 0, 1),
        };
        var tris = new List<(int, int, int)>
        {
            (0, 11, 5),
            (0, 5, 1),
            (0, 1, 7),
            (0, 7, 10),
            (0, 10, 11),
            (1, 5, 9),
            (5, 11, 4),
            (11, 10, 2),
            (10, 7, 6),
            (7, 1, 8),
            (3, 9, 4),
            (3, 4, 2),
            (3, 2, 6),
            (3, 6, 8),
            (3, 8, 9),
            (4, 9, 5),
            (2, 4, 11),
            (6, 2, 10),
            (8, 6, 7),
            (9, 8, 1),
        };
        for (int d = 0; d < subdivisions; d++)
        {
            var mid = new Dictionary<(int, int), int>();
            int Mid(int a, int b)
            {
                var key = a < b ? (a, b) : (b, a);
                if (!mid.TryGetValue(key, out int m))
                {
                    pts.Add((pts[a] + pts[b]) * 0.5f);
                    mid[key] = m = pts.Count - 1;
                }
                return m;
            }
            var next = new List<(int, int, int)>(tris.Count * 4);
            foreach (var (a, b, c) in tris)
            {
                int ab = Mid(a, b),
                    bc = Mid(b, c),
                    ca = Mid(c, a);
                next.Add((a, ab, ca));
                next.Add((b, bc, ab));
                next.Add((c, ca, bc));
                next.Add((ab, bc, ca));
            }
            tris = next;
        }
        var s = new Shape();
        foreach (var p in pts)
            s.AddPoint(Vector3.Normalize(p) * radius);
        foreach (var (a, b, c) in tris)
            s.AddFace(colour, a, b, c);
        return s;
    }

    /// <summary>
    /// An open sheet facing up, centred on the origin, of cells×cells quads; <paramref name="height"/> lifts each
    /// point (given its x and z).
    /// </summary>
    public static Shape Grid(
        float width,
        float depth,
        int cellsX,
        int cellsZ,
        Colour colour,
        Func<float, float, float>? height = null
    )
    {
        var s = new Shape();
        for (int z = 0; z <= cellsZ; z++)
        for (int x = 0; x <= cellsX; x++)
        {
            float px = -width / 2 + width * x / cellsX;
            float pz = -depth / 2 + depth * z / cellsZ;
            s.AddPoint(new Vector3(px, height?.Invoke(px, pz) ?? 0f, pz));
        }
        int row = cellsX + 1;
        for (int z = 0; z < cellsZ; z++)
        for (int x = 0; x < cellsX; x++)
        {
            int a = z * row + x;
            // Two triangles per cell, with the diagonal alternating, read as facets rather than a lattice.
            if (((x + z) & 1) == 0)
            {
                s.AddFace(colour, a, a + row, a + row + 1);
                s.AddFace(colour, a, a + row + 1, a + 1);
            }
            else
            {
                s.AddFace(colour, a, a + row, a + 1);
                s.AddFace(colour, a + 1, a + row, a + row + 1);
            }
        }
        return s;
    }
}
