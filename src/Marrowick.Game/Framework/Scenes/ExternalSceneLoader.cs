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
    SubSceneLoads? loads;

    SubSceneLoads Loads =>
        loads ??= new(this, "Couldn't open scene '{0}' because it doesn't exist in build.");

    /// <summary>The load routine runs.</summary>
    protected bool loading => loads?.loading ?? false;

    /// <summary>Loads started and not yet finished.</summary>
    protected int currentTasks => loads?.currentTasks ?? 0;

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
        yield return Loads.LoadAll(
            scenesToLoad,
            loadTasks,
            (index, scene) =>
            {
                LoadFromScene(scene);
                OnSceneLoaded(index);
            }
        );
        OnLoaded();
        Loads.loading = false;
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
