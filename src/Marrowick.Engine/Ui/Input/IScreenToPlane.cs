using System.Numerics;

namespace Marrowick.Engine.Ui.Input;

/// <summary>
/// Turns a screen point into a point on a rectangle's plane. A canvas drawn through a camera implements it; the
/// scroll views and text fields find the nearest one among a rectangle's parents.
/// </summary>
public interface IScreenToPlane
{
    /// <summary>False when the point's ray misses the rectangle's plane.</summary>
    bool ScreenToLocal(RectTransform rect, Vector2 screen, out Vector2 local);
}
