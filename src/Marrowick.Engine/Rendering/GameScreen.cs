using System.Numerics;
using Marrowick.Engine.Maths;

namespace Marrowick.Engine.Rendering;

/// <summary>The fixed portrait screen the game sees, in game units with the origin at the bottom left.</summary>
public static class GameScreen
{
    public const float Width = 576f;
    public const float Height = 1024f;

    public static Vector2 Size => new(Width, Height);

    public static RectF Rect => new(0, 0, Width, Height);

    /// <summary>Clip space of the whole screen: x and y to -1..1, depth flattened to 0 so nothing is cut.</summary>
    public static Matrix4x4 Projection =>
        new(2f / Width, 0, 0, 0, 0, 2f / Height, 0, 0, 0, 0, 0, 0, -1f, -1f, 0, 1f);
}
