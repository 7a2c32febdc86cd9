/*
 * Switches a rift's column among three looks that StateOf works out from the location's easy
 * unlock and its last stage's easyGrinds. OnUnlockSequenceStart turns on the first-open addition
 * separately, and OnChanged leaves that object alone.
 */
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Progression.Locations;

namespace Marrowick.Game.Screens.Map;

/// <summary>A rift's column: not yet open, open while its last stage waits, closed again once that is won.</summary>
public class MetaLocationColumnRift : MetaLocationColumnBase
{
    public enum State
    {
        NotYetUnlocked = 0,
        InProgress = 1,
        LockedAgain = 2,
    }

    public SceneObject? m_lockedVisualization;
    public SceneObject? m_unlockedVisualization;
    public SceneObject? m_finishedVisualization;
    public SceneObject? m_firstOpenAddition;

    public static State StateOf(MetaLocation location)
    {
        if (!location.easyUnlocked)
            return State.NotYetUnlocked;
        var stages = location.stages;
        // Only the last stage decides: easyGrinds of 2, 1, 0 give InProgress, and 2, 1, 1 give
        // LockedAgain. The count check keeps the index from throwing, so an open rift without
        // stages is InProgress.
        return stages.Count > 0 && stages[^1].easyGrinds > 0 ? State.LockedAgain : State.InProgress;
    }

    protected override void OnChanged()
    {
        base.OnChanged();
        if (lockLockationView || GetObject() is not MetaLocation location)
            return;
        var state = StateOf(location);
        Helpers.SetActive(m_lockedVisualization, state == State.NotYetUnlocked);
        Helpers.SetActive(m_unlockedVisualization, state == State.InProgress);
        Helpers.SetActive(m_finishedVisualization, state == State.LockedAgain);
    }

    public override void OnUnlockSequenceStart()
    {
        Log.Info("OnUnlockSequenceStart", this);
        // Not held back by lockLockationView, so it appears even while the rest of the column is
        // frozen.
        Helpers.SetActive(m_firstOpenAddition, true);
    }
}
