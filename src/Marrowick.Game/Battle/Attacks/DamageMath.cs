namespace Marrowick.Game.Battle.Attacks;

/// <summary>The roundings of the damage rules, in single precision.</summary>
public static class DamageMath
{
    /// <summary>The nearest integer, an exact half going to the even one.</summary>
    public static int Nearest(float x) => (int)MathF.Round(x, MidpointRounding.ToEven);

    public static int Floor(float x) => (int)MathF.Floor(x);

    public static int Ceil(float x) => (int)MathF.Ceiling(x);
}
