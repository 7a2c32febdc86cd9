namespace Marrowick.Engine.Ui.Layout;

/// <summary>Where children sit in the room a layout gives them: upper, middle or lower; left, centre or right.</summary>
public enum Alignment : byte
{
    UpperLeft,
    UpperCentre,
    UpperRight,
    MiddleLeft,
    MiddleCentre,
    MiddleRight,
    LowerLeft,
    LowerCentre,
    LowerRight,
}

/// <summary>The fraction of spare room an alignment puts before the children on each axis.</summary>
public static class AlignmentExtensions
{
    /// <summary>Left 0, centre 0.5, right 1.</summary>
    public static float FromLeft(this Alignment a) => (int)a % 3 * 0.5f;

    /// <summary>Upper 0, middle 0.5, lower 1: layouts count down from the top.</summary>
    public static float FromTop(this Alignment a) => (int)a / 3 * 0.5f;

    public static float Along(this Alignment a, Axis axis) =>
        axis == Axis.Horizontal ? a.FromLeft() : a.FromTop();
}
