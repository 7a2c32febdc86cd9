/*
 * Checks the workbook import against two kinds of input: the shipped sheets, and small CSV sheets
 * written to a temporary folder. The small ones are imported with the assembly that declares Deed
 * and Balance, so their headers must match the fields and attributes of those classes. An import
 * hands back assets and faults together, so a test for good input first asserts that the fault
 * list is empty and then looks at the objects. Table rows take one more step, because they reach
 * their component only through ApplyTables.
 */
using Marrowick.Content.Workbook;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Progression.Chests;
using Marrowick.Game.Progression.Locations;
using Marrowick.Game.Progression.Resources;
using Marrowick.Game.Progression.Shop;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Content.Tests.Workbook;

public class WorkbookImportTests
{
    /// <summary>
    /// The tests run from a build output folder, so the workbook is looked for in each parent
    /// folder in turn. The nearest ancestor holding assets/workbook wins, and running past the
    /// drive's root ends in the exception.
    /// </summary>
    static string RepoWorkbook()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (Directory.Exists(Path.Combine(dir.FullName, "assets", "workbook")))
                return Path.Combine(dir.FullName, "assets", "workbook");
        throw new DirectoryNotFoundException("assets/workbook");
    }

    /// <summary>A workbook of the given sheets in a fresh folder.</summary>
    static string Folder(params (string sheet, string text)[] sheets)
    {
        // The random name keeps theory cases and parallel runs from reading each other's sheets,
        // since an import takes in a whole folder.
        var dir = Path.Combine(Path.GetTempPath(), "workbook-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        // The file name carries meaning: the sheet called Deeds becomes Deeds.csv, and the import
        // matches that name to the class or table it feeds.
        foreach (var (sheet, text) in sheets)
            File.WriteAllText(Path.Combine(dir, sheet + ".csv"), text);
        return dir;
    }

    [Fact]
    public void The_shipped_workbook_imports_without_a_fault_and_references_resolve()
    {
        var content = WorkbookImport.Import(RepoWorkbook());
        // Checked first, so that a broken sheet shows its faults here and not as a missing asset
        // further down.
        Assert.Empty(content.Faults);
        var stage = (MetaStage)content.Assets.Single(a => a.Object.metaID == "Stage_002").Object;
        // The stage's location is an object and not an id, so this holds only if the reference was
        // resolved to the imported location.
        Assert.Equal("Location_01", stage.location!.metaID);
        Assert.Equal("Forest", stage.sceneName);
        Assert.Contains(content.Assets, a => a.Path == "Meta/Res/Res_Coins");

        // Sheets of their own, and the shared columns each slot class reads under its own fields.
        T Asset<T>(string id)
            where T : class => (T)(object)content.Assets.Single(a => a.Object.metaID == id).Object;
        Assert.IsType<MetaProduct>(Asset<MetaProduct>("Product_Coins1"));
        Assert.Equal("IAPs", Sheet("Product_Coins1"));
        var stamina = Asset<MetaTimedResource>("Res_Stamina");
        // Stamina is read from the TimedResources sheet yet sits under Meta/Res beside the coins,
        // so the sheet's name does not decide the asset's path.
        Assert.Equal(
            (300, "TimedResources"),
            (stamina.secondsPerResouceRecharge, Sheet("Res_Stamina"))
        );
        Assert.Contains(content.Assets, a => a.Path == "Meta/Res/Res_Stamina");
        var free = Asset<MetaFreeChestSlot>("ChestSlot_Free");
        var victory = Asset<MetaVictoryChestSlot>("ChestSlot_Victory");
        Assert.Equal(
            (2, 4f, 10, 24f),
            (free.maxChests, free.generationHours, victory.requiredStars, victory.enableHours)
        );

        // Gives the sheet an asset was read from by stripping folder and extension from its File.
        // Single makes a missing or doubled id fail here.
        string Sheet(string id) =>
            Path.GetFileNameWithoutExtension(
                content.Assets.Single(a => a.Object.metaID == id).File
            );
    }

    [Fact]
    public void The_built_in_sheets_are_the_shipped_ones()
    {
        var built = WorkbookImport.ImportBuiltIn();
        Assert.Empty(built.Faults);
        // The paths are compared in sequence, so an asset that is added, dropped or reordered on
        // one side only fails the test.
        Assert.Equal(
            WorkbookImport.Import(RepoWorkbook()).Assets.Select(a => a.Path),
            built.Assets.Select(a => a.Path)
        );
        // Built-in sheets report a path relative to the repository with forward slashes, whatever
        // folder the program runs from.
        Assert.All(built.Assets, a => Assert.StartsWith("assets/workbook/", a.File));
    }

    [Fact]
    public void Class_aliases_flattened_records_lists_and_tables_are_read()
    {
        // Count fills targetCount through its alias. The columns melee% and Void% fill the two
        // fields of power: the % postfix marks the flattened record, and Void is the alias of
        // voidPower. Deed_02 leaves weight empty, which is no fault although DeedVisit has no such
        // field; a value there would be one. The text under "# note" is not reported either.
        var dir = Folder(
            (
                "Deeds",
                "Id,Class,Count,mood,melee%,Void%,weight,next,others,# note\nDeed_01,Slay,3,Angry,4,5,0.5,,,anything\nDeed_02,Visit,,,,,,Deed_01,Deed_01;Deed_02,\n"
            ),
            ("Curve", "level,scale\n1,1.5\n2,2.25\n")
        );
        var content = WorkbookImport.Import(dir, typeof(Deed).Assembly);
        Assert.Empty(content.Faults);
        var slay = (DeedSlay)content.Assets[0].Object;
        Assert.Equal(
            (3, Mood.Angry, 4, 5, 0.5f),
            (slay.targetCount, slay.mood, slay.power.melee, slay.power.voidPower, slay.weight)
        );
        var visit = (DeedVisit)content.Assets[1].Object;
        // References lead to the very objects in the asset list, not to copies. Deed_02 also lists
        // itself in others, so a row has to be able to refer to its own object.
        Assert.Same(slay, visit.next);
        Assert.Equal([slay, visit], visit.others);
        Assert.Equal("Meta/Deeds/Deed_02", content.Assets[1].Path);

        // Balance must be on the template before ApplyTables runs, because the rows are put into a
        // component that already exists under the root.
        var root = SceneObject.Template("Meta");
        var balance = root.Add<Balance>();
        content.ApplyTables(root);
        Assert.Equal([(1, 1.5f), (2, 2.25f)], balance.curve!.Select(r => (r.level, r.scale)));
    }

    /// <summary>
    /// Each case is sheet, text, expected row, expected column and a piece of the message. Rows
    /// count from 1 with the header as row 1, so the first record is row 2. A column is its letter
    /// and header, as in "C (Count)", and is null when the fault concerns the sheet as a whole. A
    /// fault in a header is reported on row 1 even if the records below it are fine.
    /// </summary>
    public static TheoryData<string, string, int, string?, string> Faults =>
        new()
        {
            { "Deeds", "Id,Class,Colour\nDeed_01,Slay,\n", 1, "C (Colour)", "no field of" },
            {
                "Deeds",
                "Id,Class\nDeed_01,Fly\n",
                2,
                "B (Class)",
                "'Fly' is not a class of this sheet: one of Slay, Visit"
            },
            { "Deeds", "Id,Class\nDeed_01,\n", 2, "B (Class)", "must name its class" },
            {
                "Deeds",
                "Id,Class,Count\nDeed_01,Slay,three\n",
                2,
                "C (Count)",
                "'three' is not a whole number"
            },
            {
                "Deeds",
                "Id,Class,mood\nDeed_01,Slay,calm\n",
                2,
                "C (mood)",
                "not one of Calm, Angry"
            },
            {
                "Deeds",
                "Id,Class\nDeed_01,Slay\nDeed_01,Visit\n",
                3,
                "A (Id)",
                "already the id of"
            },
            {
                "Deeds",
                "Id,Class,next\nDeed_01,Visit,Deed_09\n",
                2,
                "C (next)",
                "no asset is named 'Deed_09'"
            },
            {
                "Deeds",
                "Id,Class,weight\nDeed_01,Visit,1\n",
                2,
                "C (weight)",
                "does not apply to a DeedVisit"
            },
            {
                "Deeds",
                "Id,Class\nDeed_1,Slay\nDeed_10,Slay\n",
                3,
                "A (Id)",
                "pad their numbers differently"
            },
            { "Deeds", "Id,Class\nDeed01,Slay\n", 2, "A (Id)", "not a save key" },
            {
                "Deeds",
                "Id,Class,picture\nDeed_01,Slay,Icons/nothing\n",
                2,
                "C (picture)",
                "no picture is named 'Icons/nothing'"
            },
            { "Deeds", "Class\nSlay\n", 1, null, "no Id column" },
            { "Deeds", "Id,Class,_done\nDeed_01,Slay,1\n", 1, "C (_done)", "no field of" },
            { "Curve", "level,height\n1,2\n", 1, "B (height)", "no field of Row" },
            {
                "Quests",
                "Id\nQuest_01\n",
                1,
                null,
                "no class or table is fed by a sheet named 'Quests'"
            },
        };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Each_fault_names_its_file_row_and_column(
        string sheet,
        string text,
        int row,
        string? column,
        string message
    )
    {
        var content = WorkbookImport.Import(Folder((sheet, text)), typeof(Deed).Assembly);
        // Single also demands that one mistake yields one fault, so a bad cell must not set off
        // further faults elsewhere.
        var fault = Assert.Single(content.Faults);
        Assert.EndsWith(sheet + ".csv", fault.File);
        Assert.Equal((row, column), (fault.Row, fault.Column));
        Assert.Contains(message, fault.Message);
    }

    [Fact]
    public void All_faults_are_reported_at_once()
    {
        var content = WorkbookImport.Import(
            Folder(
                (
                    "Deeds",
                    "Id,Class,Count,next\nDeed_01,Slay,x,\nDeed_02,Visit,,Nobody_1\nDeed_01,Slay,,\n"
                )
            ),
            typeof(Deed).Assembly
        );
        // Three different mistakes, one a row: "x" is no number, Nobody_1 does not exist and
        // Deed_01 is used twice. The import has to go on past each of them, and the faults come in
        // row order.
        Assert.Equal([2, 3, 4], content.Faults.Select(f => f.Row));
        // The folder holds only a Deeds sheet, so no stage may slip in from the shipped content.
        Assert.DoesNotContain(content.Assets, a => a.Object is MetaStage);
    }
}
