using System.Collections;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Framework.Windows;

public sealed partial class WindowManager
{
    /// <summary>Takes the windows of the extra window scenes, loading a few at a time; the game itself starts none.</summary>
    public IEnumerator LoadWindowScenes()
    {
        loading = true;
        currentTasks = 0;
        foreach (var name in windowsScenes)
        {
            while (currentTasks >= loadTasks)
                yield return null;
            StartRoutine(LoadWindowScene(name));
            yield return null;
        }
        while (currentTasks > 0)
            yield return null;
        loading = false;
    }

    IEnumerator LoadWindowScene(string sceneName)
    {
        currentTasks++;
        var scenes = Runtime.Current!.Scenes;
        if (!scenes.IsInBuild(sceneName))
        {
            Log.Warning(
                $"Couldn't open window scene '{sceneName}' because it doesn't exist in build.",
                this
            );
            currentTasks--;
            yield break;
        }
        var load = scenes.LoadAsync(sceneName, LoadMode.Additive);
        yield return load;
        foreach (var obj in load.Scene!.Roots.ToArray())
        {
            if (obj.Get<Window>() is not { } window)
            {
                obj.DestroyNow();
                continue;
            }
            obj.MoveToScene(SceneObject.Scene!);
            allWindows.Add(window);
            Anchor(obj, reparent: true);
            obj.SetActive(false);
        }
        yield return scenes.UnloadAsync(load.Scene);
        currentTasks--;
    }
}
