/*
 * Wipes the player's progress in two stages: Reset subscribes to the scene change and asks for the
 * sync scene, and the handler does the clearing once the active scene has changed.
 */
using Marrowick.Engine.Assets;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using static Marrowick.Game.MetaModel.Reflection.MetaReflection;

namespace Marrowick.Game.MetaModel.Root;

public sealed partial class Meta
{
    /// <summary>The developer reset of the player's progress: back to the sync scene, clear everything, quit.</summary>
    public void Reset()
    {
        var scenes = Runtime.Current?.Scenes;
        if (scenes == null)
            return;
        scenes.ActiveChanged += OnActiveSceneChanged;
        SwitchToSync(scenes);
    }

    static void SwitchToSync(SceneSet scenes) =>
        Framework.Scenes.SceneLoader.Instance?.SwitchToSync(
            Framework.Scenes.SceneLoader.Priority.Default
        );

    void OnActiveSceneChanged(Scene? from, Scene to)
    {
        Runtime.Current?.Scenes.ActiveChanged -= OnActiveSceneChanged;
        resetting = true;
        // Keeps OnFrame from writing a new save after the file is deleted.
        loaded = false;
        if (saveEnabled)
            RemoveSave();
        // Sent while the arrays are still filled, since Send walks them.
        Send(Message.MetaReset);
        ResetData(metaComponents);
        ResetData(metaObjects);
        ClearListeners();
        var store = Store.Current;
        // The paths are copied first because Unload may change the store during the loop; the
        // added slash keeps out a sibling such as MetaOther/x.
        foreach (var path in new List<string>(store.Paths))
            if (path.StartsWith(resourcesPath + "/", StringComparison.Ordinal))
                store.Unload(path);
        metaObjects = [];
        metaComponents = [];
        byId.Clear();
        saveNeeded = false;
        Application.Quit();
    }
}
