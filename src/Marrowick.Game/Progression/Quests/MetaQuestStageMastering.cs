/*
 * Compares the stage's stars, read through the inherited Measure, with the target count, and
 * watches the star properties so that a new result repeats the check.
 */
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.MetaModel.Workbook;
using Marrowick.Game.Progression.Balance;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Progression.Quests;

/// <summary>Reach a number of stars on a stage.</summary>
public class MetaQuestStageMastering : MetaQuestStageTarget
{
    [WorkbookAlias("Count")]
    public int targetCount = 1;

    /// <summary>
    /// For any difficulty the best result counts: 1 star on Easy and 3 on Medium give 3, which
    /// meets a target of 3 though Easy alone would not.
    /// </summary>
    int stars => targetStage == null ? 0 : Measure(targetStage.GetStars);

    public override bool CheckConditions() => stars >= targetCount;

    public override void GetProgress(out int current, out int total)
    {
        current = Math.Min(targetCount, stars);
        total = targetCount;
    }

    public override string? ResolveText(string key) =>
        key == "Count"
            ? MetaParts.Find<MetaConsts>()?.GetStarsText(targetCount)
            : base.ResolveText(key);

    protected override void RegisterEvents(bool add, MetaAction action) =>
        Watch(
            add,
            action,
            MetaStage.easyStarsProperty,
            MetaStage.mediumStarsProperty,
            MetaStage.hardStarsProperty
        );
}
