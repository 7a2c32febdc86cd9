using System.Collections;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Framework.Scenes;

public sealed partial class SceneLoader
{
    /// <summary>Serves requests until none is pending; in start-up mode it first waits for the scene already there.</summary>
    IEnumerator HandleSwitchScene(bool initialLoad)
    {
        Raise(events.Value.BeginLoading);
        loading = true;
        ShowLoading();
        yield return Wait.EndOfFrame;
        while (targetPriority.HasValue || initialLoad)
        {
            if (!initialLoad)
            {
                CallUnloadingHandlers();
                // The canvas has covered the scene since the switch began, so a window's hide would play unseen.
                FinishUnloading();
                yield return Wait.EndOfFrame;
                while (FinishUnloading())
                    yield return Wait.EndOfFrame;
                // Scene and context travel together, so a request that comes while the load runs cannot steal it.
                var served = targetScene!;
                var servedContext = targetContext;
                yield return Runtime.Current!.Scenes.LoadAsync(served, LoadMode.Single);
                if (Runtime.Current?.Scenes.Active is { } built)
                    Log.Info(
                        $"Scene {built.Name} built in {built.BuildSeconds.ToString("0.000", System.Globalization.CultureInfo.InvariantCulture)} s"
                    );
                Consume(served, servedContext);
                yield return Wait.EndOfFrame;
                // After a frame, once the host has let go of the meshes that only the old scene drew.
                Runtime.Current?.Host.ReclaimBuildGarbage();
            }
            initialLoad = false;
            while (AnyLoading())
                yield return Wait.EndOfFrame;
            CallLoadedHandlers();
            yield return Wait.EndOfFrame;
            while (AnyWarming())
            {
                yield return Wait.EndOfFrame;
                // The warming's uploads give the host garbage of their own, which it may take before the end.
                Runtime.Current?.Host.ReclaimBuildGarbage();
            }
        }
        Raise(events.Value.Reclaiming);
        Runtime.Current?.Host.ReclaimMemory();
        HideLoading();
        loading = false;
        Log.Info($"Scene {Runtime.Current?.Scenes.Active?.Name} shown");
        Raise(events.Value.EndLoading);
    }

    /// <summary>The served request is done; a late request for another scene stays pending for the next turn.</summary>
    void Consume(string served, object? servedContext)
    {
        if (targetScene == served)
        {
            context = targetContext;
            targetPriority = null;
            targetScene = null;
            targetContext = null;
        }
        else
            context = servedContext;
    }

    void Raise(Action? handlers)
    {
        try
        {
            handlers?.Invoke();
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
        }
    }
}
