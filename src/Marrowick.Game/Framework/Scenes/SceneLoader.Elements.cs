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

    bool AnyLoading()
    {
        loadingElements.Clear();
        World.FindAll(loadingElements);
        bool any = false;
        foreach (var element in loadingElements)
            any |= Ask(element);
        loadingElements.Clear();
        return any;
    }

    bool AnyUnloading()
    {
        unloadingElements.Clear();
        World.FindAll(unloadingElements);
        bool any = false;
        foreach (var element in unloadingElements)
            any |= Ask(element);
        unloadingElements.Clear();
        return any;
    }

    bool AnyWarming()
    {
        warmingElements.Clear();
        World.FindAll(warmingElements);
        bool any = false;
        foreach (var element in warmingElements)
            any |= Ask(element);
        warmingElements.Clear();
        return any;
    }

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

    bool Ask(ISceneLoadingElement element)
    {
        try
        {
            return element.IsLoading();
        }
        catch (Exception e)
        {
            Log.Exception(e, element);
            return false;
        }
    }

    bool Ask(ISceneWarmingElement element)
    {
        try
        {
            return element.IsWarming();
        }
        catch (Exception e)
        {
            Log.Exception(e, element);
            return false;
        }
    }

    bool Ask(ISceneUnloadingElement element)
    {
        try
        {
            return element.IsUnloading();
        }
        catch (Exception e)
        {
            Log.Exception(e, element);
            return false;
        }
    }
}
