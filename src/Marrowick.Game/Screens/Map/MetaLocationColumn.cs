/*
 * Switches a location's three column looks by its Easy state whenever OnChanged runs, which
 * setting LockLocationView also causes. Bronze and Silver keep the open look, so only Gold brings
 * the finished one.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Progression.Locations;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Screens.Map;

/// <summary>A location's column: its locked look, its open look until the gold medal, then its finished look.</summary>
public class MetaLocationColumn : MetaLocationColumnBase
{
    public SceneObject? m_lockedVisualization;
    public SceneObject? m_unlockedVisualization;
    public SceneObject? m_finishedVisualization;

    protected override void OnChanged()
    {
        base.OnChanged();
        // Returning before any switch is what keeps the frozen look; clearing the freeze through
        // the property redraws at once, while writing the field alone does not.
        if (lockLockationView || GetObject() is not MetaLocation location)
            return;
        var state = location.GetState(MetaStageDifficulty.Easy);
        Helpers.SetActive(m_lockedVisualization, state == MetaLocationState.Locked);
        Helpers.SetActive(
            m_unlockedVisualization,
            state
                is MetaLocationState.Unlocked
                    or MetaLocationState.Bronze
                    or MetaLocationState.Silver
        );
        Helpers.SetActive(m_finishedVisualization, state == MetaLocationState.Gold);
    }
}
