using System.Numerics;
using Marrowick.Engine.Maths;

namespace Marrowick.Content.Models;

public sealed partial class Shape
{
    /// <summary>Moves every point by a transform; a mirroring one turns the faces so they still face out.</summary>
    public Shape Transform(in Matrix4x4 m)
    {
        for (int i = 0; i < points.Count; i++)
            points[i] = Vector3.Transform(points[i], m);
        if (m.GetDeterminant() < 0)
            FlipFaces();
        return this;
    }

    public Shape Move(Vector3 by) => Transform(Matrix4x4.CreateTranslation(by));

    public Shape Move(float x, float y, float z) => Move(new Vector3(x, y, z));

    public Shape Scale(Vector3 by) => Transform(Matrix4x4.CreateScale(by));

    public Shape Scale(float x, float y, float z) => Scale(new Vector3(x, y, z));

    public Shape Scale(float by) => Scale(new Vector3(by));

    /// <summary>Turns about the origin by Euler angles in degrees (pitch about x, yaw about y, roll about z).</summary>
    public Shape Rotate(float pitch, float yaw, float roll = 0f) =>
        Transform(Turn(pitch, yaw, roll));

    /// <summary>The rotation the kit uses for Euler angles in degrees: roll, then pitch, then yaw.</summary>
    public static Matrix4x4 Turn(float pitch, float yaw, float roll = 0f) =>
        Matrix4x4.CreateFromYawPitchRoll(yaw * Deg, pitch * Deg, roll * Deg);

    /// <summary>Reverses every face's winding, turning the shape inside out.</summary>
    public Shape FlipFaces()
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(corners);
        foreach (var f in faces)
            span.Slice(f.First, f.Count).Reverse();
        return this;
    }

    /// <summary>Scales x and z about the y axis from <paramref name="bottom"/> at the lowest point to <paramref name="top"/> at the highest.</summary>
    public Shape Taper(float bottom, float top)
    {
        var (min, max) = Extent();
        float h = max.Y - min.Y;
        for (int i = 0; i < points.Count; i++)
        {
            var p = points[i];
            float t = h > 0 ? (p.Y - min.Y) / h : 0f;
            float s = bottom + (top - bottom) * t;
            points[i] = new Vector3(p.X * s, p.Y, p.Z * s);
        }
        return this;
    }

    /// <summary>Turns about the y axis progressively, by nothing at the lowest point and by the given degrees at the top.</summary>
    public Shape Twist(float degrees)
    {
        var (min, max) = Extent();
        float h = max.Y - min.Y;
        for (int i = 0; i < points.Count; i++)
        {
            var p = points[i];
            float t = h > 0 ? (p.Y - min.Y) / h : 0f;
            points[i] = Vector3.Transform(p, Matrix4x4.CreateRotationY(degrees * Deg * t));
        }
        return this;
    }

    /// <summary>Leans the shape: points move along <paramref name="direction"/> by the square of their height over the top.</summary>
    public Shape Bend(Vector3 direction)
    {
        var (min, max) = Extent();
        float h = max.Y - min.Y;
        for (int i = 0; i < points.Count; i++)
        {
            float t = h > 0 ? (points[i].Y - min.Y) / h : 0f;
            points[i] += direction * (t * t);
        }
        return this;
    }

    /// <summary>Moves every shared point by a seeded random offset up to <paramref name="amount"/> on each axis.</summary>
    public Shape Jitter(Vector3 amount, ulong seed)
    {
        var rng = new Rng(seed);
        for (int i = 0; i < points.Count; i++)
            points[i] += new Vector3(
                rng.Range(-amount.X, amount.X),
                rng.Range(-amount.Y, amount.Y),
                rng.Range(-amount.Z, amount.Z)
            );
        return this;
    }

    public Shape Jitter(float amount, ulong seed) => Jitter(new Vector3(amount), seed);

    /// <summary>
    /// Like <see cref="Jitter(Vector3, ulong)"/>, but each point's offset follows from where it is, so pieces
    /// built apart (ground in chunks) move their shared edge points alike and stay joined.
    /// </summary>
    public Shape JitterInPlace(Vector3 amount, ulong seed)
    {
        for (int i = 0; i < points.Count; i++)
        {
            var p = points[i];
            ulong h = seed;
            h = Mix(h ^ (ulong)BitConverter.SingleToInt32Bits(MathF.Round(p.X, 3)));
            h = Mix(h ^ (ulong)BitConverter.SingleToInt32Bits(MathF.Round(p.Y, 3)));
            h = Mix(h ^ (ulong)BitConverter.SingleToInt32Bits(MathF.Round(p.Z, 3)));
            var rng = new Rng(h);
            points[i] =
                p
                + new Vector3(
                    rng.Range(-amount.X, amount.X),
                    rng.Range(-amount.Y, amount.Y),
                    rng.Range(-amount.Z, amount.Z)
                );
        }
        return this;
    }

    static ulong Mix(ulong x)
    {
        x ^= x >> 33;
        x *= 0xFF51AFD7ED558CCDUL;
        x ^= x >> 33;
        x *= 0xC4CEB9FE1A85EC53UL;
        return x ^ (x >> 33);
    }

    /// <summary>
    /// Adds a mirror image across the plane through the origin with the given normal. Points lying on the
    /// plane are shared by both halves, so two open halves that meet there make one closed shape.
    /// </summary>
    public Shape Mirror(Vector3 planeNormal, float weld = 1e-4f)
    {
        var n = Vector3.Normalize(planeNormal);
        int count = points.Count;
        var map = new int[count];
        for (int i = 0; i < count; i++)
        {
            var p = points[i];
            float d = Vector3.Dot(p, n);
            map[i] = MathF.Abs(d) <= weld ? i : AddPoint(p - 2f * d * n);
        }
        int faceCount = faces.Count;
        Span<int> buffer = stackalloc int[64];
        for (int f = 0; f < faceCount; f++)
        {
            var face = faces[f];
            var c = CornersOf(face);
            var mirrored = c.Length <= buffer.Length ? buffer[..c.Length] : new int[c.Length];
            for (int i = 0; i < c.Length; i++)
                mirrored[c.Length - 1 - i] = map[c[i]];
            AddGroupedFace(face.Colour, face.Group + faceCount, mirrored);
        }
        return this;
    }

    public Shape MirrorX() => Mirror(Vector3.UnitX);

    const float Deg = MathF.PI / 180f;
}
