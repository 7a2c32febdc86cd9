/*
 * Stores a rectangle as corner and size and computes its far edges, corners and centre on demand.
 */
using System.Numerics;

namespace Marrowick.Engine.Maths;

/// <summary>An axis-aligned rectangle: x and y of its minimum corner, width and height.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(XMax, YMax);
    public Vector2 Size => new(Width, Height);
    public Vector2 Centre => new(X + Width * 0.5f, Y + Height * 0.5f);

    /// <summary>
    /// All four edges count as inside, so a point on the edge shared by two neighbours is in both.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;

    public RectF Intersect(in RectF o)
    {
        float x0 = MathF.Max(X, o.X),
            y0 = MathF.Max(Y, o.Y);
        float x1 = MathF.Min(XMax, o.XMax),
            y1 = MathF.Min(YMax, o.YMax);
        // Rectangles that do not meet give a size of zero, never a negative one: x spans 0..10 and
        // 20..30 give x 20 and width 0.
        return new(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    public static RectF FromMinMax(Vector2 min, Vector2 max) =>
        new(min.X, min.Y, max.X - min.X, max.Y - min.Y);
}
