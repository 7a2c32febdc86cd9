/*
 * Intersects a ray with a box or a capsule in the collider's own space. Collider.Hit calls
 * HitLocal after subtracting Centre from the origin, so both shapes sit around zero. The direction
 * keeps whatever length the inverse transform gave it, so t counts multiples of that direction,
 * and Hit turns it into a world point and distance.
 */
using System.Numerics;

namespace Marrowick.Engine.Physics;

/// <summary>An axis-aligned box in the object's own space.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size = Vector3.One;

    protected override bool HitLocal(Vector3 o, Vector3 d, out float t, out Vector3 normal)
    {
        var half = Size * 0.5f;
        float tMin = float.NegativeInfinity,
            tMax = float.PositiveInfinity;
        normal = Vector3.Zero;
        Vector3 n = Vector3.Zero,
            exit = Vector3.Zero;
        for (int axis = 0; axis < 3; axis++)
        {
            float oa = o[axis],
                da = d[axis],
                h = half[axis];
            // A ray parallel to this pair of faces would divide by almost zero; it misses if it
            // starts outside them, and otherwise they put no limit on t.
            if (MathF.Abs(da) < 1e-12f)
            {
                if (oa < -h || oa > h)
                {
                    t = 0;
                    return false;
                }
                continue;
            }
            // With Size 1, an origin at x = -2 and direction +x give t1 = 1.5 and t2 = 2.5: entry
            // at 1.5, normal -x.
            float t1 = (-h - oa) / da,
                t2 = (h - oa) / da;
            float sign = -1;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1;
            }
            if (t1 > tMin)
            {
                tMin = t1;
                n = Vector3.Zero;
                n[axis] = sign;
            }
            if (t2 < tMax)
            {
                tMax = t2;
                exit = Vector3.Zero;
                exit[axis] = -sign;
            }
            // The ray leaves one pair of faces before it enters another, so it misses the box.
            if (tMin > tMax)
            {
                t = 0;
                return false;
            }
        }
        // From inside, the hit is where the ray leaves, with that face's outward normal.
        t = tMin >= 0 ? tMin : tMax;
        normal = tMin >= 0 ? n : exit;
        return t >= 0;
    }
}

/// <summary>A capsule along the local y axis: the usual shape for a creature's hit area.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius = 0.5f;
    public float Height = 2f;

    protected override bool HitLocal(Vector3 o, Vector3 d, out float t, out Vector3 normal)
    {
        // Half the straight part: 0.5 for the defaults (2 * 0.5 - 0.5), and 0 for a height under
        // twice the radius, which leaves a sphere.
        float half = MathF.Max(0, Height * 0.5f - Radius);
        t = float.PositiveInfinity;
        normal = Vector3.UnitY;
        // The cylinder part.
        float a = d.X * d.X + d.Z * d.Z;
        if (a > 1e-12f)
        {
            float b = o.X * d.X + o.Z * d.Z;
            float c = o.X * o.X + o.Z * o.Z - Radius * Radius;
            float disc = b * b - a * c;
            if (disc >= 0)
            {
                // The smaller root is where the ray enters an endless cylinder; the y test then
                // keeps only the straight part.
                float tc = (-b - MathF.Sqrt(disc)) / a;
                float y = o.Y + d.Y * tc;
                if (tc >= 0 && y >= -half && y <= half)
                {
                    t = tc;
                    var p = o + d * tc;
                    normal = Vector3.Normalize(new Vector3(p.X, 0, p.Z));
                }
            }
        }
        // The two caps.
        foreach (float cy in stackalloc float[] { -half, half })
        {
            var oc = o - new Vector3(0, cy, 0);
            float qa = Vector3.Dot(d, d),
                qb = Vector3.Dot(oc, d),
                qc = Vector3.Dot(oc, oc) - Radius * Radius;
            float disc = qb * qb - qa * qc;
            if (disc < 0)
                continue;
            float ts = (-qb - MathF.Sqrt(disc)) / qa;
            // Infinity stands for no hit so far, so the nearest of cylinder and caps wins.
            if (ts >= 0 && ts < t)
            {
                t = ts;
                normal = Vector3.Normalize(oc + d * ts);
            }
        }
        return !float.IsPositiveInfinity(t);
    }
}
