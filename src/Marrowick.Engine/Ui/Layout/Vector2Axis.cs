using System.Numerics;

namespace Marrowick.Engine.Ui.Layout;

/// <summary>Reads and writes one component of a vector by axis.</summary>
public static class Vector2Axis
{
    public static float Get(Vector2 v, Axis axis) => axis == Axis.Horizontal ? v.X : v.Y;

    public static void Set(ref Vector2 v, Axis axis, float value)
    {
        if (axis == Axis.Horizontal)
            v.X = value;
        else
            v.Y = value;
    }
}
