/*
 * Checks stages, their battles, locations and the items they unlock. CheckStages tests the
 * numbering of normal stages, has CheckBattleRows go through both battle tables, and then looks at
 * each stage's own fields and whether it has battles. CheckLocations finds locations without
 * stages, and CheckSpecialStages covers arena and rift stages and the stage indexes that items
 * refer to. The methods pass no results to each other; they share only the content they read and
 * the fault list they add to.
 */
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Progression.Balance;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Locations;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Content.Workbook.Rules;

public sealed partial class ContentRules
{
    /// <summary>The most enemies a battle spot holds.</summary>
    public const int MaxEnemies = 5;

    void CheckStages()
    {
        var normal = All<MetaStage>().Where(s => s.IsNormalStage).ToList();
        var seen = new Dictionary<int, MetaStage>();
        // TryAdd keeps the first stage of an index and refuses later ones, so the fault falls on
        // the later stage and names the first.
        foreach (var s in normal)
            if (!seen.TryAdd(s.stageIndex, s))
                At(
                    s,
                    "stageIndex",
                    $"stageIndex {s.stageIndex} is also {seen[s.stageIndex].metaID}'s"
                );
        // With n normal stages the indexes must be 0 to n - 1, so counting to n is enough to meet
        // any gap. Indexes 0, 1, 3 give n = 3: 2 is missing, and the fault goes to the stage with
        // 3. Indexes 0, 1, 1 also lack 2, but no stage lies above it, so the sheet is blamed.
        for (int i = 0; i < normal.Count; i++)
            if (!seen.ContainsKey(i))
            {
                var after = normal.Where(s => s.stageIndex > i).MinBy(s => s.stageIndex);
                if (after != null)
                    At(
                        after,
                        "stageIndex",
                        $"stageIndex {i} is missing before this one; normal stages count 0, 1, 2 … without gaps"
                    );
                else
                    AtSheet(
                        "Stages",
                        "stageIndex",
                        $"stageIndex {i} is missing; normal stages count 0, 1, 2 … without gaps"
                    );
                // One gap shifts everything after it, so only the first is reported.
                break;
            }

        var normalBattles = Table("StageBattles");
        var riftBattles = Table("RiftStageBattles");
        CheckBattleRows(normalBattles);
        CheckBattleRows(riftBattles);
        foreach (var s in All<MetaStage>())
        {
            if (s.location == null)
                At(s, "location", "the stage belongs to no location");
            if (string.IsNullOrEmpty(s.sceneName))
                At(s, "Level", "the stage names no scene");
            if (s.easyCoinsMax <= 0)
                At(
                    s,
                    "easyCoinsMax",
                    "the stage gives no Easy coins, which its chests are sized by"
                );
            // Three stars are the harder result and may not allow more moves than two; equal
            // limits pass.
            if (s.star3 > s.star2)
                At(
                    s,
                    "star3",
                    $"three stars take at most {s.star3} moves, more than two stars' {s.star2}"
                );
            // Arena stages need no battle rows. The skip comes after the checks above, which apply
            // to them as well.
            if (s is MetaArenaStage)
                continue;
            var rows = s is MetaRiftStage ? riftBattles : normalBattles;
            // A missing table counts as having no battles, so each stage that should be in it is
            // reported.
            if (
                rows == null
                || !rows.Rows.Cast<MetaBalance.StageBattlesData>().Any(r => r.Stage == s)
            )
                At(
                    s,
                    "Id",
                    $"the stage has no battles in {(s is MetaRiftStage ? "RiftStageBattles" : "StageBattles")}"
                );
        }
    }

    /// <summary>
    /// A missing table is passed over here because CheckStages then reports every stage that lacks
    /// its battles.
    /// </summary>
    void CheckBattleRows(WorkbookContent.Table? table)
    {
        if (table == null)
            return;
        // Ids are compared exactly, so one that differs only in case is reported as unknown.
        var mobs = All<MetaMob>().Select(m => m.metaID).ToHashSet(StringComparer.Ordinal);
        for (int i = 0; i < table.Rows.Count; i++)
        {
            var row = (MetaBalance.StageBattlesData)table.Rows[i]!;
            if (row.Stage == null)
                At(table, i, "Stage", "the battle names no stage");
            // An id that appears twice in a row is looked up twice, so a wrong one is reported as
            // often as it occurs.
            foreach (var id in row.Mobs)
                if (!mobs.Contains(id))
                    At(table, i, "Mobs", $"'{id}' is not the id of an enemy in Mobs");
            if (row.Mobs.Length == 0)
                At(table, i, "Mobs", "the battle has no enemies");
            // Exactly MaxEnemies still passes: 5 enemies fit, 6 are a fault.
            if (row.Mobs.Length > MaxEnemies)
                At(
                    table,
                    i,
                    "Mobs",
                    $"{row.Mobs.Length} enemies; a battle spot holds at most {MaxEnemies}"
                );
        }
    }

    void CheckLocations()
    {
        var stages = All<MetaStage>().ToList();
        foreach (var l in All<MetaLocation>())
            if (!stages.Any(s => s.location == l))
                At(l, "Id", "the location has no stages");
    }

    void CheckSpecialStages()
    {
        // A null location is let through because CheckStages already reports it for every stage.
        foreach (var s in All<MetaNotNormalStage>())
            if (s.location is not null and not MetaNotStandartLocation)
                At(
                    s,
                    "location",
                    $"an {(s is MetaArenaStage ? "arena" : "rift")} stage must stand in a location of NotStandartLocations"
                );
        foreach (var a in All<MetaArenaStage>())
        {
            // The one test covers both a missing boss and a boss without its arena form, since ?.
            // gives null in either case.
            if (a.arenaBoss?.mobArena == null)
                At(a, "arenaBoss", "the arena needs a boss with its arena form");
            if (a.normalChest == null)
                At(a, "normalChest", "the arena needs a chest for one star");
            if (a.normalTwoStarChest == null)
                At(a, "normalTwoStarChest", "the arena needs a chest for two stars");
            if (a.normalThreeStarChest == null)
                At(a, "normalThreeStarChest", "the arena needs a chest for three stars");
        }
        foreach (var r in All<MetaRiftStage>())
            if (r.previousStage == null)
                At(
                    r,
                    "previousStage",
                    "a rift stage opens after its previousStage, which is missing"
                );
        // Indexes are gathered from normal stages alone, so an item cannot be tied to the index of
        // an arena or rift stage.
        var indexes = All<MetaStage>()
            .Where(s => s.IsNormalStage)
            .Select(s => s.stageIndex)
            .ToHashSet();
        // Three ranges are told apart. With stages 0 to 9, an item at 10 names no stage and is a
        // fault, -1 passes both tests as unlocked from the start, and -2 falls to the second
        // branch.
        foreach (var item in All<MetaItem>())
            if (
                item.unlockAfterStageOfIndex >= 0
                && !indexes.Contains(item.unlockAfterStageOfIndex)
            )
                At(
                    item,
                    "unlockAfterStageOfIndex",
                    $"no normal stage has stageIndex {item.unlockAfterStageOfIndex}"
                );
            else if (item.unlockAfterStageOfIndex < -1)
                At(
                    item,
                    "unlockAfterStageOfIndex",
                    "-1 unlocks from the start; below it names no stage"
                );
    }
}
