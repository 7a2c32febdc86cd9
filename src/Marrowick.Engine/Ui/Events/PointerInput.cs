using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Input;
using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Ui.Events;

/// <summary>
/// Turns the frame's pointer events into handler calls on what lies under the pointer. Down, up, click and the
/// drag events go to every handler on the nearest object that has one; enter and exit to each object under the
/// pointer and its ancestors, while the pointer is down. A release is never preceded by a move of the same frame.
/// </summary>
public sealed partial class PointerInput : EngineSystem
{
    sealed class PointerState(int id)
    {
        public readonly int Id = id;
        public readonly PointerEvent Event = new() { PointerId = id };
        public bool Down;
        public bool PendingMove;

        /// <summary>Pressed in this frame's events: its moves before a release in the same frame are dropped.</summary>
        public bool PressedNow;
        public Vector2 MoveTo;
        public SceneObject? UpTarget,
            ClickTarget,
            DragTarget;
        public List<SceneObject> Hovered = new(8),
            Next = new(8);
    }

    readonly List<PointerState> pointers = new(2);
    readonly PointerEvent wheel = new();
    Runtime? runtime;
    bool stale = true;

    /// <summary>How far, in game units, a pressed pointer must move before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The pointer input of the running engine, when it has one.</summary>
    public static PointerInput? Current => Runtime.Current?.GetSystem<PointerInput>();

    /// <summary>Before other systems' input, so that controls react in the frame of the event.</summary>
    public override int Order => -100;

    /// <summary>The state of a pointer that has been seen, or null.</summary>
    public PointerEvent? Pointer(int id) => Find(id)?.Event;

    /// <summary>Whether a pointer is held down now.</summary>
    public bool IsDown(int id = 0) => Find(id)?.Down ?? false;

    public override void Input(Runtime runtime)
    {
        this.runtime = runtime;
        stale = true;
        var events = runtime.Input.Events;
        foreach (var p in pointers)
            p.PressedNow = false;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            switch (e.Kind)
            {
                case InputKind.PointerDown:
                    var pressed = Get(e.Pointer);
                    if (pressed.Down)
                        Release(pressed, pressed.Event.Position, cancel: true);
                    Press(pressed, e.Position);
                    pressed.PressedNow = true;
                    break;
                case InputKind.PointerMove when Find(e.Pointer) is { Down: true } moved:
                    moved.PendingMove = true;
                    moved.MoveTo = e.Position;
                    break;
                case InputKind.PointerUp when Find(e.Pointer) is { Down: true } released:
                    // A finger held since an earlier frame that moved and lifted in this one made a drag (a flick),
                    // and its drag sees that last move; a press and release within one frame stays a tap.
                    bool flick = released.PendingMove && !released.PressedNow;
                    if (flick)
                        Move(released, released.MoveTo);
                    released.PendingMove = false;
                    Release(released, e.Position, cancel: false, movedNow: flick);
                    break;
                case InputKind.Wheel:
                    Scroll(e.Position, e.Wheel);
                    break;
                case InputKind.FocusLost:
                    foreach (var p in pointers)
                        if (p.Down)
                            Release(p, p.Event.Position, cancel: true);
                    break;
            }
        }
        foreach (var p in pointers)
        {
            if (!p.Down)
                continue;
            Move(p, p.PendingMove ? p.MoveTo : p.Event.Position);
            p.PendingMove = false;
        }
    }

    /// <summary>What a pointer at a screen point would hit now: the object of the canvas graphic on top.</summary>
    public SceneObject? ObjectAt(Vector2 screen)
    {
        stale = true;
        return HitObject(screen);
    }

    SceneObject? HitObject(Vector2 screen)
    {
        var frame = CanvasRegistry.Current.Frame;
        if (stale)
        {
            frame.Build();
            stale = false;
        }
        return frame.Hit(screen)?.SceneObject;
    }

    PointerState? Find(int id)
    {
        foreach (var p in pointers)
            if (p.Id == id)
                return p;
        return null;
    }

    PointerState Get(int id)
    {
        var p = Find(id);
        if (p == null)
            pointers.Add(p = new PointerState(id));
        return p;
    }
}
