using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui.Events;

namespace Marrowick.Game.Board.Input;

/// <summary>The board's hit area: it takes the presses that land on the board and nothing above it, and follows them.</summary>
/// <remarks>Whatever covers the board (a window, the skill bar) takes the press instead, so the board never sees it.</remarks>
public sealed class NM3BoardTouchArea : Component, IPointerDownHandler, IPointerUpHandler
{
    [NotCopied]
    int m_pointer = -1;

    [NotCopied]
    Vector2 m_position;

    [NotCopied]
    int m_releasedFrame = -1;

    /// <summary>A press held on the board, or released in this very frame.</summary>
    public bool Touched => m_pointer >= 0 || m_releasedFrame == Time.Frame;

    public Vector2 Position
    {
        get
        {
            if (m_pointer >= 0 && PointerInput.Current?.Pointer(m_pointer) is { } e)
                m_position = e.Position;
            return m_position;
        }
    }

    public void OnPointerDown(PointerEvent e)
    {
        m_pointer = e.PointerId;
        m_position = e.Position;
        m_releasedFrame = -1;
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (e.PointerId != m_pointer)
            return;
        m_position = e.Position;
        m_pointer = -1;
        m_releasedFrame = Time.Frame;
    }

    protected override void OnHidden() => m_pointer = -1;
}
