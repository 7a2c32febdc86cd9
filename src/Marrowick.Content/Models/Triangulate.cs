using System.Numerics;

namespace Marrowick.Content.Models;

/// <summary>Cuts a simple polygon (convex or not) into triangles by clipping ears.</summary>
public static class Triangulate
{
    /// <summary>
    /// Appends triangles as triples of positions into <paramref name="polygon"/>, keeping its winding. The
    /// polygon is flattened along <paramref name="normal"/>; a bent one still gives a sensible fan.
    /// </summary>
    public static void Polygon(ReadOnlySpan<Vector3> polygon, Vector3 normal, List<int> into)
    {
        int n = polygon.Length;
        if (n < 3)
            return;
        if (n == 3)
        {
            into.Add(0);
            into.Add(1);
            into.Add(2);
            return;
        }
        // Flatten onto the plane: two axes perpendicular to the normal.
        var u = Vector3.Normalize(
            MathF.Abs(normal.X) < 0.9f
                ? Vector3.Cross(normal, Vector3.UnitX)
                : Vector3.Cross(normal, Vector3.UnitY)
        );
        var v = Vector3.Cross(normal, u);
        Span<Vector2> flat = n <= 128 ? stackalloc Vector2[n] : new Vector2[n];
        for (int i = 0; i < n; i++)
            flat[i] = new Vector2(Vector3.Dot(polygon[i], u), Vector3.Dot(polygon[i], v));
        float area = SignedArea(flat);
        var order = new List<int>(n);
        for (int i = 0; i < n; i++)
            order.Add(i);
        int guard = n * n;
        while (order.Count > 3 && guard-- > 0)
        {
            bool clipped = false;
            for (int k = 0; k < order.Count; k++)
            {
                int ia = order[(k + order.Count - 1) % order.Count],
                    ib = order[k],
                    ic = order[(k + 1) % order.Count];
                if (!IsEar(flat, order, ia, ib, ic, area))
                    continue;
                into.Add(ia);
                into.Add(ib);
                into.Add(ic);
                order.RemoveAt(k);
                clipped = true;
                break;
            }
            if (!clipped)
                break;
        }
        // What is left (a triangle, or a knot the clipper gave up on) becomes a fan.
        for (int k = 1; k + 1 < order.Count; k++)
        {
            into.Add(order[0]);
            into.Add(order[k]);
            into.Add(order[k + 1]);
        }
    }

    /// <summary>Twice the signed area of a 2D outline: positive when counter-clockwise.</summary>
    public static float SignedArea(ReadOnlySpan<Vector2> p)
    {
        float a = 0;
        for (int i = 0; i < p.Length; i++)
        {
            var q = p[(i + 1) % p.Length];
            a += p[i].X * q.Y - q.X * p[i].Y;
        }
        return a;
    }

    static float Cross(Vector2 a, Vector2 b, Vector2 c) =>
        (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    static bool IsEar(
        ReadOnlySpan<Vector2> p,
        List<int> order,
        int ia,
        int ib,
        int ic,
        float winding
    )
    {
        var a = p[ia];
        var b = p[ib];
        var c = p[ic];
        float turn = Cross(a, b, c);
        if (turn * winding <= 0)
            return false;
        foreach (int i in order)
        {
            if (i == ia || i == ib || i == ic)
                continue;
            var q = p[i];
            float d0 = Cross(a, b, q),
                d1 = Cross(b, c, q),
                d2 = Cross(c, a, q);
            bool inside =
                winding > 0 ? d0 >= 0 && d1 >= 0 && d2 >= 0 : d0 <= 0 && d1 <= 0 && d2 <= 0;
            if (inside)
                return false;
        }
        return true;
    }
}
