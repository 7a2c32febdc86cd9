using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;

namespace Marrowick.Content.Stages;

/// <summary>The stage scenes, under the names the stages' sheet gives them.</summary>
public static class StageScenes
{
    public static IReadOnlyList<(string Name, Func<SceneObject> Build)> All =>
        [
            (StageLandscapes.Forest.Name, StageLandscapes.Forest.Build),
            (OpeningScene.Name, OpeningScene.Build),
            (StageLandscapes.Crypt.Name, StageLandscapes.Crypt.Build),
            (StageLandscapes.Marsh.Name, StageLandscapes.Marsh.Build),
            (StageLandscapes.Dunes.Name, StageLandscapes.Dunes.Build),
            (StageLandscapes.Glacier.Name, StageLandscapes.Glacier.Build),
            (StageLandscapes.Caldera.Name, StageLandscapes.Caldera.Build),
            (StageLandscapes.Rift.Name, StageLandscapes.Rift.Build),
        ];

    /// <summary>The builder of the stage scene of that name, or none.</summary>
    public static Func<SceneObject>? Find(string name)
    {
        foreach (var (n, build) in All)
            if (n == name)
                return build;
        return null;
    }

    public static void Register(Runtime runtime)
    {
        foreach (var (name, build) in All)
            runtime.Scenes.Register(new SceneDefinition(name, _ => build()));
    }
}
