/*
 * Feeds hand-written save documents to MetaSaveReader and checks how it treats content it cannot
 * use: a bad field is dropped by itself, and the read as a whole still reports success. Gzip packs
 * each text the way the save file is packed, and the world's FindObject and FindComponent resolve
 * the ids to live objects, which the assertions then inspect. The last test concerns the old save
 * handler, which only detects and deletes its file.
 */
using System.IO.Compression;
using System.Text;
using Marrowick.Game.MetaModel.Save;
using Marrowick.Game.Progression.Locations;
using Marrowick.Game.Progression.Player;
using Marrowick.Game.Progression.Resources;

namespace Marrowick.Game.Tests.MetaModel;

public class SaveReaderTests
{
    /// <summary>
    /// The array is taken after the inner using has ended, because disposing the gzip stream is
    /// what writes the remaining data and the trailer.
    /// </summary>
    static byte[] Gzip(string text)
    {
        var into = new MemoryStream();
        using (var gzip = new GZipStream(into, CompressionLevel.Fastest, leaveOpen: true))
            gzip.Write(Encoding.UTF8.GetBytes(text));
        return into.ToArray();
    }

    /// <summary>
    /// One document gathers many faults: an unknown object, an unknown field, a repeated field,
    /// empty fields, text that is no number, names that resolve to nothing and a reference of the
    /// wrong type.
    /// </summary>
    [Fact]
    public void Fields_that_do_not_read_keep_their_defaults_and_the_rest_still_load()
    {
        using var world = new MetaWorld(SaveFormatTests.Objects, SaveFormatTests.Components);
        var meta = world.Meta;
        var document = """
            <meta>
              <object id="Gone_1"><field id="_count"><value>3</value></field></object>
              <object id="Res_Coins">
                <field id="_count"><value>4</value></field>
                <field id="_count"><value>5</value></field>
                <field id="_spent" />
                <field id="_nothing"><value>1</value></field>
              </object>
              <object id="Res_Gems"><field id="_count"><value>x</value></field><field id="_spent"><value>2</value></field></object>
              <object id="Location_01"><field id="rewardCollected" /><field id="_easyUnlocked"><bogus /></field></object>
              <object id="State_1"><field id="friends"><value>Res_Coins</value><null /><value>Nobody_1</value></field>
                <field id="numbers"><value>1</value><null /></field><field id="day"><value>Moonday</value></field></object>
              <object id="Player_Hero"><null id="_playerName" /></object>
              <component id="MapComponent"><field id="lastLocation"><value>Res_Coins</value></field></component>
            </meta>
            """;
        // A value other than the null default, so the test can tell a field left alone from one
        // that was reset or partly read.
        world.Find<TestState>("State_1").numbers = [7];
        Assert.True(
            MetaSaveReader.Read(
                new MemoryStream(Gzip(document)),
                meta.FindObject,
                meta.FindComponent
            )
        );

        var coins = world.Find<MetaResource>("Res_Coins");
        // Of two elements for the same field the last wins, so 4 is replaced by 5. The empty
        // _spent leaves 0.
        Assert.Equal((5, 0), (coins.count, coins.spent));
        var gems = world.Find<MetaResource>("Res_Gems");
        // The unreadable x costs only its own field; _spent after it still loads as 2.
        Assert.Equal((0, 2), (gems.count, gems.spent));
        // For an array an empty field is a valid value of length zero, so the location loses its
        // default slots.
        Assert.Empty(world.Find<MetaLocation>("Location_01").rewardCollected);
        var state = world.Find<TestState>("State_1");
        // In a list of references an unknown name turns into null and keeps its position.
        Assert.Equal([coins, null, null], state.friends!);
        // An int cannot be null, so the null element spoils the whole array and the earlier [7]
        // stays, not a partial [1].
        Assert.Equal([7], state.numbers!);
        Assert.Equal(DayOfWeek.Sunday, state.day);
        Assert.Null(world.Find<MetaPlayer>("Player_Hero").playerName);
        // Res_Coins exists but is a resource and not a location, so the reference does not
        // resolve.
        Assert.Null(
            meta.SceneObject.Get<Marrowick.Game.Progression.Map.MapComponent>()!.lastLocation
        );
    }

    /// <summary>
    /// Sunday is the zero value and thus the untouched default, so it marks a refused text here.
    /// The number 5 is refused although it equals Friday, and so is "Monday, Friday", whose
    /// combined bits 1 and 5 also give 5. Case has to match too.
    /// </summary>
    [Theory]
    [InlineData("Friday", DayOfWeek.Friday)]
    [InlineData("77", DayOfWeek.Sunday)]
    [InlineData("5", DayOfWeek.Sunday)]
    [InlineData("Monday, Friday", DayOfWeek.Sunday)]
    [InlineData("friday", DayOfWeek.Sunday)]
    public void An_enumeration_field_takes_only_a_name_its_type_defines(string text, DayOfWeek read)
    {
        using var world = new MetaWorld(SaveFormatTests.Objects, SaveFormatTests.Components);
        var document =
            $"<meta><object id=\"State_1\"><field id=\"day\"><value>{text}</value></field></object></meta>";
        Assert.True(
            MetaSaveReader.Read(
                new MemoryStream(Gzip(document)),
                world.Meta.FindObject,
                world.Meta.FindComponent
            )
        );
        Assert.Equal(read, world.Find<TestState>("State_1").day);
    }

    [Fact]
    public void The_old_save_is_only_found_and_deleted()
    {
        var files = new FlakyFiles();
        files.Put(OldMeta_SaveHandler.OldSaveFilePath, [1, 2]);
        using var world = new MetaWorld(() => [], files: files);
        Assert.True(OldMeta_SaveHandler.HasOldSave());
        Assert.True(OldMeta_SaveHandler.RemoveOldSave());
        Assert.False(OldMeta_SaveHandler.HasOldSave());
        // The worth is still 2500 after the file has been deleted, so it does not depend on what
        // the old save held.
        Assert.Equal(2500, OldMeta_SaveHandler.GetPremiumCurrencyWorthFromOldSave());
    }
}
