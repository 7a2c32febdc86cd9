/*
 * Loading and unloading are requests: LoadAsync and UnloadAsync only queue a SceneLoad, and
 * RunPending carries it out in a later frame. Load unloads the old scenes in single mode, runs the
 * definition's Build with building pointing at the new scene, and brings the roots to life once
 * the scene is marked loaded. The Kept scene is not in the loaded list, so a single-mode load
 * passes it by and UnloadAll clears it separately.
 */
using Marrowick.Engine.Hosting;

namespace Marrowick.Engine.Scenes;

/// <summary>The scenes of a running engine: the build list, the loaded scenes, loading and unloading.</summary>
public sealed class SceneSet
{
    /// <summary>
    /// A definition's place in this list is its build index, so the order of the Register calls
    /// matters.
    /// </summary>
    readonly List<SceneDefinition> build = new();
    readonly List<Scene> loaded = new();
    readonly List<SceneLoad> pending = new();
    /// <summary>
    /// Keeps the loads of the latest RunPending until the next call clears it.
    /// </summary>
    internal readonly List<SceneLoad> completedThisFrame = new();
    Scene? active;
    /// <summary>
    /// Set only while a definition's Build runs, so that objects made there without a parent become
    /// roots of the new scene and not of the active one.
    /// </summary>
    Scene? building;

    readonly Clock clock;

    internal SceneSet(Clock clock)
    {
        this.clock = clock;
        // Loaded from the start, since RefreshActivity activates nothing in an unloaded scene.
        Kept = new Scene("Kept", -1) { IsLoaded = true };
    }

    /// <summary>The scene of objects kept across loads.</summary>
    public Scene Kept { get; }

    public Scene? Active => active;

    public IReadOnlyList<Scene> Loaded => loaded;

    public event Action<Scene?, Scene>? ActiveChanged;

    /// <summary>Raised as a scene unloads, before its objects are destroyed.</summary>
    internal event Action<Scene>? Unloading;

    internal int ActiveChangedListeners => ActiveChanged?.GetInvocationList().Length ?? 0;

    internal Scene? DefaultSceneForNewObjects => building ?? active;

    public void Register(SceneDefinition definition) => build.Add(definition);

    public bool IsInBuild(string name) => IndexOf(name) >= 0;

    /// <summary>
    /// Returns -1 when no name matches exactly; of two definitions with one name, the first
    /// registered wins.
    /// </summary>
    public int IndexOf(string name)
    {
        for (int i = 0; i < build.Count; i++)
            if (build[i].Name == name)
                return i;
        return -1;
    }

    /// <summary>Every loaded scene and the kept objects' scene, for searches.</summary>
    public IEnumerable<Scene> All()
    {
        // This walks the live list lazily, so loading or unloading a scene during the enumeration
        // makes its next step throw.
        foreach (var s in loaded)
            yield return s;
        yield return Kept;
    }

    public SceneLoad LoadAsync(string name, LoadMode mode = LoadMode.Single)
    {
        int index = IndexOf(name);
        if (index < 0)
            throw new ArgumentException($"Scene '{name}' is not in the build.", nameof(name));
        return LoadAsync(index, mode);
    }

    public SceneLoad LoadAsync(int buildIndex, LoadMode mode = LoadMode.Single)
    {
        if (buildIndex < 0 || buildIndex >= build.Count)
            throw new ArgumentOutOfRangeException(
                nameof(buildIndex),
                $"No scene {buildIndex} in the build."
            );
        var load = new SceneLoad(build[buildIndex], buildIndex, mode, null, clock.FrameCount);
        pending.Add(load);
        return load;
    }

    public SceneLoad UnloadAsync(Scene scene)
    {
        // The scene passed as Unloading is what marks this as an unload; RunPending tests it first
        // and then does not look at the mode.
        var load = new SceneLoad(
            null,
            scene.BuildIndex,
            LoadMode.Additive,
            scene,
            clock.FrameCount
        );
        pending.Add(load);
        return load;
    }

    public void SetActive(Scene scene)
    {
        if (!scene.IsLoaded || scene == active)
            return;
        var old = active;
        active = scene;
        try
        {
            // The active scene has already changed, so a listener that throws is logged and the
            // load goes on, though listeners after it are not called.
            ActiveChanged?.Invoke(old, scene);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    /// <summary>Runs the loads asked for in earlier frames; a load asked for now waits for the next frame.</summary>
    internal void RunPending(int frame)
    {
        completedThisFrame.Clear();
        // Loads are asked for in order, so those of this frame, say from a click in the input step, sit at the end.
        int n = 0;
        // In frame 8, with requests from frames 7, 7 and 8, n stops at 2 and the third stays
        // queued.
        while (n < pending.Count && pending[n].AskedInFrame < frame)
            n++;
        // Hooks run by these loads may ask for more. Those requests land behind the first n, so
        // RemoveRange leaves them in place.
        for (int i = 0; i < n; i++)
        {
            var load = pending[i];
            if (load.Unloading != null)
                Unload(load.Unloading);
            else
                load.Scene = Load(load.Definition!, load.BuildIndex, load.Mode);
            completedThisFrame.Add(load);
        }
        pending.RemoveRange(0, n);
        // Listeners are told only after the whole batch has run and left the queue.
        foreach (var load in completedThisFrame)
            load.Complete();
    }

    Scene Load(SceneDefinition definition, int index, LoadMode mode)
    {
        // Iterates over a snapshot, because Unload removes from the list.
        if (mode == LoadMode.Single)
            foreach (var old in loaded.ToArray())
                Unload(old);
        var scene = new Scene(definition.Name, index);
        building = scene;
        long began = System.Diagnostics.Stopwatch.GetTimestamp();
        try
        {
            definition.Build(scene);
        }
        catch (Exception e)
        {
            // A failed build is logged, and the scene goes on with whatever was built before the
            // exception.
            Log.Exception(e);
        }
        finally
        {
            building = null;
        }
        loaded.Add(scene);
        // Must come before SetActive, which ignores unloaded scenes, and before the refresh below,
        // which would otherwise activate nothing.
        scene.IsLoaded = true;
        if (mode == LoadMode.Single || active == null)
            SetActive(scene);
        // Creation hooks run here and may add or remove roots, hence the snapshot.
        foreach (var root in scene.roots.ToArray())
            Lifecycle.RefreshActivity(root);
        scene.BuildSeconds = System.Diagnostics.Stopwatch.GetElapsedTime(began).TotalSeconds;
        return scene;
    }

    void Unload(Scene scene)
    {
        if (!scene.IsLoaded)
            return;
        Unloading?.Invoke(scene);
        foreach (var root in scene.roots.ToArray())
            Lifecycle.DestroyObjectNow(root);
        scene.IsLoaded = false;
        loaded.Remove(scene);
        // Falls back to the latest loaded scene that is left, without raising ActiveChanged. In a
        // single-mode load nothing is left, so the event for the new scene reports null as the old
        // one.
        if (active == scene)
            active = loaded.Count > 0 ? loaded[^1] : null;
    }

    /// <summary>Unloads everything, kept objects included, as the engine stops.</summary>
    internal void UnloadAll()
    {
        foreach (var s in loaded.ToArray())
            Unload(s);
        foreach (var root in Kept.roots.ToArray())
            Lifecycle.DestroyObjectNow(root);
    }
}
