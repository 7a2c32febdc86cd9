/*
 * Finds a scrollable by its registered name on activation and spawns two indicators on it, one for
 * each scroll direction. Each frame then asks the scrollable how far it must scroll to show the
 * object, completes the step at zero and otherwise shows the indicator that fits the sign.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Indicators;
using Marrowick.Game.Framework.Naming;
using Marrowick.Game.Framework.Scrolling;
using Marrowick.Game.MetaModel.Objects;

namespace Marrowick.Game.Services.Tutorial.Steps;

/// <summary>Complete while a list or map shows the object without scrolling; until then an indicator points the way to scroll.</summary>
public sealed class ScrollableOnScreen : Element
{
    public string namedScrollable = "";
    public MetaObject? metaObject;
    public string indicatorNamedCamera = "";
    public Indicator.Spawner negativeIndicator;
    public Indicator.Spawner positiveIndicator;

    [NotCopied]
    public IMetaScrollable? target;

    [NotCopied]
    public SceneObject? indicatorTarget;

    protected override void OnActivate()
    {
        indicatorTarget = NamedObject.Find(namedScrollable);
        target = indicatorTarget?.FindInChildren<IMetaScrollable>();
        // Either the name or a scrollable beneath it may be missing; returning here leaves target
        // null, which also turns off the frame check.
        if (target == null || indicatorTarget == null)
        {
            CompleteMissing($"scrollable registered as '{namedScrollable}'");
            return;
        }
        var camera = TutorialLookup.NamedCamera(indicatorNamedCamera);
        negativeIndicator.Spawn(SceneObject, indicatorTarget, camera, null);
        positiveIndicator.Spawn(SceneObject, indicatorTarget, camera, null);
    }

    protected override void OnFrame()
    {
        if (!active || target == null)
            return;
        // An unset object has no view to scroll to: nothing to wait for.
        float needed = metaObject == null ? 0 : target.RequiredScrollToShow(metaObject);
        complete = needed == 0;
        bool pointing = active && !complete;
        // A needed scroll of -2 shows only the negative indicator and 2 only the positive one; 0
        // hides both.
        negativeIndicator.active = pointing && needed < 0;
        positiveIndicator.active = pointing && needed > 0;
    }

    protected override void OnDeactivate()
    {
        // OnFrame returns early once inactive, so the indicators have to be hidden here.
        negativeIndicator.active = false;
        positiveIndicator.active = false;
    }
}
