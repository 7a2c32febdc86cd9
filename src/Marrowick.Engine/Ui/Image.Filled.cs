/*
 * Builds the geometry of a partly filled image. FillPart picks the shape from the fill method:
 * straight fills become one quad through AddPart, and the others go to FillRadial, which builds a
 * fan of triangles. Both work in a unit square with (0, 0) at the rectangle's X and Y, and At maps
 * each point to a position and its matching place in the picture, so the picture is cut off rather
 * than squeezed.
 */
using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering;

namespace Marrowick.Engine.Ui;

public partial class Image
{
    /// <summary>The share of the rectangle a straight fill covers, from its origin's side.</summary>
    RectF FilledPart(RectF rect)
    {
        float a = Math.Clamp(fillAmount, 0f, 1f);
        // With origin 1 the part is anchored at the far edge: a width of 200 at amount 0.25 gives
        // a strip 50 wide starting at XMax - 50. Any method but Horizontal is treated as vertical
        // here.
        return fillMethod == FillMethod.Horizontal
            ? new RectF(
                fillOrigin == 1 ? rect.XMax - rect.Width * a : rect.X,
                rect.Y,
                rect.Width * a,
                rect.Height
            )
            : new RectF(
                rect.X,
                fillOrigin == 1 ? rect.YMax - rect.Height * a : rect.Y,
                rect.Width,
                rect.Height * a
            );
    }

    void FillPart(QuadMesh mesh, RectF rect, RectF uv, uint colour)
    {
        float a = fillAmount;
        // Written as a negation so that NaN is also turned away, along with zero and negative
        // amounts.
        if (!(a > 0))
            return;
        switch (fillMethod)
        {
            case FillMethod.Horizontal:
                AddPart(
                    mesh,
                    rect,
                    uv,
                    colour,
                    fillOrigin == 1 ? 1 - a : 0,
                    0,
                    fillOrigin == 1 ? 1 : a,
                    1
                );
                break;
            case FillMethod.Vertical:
                AddPart(
                    mesh,
                    rect,
                    uv,
                    colour,
                    0,
                    fillOrigin == 1 ? 1 - a : 0,
                    1,
                    fillOrigin == 1 ? 1 : a
                );
                break;
            default:
                FillRadial(mesh, rect, uv, colour);
                break;
        }
    }

    static void AddPart(
        QuadMesh mesh,
        RectF rect,
        RectF uv,
        uint colour,
        float s0,
        float t0,
        float s1,
        float t1
    ) =>
        mesh.AddQuad(
            At(rect, uv, new Vector2(s0, t0), colour),
            At(rect, uv, new Vector2(s0, t1), colour),
            At(rect, uv, new Vector2(s1, t1), colour),
            At(rect, uv, new Vector2(s1, t0), colour)
        );

    /// <summary>A point of the unit square, as a vertex of the rectangle with the matching part of the picture.</summary>
    static Vertex2D At(RectF rect, RectF uv, Vector2 p, uint colour) =>
        new(
            rect.X + p.X * rect.Width,
            rect.Y + p.Y * rect.Height,
            0,
            uv.X + p.X * uv.Width,
            uv.YMax - p.Y * uv.Height,
            colour
        );

    /// <summary>
    /// The part of the unit square swept from a start angle about a centre (a corner, an edge's middle or the
    /// middle), cut where the sweep ends, as a fan of triangles from the centre.
    /// </summary>
    void FillRadial(QuadMesh mesh, RectF rect, RectF uv, uint colour)
    {
        // Keeps the low two bits, so any integer lands in 0 to 3 and the last arm of each switch
        // means 3.
        int origin = fillOrigin & 3;
        Vector2 centre;
        float start,
            span;
        switch (fillMethod)
        {
            case FillMethod.Radial90:
                centre = origin switch
                {
                    0 => new(0, 0),
                    1 => new(0, 1),
                    2 => new(1, 1),
                    _ => new(1, 0),
                };
                start = origin switch
                {
                    0 => 90f,
                    1 => 0f,
                    2 => -90f,
                    _ => 180f,
                };
                span = 90f;
                break;
            case FillMethod.Radial180:
                centre = origin switch
                {
                    0 => new(0.5f, 0),
                    1 => new(0, 0.5f),
                    2 => new(0.5f, 1),
                    _ => new(1, 0.5f),
                };
                start = origin switch
                {
                    0 => 180f,
                    1 => 90f,
                    2 => 0f,
                    _ => 270f,
                };
                span = 180f;
                break;
            default:
                centre = new(0.5f, 0.5f);
                start = origin switch
                {
                    0 => -90f,
                    1 => 0f,
                    2 => 90f,
                    _ => 180f,
                };
                span = 360f;
                break;
        }
        const float direction = -1f; // clockwise turns to smaller angles
        float sweep = fillAmount * span;
        // Six is the most that can be needed: the start, four corners and the end of the sweep.
        Span<Vector2> points = stackalloc Vector2[6];
        Span<float> along = stackalloc float[6];
        int n = 0;
        points[n] = Exit(centre, start);
        along[n++] = 0;
        for (int corner = 0; corner < 4; corner++)
        {
            var p = new Vector2(corner & 1, corner >> 1);
            var d = p - centre;
            // In a quarter fill the centre is itself a corner, which has no direction from the
            // centre and adds nothing to the outline.
            if (d.LengthSquared() < 1e-8f)
                continue;
            float angle = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
            // Degrees swept before the corner is reached, brought into 0 to 360 because % keeps
            // the sign of its left side. For a full circle from -90, corner (0, 1) lies at 135:
            // the difference 225 becomes -225, then 135.
            float rel = ((angle - start) * direction % 360f + 360f) % 360f;
            // Corners at either end of the sweep are left out, since Exit already yields those
            // points and a repeat would add an empty triangle.
            if (!(rel > 1e-3f && rel < sweep - 1e-3f))
                continue;
            int at = n++;
            // Insertion sort by swept angle, because the loop does not meet the corners in
            // clockwise order. Slot 0 stays the start. A half sweep of the full circle from -90
            // keeps the corners at 45 and 135, giving the outline (0.5, 0), (0, 0), (0, 1), (0.5,
            // 1).
            while (at > 1 && along[at - 1] > rel)
            {
                points[at] = points[at - 1];
                along[at] = along[at - 1];
                at--;
            }
            points[at] = p;
            along[at] = rel;
        }
        points[n++] = Exit(centre, start + direction * sweep);
        var c = At(rect, uv, centre, colour);
        for (int k = 0; k + 1 < n; k++)
        {
            var a = At(rect, uv, points[k], colour);
            var b = At(rect, uv, points[k + 1], colour);
            // Each triangle as a quad with its last corner doubled.
            mesh.AddQuad(c, a, b, b);
        }
    }

    /// <summary>Where a ray from a point of the unit square at an angle (degrees) leaves it.</summary>
    static Vector2 Exit(Vector2 from, float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(r), MathF.Sin(r));
        float t = float.MaxValue;
        // The nearest wall ahead wins: from (0, 0) at 60 degrees, X allows 2 and Y about 1.15, so
        // the ray leaves through the top near (0.58, 1). Tiny components are ignored because the
        // cosine of 90 degrees is not exactly zero in floats, and from a centre on the wall it
        // could give a distance of 0.
        if (d.X > 1e-6f)
            t = MathF.Min(t, (1 - from.X) / d.X);
        else if (d.X < -1e-6f)
            t = MathF.Min(t, -from.X / d.X);
        if (d.Y > 1e-6f)
            t = MathF.Min(t, (1 - from.Y) / d.Y);
        else if (d.Y < -1e-6f)
            t = MathF.Min(t, -from.Y / d.Y);
        return Vector2.Clamp(from + d * t, Vector2.Zero, Vector2.One);
    }
}
