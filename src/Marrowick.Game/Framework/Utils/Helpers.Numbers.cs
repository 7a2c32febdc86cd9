using System.Globalization;
using Marrowick.Engine.Maths;

namespace Marrowick.Game.Framework.Utils;

/// <summary>Null-safe setters for UI code, easing curves, colour helpers and small numeric operations.</summary>
public static partial class Helpers
{
    /// <summary>0 at x = 0, rising toward d as x grows; c sets how fast.</summary>
    public static float rubber_band_response(float x, float d, float c) =>
        (1f - 1f / (x * c / d + 1f)) * d;

    /// <summary>A number as the game writes it on every machine: digits, no grouping, a plain minus, a point.</summary>
    public static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <inheritdoc cref="Number(int)"/>
    public static string Number(float n) => n.ToString(CultureInfo.InvariantCulture);

    /// <inheritdoc cref="Number(int)"/>
    public static string Number(double n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>A level as every card, slot and window writes it.</summary>
    public static string LevelText(int level) => "Level " + Number(level);

    /// <summary>min ≤ value &lt; max.</summary>
    public static bool IntInRange(int value, int min, int max) => min <= value && value < max;

    /// <summary>Shuffles in place and returns the same array.</summary>
    public static T[] Shuffle<T>(T[] array)
    {
        for (int i = array.Length; i >= 1; i--)
        {
            int j = Dice.Range(0, i);
            (array[j], array[i - 1]) = (array[i - 1], array[j]);
        }
        return array;
    }
}
