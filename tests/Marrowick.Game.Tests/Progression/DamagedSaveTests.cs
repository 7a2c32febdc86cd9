/*
 * Plays a game on a file store that can be made to fail, spoils its newest save between two
 * starts, and checks what the next start makes of it. Two wins and a restart leave a newest save
 * and an older .last beside it. Each kind of damage must lead back to the older one, set the bad
 * file aside and tell the player once. The last test is the counterpart: a save that merely lacks
 * one component must load as it is, without a notice.
 */
using System.IO.Compression;
using System.Xml.Linq;
using Marrowick.Engine.Hosting;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.Framework.Windows.Notices;
using Marrowick.Game.MetaModel.Save;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Tests.MetaModel;

namespace Marrowick.Game.Tests.Progression;

/// <summary>A newest save that cannot be read, or holds less than a save does, gives way to the last good one beside it.</summary>
[RunsLong]
public class DamagedSaveTests
{
    static readonly string Save = MetaSaveNames.SaveFileName;

    /// <summary>
    /// The first two spoil the packed bytes, the next one packs a document with nothing in it,
    /// Unreadable leaves the bytes alone but makes reading fail, and the last two remove one object
    /// from a sound document.
    /// </summary>
    public enum Damage
    {
        HalfCut,
        OneBitFlipped,
        EmptyDocument,
        Unreadable,
        HeroDropped,
        CoinsDropped,
    }

    static byte[] EmptyDocument()
    {
        using var into = new MemoryStream();
        // The inner using closes the gzip stream before the bytes are taken, since its end and
        // checksum are written only then. leaveOpen keeps the memory stream usable afterwards.
        using (var gzip = new GZipStream(into, CompressionLevel.Optimal, leaveOpen: true))
            gzip.Write("<meta/>"u8);
        return into.ToArray();
    }

    [Theory]
    [InlineData(Damage.HalfCut)]
    [InlineData(Damage.OneBitFlipped)]
    [InlineData(Damage.EmptyDocument)]
    [InlineData(Damage.Unreadable)]
    [InlineData(Damage.HeroDropped)]
    [InlineData(Damage.CoinsDropped)]
    public void The_last_good_save_is_restored_the_damaged_one_kept_and_the_player_told_once(
        Damage damage
    )
    {
        var files = new FlakyFiles();
        using var p = new ProgressGame(files: files);
        p.Win(p.Stage(1));
        p.Win(p.Stage(2));
        p.Restart();
        Assert.True(files.Exists(Save + ".last"));
        var newest = files.Read(Save)!;
        byte[] damaged = damage switch
        {
            Damage.HalfCut => newest[..(newest.Length / 2)],
            Damage.OneBitFlipped => Flip(newest, newest.Length / 2),
            Damage.EmptyDocument => EmptyDocument(),
            // Well-formed, packed again with a fresh checksum, and without the progress every save holds.
            Damage.HeroDropped => Without(newest, "Player_Hero"),
            Damage.CoinsDropped => Without(newest, "Res_Coins"),
            _ => newest,
        };
        files.Put(Save, damaged);
        // The bytes stay whole here, so the failure comes from the read alone, and the file is
        // kept under another ending.
        if (damage == Damage.Unreadable)
            files.Unreadable.Add(Save);

        p.Restart();

        // What the last good save held: the first stage won, whatever became of the second.
        Assert.Equal(1, p.Stage(1).GetGrinds(MetaStageDifficulty.Easy));
        string kept = damage == Damage.Unreadable ? Save + ".unreadable" : Save + ".damaged";
        p.Game.WaitUntil(() => WindowManager.Instance!.GetOpenWindow<NoticeWindow>() != null);
        var window = WindowManager.Instance!.GetOpenWindow<NoticeWindow>()!;
        Assert.Contains("has been restored", window.messageText!.Text);
        Assert.Contains(kept, window.messageText.Text);
        // The window springs in before its OK takes a press.
        p.Game.Step(30);
        p.Game.Tap(Marrowick.Testing.PlayerMoves.Centre(window.okButton!));
        p.Game.Step(60);
        Assert.Null(WindowManager.Instance.GetOpenWindow<NoticeWindow>());
        Assert.Empty(Notices.pending);

        // Saving goes on beside the kept file, which holds the damaged bytes.
        p.Coins.count += 7;
        int coins = p.Coins.count;
        p.Game.Step(2, seconds: 1f);
        Assert.False(p.Meta.SaveNeeded);
        // Reading has to work again before the kept file can be compared.
        files.Unreadable.Clear();
        Assert.Equal(damaged, files.Read(kept));
        // A second start finds a sound save with the new coins, and must not repeat the notice.
        p.Restart();
        Assert.Equal(coins, p.Coins.count);
        Assert.Null(WindowManager.Instance!.GetOpenWindow<NoticeWindow>());
        Assert.Empty(Notices.pending);
    }

    /// <summary>
    /// Removes the one object with this id directly under the root and packs the rest again. Single
    /// throws if the id is missing or doubled, so a case cannot pass with an undamaged save.
    /// </summary>
    static byte[] Without(byte[] save, string id)
    {
        var document = XDocument.Load(
            new GZipStream(new MemoryStream(save), CompressionMode.Decompress)
        );
        var element = document.Root!.Elements().Single(e => (string?)e.Attribute("id") == id);
        element.Remove();
        return Packed(document);
    }

    static byte[] Packed(XDocument document)
    {
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Optimal, leaveOpen: true))
            document.Save(gzip);
        return packed.ToArray();
    }

    [Fact]
    public void A_save_from_before_a_component_was_added_is_read_as_whole_and_nobody_is_told_of_damage()
    {
        var files = new FlakyFiles();
        using var p = new ProgressGame(files: files);
        p.Win(p.Stage(1));
        p.Win(p.Stage(2));
        p.Restart();
        // The newest save as a build before the last component's arrival wrote it.
        var document = XDocument.Load(
            new GZipStream(new MemoryStream(files.Read(Save)!), CompressionMode.Decompress)
        );
        // Takes out a component, not one of the objects that the damage cases drop, and that
        // difference decides between whole and damaged.
        document.Root!.Elements(MetaSaveNames.SaveElementComponent).Last().Remove();
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Optimal, leaveOpen: true))
            document.Save(gzip);
        files.Put(Save, packed.ToArray());

        p.Restart();

        // Stage 2 was won last, so its win shows that the newest save was read and not the older
        // one.
        Assert.Equal(1, p.Stage(2).GetGrinds(MetaStageDifficulty.Easy));
        p.Game.Step(60);
        Assert.Null(WindowManager.Instance!.GetOpenWindow<NoticeWindow>());
        Assert.Empty(Notices.pending);
        Assert.False(files.Exists(Save + ".damaged"));
    }

    /// <summary>
    /// Works on a copy, and 0x10 has a single bit set, so exactly one bit of one byte differs.
    /// </summary>
    static byte[] Flip(byte[] bytes, int at)
    {
        var copy = (byte[])bytes.Clone();
        copy[at] ^= 0x10;
        return copy;
    }
}
