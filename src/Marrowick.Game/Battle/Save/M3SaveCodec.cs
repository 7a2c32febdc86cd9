/*
 * Turns a battle save into a flat run of binary values and back again. Write and Read handle the
 * same values in the same order, with the player and board parts in paired helpers, and no value
 * carries a name or tag. A field added, removed or moved on one side therefore needs the same
 * change on the other. Lists and arrays are preceded by their length, which the reading side takes
 * through Count.
 */
using System.Text;
using Marrowick.Game.Board.Model;

namespace Marrowick.Game.Battle.Save;

/// <summary>The battle save's bytes: a marked, length-counted tree whose reader stops at its own end.</summary>
public static class M3SaveCodec
{
    // Bytes after the tree are ignored, so an older, longer file under a shorter write still reads.
    static readonly byte[] magic = "MWB1"u8.ToArray();

    public static byte[] Write(M3SaveData data)
    {
        using var stream = new MemoryStream();
        // The writer's own block ends before ToArray runs, so whatever it still holds is flushed
        // first; leaveOpen leaves disposal of the stream to the outer using.
        using (var w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(magic);
            w.Write(data.m3GameVersion);
            w.Write(data.saveCurrentBattle);
            w.Write(data.steps);
            w.Write(data.match3Stats.allMoves);
            WritePlayer(w, data.player);
            w.Write(data.battle.saveMobs.Count);
            foreach (var mob in data.battle.saveMobs)
            {
                w.Write(mob.hp);
                w.Write(mob.cooldown);
            }
            WriteBoard(w, data.board);
            w.Write(data.tutorial.step);
        }
        return stream.ToArray();
    }

    /// <summary>The tree in the bytes, or none when they hold no battle save.</summary>
    public static M3SaveData? Read(ReadOnlySpan<byte> bytes)
    {
        try
        {
            using var stream = new MemoryStream(bytes.ToArray(), writable: false);
            using var r = new BinaryReader(stream, Encoding.UTF8);
            // ReadBytes returns a shorter array when the input is too short, so empty or tiny
            // input fails this comparison and gives null without an exception.
            if (!r.ReadBytes(magic.Length).AsSpan().SequenceEqual(magic))
                return null;
            // The constructor argument is read before the initializers, which then run top to
            // bottom, so this layout is itself the read order: version, saveCurrentBattle, steps.
            var data = new M3SaveData(r.ReadInt32())
            {
                saveCurrentBattle = r.ReadInt32(),
                steps = r.ReadInt32(),
            };
            data.match3Stats.allMoves = r.ReadInt32();
            ReadPlayer(r, data.player);
            int mobs = Count(r);
            // Arguments are evaluated left to right, so hp is read before cooldown, as Write
            // stored them.
            for (int i = 0; i < mobs; i++)
                data.battle.saveMobs.Add(new M3SaveMob(r.ReadInt32(), r.ReadInt32()));
            ReadBoard(r, data.board);
            data.tutorial.step = r.ReadInt32();
            return data;
        }
        catch (Exception e) when (e is EndOfStreamException or IOException or InvalidDataException)
        {
            // Input that ends early or holds an impossible count gives null, and the partly filled
            // data is dropped.
            return null;
        }
    }

    static void WritePlayer(BinaryWriter w, M3SavePlayer p)
    {
        w.Write(p.hp);
        w.Write(p.distance);
        w.Write(p.skillCooldowns.Count);
        foreach (var c in p.skillCooldowns)
            w.Write(c);
        w.Write(p.skillToRecastOnLoad.Count);
        foreach (var b in p.skillToRecastOnLoad)
            w.Write(b);
        w.Write(p.position.Length);
        foreach (var f in p.position)
            w.Write(f);
        w.Write(p.angle);
    }

    /// <summary>
    /// Appends to the lists it is given, so the record must start with empty ones, as Read's new
    /// M3SaveData does.
    /// </summary>
    static void ReadPlayer(BinaryReader r, M3SavePlayer p)
    {
        p.hp = r.ReadInt32();
        p.distance = r.ReadSingle();
        int n = Count(r);
        for (int i = 0; i < n; i++)
            p.skillCooldowns.Add(r.ReadInt32());
        n = Count(r);
        for (int i = 0; i < n; i++)
            p.skillToRecastOnLoad.Add(r.ReadBoolean());
        n = Count(r);
        p.position = new float[n];
        for (int i = 0; i < n; i++)
            p.position[i] = r.ReadSingle();
        p.angle = r.ReadSingle();
    }

    static void WriteBoard(BinaryWriter w, M3SaveBoard b)
    {
        w.Write(b.tiles.Count);
        foreach (var t in b.tiles)
            w.Write((int)t);
        w.Write(b.tilesData.Count);
        foreach (var t in b.tilesData)
            w.Write(t.DataInt);
        w.Write(b.generatedOrbs.Count);
        foreach (var g in b.generatedOrbs)
            w.Write(g);
    }

    static void ReadBoard(BinaryReader r, M3SaveBoard b)
    {
        int n = Count(r);
        for (int i = 0; i < n; i++)
            b.tiles.Add((M3OrbType)r.ReadInt32());
        n = Count(r);
        for (int i = 0; i < n; i++)
            b.tilesData.Add(new M3SaveBoard.TileData(r.ReadInt32()));
        n = Count(r);
        for (int i = 0; i < n; i++)
            b.generatedOrbs.Add(r.ReadInt32());
    }

    // A count is bounded by what is left, so a damaged count cannot ask for a huge list.
    static int Count(BinaryReader r)
    {
        int n = r.ReadInt32();
        // The limit compares elements with bytes left. With 20 bytes left, a count of 21 is
        // refused here, while 20 four-byte integers pass and then run into the end of the stream,
        // which Read also turns into null.
        if (n < 0 || n > r.BaseStream.Length - r.BaseStream.Position)
            throw new InvalidDataException("bad count");
        return n;
    }
}
