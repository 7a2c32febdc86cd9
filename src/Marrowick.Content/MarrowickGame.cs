using Marrowick.Content.Scenes;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;

namespace Marrowick.Content;

/// <summary>Starts the real game on an engine: registers its assets and scenes in build order and loads the boot scene.</summary>
public static class MarrowickGame
{
    public static void Install(Runtime runtime)
    {
        var content = new GameContent(runtime);
        Register(runtime, SceneNames.Boot, () => BootScene.Build(content));
        Register(runtime, SceneNames.Sync, () => SyncScene.Build(content));
        Register(runtime, SceneNames.Meta, () => MetaScene.Build(content));
        Register(runtime, SceneNames.Match3, () => BattleScene.Build(content));
        runtime.Scenes.LoadAsync(0);
    }

    static void Register(Runtime runtime, string name, Action build) =>
        runtime.Scenes.Register(new SceneDefinition(name, _ => build()));
}
