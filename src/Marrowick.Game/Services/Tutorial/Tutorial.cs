using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Framework.Sequences;

namespace Marrowick.Game.Services.Tutorial;

/// <summary>The root of a running tutorial: it runs only in the scene kinds it is flagged for, and completes when all its elements have.</summary>
/// <remarks>Deactivation is immediate; activation waits for the late pass of the frame in which the gate opened.</remarks>
public class Tutorial : Element
{
    public bool activeInSync;
    public bool activeInMeta = true;
    public bool activeInM3;
    public bool canActivateWhileLoading;

    /// <summary>Called once when the tutorial completes.</summary>
    [NotCopied]
    public Action? completeCallback;

    [NotCopied]
    bool activePending;

    [NotCopied]
    bool subscribed;

    [NotCopied]
    bool finished;

    [NotCopied]
    Action? refresh;

    [NotCopied]
    Action? loadingBegins;

    /// <summary>The loader announces a switch before it counts as loading; the gate closes at the announcement.</summary>
    [NotCopied]
    bool loadBegun;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        refresh = RefreshActivity;
        loadingBegins = OnLoadingBegins;
        SceneLoader.BeginLoading += loadingBegins;
        SceneLoader.EndLoading += refresh;
        SequenceManager.BeginSequence += refresh;
        SequenceManager.EndSequence += refresh;
        subscribed = true;
        RefreshActivity();
    }

    void OnLoadingBegins()
    {
        loadBegun = true;
        RefreshActivity();
        loadBegun = false;
    }

    void RefreshActivity()
    {
        if (IsDestroyed)
            return;
        if (MayRun())
        {
            activePending = true;
            return;
        }
        activePending = false;
        active = false;
    }

    bool MayRun()
    {
        var loader = SceneLoader.InstanceOrNone;
        if (!canActivateWhileLoading)
        {
            if (loadBegun || loader is { loading: true })
                return false;
            if (SequenceManager.InstanceOrNone is { playing: true })
                return false;
        }
        if (loader == null)
            return false;
        if (loader.inSync)
            return activeInSync;
        if (loader.inMeta)
            return activeInMeta;
        if (loader.inMatch3)
            return activeInM3;
        return false;
    }

    protected override void OnLateFrame()
    {
        if (!finished)
            active = activePending;
    }

    protected override void OnSubComplete()
    {
        base.OnSubComplete();
        complete = true;
    }

    protected override void OnComplete()
    {
        base.OnComplete();
        Finish();
    }

    /// <summary>Ends the tutorial now, as if all its elements were done: the callback runs once and the tutorial destroys itself.</summary>
    public void Complete()
    {
        if (finished)
            return;
        complete = true;
        Finish();
    }

    void Finish()
    {
        if (finished)
            return;
        finished = true;
        var callback = completeCallback;
        completeCallback = null;
        Guard.Call(callback, this);
        SceneObject.Destroy();
    }

    protected override void OnDestroy()
    {
        if (!subscribed)
            return;
        subscribed = false;
        SceneLoader.BeginLoading -= loadingBegins;
        SceneLoader.EndLoading -= refresh;
        SequenceManager.BeginSequence -= refresh;
        SequenceManager.EndSequence -= refresh;
    }
}
