namespace Marrowick.Engine.Ui.Text;

/// <summary>Where a text's block sits in its rectangle: upper, middle or lower; left, centre or right.</summary>
public enum TextAnchor : byte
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

public static class TextAnchorExtensions
{
    /// <summary>0 left, 0.5 centre, 1 right.</summary>
    public static float Horizontal(this TextAnchor anchor) => (int)anchor % 3 * 0.5f;

    /// <summary>0 lower, 0.5 middle, 1 upper.</summary>
    public static float Vertical(this TextAnchor anchor) => (2 - (int)anchor / 3) * 0.5f;
}
