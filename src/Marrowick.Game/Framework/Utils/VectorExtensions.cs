/*
 * Writes vectors as labelled components and flattens 3D vectors by their y. Both classes format
 * numbers through Vector2Extensions.Text, so a change there alters the 2D and 3D texts alike.
 */
using System.Globalization;
using System.Numerics;

namespace Marrowick.Game.Framework.Utils;

/// <summary>Texts of 2D vectors for logs and debugging.</summary>
public static class Vector2Extensions
{
    public static string ToStringExact(this Vector2 v) => "x " + Text(v.X) + " y " + Text(v.Y);

    public static string ToStringWithFormatter(this Vector2 v, string format) =>
        "x " + Text(v.X, format) + " y " + Text(v.Y, format);

    /// <summary>
    /// The invariant culture keeps the decimal point the same on every machine; a null format gives
    /// the default float text.
    /// </summary>
    internal static string Text(float value, string? format = null) =>
        value.ToString(format, CultureInfo.InvariantCulture);
}

/// <summary>Conversions and texts of 3D vectors.</summary>
public static class Vector3Extensions
{
    /// <summary>
    /// Z moves into the Y slot: (1, 2, 3) becomes (1, 3).
    /// </summary>
    public static Vector2 ToXZ(this Vector3 v) => new(v.X, v.Z);

    /// <summary>
    /// Stays three-dimensional: (1, 2, 3) becomes (1, 0, 3).
    /// </summary>
    public static Vector3 ZeroY(this Vector3 v) => new(v.X, 0, v.Z);

    public static string ToStringExact(this Vector3 v) =>
        "x "
        + Vector2Extensions.Text(v.X)
        + " y "
        + Vector2Extensions.Text(v.Y)
        + " z "
        + Vector2Extensions.Text(v.Z);

    public static string ToStringWithFormatter(this Vector3 v, string format) =>
        "x "
        + Vector2Extensions.Text(v.X, format)
        + " y "
        + Vector2Extensions.Text(v.Y, format)
        + " z "
        + Vector2Extensions.Text(v.Z, format);
}
