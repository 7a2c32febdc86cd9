using Marrowick.Content.Stages;
using Marrowick.Engine.Scenes;
using Marrowick.Playtest.Gallery;

namespace Marrowick.Playtest.Tour;

/// <summary>
/// The 3D stage's stops: the forest with its creatures as they appear, fight, fall and dissolve; then every
/// landscape at a fight's camera, at the first stretch of its path and at the boss's.
/// </summary>
static class StageTour
{
    /// <summary>The fight where the last stage of a location starts, its start offset being 4.</summary>
    const int BossStretch = 4;

    public static void Run(TourDriver tour)
    {
        tour.Frames(90);
        tour.Shot("stage");
        tour.Frames(150);
        tour.Shot("stage-fight");
        tour.Frames(180);
        tour.Shot("stage-dissolve");
        foreach (var (name, _) in StageScenes.All)
        foreach (int stretch in new[] { 0, BossStretch })
            Landscape(tour, name, stretch);
    }

    static void Landscape(TourDriver tour, string name, int stretch)
    {
        string scene = $"Landscape {name} {stretch}";
        var runtime = tour.Runtime;
        if (!runtime.Scenes.IsInBuild(scene))
            runtime.Scenes.Register(
                new SceneDefinition(
                    scene,
                    s =>
                        StageGallery.Build(
                            s,
                            2,
                            0,
                            7,
                            false,
                            name,
                            effects: false,
                            stretch: stretch
                        )
                )
            );
        runtime.Scenes.LoadAsync(scene);
        tour.Until("the " + name + " landscape", () => runtime.Scenes.Active?.Name == scene, 600);
        tour.Frames(45);
        tour.Shot($"stage-{name.ToLowerInvariant()}-{stretch + 1}");
    }
}
