/*
 * Completes once the target location is unlocked at the chosen difficulty, or at any one of them;
 * RegisterEvents watches the matching unlock properties so that each change repeats the check.
 */
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Locations;

namespace Marrowick.Game.Progression.Quests;

/// <summary>Open a location at a difficulty.</summary>
public class MetaQuestLocationUnlock : MetaQuestLocationTarget
{
    public override bool CheckConditions() =>
        targetLocation != null && Any(targetLocation.GetUnlocked);

    protected override void RegisterEvents(bool add, MetaAction action)
    {
        if (targetLocation != null && Meta.Live is { } meta)
            MetaQuestStageTarget.Watch(
                meta,
                add,
                targetLocation,
                targetDifficulty,
                action,
                MetaLocation.easyUnlockedProperty,
                MetaLocation.mediumUnlockedProperty,
                MetaLocation.hardUnlockedProperty
            );
    }

    public override void Go()
    {
        // The pattern covers both a missing location and an empty stage list, either of which
        // would make the index below fail.
        if (targetLocation is { stages.Count: > 0 })
            targetLocation.stages[0].Point(goDifficulty, false, false);
    }
}
