using System.Numerics;
using Marrowick.Engine.Rendering;

namespace Marrowick.Game.Board.Input;

// Where the touch comes from and how it becomes a world point.
public sealed partial class NM3BoardDragSystem
{
    public Camera? m_camera;
    public NM3BoardTouchArea? m_touchArea;

    bool RealTouchDown => m_touchArea != null && m_touchArea.Touched;

    Vector2 RealTouchPosition => m_touchArea!.Position;

    bool HasCamera => m_camera != null && m_touchArea != null;

    Vector3 ScreenToWorld(Vector2 screen)
    {
        var p = m_camera!.ScreenToWorldPoint(new Vector3(screen, 0));
        return new Vector3(p.X, p.Y, 0);
    }
}
