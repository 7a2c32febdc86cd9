/*
 * Provides the Open Sans weights from the TestFonts folder beside the test binaries, and can
 * rebuild a font file with kerning in it. The family is loaded on first use and then shared.
 * WithKerning splits the file into its tables, adds one for the pairs and writes a new directory
 * and body around them.
 */
using System.Buffers.Binary;
using Marrowick.Engine.Ui.Text;
using SkiaSharp;

namespace Marrowick.Engine.Tests.Ui.Text;

/// <summary>The shipped typeface's weights, read once for all text tests.</summary>
static class TestFonts
{
    static readonly string folder = Path.Combine(AppContext.BaseDirectory, "TestFonts");
    /// <summary>
    /// Lazy runs the loader once even when test classes ask for it in parallel.
    /// </summary>
    static readonly Lazy<FontFamily> family = new(() =>
        FontFamily.FromFiles(
            "Open Sans",
            Path.Combine(folder, "OpenSans-Regular.ttf"),
            Path.Combine(folder, "OpenSans-Bold.ttf"),
            Path.Combine(folder, "OpenSans-ExtraBold.ttf")
        )
    );

    public static FontFamily Family => family.Value;

    /// <summary>
    /// Reads the file on each access, so a caller gets an array of its own.
    /// </summary>
    public static byte[] ExtraBoldBytes =>
        File.ReadAllBytes(Path.Combine(folder, "OpenSans-ExtraBold.ttf"));

    /// <summary>
    /// The extra-bold face with a kerning table added for the given pairs (in font units): the shipped files carry
    /// no kerning of their own, so this is how a test sees the font's positioning honoured.
    /// </summary>
    public static byte[] WithKerning(
        byte[] font,
        params (char Left, char Right, short Value)[] pairs
    )
    {
        // Opened only to turn the pairs' characters into this font's glyph indices, which is what
        // the table stores.
        using var typeface = SKTypeface.FromData(SKData.CreateCopy(font));
        using var sk = new SKFont(typeface);
        int count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        var tables = new List<(uint Tag, byte[] Data)>();
        for (int i = 0; i < count; i++)
        {
            // The directory starts at byte 12 with 16 bytes per table: the tag first, the offset
            // at 8 and the length at 12, all big-endian.
            var record = font.AsSpan(12 + 16 * i);
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            int length = (int)BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            tables.Add(
                (
                    BinaryPrimitives.ReadUInt32BigEndian(record),
                    font.AsSpan(offset, length).ToArray()
                )
            );
        }
        // A 4-byte table header, a 14-byte subtable header and 6 bytes per pair: one pair makes 24
        // bytes, 20 of them in the subtable.
        var kern = new byte[18 + 6 * pairs.Length];
        BinaryPrimitives.WriteUInt16BigEndian(kern.AsSpan(2), 1); // one subtable
        BinaryPrimitives.WriteUInt16BigEndian(kern.AsSpan(6), (ushort)(14 + 6 * pairs.Length));
        BinaryPrimitives.WriteUInt16BigEndian(kern.AsSpan(8), 1); // horizontal, format 0
        BinaryPrimitives.WriteUInt16BigEndian(kern.AsSpan(10), (ushort)pairs.Length);
        // The format wants pairs in ascending order of left, then right glyph; packing both into
        // one number gives that order: (3, 5) becomes 196613.
        var sorted = pairs
            .Select(p => (L: sk.GetGlyph(p.Left), R: sk.GetGlyph(p.Right), p.Value))
            .OrderBy(p => (p.L << 16) | p.R);
        int at = 18;
        foreach (var (l, r, v) in sorted)
        {
            BinaryPrimitives.WriteUInt16BigEndian(kern.AsSpan(at), l);
            BinaryPrimitives.WriteUInt16BigEndian(kern.AsSpan(at + 2), r);
            BinaryPrimitives.WriteInt16BigEndian(kern.AsSpan(at + 4), v);
            at += 6;
        }
        tables.Add((0x6B65726E, kern));
        // The directory is ordered by tag, so the sort has to follow the addition.
        tables.Sort((a, b) => a.Tag.CompareTo(b.Tag));
        // Offsets count from the start of the file, so the directory's full size, new record
        // included, must be known before the first is written.
        int headerSize = 12 + 16 * tables.Count;
        var header = new byte[headerSize];
        font.AsSpan(0, 4).CopyTo(header);
        BinaryPrimitives.WriteUInt16BigEndian(header.AsSpan(4), (ushort)tables.Count);
        using var body = new MemoryStream();
        for (int i = 0; i < tables.Count; i++)
        {
            var record = header.AsSpan(12 + 16 * i);
            BinaryPrimitives.WriteUInt32BigEndian(record, tables[i].Tag);
            BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)(headerSize + body.Length));
            BinaryPrimitives.WriteUInt32BigEndian(record[12..], (uint)tables[i].Data.Length);
            body.Write(tables[i].Data);
            // Padding starts the next table on a multiple of four; the length recorded above
            // leaves it out.
            while (body.Length % 4 != 0)
                body.WriteByte(0);
        }
        return [.. header, .. body.ToArray()];
    }
}
