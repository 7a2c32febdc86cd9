/*
 * Grows an axis-aligned box from points or other boxes by taking the smaller and larger coordinate
 * on each axis. Of and Transform both start at Empty and fold points in through Encapsulate, each
 * step returning a new value.
 */
using System.Numerics;

namespace Marrowick.Engine.Rendering.ThreeD;

/// <summary>An axis-aligned box by its corners; <see cref="Empty"/> holds nothing and grows from the first point.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    /// <summary>
    /// Min at +infinity and Max at −infinity make the first point win both comparisons, so it
    /// becomes both corners.
    /// </summary>
    public static readonly Bounds Empty = new(
        new Vector3(float.PositiveInfinity),
        new Vector3(float.NegativeInfinity)
    );

    public bool IsEmpty => Min.X > Max.X || Min.Y > Max.Y || Min.Z > Max.Z;
    public Vector3 Centre => (Min + Max) * 0.5f;
    /// <summary>
    /// Without the check, Empty would give a size of −infinity.
    /// </summary>
    public Vector3 Size => IsEmpty ? Vector3.Zero : Max - Min;

    public Bounds Encapsulate(Vector3 p) => new(Vector3.Min(Min, p), Vector3.Max(Max, p));

    /// <summary>
    /// Skipping an empty box matters when it is inverted on one axis only, since its other corners
    /// could still stretch this one.
    /// </summary>
    public Bounds Encapsulate(in Bounds b) =>
        b.IsEmpty ? this : new(Vector3.Min(Min, b.Min), Vector3.Max(Max, b.Max));

    public bool Contains(Vector3 p) =>
        p.X >= Min.X
        && p.X <= Max.X
        && p.Y >= Min.Y
        && p.Y <= Max.Y
        && p.Z >= Min.Z
        && p.Z <= Max.Z;

    /// <summary>The box around this box's eight corners after a transform.</summary>
    public Bounds Transform(in Matrix4x4 m)
    {
        // Infinite corners times a matrix's zeros would give NaN.
        if (IsEmpty)
            return this;
        var result = Empty;
        for (int i = 0; i < 8; i++)
        {
            // The three bits of i pick a side per axis: i = 5 (binary 101) gives Max.X, Min.Y,
            // Max.Z.
            var corner = new Vector3(
                (i & 1) == 0 ? Min.X : Max.X,
                (i & 2) == 0 ? Min.Y : Max.Y,
                (i & 4) == 0 ? Min.Z : Max.Z
            );
            result = result.Encapsulate(Vector3.Transform(corner, m));
        }
        return result;
    }

    public static Bounds Of(ReadOnlySpan<Vector3> points)
    {
        var b = Empty;
        foreach (var p in points)
            b = b.Encapsulate(p);
        return b;
    }
}
