using System.Numerics;

namespace Marrowick.Engine.Input;

public enum InputKind : byte
{
    PointerDown,
    PointerMove,
    PointerUp,
    Wheel,
    KeyDown,
    KeyUp,
    Text,
    FocusGained,
    FocusLost,
    Minimised,
    Restored,
    QuitRequested,
}

/// <summary>Keys the game knows. Escape is the back key.</summary>
public enum Key : byte
{
    None,
    Escape,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Tab,
    Space,
    F1,
    F2,
    F3,
    F4,
}

/// <summary>One input event. Positions are game units, origin bottom left of the 576 x 1024 screen.</summary>
public readonly record struct InputEvent(
    InputKind Kind,
    Vector2 Position = default,
    int Pointer = 0,
    float Wheel = 0,
    Key Key = Key.None,
    char Char = '\0'
);
