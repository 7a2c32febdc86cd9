using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Services.Tutorial;

/// <summary>The root of a running tutorial: the scenes it may run in, and the calls made once when it completes.</summary>
/// <remarks>Its steps are the elements of the objects below it; when all are done the tutorial completes.</remarks>
public class Tutorial : Component
{
    public bool activeInSync;
    public bool activeInMeta = true;
    public bool activeInM3;
    public bool canActivateWhileLoading;

    /// <summary>Called once when the tutorial completes.</summary>
    [NotCopied]
    public Action? completeCallback;

    [field: NotCopied]
    public bool complete { get; private set; }

    /// <summary>Completes the tutorial: the callbacks run once, then the tutorial destroys itself.</summary>
    public void Complete()
    {
        if (complete)
            return;
        complete = true;
        var callback = completeCallback;
        completeCallback = null;
        Guard.Call(callback, this);
        SceneObject.Destroy();
    }
}
