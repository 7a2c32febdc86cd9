using System.Numerics;
using Marrowick.Engine.Maths;

namespace Marrowick.Content.Stages;

/// <summary>
/// What a stage hangs on its set: the flames that burn from the start, those kindled as the hero passes the set's
/// kindling point (with smoke until then and sparks then), and the flock the walk carries across the sky.
/// </summary>
public sealed record StageDressing(
    string LampName,
    Colour Lamp,
    float LampIntensity,
    float LampRange,
    float LampGlow,
    string LateName,
    Colour Late,
    Colour Sparks,
    string FlockName,
    Colour Flock,
    Vector3 FlockFrom,
    Vector3 FlockTo
)
{
    /// <summary>The kindled flames' light: the lamps' own unless given.</summary>
    public float LateIntensity { get; init; } = LampIntensity;
    public float LateRange { get; init; } = LampRange;
    public float LateGlow { get; init; } = LampGlow;

    /// <summary>The path's own pit mist, heavier than the rest of the land's; none when 0.</summary>
    public float PathPitFog { get; init; }

    /// <summary>How much the path reflects the sky (ice), its glint wandering and swelling; none when 0.</summary>
    public float PathGlint { get; init; }
}
