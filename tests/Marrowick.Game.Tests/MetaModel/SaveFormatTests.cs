/*
 * Pins the save file down from both sides: one test compares the unzipped save byte for byte with
 * a hand-built text, the other restarts the world and checks what comes back. Objects and
 * Components supply the fixed cast that a MetaWorld is built from, and the reader and round-trip
 * tests reuse them, so a change there shifts expectations elsewhere. Field and Value assemble the
 * expected text with the save's own indentation. In both tests values are set on live objects, a
 * save is made, and only then is the file read or the world restarted.
 */
using System.IO.Compression;
using System.Text;
using Marrowick.Engine.Scenes;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.MetaModel.Save;
using Marrowick.Game.Progression.Armory;
using Marrowick.Game.Progression.Chests;
using Marrowick.Game.Progression.Fights;
using Marrowick.Game.Progression.Locations;
using Marrowick.Game.Progression.Map;
using Marrowick.Game.Progression.Player;
using Marrowick.Game.Progression.Resources;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Tests.MetaModel;

public class SaveFormatTests
{
    /// <summary>
    /// The save lists objects in the reverse of this order: Stage_01 comes first in the expected
    /// text and State_1 last. The round-trip tests also index into this cast with numbers up to 5,
    /// so adding, removing or moving an entry affects both.
    /// </summary>
    internal static IEnumerable<MetaObject> Objects() =>
        [
            new TestState { AssetName = "State_1" },
            new MetaResource { AssetName = "Res_Gems" },
            new MetaResource { AssetName = "Res_Coins" },
            new MetaPlayer { AssetName = "Player_Hero" },
            new MetaLocation { AssetName = "Location_01" },
            new MetaStage { AssetName = "Stage_01" },
        ];

    /// <summary>
    /// Components appear in the save in the order they are added here, ahead of the objects.
    /// </summary>
    internal static void Components(SceneObject root)
    {
        root.Add<ArmoryComponent>();
        root.Add<MetaChestSequence>();
        root.Add<MapComponent>();
        root.Add<MetaFight>();
    }

    /// <summary>
    /// Takes the whole gzip file and decodes it as UTF-8, keeping line ends and indentation, so the
    /// comparison also covers white space.
    /// </summary>
    static string Unzip(byte[] file)
    {
        using var gzip = new GZipStream(new MemoryStream(file), CompressionMode.Decompress);
        using var into = new MemoryStream();
        gzip.CopyTo(into);
        return Encoding.UTF8.GetString(into.ToArray());
    }

    /// <summary>
    /// Field ids of a stage in the order the save writes them. The three class masks sit between
    /// the easy and the medium fields, so the list cannot be regrouped by difficulty.
    /// </summary>
    static readonly string[] StageFields =
    [
        "_easyStarsShown",
        "_easyStars",
        "_easyUnlocked",
        "_easyAttempts",
        "_easyGrinds",
        "_easyFinishedWithClassesMask",
        "_mediumFinishedWithClassesMask",
        "_hardFinishedWithClassesMask",
        "_mediumStarsShown",
        "_mediumStars",
        "_mediumUnlocked",
        "_mediumAttempts",
        "_mediumGrinds",
        "_hardStarsShown",
        "_hardStars",
        "_hardUnlocked",
        "_hardAttempts",
        "_hardGrinds",
    ];

    /// <summary>
    /// Builds one field element, indented four spaces, with each value on its own line indented
    /// six. Callers pass finished elements, which lets a list mix values with a null marker. A
    /// field without values is written as a self-closing element instead, so those cases are
    /// spelled out by hand.
    /// </summary>
    static string Field(string id, params string[] values) =>
        $"    <field id=\"{id}\">\n"
        + string.Concat(values.Select(v => $"      {v}\n"))
        + "    </field>\n";

    static string Value(string text) => $"<value>{text}</value>";

    /// <summary>
    /// Sets values whose text form is easy to get wrong, saves through the normal frame step and
    /// compares the complete document. Untouched fields are expected too, with their defaults,
    /// because the save does not leave them out.
    /// </summary>
    [Fact]
    public void The_unzipped_save_is_exactly_the_documented_text()
    {
        using var world = new MetaWorld(Objects, Components);
        var meta = world.Meta;
        world.Find<MetaResource>("Res_Coins").count = 50;
        // The ampersand and angle brackets must come out escaped, while the line break and the
        // quotes stay as they are in element text.
        world.Find<MetaPlayer>("Player_Hero").playerName = "Ann & <Bo>\n\"2\"";
        world.Find<MetaLocation>("Location_01").rewardCollected[2] = true;
        meta.SceneObject.Get<MapComponent>()!.lastLocation = world.Find<MetaLocation>(
            "Location_01"
        );
        var fight = meta.SceneObject.Get<MetaFight>()!;
        fight.stage = world.Find<MetaStage>("Stage_01");
        fight.difficulty = MetaStageDifficulty.Hard;
        var state = world.Find<TestState>("State_1");
        state.ratio = 1E-05f;
        // The 700 milliseconds do not survive: the expected text is 03/04/2020 13:05:09, month
        // first. The time span below does keep its half second, as 1.02:03:04.5000000.
        state.when = new DateTime(2020, 3, 4, 13, 5, 9, 700, DateTimeKind.Utc);
        state.span = new TimeSpan(1, 2, 3, 4, 500);
        state.day = DayOfWeek.Friday;
        // References are saved as asset names and a null entry keeps its place as a null element.
        // The empty array on the next line becomes an empty field, which is distinct from the null
        // element used for the unset note.
        state.friends = [world.Find<MetaResource>("Res_Coins"), null];
        state.numbers = [];
        // The request only marks the save as needed; the file is there after the following step.
        meta.RequestSave();
        world.Game.Step();

        // An untouched stage has its three Unlocked fields at True and the remaining ones at 0, so
        // the name's ending decides the value.
        var stage = string.Concat(
            StageFields.Select(f => Field(f, Value(f.EndsWith("Unlocked") ? "True" : "0")))
        );
        var expected =
            "<meta>\n"
            + "  <component id=\"ArmoryComponent\">\n"
            + Field("scrollArmory", Value("True"))
            + Field("showAttacStats", Value("False"))
            + "  </component>\n"
            + "  <component id=\"MetaChestSequence\">\n"
            // Its start generates the sequence for the (empty) sheet.
            + Field("current", Value("0"))
            + Field("count", Value("0"))
            + "    <field id=\"overrides\" />\n"
            + "  </component>\n"
            + "  <component id=\"MapComponent\">\n"
            + Field("lastLocation", Value("Location_01"))
            + "  </component>\n"
            + "  <component id=\"MetaFight\">\n"
            + Field("stage", Value("Stage_01"))
            + Field("difficulty", Value("Hard"))
            + Field("rewardExp", Value("0"))
            + Field("canExit", Value("False"))
            + Field("wonStars", Value("0"))
            + Field("wonMoves", Value("0"))
            + "  </component>\n"
            + "  <object id=\"Stage_01\">\n"
            + stage
            + "  </object>\n"
            + "  <object id=\"Location_01\">\n"
            + Field(
                "rewardCollected",
                [.. Enumerable.Range(0, 9).Select(i => Value(i == 2 ? "True" : "False"))]
            )
            + Field("_easyUnlocked", Value("True"))
            + Field("_mediumUnlocked", Value("True"))
            + Field("_hardUnlocked", Value("True"))
            + "  </object>\n"
            + "  <object id=\"Player_Hero\">\n"
            + Field("_level", Value("1"))
            + Field("_maxStamina", Value("0"))
            + Field("_playerName", Value("Ann &amp; &lt;Bo&gt;\n\"2\""))
            + Field("_created", Value("False"))
            + "  </object>\n"
            + "  <object id=\"Res_Coins\">\n"
            + Field("_count", Value("50"))
            + Field("_spent", Value("0"))
            + "  </object>\n"
            + "  <object id=\"Res_Gems\">\n"
            + Field("_count", Value("0"))
            + Field("_spent", Value("0"))
            + "  </object>\n"
            + "  <object id=\"State_1\">\n"
            + Field("ratio", Value("1E-05"))
            + Field("when", Value("03/04/2020 13:05:09"))
            + Field("stamp", Value("01/01/0001 00:00:00"))
            + Field("span", Value("1.02:03:04.5000000"))
            + Field("day", Value("Friday"))
            + "    <null id=\"note\" />\n"
            + Field("friends", Value("Res_Coins"), "<null />")
            + "    <field id=\"numbers\" />\n"
            + "  </object>\n"
            + "</meta>";
        var file = world.Files.Read(MetaSaveNames.SaveFileName)!;
        Assert.Equal(expected, Unzip(file));
        // The step that wrote the file must also clear the request, or later steps would save
        // again.
        Assert.False(meta.SaveNeeded);
    }

    /// <summary>
    /// Checks values through a restart instead of through the text. The lookups are repeated after
    /// the restart so that the assertions look at the reloaded world and not at references held
    /// from before.
    /// </summary>
    [Fact]
    public void A_restart_reads_back_every_field_and_the_chest_overrides_come_back_empty()
    {
        using var world = new MetaWorld(Objects, Components);
        world.Find<MetaResource>("Res_Gems").count = 7;
        world.Find<MetaLocation>("Location_01").rewardCollected[8] = true;
        var sequence = world.Meta.SceneObject.Get<MetaChestSequence>()!;
        sequence.current = 3;
        // The entry is added only to show that it is gone after the restart, while the current
        // index of 3 set beside it survives.
        sequence.overrides!.Add(new MetaChestSequence.OverrideData { index = 3 });
        var state = world.Find<TestState>("State_1");
        state.friends = [null, world.Find<MetaPlayer>("Player_Hero")];
        // A time on a whole second, since the saved text carries no fraction and a finer value
        // could not come back equal.
        state.when = new DateTime(2031, 12, 31, 23, 59, 58, DateTimeKind.Utc);
        world.Meta.ForceSave();

        world.Restart();

        Assert.Equal(7, world.Find<MetaResource>("Res_Gems").count);
        Assert.True(world.Find<MetaLocation>("Location_01").rewardCollected[8]);
        var again = world.Meta.SceneObject.Get<MetaChestSequence>()!;
        Assert.Equal(3, again.current);
        Assert.Empty(again.overrides!);
        state = world.Find<TestState>("State_1");
        Assert.Equal([null, world.Find<MetaPlayer>("Player_Hero")], state.friends!);
        Assert.Equal(new DateTime(2031, 12, 31, 23, 59, 58), state.when);
        // DateTime equality ignores the kind, so the comparison above would pass for a local or
        // unspecified time as well.
        Assert.Equal(DateTimeKind.Utc, state.when!.Value.Kind);
    }
}
