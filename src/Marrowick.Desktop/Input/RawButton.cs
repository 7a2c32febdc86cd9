using System.Numerics;

namespace Marrowick.Desktop.Input;

/// <summary>A press or release of the left button as it happened, at the pointer's window position then.</summary>
public readonly record struct RawButton(bool Down, Vector2 Window);
