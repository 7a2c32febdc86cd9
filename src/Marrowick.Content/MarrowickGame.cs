using Marrowick.Content.Art;
using Marrowick.Content.Scenes;
using Marrowick.Content.Theme;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;

namespace Marrowick.Content;

/// <summary>Starts the real game on an engine: its systems and art, its assets, its scenes in build order, and the boot scene.</summary>
public static class MarrowickGame
{
    /// <summary>Installs the game; the assets folder defaults to the one beside the game or above it.</summary>
    public static void Install(Runtime runtime) => Install(runtime, ArtSetup.FindAssets());

    public static void Install(Runtime runtime, string assetsFolder)
    {
        UiTheme.Install(runtime, assetsFolder);
        Stages.StageSetsAhead.Install();
        var content = new GameContent(runtime, assetsFolder);
        Register(runtime, SceneNames.Boot, () => BootScene.Build(content));
        Register(runtime, SceneNames.Sync, () => SyncScene.Build(content));
        Register(runtime, SceneNames.Meta, () => MetaScene.Build(content));
        Register(runtime, SceneNames.Match3, () => BattleScene.Build(content));
        Stages.StageScenes.Register(runtime);
        // Stage names no scenery scene claims yet get the bare path, so that every stage can be fought.
        foreach (var name in SceneNames.Stages)
            if (!runtime.Scenes.IsInBuild(name))
                runtime.Scenes.Register(Stages.PathStage.Definition(name));
        runtime.Scenes.LoadAsync(0);
    }

    static void Register(Runtime runtime, string name, Action build) =>
        runtime.Scenes.Register(new SceneDefinition(name, _ => build()));
}
