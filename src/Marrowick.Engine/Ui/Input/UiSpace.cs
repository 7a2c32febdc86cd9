using System.Numerics;
using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Ui.Input;

/// <summary>Conversions between screen, world and a rectangle's plane that survive the zero z scale of UI objects.</summary>
public static class UiSpace
{
    /// <summary>
    /// The screen point on the rectangle's plane, in its local space. Without a canvas that says otherwise, screen
    /// units are world units (a canvas laid straight over the screen).
    /// </summary>
    public static bool ScreenToLocal(RectTransform rect, Vector2 screen, out Vector2 local)
    {
        for (var at = rect.SceneObject; at != null; at = at.Parent)
        {
            var components = at.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is IScreenToPlane mapper && components[i].IsActiveAndEnabled)
                    return mapper.ScreenToLocal(rect, screen, out local);
        }
        return WorldToLocal(rect, new Vector3(screen, 0), out local);
    }

    /// <summary>
    /// A world point seen along the plane's normal, in the plane's local x and y. Only the x and y rows of the matrix
    /// are inverted, so a zero z scale does no harm; false when the plane is seen edge on.
    /// </summary>
    public static bool WorldToLocal(Transform plane, Vector3 world, out Vector2 local)
    {
        var m = plane.WorldMatrix;
        float det = m.M11 * m.M22 - m.M21 * m.M12;
        if (MathF.Abs(det) < 1e-12f)
        {
            local = default;
            return false;
        }
        float dx = world.X - m.M41,
            dy = world.Y - m.M42;
        local = new Vector2((dx * m.M22 - dy * m.M21) / det, (m.M11 * dy - m.M12 * dx) / det);
        return true;
    }

    /// <summary>Whether the screen point falls inside the rectangle.</summary>
    public static bool Contains(RectTransform rect, Vector2 screen) =>
        ScreenToLocal(rect, screen, out var local) && rect.Rect.Contains(local);
}
