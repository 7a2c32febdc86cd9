/*
 * Checks the content rules against the shipped workbook, first as it is and then with one thing
 * broken at a time. Sheets loads the CSV files into memory as rows of cells, and its Set, Drop and
 * Add edit that copy, so the files on disk stay as they are. Check joins the cells back into CSV
 * text, imports it and returns the faults the rules find. Each case in Broken pairs an edit with
 * the sheet, row and column where its fault must be reported. A case that edits a sheet relies on
 * the shipped row order, so moving rows there can shift the expected numbers.
 */
using Marrowick.Content.Workbook;
using Marrowick.Content.Workbook.Rules;

namespace Marrowick.Game.Tests.Progression;

public class ContentCheckTests
{
    /// <summary>
    /// The product ids that the store is taken to sell. The gem pack case sets an id that is
    /// missing here, so gems_huge must stay out of this list.
    /// </summary>
    static readonly string[] Catalogue = ["gems_small", "gems_medium", "gems_large"];

    /// <summary>The shipped sheets as editable rows of cells, the header first.</summary>
    public sealed class Sheets
    {
        /// <summary>
        /// Keyed by file name without extension. Row 0 is the header, so list index n is line n + 1
        /// of the joined text, the number that a fault reports.
        /// </summary>
        public readonly Dictionary<string, List<string[]>> rows = new();

        /// <summary>
        /// Reads the files afresh for each instance, so one case's edits cannot reach another.
        /// Blank lines are dropped, and cells are cut at every comma without regard to quotes, so a
        /// column's place holds as long as no cell contains a comma.
        /// </summary>
        public Sheets()
        {
            foreach (var file in Directory.GetFiles(Folder(), "*.csv"))
                rows[Path.GetFileNameWithoutExtension(file)] = File.ReadAllLines(file)
                    .Where(l => l.Length > 0)
                    .Select(l => l.Split(','))
                    .ToList();
        }

        /// <summary>
        /// Walks up from the folder of the test build until a parent holds assets/workbook, so the
        /// tests run from whatever build folder lies below the repository. With no such parent it
        /// throws, which stops the tests from passing on an empty workbook.
        /// </summary>
        static string Folder()
        {
            for (
                var dir = new DirectoryInfo(AppContext.BaseDirectory);
                dir != null;
                dir = dir.Parent
            )
                if (Directory.Exists(Path.Combine(dir.FullName, "assets", "workbook")))
                    return Path.Combine(dir.FullName, "assets", "workbook");
            throw new DirectoryNotFoundException("assets/workbook");
        }

        /// <summary>
        /// Gives -1 for a name the header lacks, and Set then fails on the index, so a misspelt
        /// column breaks the case instead of leaving the sheet unchanged.
        /// </summary>
        int Column(string sheet, string column) => Array.IndexOf(rows[sheet][0], column);

        /// <summary>The row whose first cell is the key; a whole number picks the data row by its place.</summary>
        string[] Row(string sheet, string key) =>
            int.TryParse(key, out int n) ? rows[sheet][n] : rows[sheet].Single(r => r[0] == key);

        /// <summary>
        /// Changes one cell in place and leaves the row count alone. A named key must match exactly
        /// one row, or Single throws. StageBattles repeats its stage id from row to row, so its
        /// cases use a place instead: key 1 is the first row below the header, reported as row 2.
        /// </summary>
        public void Set(string sheet, string key, string column, string value) =>
            Row(sheet, key)[Column(sheet, column)] = value;

        /// <summary>
        /// Removes the matching rows but keeps the header, which is told apart by reference rather
        /// than by its text, so even a condition that is true for all rows leaves it. Rows below a
        /// removed one move up, and the expected row numbers count them after the move.
        /// </summary>
        public void Drop(string sheet, Func<string[], bool> which) =>
            rows[sheet].RemoveAll(r => r != rows[sheet][0] && which(r));

        /// <summary>
        /// Appends a row at the end, with its cells in header order. Cells not given stay empty,
        /// and giving more than the header has makes CopyTo throw.
        /// </summary>
        public void Add(string sheet, params string[] cells)
        {
            var row = new string[rows[sheet][0].Length];
            // Replaces the nulls of a new array, so that unset cells are empty strings like those
            // read from a file.
            Array.Fill(row, "");
            cells.CopyTo(row, 0);
            rows[sheet].Add(row);
        }

        /// <summary>
        /// Rebuilds the text of each sheet and runs the import and then the rules, so the edits go
        /// through the same reading as the shipped files. The file names get the workbook/ prefix
        /// that the theory looks for in its faults.
        /// </summary>
        public List<WorkbookFault> Check()
        {
            var content = WorkbookImport.Import(
                rows.Select(s =>
                    (
                        $"workbook/{s.Key}.csv",
                        string.Join("\n", s.Value.Select(r => string.Join(",", r)))
                    )
                )
            );
            // A broken case must still import without a fault. An edit that could not even be read
            // would otherwise be reported by the import, and the rule under test would never be
            // shown to work.
            Assert.Empty(content.Faults);
            return ContentRules.Check(content, Catalogue);
        }
    }

    /// <summary>
    /// Also the ground for the cases below: since the untouched sheets give no faults, whatever a
    /// case reports comes from its own edit.
    /// </summary>
    [Fact]
    public void The_shipped_workbook_keeps_every_rule() => Assert.Empty(new Sheets().Check());

    /// <summary>
    /// Holds a description, the edit, and then the sheet, row and column expected in the fault.
    /// Rows count from 1 with the header, so Stage_010 is expected on row 11. Row 1 is expected
    /// where something is missing from the whole sheet, such as the last coin pack, and there is no
    /// data row to point at. The fault can lie in another sheet than the edit: dropping the battles
    /// of Stage_004 is reported on its row in Stages, and dropping one of the Archer's skills on
    /// the class's row in ClassSets.
    /// </summary>
    public static TheoryData<string, Action<Sheets>, string, int, string> Broken =>
        new()
        {
            { "two players", s => s.Add("Players", "Player_Twin"), "Players", 3, "Id" },
            {
                "an enemy dead before it is hit",
                s => s.Set("Mobs", "Mob_TideCrab", "HP", "-5"),
                "Mobs",
                2,
                "HP"
            },
            {
                "an enemy whose countdown never runs",
                s => s.Set("Mobs", "Mob_TideCrab", "atkInterval", "0"),
                "Mobs",
                2,
                "atkInterval"
            },
            {
                "no gems",
                s => s.Set("Resources", "Res_Gems", "type", "General"),
                "Resources",
                1,
                "type"
            },
            {
                "two coins",
                s => s.Set("Resources", "Res_Exp", "type", "Coins"),
                "Resources",
                3,
                "type"
            },
            {
                "stamina that never refills",
                s =>
                {
                    // Moved off its own sheet among the plain resources.
                    s.Drop("TimedResources", r => r[0] == "Res_Stamina");
                    // The values follow the header of Resources, and the empty second cell is part
                    // of that order. The row lands at the end as row 5, where the fault is
                    // expected on its Class. The drop above comes first so that the id is not
                    // present in two sheets at once.
                    s.Add(
                        "Resources",
                        "Res_Stamina",
                        "",
                        "Stamina",
                        "Icons/stamina",
                        "Stamina",
                        "30"
                    );
                },
                "Resources",
                5,
                "Class"
            },
            {
                "an item kind without a slot",
                s => s.Drop("ItemSlots", r => r[0] == "Slot_Misc"),
                "ItemSlots",
                1,
                "acceptedItemType"
            },
            {
                "two slots for a kind",
                s => s.Set("ItemSlots", "Slot_Misc", "acceptedItemType", "Torso"),
                "ItemSlots",
                5,
                "acceptedItemType"
            },
            {
                "a class slot without its class",
                s => s.Set("ItemSlots", "Slot_Class", "initialItem", ""),
                "ItemSlots",
                2,
                "initialItem"
            },
            {
                "levels that start above 1",
                s => s.Drop("Player", r => r[0] == "1"),
                "Player",
                2,
                "Level"
            },
            {
                "a first level with experience",
                s => s.Set("Player", "1", "ExpTotal", "5"),
                "Player",
                2,
                "ExpTotal"
            },
            {
                "a stamina cost above the maximum",
                s => s.Set("Stages", "Stage_010", "staminaCost", "99"),
                "Stages",
                11,
                "staminaCost"
            },
            {
                "an item level missing",
                s => s.Drop("ItemLevelUpRequirements", r => r[0] == "31"),
                "ItemLevelUpRequirements",
                1,
                "Lvl"
            },
            {
                "a gap in the stage order",
                s => s.Set("Stages", "Stage_006", "stageIndex", "12"),
                "Stages",
                8,
                "stageIndex"
            },
            {
                "a stage without location",
                s => s.Set("Stages", "Stage_003", "location", ""),
                "Stages",
                4,
                "location"
            },
            {
                "a stage without scene",
                s => s.Set("Stages", "Stage_003", "Level", ""),
                "Stages",
                4,
                "Level"
            },
            {
                "a stage without battles",
                s => s.Drop("StageBattles", r => r[0] == "Stage_004"),
                "Stages",
                5,
                "Id"
            },
            {
                "a stage without Easy coins",
                s => s.Set("Stages", "Stage_002", "easyCoinsMax", "0"),
                "Stages",
                3,
                "easyCoinsMax"
            },
            {
                "an unknown enemy",
                s => s.Set("StageBattles", "1", "Mobs", "Mob_TideCrab;Mob_Nobody"),
                "StageBattles",
                2,
                "Mobs"
            },
            {
                "six enemies in a battle",
                s =>
                    s.Set(
                        "StageBattles",
                        "1",
                        "Mobs",
                        string.Join(";", Enumerable.Repeat("Mob_TideCrab", 6))
                    ),
                "StageBattles",
                2,
                "Mobs"
            },
            {
                "an enemy without a model",
                s => s.Set("Mobs", "Mob_MossBoar", "template", ""),
                "Mobs",
                4,
                "template"
            },
            {
                "an enemy whose model is not there",
                s => s.Set("Mobs", "Mob_MossBoar", "template", "Creatures/Nobody"),
                "Mobs",
                4,
                "template"
            },
            {
                "three stars easier than two",
                s => s.Set("Stages", "Stage_001", "star3", "20"),
                "Stages",
                2,
                "star3"
            },
            {
                "a location without stages",
                s => s.Add("Locations", "Location_07", "Empty", "0", "6"),
                "Locations",
                8,
                "Id"
            },
            {
                "an arena on the map",
                s => s.Set("ArenaStages", "Arena_001", "location", "Location_01"),
                "ArenaStages",
                2,
                "location"
            },
            {
                "a rift on the map",
                s => s.Set("RiftStages", "Rift_001", "location", "Location_01"),
                "RiftStages",
                2,
                "location"
            },
            {
                "an arena without boss",
                s => s.Set("ArenaStages", "Arena_001", "arenaBoss", ""),
                "ArenaStages",
                2,
                "arenaBoss"
            },
            {
                "an arena without its third chest",
                s => s.Set("ArenaStages", "Arena_001", "normalThreeStarChest", ""),
                "ArenaStages",
                2,
                "normalThreeStarChest"
            },
            {
                "a rift without previous stage",
                s => s.Set("RiftStages", "Rift_002", "previousStage", ""),
                "RiftStages",
                3,
                "previousStage"
            },
            {
                "an unlock at no stage",
                s => s.Set("Items", "Item_DruidWeapon", "unlockAfterStageOfIndex", "42"),
                "Items",
                14,
                "unlockAfterStageOfIndex"
            },
            {
                "a class without passive",
                s => s.Set("ClassSets", "Class_Druid", "classPassiveAbility", ""),
                "ClassSets",
                3,
                "classPassiveAbility"
            },
            {
                "a class without attack orbs",
                s => s.Set("ClassSets", "Class_Druid", "attackOrbs", ""),
                "ClassSets",
                3,
                "attackOrbs"
            },
            {
                "a class without default item",
                s => s.Set("ClassSets", "Class_Druid", "defaultItem", ""),
                "ClassSets",
                3,
                "defaultItem"
            },
            {
                "a class with four skills",
                s => s.Drop("Skills", r => r[0] == "Skill_Archer5"),
                "ClassSets",
                6,
                "set"
            },
            {
                "skill prices that do not rise",
                s => s.Set("Skills", "Skill_Paladin3", "tokensToUnlock", "1"),
                "Skills",
                4,
                "tokensToUnlock"
            },
            {
                "no class announced",
                s => s.Set("ClassSets", "Class_Soon", "availableSoon", "False"),
                "ClassSets",
                1,
                "availableSoon"
            },
            {
                "no reward slot",
                s =>
                {
                    // Cell 1 is matched here, not the id, so all the reward slots go together
                    // whatever they are called. None is left to point at, hence row 1.
                    s.Drop("ChestSlots", r => r[1] == "Reward");
                    // The first chest's tutorial starts from a reward slot, and would name a missing asset.
                    s.Drop("Tutorials", r => r[0] == "Tutorial_Chests");
                },
                "ChestSlots",
                1,
                "Class"
            },
            {
                "no free slot",
                s => s.Drop("ChestSlots", r => r[1] == "Free"),
                "ChestSlots",
                1,
                "Class"
            },
            {
                "no victory slot",
                s => s.Drop("ChestSlots", r => r[1] == "Victory"),
                "ChestSlots",
                1,
                "Class"
            },
            {
                "no chest sequence",
                s => s.Drop("ChestSequence", _ => true),
                "ChestSequence",
                1,
                "Chest"
            },
            { "no coin pack", s => s.Drop("IAPs", r => r[2] == "Coins"), "IAPs", 1, "productType" },
            {
                "no stamina pack",
                s => s.Drop("IAPs", r => r[2] == "Stamina"),
                "IAPs",
                1,
                "productType"
            },
            {
                "a gem pack the store does not sell",
                s => s.Set("IAPs", "Product_Gems2", "iAPID", "gems_huge"),
                "IAPs",
                6,
                "iAPID"
            },
            {
                "an enrage that calms",
                s => s.Set("MobsSkills", "MobSkill_Enrage", "ValueFloat2", "0.5"),
                "MobsSkills",
                4,
                "ValueFloat2"
            },
            {
                "a board of bricks",
                s => s.Set("MobsSkills", "MobSkill_Bricks", "ValueFloat", "1"),
                "MobsSkills",
                3,
                "ValueFloat"
            },
            {
                "an ability no enemy has",
                s => s.Set("Mobs", "Mob_BoneCrawler", "mobSkill", ""),
                "MobsSkills",
                6,
                "Id"
            },
            {
                "an unnamed ability",
                s => s.Set("MobsSkills", "MobSkill_Resurrect", "description", ""),
                "MobsSkills",
                7,
                "description"
            },
            {
                "a druid kill worth nothing",
                s => s.Set("PassiveAbilities", "Passive_Druid", "ValueInt", "0"),
                "PassiveAbilities",
                5,
                "ValueInt"
            },
            {
                "a recovery combo orb",
                s => s.Set("PassiveAbilities", "Passive_Assassin", "Orbs 1", "Void;Recovery"),
                "PassiveAbilities",
                3,
                "Orbs 1"
            },
            {
                "a dark knight that bleeds out",
                s => s.Set("PassiveAbilities", "Passive_DarkKnight", "ValueFloat", "1"),
                "PassiveAbilities",
                4,
                "ValueFloat"
            },
            {
                "a heal spread over no time",
                s => s.Set("PassiveAbilities", "Passive_DarkKnight", "Duration", "0"),
                "PassiveAbilities",
                4,
                "Duration"
            },
        };

    /// <summary>
    /// Runs once for each entry of Broken. The description plays no part in the check and only
    /// opens the failure message, to tell which case went wrong.
    /// </summary>
    [Theory]
    [MemberData(nameof(Broken))]
    public void Each_broken_rule_is_named_with_its_file_row_and_column(
        string what,
        Action<Sheets> breakIt,
        string sheet,
        int row,
        string column
    )
    {
        var sheets = new Sheets();
        // Edits the fresh copy before it is checked. Check builds its text from the rows at the
        // time of the call, so an edit made later would be missed.
        breakIt(sheets);

        var faults = sheets.Check();

        // Looks for one matching fault and allows others beside it, because an edit can break more
        // than one rule. Turning Slot_Misc into a second Torso slot, for example, also takes away
        // the slot for its own kind. The column is matched by its ending, the header name in
        // brackets, so the words before it can change freely. On failure the message lists all the
        // faults found.
        Assert.True(
            faults.Any(f =>
                f.File == $"workbook/{sheet}.csv"
                && f.Row == row
                && f.Column != null
                && f.Column.EndsWith($"({column})")
            ),
            $"{what}: expected {sheet}.csv:{row} ({column}); got\n" + string.Join("\n", faults)
        );
    }
}
