using Marrowick.Engine.Animation;

namespace Marrowick.Game.Framework.Utils;

/// <summary>Queries on curves of float keys.</summary>
public static class AnimationCurveExtensions
{
    /// <summary>The time of the last key; 0 without keys.</summary>
    public static float MaxTime(this Curve curve) => curve.Length > 0 ? curve.Keys[^1].Time : 0;

    /// <summary>The time of the first key; 0 without keys.</summary>
    public static float MinTime(this Curve curve) => curve.Length > 0 ? curve.Keys[0].Time : 0;
}
