using System.Collections;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Framework.Scenes;

/// <summary>
/// The loads of a component's sub-scenes: each opened additively, in order, at most one started a frame while fewer
/// than the limit run; its root objects are handed over, then the scene is unloaded. A name the build has not is
/// warned of and counts as finished.
/// </summary>
public sealed class SubSceneLoads(Component owner, string missingWarning)
{
    /// <summary>The loads are running.</summary>
    public bool loading;

    /// <summary>Loads started and not yet finished.</summary>
    public int currentTasks;

    /// <summary>Runs every load and waits for all; <see cref="loading"/> stays set for the caller to clear.</summary>
    public IEnumerator LoadAll(
        IReadOnlyList<string> names,
        int loadTasks,
        Action<int, Scene> takeOver
    )
    {
        loading = true;
        currentTasks = 0;
        for (int i = 0; i < names.Count; i++)
        {
            while (currentTasks >= loadTasks)
                yield return null;
            owner.StartRoutine(DoLoadScene(i, names[i], takeOver));
            yield return null;
        }
        while (currentTasks > 0)
            yield return null;
    }

    IEnumerator DoLoadScene(int index, string sceneName, Action<int, Scene> takeOver)
    {
        currentTasks++;
        var scenes = Runtime.Current!.Scenes;
        if (!scenes.IsInBuild(sceneName))
        {
            Log.Warning(string.Format(missingWarning, sceneName), owner);
            currentTasks--;
            yield break;
        }
        var load = scenes.LoadAsync(sceneName, LoadMode.Additive);
        yield return load;
        takeOver(index, load.Scene!);
        yield return scenes.UnloadAsync(load.Scene!);
        currentTasks--;
    }
}
