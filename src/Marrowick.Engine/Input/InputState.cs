/*
 * Turns the frame's list of input events into state that can be polled. Each frame needs the same
 * order: BeginFrame clears what lasts one frame, the events are added to Buffer, and Digest folds
 * them in. The pointer's position and whether it is down carry over between frames, while pressed
 * keys and the wheel start afresh. The single pointer is also shown as a touch with id 0, so the
 * touch list holds one entry at most.
 */
using System.Numerics;

namespace Marrowick.Engine.Input;

/// <summary>A touch as polled raw: where it is and how it changed this frame.</summary>
public readonly record struct Touch(int Id, Vector2 Position, Vector2 Delta, TouchPhase Phase);

public enum TouchPhase : byte
{
    Began,
    Moved,
    Stationary,
    Ended,
}

/// <summary>This frame's input: the events as they came, raw touches, keys, and typed text.</summary>
public sealed class InputState
{
    readonly List<InputEvent> events = new(32);
    readonly List<Touch> touches = new(2);
    readonly HashSet<Key> pressed = new();
    Vector2 pointer;
    bool down;
    /// <summary>
    /// Lets a released touch stay visible for the frame of its release; the next BeginFrame then
    /// removes it.
    /// </summary>
    bool endedLastFrame;

    /// <summary>The events of this frame, in order.</summary>
    public IReadOnlyList<InputEvent> Events => events;

    public IReadOnlyList<Touch> Touches => touches;
    public int TouchCount => touches.Count;
    public Vector2 PointerPosition => pointer;
    public bool PointerDown => down;
    public float Wheel { get; private set; }

    /// <summary>
    /// True only in a frame with a KeyDown event for the key, not for as long as it is held.
    /// </summary>
    public bool KeyPressed(Key key) => pressed.Contains(key);

    /// <summary>The back key went down this frame.</summary>
    public bool BackPressed => pressed.Contains(Key.Escape);

    /// <summary>
    /// The same list as Events, but writable; what is added after Digest does not reach the polled
    /// state.
    /// </summary>
    internal List<InputEvent> Buffer => events;

    internal void BeginFrame()
    {
        events.Clear();
        pressed.Clear();
        Wheel = 0;
        if (endedLastFrame)
        {
            touches.Clear();
            endedLastFrame = false;
        }
    }

    /// <summary>Folds this frame's events into the polled state.</summary>
    internal void Digest()
    {
        Vector2 start = pointer;
        bool began = false,
            ended = false;
        foreach (var e in events)
        {
            // Kinds without a case, such as KeyUp and Text, change nothing here and are found only
            // in Events.
            switch (e.Kind)
            {
                case InputKind.PointerDown:
                    began = true;
                    down = true;
                    pointer = e.Position;
                    start = e.Position;
                    break;
                case InputKind.PointerMove:
                    pointer = e.Position;
                    break;
                case InputKind.PointerUp:
                    pointer = e.Position;
                    down = false;
                    ended = true;
                    break;
                case InputKind.Wheel:
                    Wheel += e.Wheel;
                    break;
                case InputKind.KeyDown:
                    pressed.Add(e.Key);
                    break;
            }
        }
        // Must be read before the list is cleared: last frame's touch gives the delta. From (100,
        // 200) to (110, 200) the touch is Moved with a delta of (10, 0).
        var previous = touches.Count > 0 ? touches[0].Position : start;
        touches.Clear();
        // Moves with the pointer up still update PointerPosition but make no touch.
        if (began || down || ended)
        {
            // Began wins over Ended, so a press and release within one frame show as a single
            // Began touch with no delta.
            var phase =
                began ? TouchPhase.Began
                : ended ? TouchPhase.Ended
                : pointer != previous ? TouchPhase.Moved
                : TouchPhase.Stationary;
            touches.Add(new Touch(0, pointer, began ? Vector2.Zero : pointer - previous, phase));
            endedLastFrame = ended;
        }
    }
}
