using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Framework.Scenes;

public sealed partial class SceneLoader
{
    // Reused by every poll, so a long switch does not allocate a list a frame.
    [NotCopied]
    readonly List<ISceneLoadingElement> loadingElements = new();

    [NotCopied]
    readonly List<ISceneUnloadingElement> unloadingElements = new();

    [NotCopied]
    readonly List<ISceneWarmingElement> warmingElements = new();

    [NotCopied]
    readonly List<ISceneLoadedHandler> loadedHandlers = new();

    [NotCopied]
    readonly List<ISceneUnloadingHandler> unloadingHandlers = new();

    bool AnyLoading() => AnyStill(loadingElements, static e => e.IsLoading());

    bool AnyUnloading() => AnyStill(unloadingElements, static e => e.IsUnloading());

    bool AnyWarming() => AnyStill(warmingElements, static e => e.IsWarming());

    // Every element of the scene is asked, none cut short by another's answer.
    static bool AnyStill<T>(List<T> found, Func<T, bool> ask)
        where T : class
    {
        found.Clear();
        World.FindAll(found);
        bool any = false;
        foreach (var element in found)
            any |= Ask(element, ask);
        found.Clear();
        return any;
    }

    /// <summary>
    /// Asks every leaving element to end at once, and again those whose leave another's end began (a window closed
    /// by the close of the one over it); true while one still leaves.
    /// </summary>
    bool FinishUnloading()
    {
        for (int round = 0; round < FinishRounds; round++)
        {
            unloadingElements.Clear();
            World.FindAll(unloadingElements);
            foreach (var element in unloadingElements)
                Ask(
                    element,
                    static e =>
                    {
                        e.FinishUnloading();
                        return false;
                    }
                );
            unloadingElements.Clear();
            if (!AnyUnloading())
                return false;
        }
        return true;
    }

    const int FinishRounds = 4;

    void CallLoadedHandlers()
    {
        loadedHandlers.Clear();
        World.FindAll(loadedHandlers);
        foreach (var handler in loadedHandlers)
            Guard.Call(handler.OnSceneLoaded, handler);
        loadedHandlers.Clear();
    }

    void CallUnloadingHandlers()
    {
        unloadingHandlers.Clear();
        World.FindAll(unloadingHandlers);
        foreach (var handler in unloadingHandlers)
            Guard.Call(handler.OnSceneUnloading, handler);
        unloadingHandlers.Clear();
    }

    // An element that throws is logged and counts as done, so that one fault never holds a switch for good.
    static bool Ask<T>(T element, Func<T, bool> ask)
    {
        try
        {
            return ask(element);
        }
        catch (Exception e)
        {
            Log.Exception(e, element);
            return false;
        }
    }
}
