namespace Marrowick.Game.Framework.Scenes;

/// <summary>A scene part that is still loading; the scene loader holds the switch while it says so.</summary>
public interface ISceneLoadingElement
{
    bool IsLoading();
}

/// <summary>A scene part that is still leaving; the scene loader holds the next load while it says so.</summary>
public interface ISceneUnloadingElement
{
    bool IsUnloading();

    /// <summary>
    /// Asked once the loading canvas covers the scene: a leave that only animates may end at once, since nothing of
    /// it would be seen and the switch waits for it.
    /// </summary>
    void FinishUnloading() { }
}

/// <summary>
/// A scene part that wants frames drawn behind the loading canvas once the scene is loaded, so that the first frames
/// a player sees do not pay for first uses; the scene loader holds the canvas while it says so.
/// </summary>
public interface ISceneWarmingElement
{
    bool IsWarming();
}

/// <summary>Told once the scene is loaded and every loading element is ready.</summary>
public interface ISceneLoadedHandler
{
    void OnSceneLoaded();
}

/// <summary>Told that the scene is about to be left.</summary>
public interface ISceneUnloadingHandler
{
    void OnSceneUnloading();
}
