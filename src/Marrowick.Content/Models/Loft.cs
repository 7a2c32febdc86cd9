using System.Numerics;
using Marrowick.Engine.Maths;

namespace Marrowick.Content.Models;

/// <summary>One place along a loft's path: where, how large the cross-section is there, and how far it is turned.</summary>
public readonly record struct LoftStation(
    Vector3 Position,
    float Scale = 1f,
    float TwistDegrees = 0f
);

/// <summary>Sweeps a cross-section along a path: branches, horns, tails, roots, ropes.</summary>
public static class Loft
{
    /// <summary>
    /// A solid from a cross-section (x–y outline, either winding) carried along the stations. Each station
    /// frames the section across the path's direction there; ends of scale zero close to a point, others get caps.
    /// </summary>
    public static Shape Along(
        ReadOnlySpan<Vector2> section,
        ReadOnlySpan<LoftStation> path,
        Colour colour
    )
    {
        if (section.Length < 3)
            throw new ArgumentException("A section needs three points", nameof(section));
        if (path.Length < 2)
            throw new ArgumentException("A path needs two stations", nameof(path));
        int n = section.Length;
        bool ccw = Triangulate.SignedArea(section) > 0;
        var s = new Shape();
        var rings = new int[path.Length];
        Vector3 up = Vector3.UnitY;
        for (int k = 0; k < path.Length; k++)
        {
            var st = path[k];
            var dir = Direction(path, k);
            // Carry the previous frame's up along the path, so the section does not flip where the path turns.
            var right = Vector3.Cross(up, dir);
            if (right.LengthSquared() < 1e-8f)
                right = Vector3.Cross(Vector3.UnitZ, dir);
            right = Vector3.Normalize(right);
            up = Vector3.Normalize(Vector3.Cross(dir, right));
            if (st.Scale <= 1e-6f)
            {
                rings[k] = -1 - s.AddPoint(st.Position);
                continue;
            }
            rings[k] = s.PointCount;
            float t = st.TwistDegrees * MathF.PI / 180f;
            float cos = MathF.Cos(t),
                sin = MathF.Sin(t);
            for (int i = 0; i < n; i++)
            {
                var p = section[ccw ? i : n - 1 - i];
                var q = new Vector2(p.X * cos - p.Y * sin, p.X * sin + p.Y * cos) * st.Scale;
                s.AddPoint(st.Position + right * q.X + up * q.Y);
            }
        }
        for (int k = 0; k + 1 < path.Length; k++)
        {
            int a = rings[k],
                b = rings[k + 1];
            for (int i = 0; i < n; i++)
            {
                int i1 = (i + 1) % n;
                if (a >= 0 && b >= 0)
                    s.AddFace(colour, a + i, a + i1, b + i1, b + i);
                else if (a >= 0)
                    s.AddFace(colour, a + i, a + i1, -1 - b);
                else if (b >= 0)
                    s.AddFace(colour, -1 - a, b + i1, b + i);
            }
        }
        Span<int> cap = n <= 256 ? stackalloc int[n] : new int[n];
        if (rings[0] >= 0)
        {
            for (int i = 0; i < n; i++)
                cap[i] = rings[0] + n - 1 - i;
            s.AddFace(colour, cap);
        }
        if (rings[^1] >= 0)
        {
            for (int i = 0; i < n; i++)
                cap[i] = rings[^1] + i;
            s.AddFace(colour, cap);
        }
        return s;
    }

    /// <summary>A regular polygon of the given corners and radius, for round-ish sections.</summary>
    public static Vector2[] Circle(int corners, float radius = 1f)
    {
        var p = new Vector2[corners];
        for (int i = 0; i < corners; i++)
        {
            float a = i * MathF.Tau / corners;
            p[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return p;
    }

    static Vector3 Direction(ReadOnlySpan<LoftStation> path, int k)
    {
        var a = path[Math.Max(0, k - 1)].Position;
        var b = path[Math.Min(path.Length - 1, k + 1)].Position;
        var d = b - a;
        return d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : Vector3.UnitY;
    }
}
