using System.Numerics;
using Marrowick.Engine.Hosting;

namespace Marrowick.Game.Board.Input;

// Where the touch comes from and how it becomes a world point.
public sealed partial class NM3BoardDragSystem
{
    static bool RealTouchDown => Runtime.Current is { } r && r.Input.TouchCount > 0;

    static Vector2 RealTouchPosition => Runtime.Current!.Input.Touches[0].Position;

    static bool HasCamera => true;

    static Vector3 ScreenToWorld(Vector2 screen) => new(screen.X, screen.Y, 0);
}
