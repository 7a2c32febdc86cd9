/*
 * Counts wins of the target stage through the inherited Measure and completes at the target count,
 * re-checked whenever a watched grind counter changes.
 */
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.MetaModel.Workbook;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Progression.Quests;

/// <summary>Win a stage a number of times.</summary>
public class MetaQuestStageFinish : MetaQuestStageTarget
{
    [WorkbookAlias("Count")]
    public int targetCount = 1;

    /// <summary>
    /// For any difficulty this is the largest counter, not the total: 2 wins on Easy and 1 on
    /// Medium give 2, so a target of 3 is not yet met.
    /// </summary>
    int wins => targetStage == null ? 0 : Measure(targetStage.GetGrinds);

    public override bool CheckConditions() => wins >= targetCount;

    public override void GetProgress(out int current, out int total)
    {
        current = Math.Min(targetCount, wins);
        total = targetCount;
    }

    public override string? ResolveText(string key) =>
        key == "Count" ? Helpers.Number(targetCount) : base.ResolveText(key);

    protected override void RegisterEvents(bool add, MetaAction action) =>
        Watch(
            add,
            action,
            MetaStage.easyGrindsProperty,
            MetaStage.mediumGrindsProperty,
            MetaStage.hardGrindsProperty
        );
}
