using System.Numerics;
using Marrowick.Engine.Rendering.ThreeD;

namespace Marrowick.Content.Models.Scenery;

/// <summary>
/// One stretch of a stage along its path, merged into a few meshes: the ground with what stands near the
/// path, then the woods to the left and to the right (so a view culls the sides it does not see); the same
/// three simpler for far away (no ground cover, fewer facets); and the blob shadows of what stands there.
/// </summary>
public sealed record StageChunk(
    Mesh[] Detailed,
    Mesh[] Simple,
    Mesh Shadows,
    float StartZ,
    float EndZ
);

/// <summary>The meshes of a whole stage set: chunks along the path, the path itself, the far land, the sky.</summary>
public sealed record StageSet(StageChunk[] Chunks, Mesh Path, Mesh Far, Mesh Sky, float PathLength)
{
    /// <summary>Where the set's flames and lanterns burn, for the lights that stand there.</summary>
    public Vector3[] Lamps { get; init; } = [];

    /// <summary>Flames that stay cold until the hero passes <see cref="KindleZ"/>.</summary>
    public Vector3[] LateLamps { get; init; } = [];

    /// <summary>How far along the path the late flames are kindled.</summary>
    public float KindleZ { get; init; }

    /// <summary>A chunk that starts further than this ahead of the camera draws its simple mesh and no shadows.</summary>
    public const float SimpleBeyond = 22f;
}
