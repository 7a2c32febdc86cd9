using Marrowick.Engine.Ui.Layout;

namespace Marrowick.Engine.Ui;

/// <summary>
/// Where something sits in the room it is given, a text's block in its rectangle or children in a layout: upper,
/// middle or lower; left, centre or right.
/// </summary>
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

/// <summary>The fractions of spare room an alignment puts before what it places, on each axis.</summary>
public static class AlignmentExtensions
{
    /// <summary>0 left, 0.5 centre, 1 right.</summary>
    public static float Horizontal(this Alignment a) => (int)a % 3 * 0.5f;

    /// <summary>0 lower, 0.5 middle, 1 upper: text counts up from the bottom.</summary>
    public static float Vertical(this Alignment a) => (2 - (int)a / 3) * 0.5f;

    /// <summary>0 upper, 0.5 middle, 1 lower: layouts count down from the top.</summary>
    public static float FromTop(this Alignment a) => (int)a / 3 * 0.5f;

    public static float Along(this Alignment a, Axis axis) =>
        axis == Axis.Horizontal ? a.Horizontal() : a.FromTop();
}
