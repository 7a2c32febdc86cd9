/*
 * Round-trips a battle save through M3SaveCodec and checks that damaged input gives null. Sample
 * supplies the data; its number of mobs sets how long the written bytes are, which the tests use
 * to build a stale tail and a cut save.
 */
using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Save;
using Marrowick.Game.Board.Model;

namespace Marrowick.Game.Tests.Battle;

public class BattleSaveCodecTests
{
    /// <summary>
    /// Fields get distinct values that are easy to tell apart, so one that is lost or swapped
    /// changes the result.
    /// </summary>
    static M3SaveData Sample(int mobs)
    {
        var data = new M3SaveData(M3TileManager.GAMEVERSION) { saveCurrentBattle = 2, steps = 5 };
        data.match3Stats.allMoves = 7;
        data.player.hp = 640;
        data.player.distance = 12.5f;
        data.player.skillCooldowns.AddRange([3, 0]);
        data.player.skillToRecastOnLoad.AddRange([false, true]);
        data.player.position = [1, 2, 3];
        data.player.angle = -45;
        for (int i = 0; i < mobs; i++)
            data.battle.saveMobs.Add(new M3SaveMob(100 + i, i));
        data.board.tiles.AddRange([M3OrbType.Melee, M3OrbType.Void]);
        data.board.tilesData.AddRange([new(0), new(3)]);
        data.board.generatedOrbs.AddRange([1, 4]);
        data.tutorial.step = 2;
        return data;
    }

    [Fact]
    public void A_save_reads_back_whole_even_with_an_older_longer_write_behind_it()
    {
        var longer = M3SaveCodec.Write(Sample(5));
        var shorter = M3SaveCodec.Write(Sample(1));
        var file = longer.ToArray();
        // Overwrites only the start of the longer save, leaving its old tail behind. The reader
        // must therefore find the end from the data and not from the file's length.
        shorter.CopyTo(file, 0);
        var read = M3SaveCodec.Read(file)!;
        // Comparing the rewritten bytes covers whatever the codec writes. A field that Write
        // itself dropped would match on both sides, so two values are also checked directly.
        Assert.Equal(M3SaveCodec.Write(Sample(1)), M3SaveCodec.Write(read));
        Assert.Equal(7, read.match3Stats.allMoves);
        Assert.Equal([false, true], read.player.skillToRecastOnLoad);
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 })]
    public void Foreign_or_cut_bytes_hold_no_save(byte[] bytes) =>
        Assert.Null(M3SaveCodec.Read(bytes));

    [Fact]
    public void A_cut_save_holds_no_save()
    {
        var bytes = M3SaveCodec.Write(Sample(3));
        // Three missing bytes at the end must void the whole save instead of yielding one that is
        // partly filled.
        Assert.Null(M3SaveCodec.Read(bytes.AsSpan(0, bytes.Length - 3)));
    }
}
