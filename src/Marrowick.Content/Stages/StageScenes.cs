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
            (MarshScene.Name, MarshScene.Build),
            (DunesScene.Name, DunesScene.Build),
            (GlacierScene.Name, GlacierScene.Build),
            (CalderaScene.Name, CalderaScene.Build),
            (RiftScene.Name, RiftScene.Build),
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
