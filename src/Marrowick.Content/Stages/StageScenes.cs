using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;

namespace Marrowick.Content.Stages;

/// <summary>The stage scenes, under the names the stages' sheet gives them.</summary>
public static class StageScenes
{
    /// <summary>Every landscape's scene, then the opening's.</summary>
    public static IReadOnlyList<(string Name, Func<SceneObject> Build)> All { get; } = Listed();

    static List<(string, Func<SceneObject>)> Listed()
    {
        var all = new List<(string, Func<SceneObject>)>();
        foreach (var landscape in StageLandscapes.All)
            all.Add((landscape.Name, landscape.Build));
        all.Add((OpeningScene.Name, OpeningScene.Build));
        return all;
    }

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
