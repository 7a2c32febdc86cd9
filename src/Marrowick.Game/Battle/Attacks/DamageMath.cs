namespace Marrowick.Game.Battle.Attacks;

/// <summary>The roundings of the damage rules, in single precision, saturating at the ends of the integers.</summary>
/// <remarks>The developer's kill deals the largest integer, which a float holds only as one past it.</remarks>
public static class DamageMath
{
    /// <summary>The nearest integer, an exact half going to the even one.</summary>
    public static int Nearest(float x) => Saturate(MathF.Round(x, MidpointRounding.ToEven));

    public static int Floor(float x) => Saturate(MathF.Floor(x));

    public static int Ceil(float x) => Saturate(MathF.Ceiling(x));

    static int Saturate(float whole) =>
        whole >= 2147483648f ? int.MaxValue
        : whole <= -2147483648f ? int.MinValue
        : float.IsNaN(whole) ? 0
        : (int)whole;
}
