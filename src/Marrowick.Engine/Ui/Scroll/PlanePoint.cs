using System.Numerics;
using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Ui.Scroll;

/// <summary>World points on a UI plane in the plane's own x and y, through its axes, so a zero z scale does no harm.</summary>
internal static class PlanePoint
{
    /// <summary>False when the plane has collapsed to a line or a point.</summary>
    public static bool ToLocal(Transform plane, Vector3 world, out Vector2 local)
    {
        var origin = plane.TransformPoint(Vector3.Zero);
        var ex = plane.TransformPoint(Vector3.UnitX) - origin;
        var ey = plane.TransformPoint(Vector3.UnitY) - origin;
        var v = world - origin;
        float a = Vector3.Dot(ex, ex),
            b = Vector3.Dot(ex, ey),
            c = Vector3.Dot(ey, ey);
        float det = a * c - b * b;
        if (!(MathF.Abs(det) > 1e-20f))
        {
            local = default;
            return false;
        }
        float dx = Vector3.Dot(ex, v),
            dy = Vector3.Dot(ey, v);
        local = new Vector2((c * dx - b * dy) / det, (a * dy - b * dx) / det);
        return true;
    }
}
