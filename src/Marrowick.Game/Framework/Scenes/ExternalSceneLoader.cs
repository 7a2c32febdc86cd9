using System.Collections;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Framework.Scenes;

/// <summary>Loads sub-scenes additively and takes their marked roots into the active scene, holding a switch until all have come.</summary>
public class ExternalSceneLoader : Component, ISceneLoadingElement
{
    /// <summary>The sub-scenes, in load order.</summary>
    public List<string> scenesToLoad = new();

    /// <summary>How many loads may run at once; never below 1.</summary>
    public int loadTasks = 1;

    /// <summary>The parent of the objects taken over; this object when unset.</summary>
    public SceneObject? root;

    [NotCopied]
    protected bool loading;

    [NotCopied]
    protected int currentTasks;

    public virtual bool IsLoading() => loading;

    /// <summary>Keeps the settings usable, as an editor would on every change.</summary>
    public virtual void OnValidate() => loadTasks = Math.Max(1, loadTasks);

    protected override void OnCreate()
    {
        OnValidate();
        root ??= SceneObject;
    }

    protected override void OnFirstFrame() => OnLoaded();

    protected virtual void OnElementLoaded(ExternalSceneElement element) { }

    protected virtual void OnSceneLoaded(int sceneIndex) { }

    protected virtual void OnLoaded() { }

    public IEnumerator DoLoadScenes()
    {
        loading = true;
        currentTasks = 0;
        for (int i = 0; i < scenesToLoad.Count; i++)
        {
            while (currentTasks >= loadTasks)
                yield return null;
            StartRoutine(DoLoadScene(i, scenesToLoad[i]));
            yield return null;
        }
        while (currentTasks > 0)
            yield return null;
        OnLoaded();
        loading = false;
    }

    IEnumerator DoLoadScene(int index, string sceneName)
    {
        currentTasks++;
        var scenes = Runtime.Current!.Scenes;
        if (!scenes.IsInBuild(sceneName))
        {
            Log.Warning(
                $"Couldn't open scene '{sceneName}' because it doesn't exist in build.",
                this
            );
            currentTasks--;
            yield break;
        }
        var load = scenes.LoadAsync(sceneName, LoadMode.Additive);
        yield return load;
        LoadFromScene(load.Scene!);
        OnSceneLoaded(index);
        yield return scenes.UnloadAsync(load.Scene!);
        currentTasks--;
    }

    void LoadFromScene(Scene scene)
    {
        var active = Runtime.Current!.Scenes.Active!;
        foreach (var obj in scene.Roots.ToArray())
        {
            var element = obj.Get<ExternalSceneElement>();
            if (element == null)
            {
                obj.DestroyNow();
                continue;
            }
            obj.MoveToScene(active);
            if (!element.loadAsRoot)
                obj.Transform.SetParent(root!.Transform, element.worldPositionStays);
            element.OnLoaded();
            OnElementLoaded(element);
        }
    }
}
