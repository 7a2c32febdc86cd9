/*
 * Checks the player level table and the three item level tables for the rows the game needs.
 * CheckTables tests the start of the player levels and compares stage costs with the greatest
 * stamina, then calls CheckItemLevels once per item sheet. A missing table is treated like an
 * empty one throughout.
 */
using Marrowick.Game.Progression.Balance;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Content.Workbook.Rules;

public sealed partial class ContentRules
{
    /// <summary>Every item level an upgrade can ask for: the maximum level is 30, and its next level is looked up too.</summary>
    public const int ItemLevels = 31;

    void CheckTables()
    {
        var levels = Table("Player");
        if (levels == null || levels.Rows.Count == 0)
            AtSheet("Player", "Level", "the level table is empty");
        else
        {
            var rows = levels.Rows.Cast<MetaBalance.PlayerLevelData>().ToList();
            // The lowest level is searched for, as the rows need not be sorted. The index is
            // carried along because At needs the row's position to find its line in the file.
            int first = rows.Select((r, i) => (r, i)).MinBy(x => x.r.Level).i;
            if (rows[first].Level != 1)
                At(levels, first, "Level", "the level table must start at level 1");
            else if (rows[first].ExpTotal != 0)
                At(
                    levels,
                    first,
                    "ExpTotal",
                    "level 1 is where a new game stands: its experience is 0"
                );
            // The maximum is taken over all rows, not from the last one. A stage that costs
            // exactly this much can still be entered, so only a higher cost is a fault.
            int max = rows.Max(r => r.maxStamina);
            foreach (var stage in All<MetaStage>())
                if (stage.staminaCost > max)
                    At(
                        stage,
                        "staminaCost",
                        $"costs {stage.staminaCost} stamina, above the most a player holds ({max})"
                    );
        }
        CheckItemLevels(
            "ItemStatsCurve",
            t => t.Cast<MetaBalance.ItemStatsCurveData>().Select(r => r.Lvl)
        );
        CheckItemLevels(
            "ItemLevelUpCostMultiplayer",
            t => t.Cast<MetaBalance.ItemUpgradeCostData>().Select(r => r.Lvl)
        );
        CheckItemLevels(
            "ItemLevelUpRequirements",
            t => t.Cast<MetaBalance.ItemUpgradeCostData>().Select(r => r.Lvl)
        );
    }

    /// <summary>
    /// The sheets have different row types, so the caller passes the function that casts the rows
    /// and reads their levels.
    /// </summary>
    void CheckItemLevels(string sheet, Func<System.Collections.IList, IEnumerable<int>> levelsOf)
    {
        var table = Table(sheet);
        // A missing table gives an empty set, so all levels from 1 to 31 are listed in a single
        // fault. Repeated levels and levels above 31 are not reported.
        var have = table == null ? new HashSet<int>() : levelsOf(table.Rows).ToHashSet();
        var missing = Enumerable.Range(1, ItemLevels).Where(l => !have.Contains(l)).ToList();
        if (missing.Count > 0)
            AtSheet(
                sheet,
                "Lvl",
                $"levels {string.Join(", ", missing)} are missing; every level from 1 to {ItemLevels} needs a row"
            );
    }
}
