/*
 * Checks the save with generated input instead of fixed examples. Random states are applied to a
 * live world, saved and restarted, and the document text before and after must match. Damaged and
 * hostile files are handed straight to MetaSaveReader, which has to answer with false or true and
 * not with an exception. Each test shares one world among its samples, so sampling runs on a
 * single thread.
 */
using System.IO.Compression;
using System.Text;
using CsCheck;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.MetaModel.Save;
using Marrowick.Game.Progression.Armory;
using Marrowick.Game.Progression.Locations;
using Marrowick.Game.Progression.Player;
using Marrowick.Game.Progression.Resources;

namespace Marrowick.Game.Tests.MetaModel;

public class SaveRoundTripTests
{
    /// <summary>
    /// One generated set of values for Apply to write into the world. Friends holds indices, not
    /// objects, because the objects belong to the world and not to the generator.
    /// </summary>
    sealed record State(
        int Coins,
        string Name,
        bool[] Rewards,
        bool Scroll,
        float Ratio,
        DateTime? When,
        TimeSpan Span,
        DayOfWeek Day,
        string? Note,
        int[] Friends
    );

    /// <summary>
    /// Up to twelve characters chosen to strain the format: XML markup, quotes, tabs and both
    /// line-end characters, a control character that XML 1.0 does not allow, and letters that take
    /// two and three bytes in UTF-8.
    /// </summary>
    static readonly Gen<string> Text = Gen.String[Gen.Char["ab Z&<>\"'\n\t\r\u0001é€"], 0, 12];

    /// <summary>
    /// Joins two groups of five into a State. The Item numbers follow the order of the generators,
    /// which has to match the record's parameters. Friends range from -1 to 5: -1 stands for null
    /// and 0 to 5 index the six objects of the shared cast, so that upper limit must follow the
    /// cast's size.
    /// </summary>
    static readonly Gen<State> States = Gen.Select(
        Gen.Select(Gen.Int, Text, Gen.Bool.Array[9], Gen.Bool, Gen.Float),
        Gen.Select(
            Gen.Select(
                Gen.Bool,
                Gen.DateTime[new DateTime(1900, 1, 1), new DateTime(2200, 1, 1)],
                (has, d) => has ? d : (DateTime?)null
            ),
            Gen.Long[TimeSpan.MinValue.Ticks + 1, TimeSpan.MaxValue.Ticks]
                .Select(t => new TimeSpan(t)),
            Gen.Enum<DayOfWeek>(),
            Text.Null(),
            Gen.Int[-1, 5].Array[0, 4]
        ),
        (a, b) =>
            new State(
                a.Item1,
                a.Item2,
                a.Item3,
                a.Item4,
                a.Item5,
                b.Item1,
                b.Item2,
                b.Item3,
                b.Item4,
                b.Item5
            )
    );

    /// <summary>
    /// Overwrites the same fields on each call, so nothing a former sample put there remains. The
    /// closing request and step put the state into the save file, which the restart then loads.
    /// </summary>
    static void Apply(MetaWorld world, State s)
    {
        var objects = world.Meta.MetaObjects;
        world.Find<MetaResource>("Res_Coins").count = s.Coins;
        world.Find<MetaPlayer>("Player_Hero").playerName = s.Name;
        // Copies into the location's existing array, which needs room for the nine generated
        // flags.
        s.Rewards.CopyTo(world.Find<MetaLocation>("Location_01").rewardCollected, 0);
        world.Meta.SceneObject.Get<ArmoryComponent>()!.scrollArmory = s.Scroll;
        var state = world.Find<TestState>("State_1");
        state.ratio = s.Ratio;
        state.when = s.When;
        state.span = s.Span;
        state.day = s.Day;
        state.note = s.Note;
        // With Friends [-1, 2] the list becomes null followed by the third object, while numbers
        // takes the raw -1 and 2.
        state.friends = [.. s.Friends.Select(i => i < 0 ? null : objects[i])];
        state.numbers = s.Friends;
        world.Meta.RequestSave();
        world.Game.Step();
    }

    /// <summary>
    /// Gives the plain text without compression or file access, so a mismatch shows up as readable
    /// XML.
    /// </summary>
    static string Document(Meta meta) =>
        new MetaSaveWriter().Document(meta.MetaComponents, meta.MetaObjects);

    /// <summary>
    /// Compares documents rather than values. A fraction of a second that the text drops is missing
    /// on both sides, and a NaN ratio, which is not equal to itself under the == operator, still
    /// compares as text.
    /// </summary>
    [Fact]
    public void Any_state_reads_back_to_the_same_document()
    {
        using var world = new MetaWorld(SaveFormatTests.Objects, SaveFormatTests.Components);
        States.Sample(
            s =>
            {
                Apply(world, s);
                var before = Document(world.Meta);
                world.Restart();
                Assert.Equal(before, Document(world.Meta));
            },
            iter: 60,
            threads: 1
        );
    }

    /// <summary>
    /// Equal bytes mean that neither the document nor its compression depends on the moment of
    /// writing. ToArray copies the first result before the same writer runs again.
    /// </summary>
    [Fact]
    public void Saving_twice_without_changes_gives_the_same_bytes()
    {
        using var world = new MetaWorld(SaveFormatTests.Objects, SaveFormatTests.Components);
        var writer = new MetaSaveWriter();
        var a = writer.Compressed(world.Meta.MetaComponents, world.Meta.MetaObjects).ToArray();
        var b = writer.Compressed(world.Meta.MetaComponents, world.Meta.MetaObjects).ToArray();
        Assert.Equal(a, b);
    }

    static byte[] Gzip(string text)
    {
        var into = new MemoryStream();
        using (var gzip = new GZipStream(into, CompressionLevel.Fastest, leaveOpen: true))
            gzip.Write(Encoding.UTF8.GetBytes(text));
        return into.ToArray();
    }

    /// <summary>
    /// Damages a good file in three ways: cut short, with bytes overwritten, and with characters of
    /// the text overwritten before packing. Only the cuts have a required result; for the others it
    /// is enough that the read returns.
    /// </summary>
    [Fact]
    public void Truncated_and_mutated_files_never_throw()
    {
        using var world = new MetaWorld(SaveFormatTests.Objects, SaveFormatTests.Components);
        var meta = world.Meta;
        var text = Document(meta);
        var file = Gzip(text);
        bool Read(byte[] bytes) =>
            MetaSaveReader.Read(new MemoryStream(bytes), meta.FindObject, meta.FindComponent);
        // The intact file must read first, otherwise the refusals below would prove nothing.
        Assert.True(Read(file));

        // Only the last few bytes hold nothing of the document (the end of the stream and its check sum).
        Gen.Int[0, file.Length - 1]
            .Sample(
                cut => Assert.True(!Read(file[..cut]) || cut > file.Length - 32),
                iter: 200,
                threads: 1
            );
        // An edit may hit the same place twice or write the byte already there, so the file can
        // still be valid and the result is ignored.
        Gen.Select(Gen.Int[0, file.Length - 1], Gen.Byte)
            .Array[1, 4]
            .Sample(
                edits =>
                {
                    // Edits go into a copy, so each sample starts from the intact file.
                    var bytes = (byte[])file.Clone();
                    foreach (var (at, b) in edits)
                        bytes[at] = b;
                    Read(bytes);
                },
                iter: 300,
                threads: 1
            );
        // Packing happens after the edits, so the gzip layer is valid and the damage reaches the
        // XML parser instead of being stopped at decompression.
        Gen.Select(Gen.Int[0, text.Length - 1], Gen.Char["<>/=\"& x\0"])
            .Array[1, 6]
            .Sample(
                edits =>
                {
                    var chars = text.ToCharArray();
                    foreach (var (at, c) in edits)
                        chars[at] = c;
                    Read(Gzip(new string(chars)));
                },
                iter: 300,
                threads: 1
            );
    }

    /// <summary>
    /// Two documents that must be refused: one declares an external entity and uses it as a count,
    /// the other is a small file that unpacks to a very large text.
    /// </summary>
    [Fact]
    public void A_hostile_document_neither_resolves_entities_nor_unpacks_without_bound()
    {
        using var world = new MetaWorld(SaveFormatTests.Objects, SaveFormatTests.Components);
        var meta = world.Meta;
        bool Read(byte[] bytes) =>
            MetaSaveReader.Read(new MemoryStream(bytes), meta.FindObject, meta.FindComponent);
        Assert.False(
            Read(
                Gzip(
                    "<!DOCTYPE meta [<!ENTITY x SYSTEM \"file:///etc/passwd\">]><meta><object id=\"Res_Coins\"><field id=\"_count\"><value>&x;</value></field></object></meta>"
                )
            )
        );
        var huge = new MemoryStream();
        using (var gzip = new GZipStream(huge, CompressionLevel.Fastest, leaveOpen: true))
        {
            gzip.Write("<meta>"u8);
            // Seventy blocks of 1,048,576 spaces make 73,400,320 bytes after the opening tag. Runs
            // of one byte compress extremely well, so the file itself stays a small fraction of
            // that.
            var spaces = new byte[1 << 20];
            Array.Fill(spaces, (byte)' ');
            for (int i = 0; i < 70; i++)
                gzip.Write(spaces);
        }
        Assert.False(Read(huge.ToArray()));
    }
}
