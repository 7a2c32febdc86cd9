using Marrowick.Content.Models.Scenery;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Stage;

namespace Marrowick.Content.Stages;

/// <summary>
/// One landscape's stage scene, under the name the stages' sheet gives it: the set it grows from its seed, the
/// path the set runs along, its light, its dressing, and how each of its fights frames its line-up.
/// </summary>
public sealed record StageLandscape(
    string Name,
    ulong Seed,
    Func<ulong, StageSet> Set,
    Func<float, float> PathX,
    StageLight Light,
    StageDressing Dressing,
    StageCourse.Frame[] Frames
)
{
    /// <summary>Builds the stage into the scene being built and returns its root.</summary>
    public SceneObject Build() => Build<M3Stage>();

    /// <summary>The same stage with a stage component of the given kind.</summary>
    public SceneObject Build<TStage>()
        where TStage : M3Stage, new() =>
        StageBuilder.Scene<TStage>(StageSetsAhead.Take(this), PathX, Light, Dressing, Seed, Frames);
}
