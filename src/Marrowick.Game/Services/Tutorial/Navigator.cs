using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Indicators;

namespace Marrowick.Game.Services.Tutorial;

/// <summary>A tutorial element that points an indicator at its target, visible exactly while it is active and incomplete.</summary>
/// <remarks>A target that cannot be found completes it at once, so a tutorial never waits on what is not there.</remarks>
public abstract class Navigator : Element
{
    public Indicator.Spawner indicator;

    /// <summary>The object to point at, searched on activation.</summary>
    protected abstract SceneObject? FindTarget();

    /// <summary>What the search looks for, named in the warning when it finds nothing.</summary>
    protected abstract string Sought { get; }

    /// <summary>The camera the target is seen through; none for the screen's own.</summary>
    protected virtual Camera? SourceCamera() => null;

    protected bool pointing => active && !complete;

    protected override void OnActivate()
    {
        if (!Point(FindTarget()))
            CompleteMissing(Sought);
    }

    /// <summary>Aims the indicator at the target and shows it while the navigator is pointing; false without a target.</summary>
    protected bool Point(SceneObject? target)
    {
        if (target == null || target.IsDestroyed)
            return false;
        indicator.Spawn(SceneObject, target, SourceCamera(), null);
        indicator.active = pointing;
        return true;
    }

    protected override void OnDeactivate() => indicator.active = false;

    protected override void OnComplete() => indicator.active = false;

    protected override void OnIncomplete() => indicator.active = pointing;
}
