using System.Numerics;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Ui;

/// <summary>
/// Conversions between the screen and the planes of UI objects, through whatever camera shows them. They use the
/// object's axes rather than an inverse matrix, so a zero z scale (all UI) does no harm.
/// </summary>
public static class CanvasSpace
{
    /// <summary>The camera a UI object is seen through: none for screen overlays.</summary>
    public static Camera? CameraOf(SceneObject obj)
    {
        var canvas = obj.FindInParents<Canvas>(includeInactive: true)?.RootCanvas;
        return canvas == null || canvas.DrawsOverScreen ? null : canvas.PointerCamera;
    }

    /// <summary>
    /// The point of a transform's local plane (z 0) under a screen point; false when the plane is seen edge on or
    /// lies behind the camera.
    /// </summary>
    public static bool ScreenToLocal(Transform transform, Vector2 screen, out Vector2 local)
    {
        local = default;
        var origin = transform.TransformPoint(Vector3.Zero);
        var ex = transform.TransformPoint(Vector3.UnitX) - origin;
        var ey = transform.TransformPoint(Vector3.UnitY) - origin;
        Vector3 v;
        if (CameraOf(transform.SceneObject) is { } camera)
        {
            var normal = Vector3.Cross(ex, ey);
            var ray = camera.ScreenPointToRay(screen);
            if (
                normal.LengthSquared() < 1e-20f
                || !ray.IntersectPlane(origin, normal, out float distance)
            )
                return false;
            v = ray.GetPoint(distance) - origin;
        }
        else
        {
            // On the screen the plane is seen straight on: drop depth and solve in two dimensions.
            ex.Z = ey.Z = 0;
            v = new Vector3(screen.X - origin.X, screen.Y - origin.Y, 0);
        }
        float a = Vector3.Dot(ex, ex),
            b = Vector3.Dot(ex, ey),
            c = Vector3.Dot(ey, ey);
        float det = a * c - b * b;
        if (!(MathF.Abs(det) > 1e-20f))
            return false;
        float dx = Vector3.Dot(ex, v),
            dy = Vector3.Dot(ey, v);
        local = new Vector2((c * dx - b * dy) / det, (a * dy - b * dx) / det);
        return float.IsFinite(local.X) && float.IsFinite(local.Y);
    }

    /// <summary>Whether a screen point falls inside a rectangle as it is seen.</summary>
    public static bool Contains(RectTransform rect, Vector2 screen) =>
        ScreenToLocal(rect, screen, out var local) && rect.Rect.Contains(local);
}
