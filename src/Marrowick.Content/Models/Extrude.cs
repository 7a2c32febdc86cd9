using System.Numerics;
using Marrowick.Engine.Maths;

namespace Marrowick.Content.Models;

/// <summary>Pushes a flat outline into a slab: signs, planks, arch stones, leaves. Bevel it with <see cref="Shape.Bevel"/>.</summary>
public static class Extrude
{
    /// <summary>A closed slab of the outline (in the x–y plane, either winding) from z = −depth/2 to depth/2.</summary>
    public static Shape Outline(ReadOnlySpan<Vector2> outline, float depth, Colour colour)
    {
        if (outline.Length < 3)
            throw new ArgumentException("An outline needs three points", nameof(outline));
        bool ccw = Triangulate.SignedArea(outline) > 0;
        int n = outline.Length;
        var s = new Shape();
        float h = depth * 0.5f;
        for (int i = 0; i < n; i++)
        {
            var p = outline[ccw ? i : n - 1 - i];
            s.AddPoint(new Vector3(p.X, p.Y, -h));
        }
        for (int i = 0; i < n; i++)
        {
            var p = outline[ccw ? i : n - 1 - i];
            s.AddPoint(new Vector3(p.X, p.Y, h));
        }
        // With the outline counter-clockwise, walking it keeps the solid on the left: sides wind front, back.
        for (int i = 0; i < n; i++)
        {
            int i1 = (i + 1) % n;
            s.AddFace(colour, i, i1, n + i1, n + i);
        }
        Span<int> cap = n <= 256 ? stackalloc int[n] : new int[n];
        for (int i = 0; i < n; i++)
            cap[i] = n - 1 - i;
        s.AddFace(colour, cap);
        for (int i = 0; i < n; i++)
            cap[i] = n + i;
        s.AddFace(colour, cap);
        return s;
    }
}
