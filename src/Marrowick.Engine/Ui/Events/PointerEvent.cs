using System.Numerics;
using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Ui.Events;

/// <summary>What a pointer handler is told: where the pointer is, where it was pressed, and what it is over.</summary>
public sealed class PointerEvent
{
    public int PointerId { get; internal set; }

    /// <summary>Screen position in game units, origin bottom left.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last event of this pointer.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object that got the press (the nearest one with a down or click handler).</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The object that got the drag, once one began.</summary>
    public SceneObject? PointerDrag { get; internal set; }

    /// <summary>The object under the pointer now.</summary>
    public SceneObject? Over { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>Whether a click still counts (no drag past the threshold took it over).</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>Wheel movement, for scroll handlers.</summary>
    public Vector2 ScrollDelta { get; internal set; }
}
