using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;

namespace Marrowick.Content.Stages;

/// <summary>The stage scenes, under the names the stages' sheet gives them.</summary>
public static class StageScenes
{
    public static IReadOnlyList<(string Name, Func<SceneObject> Build)> All =>
        [
            (ForestScene.Name, ForestScene.Build),
            (OpeningScene.Name, OpeningScene.Build),
            (CryptScene.Name, CryptScene.Build),
        ];

    public static void Register(Runtime runtime)
    {
        foreach (var (name, build) in All)
            runtime.Scenes.Register(new SceneDefinition(name, _ => build()));
    }
}
