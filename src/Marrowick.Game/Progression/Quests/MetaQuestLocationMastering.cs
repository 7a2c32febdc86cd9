/*
 * Completes when a location's medals reach the target count at the chosen difficulty, or at any
 * one of the three. Medals are derived from the location's state values, which CheckConditions
 * tests and GetProgress turns into a bar. RegisterEvents watches those same state properties, so a
 * change in them leads to a new check.
 */
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.MetaModel.Workbook;
using Marrowick.Game.Progression.Balance;
using Marrowick.Game.Progression.Locations;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Progression.Quests;

/// <summary>Reach a number of medals on a location.</summary>
public class MetaQuestLocationMastering : MetaQuestLocationTarget
{
    [WorkbookAlias("Count")]
    public int targetCount = 1;

    /// <summary>
    /// The state's number less one: a state of 3 gives 2 medals and a state of 0 gives -1.
    /// Inserting or renumbering state values would therefore shift the medal counts. Without a
    /// location the count is 0.
    /// </summary>
    int Medals(MetaStageDifficulty d) =>
        targetLocation == null
            ? 0
            : (int)(
                d switch
                {
                    MetaStageDifficulty.Medium => targetLocation.mediumState,
                    MetaStageDifficulty.Hard => targetLocation.hardState,
                    _ => targetLocation.easyState,
                }
            ) - 1;

    /// <summary>
    /// For any difficulty the best one counts, not the sum: 1, 2 and 0 medals give 2.
    /// </summary>
    int medals =>
        targetDifficulty == MetaStageDifficultyWithAny.Any
            ? Math.Max(
                Medals(MetaStageDifficulty.Easy),
                Math.Max(Medals(MetaStageDifficulty.Medium), Medals(MetaStageDifficulty.Hard))
            )
            : Medals((MetaStageDifficulty)targetDifficulty);

    public override bool CheckConditions() => Any(d => Medals(d) >= targetCount);

    // A locked location counts -1 medals, which would read as "-1/1": the bar starts at nothing.
    public override void GetProgress(out int current, out int total)
    {
        // With a target of 2, -1 medals show as 0 and 3 medals show as 2.
        current = Math.Max(0, Math.Min(targetCount, medals));
        total = targetCount;
    }

    public override string? ResolveText(string key) =>
        key == "Count"
            ? MetaParts.Find<MetaConsts>()?.GetMedalText(targetCount)
            : base.ResolveText(key);

    protected override void RegisterEvents(bool add, MetaAction action)
    {
        if (targetLocation != null && Meta.Live is { } meta)
            MetaQuestStageTarget.Watch(
                meta,
                add,
                targetLocation,
                targetDifficulty,
                action,
                MetaLocation.easyStateProperty,
                MetaLocation.mediumStateProperty,
                MetaLocation.hardStateProperty
            );
    }

    /// <summary>Points at the location's stage with the fewest stars, the earliest on a tie.</summary>
    public override void Go()
    {
        if (targetLocation == null)
            return;
        var d = goDifficulty;
        // The sort is stable, which keeps the earlier stage first on a tie; a location without
        // stages gives null and nothing is pointed at.
        var first = targetLocation.stages.OrderBy(s => s.GetStars(d)).FirstOrDefault();
        first?.Point(d, false, false);
    }
}
