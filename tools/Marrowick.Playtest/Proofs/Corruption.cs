using System.IO.Compression;
using System.Text;
using System.Xml.Linq;

namespace Marrowick.Playtest.Proofs;

/// <summary>The kinds of damage a file suffers on a failing disk or in a careless hand.</summary>
enum Damage
{
    Flip,
    Truncate,
    Insert,
    Zero,
    Swap,

    /// <summary>A document that still unpacks and parses, but holds less or other than was written.</summary>
    WellFormed,
}

/// <summary>Makes the numbered byte-level damage of a file, the same for the same seed and number.</summary>
static class Corruption
{
    /// <summary>Every copy is damaged so that it stays well-formed, where the file is a packed document.</summary>
    public static bool WellFormed { get; set; }

    public static Damage KindOf(int number) =>
        WellFormed ? Damage.WellFormed : (Damage)(number % 5);

    public static byte[] Apply(byte[] file, ulong seed, int number)
    {
        // HashCode is salted per process; a fixed mix keeps each numbered copy the same from one run to the next.
        ulong mixed =
            (seed + 1) * 0x9E3779B97F4A7C15UL ^ (ulong)(uint)number * 0xBF58476D1CE4E5B9UL;
        var random = new Random((int)(mixed ^ (mixed >> 32)));
        if (WellFormed && file.Length > 2 && file[0] == 0x1f && file[1] == 0x8b)
            return WellFormedDamage(file, random);
        var bytes = new List<byte>(file);
        switch ((Damage)(number % 5))
        {
            case Damage.Flip:
                // Mostly one bit, sometimes a burst, as a bad sector would leave.
                int flips = random.Next(4) == 0 ? random.Next(2, 17) : 1;
                for (int i = 0; i < flips && bytes.Count > 0; i++)
                    bytes[random.Next(bytes.Count)] ^= (byte)(1 << random.Next(8));
                break;
            case Damage.Truncate:
                if (bytes.Count > 0)
                {
                    int keep = random.Next(bytes.Count);
                    bytes.RemoveRange(keep, bytes.Count - keep);
                }
                break;
            case Damage.Insert:
                var inserted = new byte[random.Next(1, 33)];
                random.NextBytes(inserted);
                bytes.InsertRange(random.Next(bytes.Count + 1), inserted);
                break;
            case Damage.Zero:
                if (bytes.Count > 0)
                {
                    int at = random.Next(bytes.Count);
                    int run = Math.Min(bytes.Count - at, random.Next(1, 513));
                    for (int i = at; i < at + run; i++)
                        bytes[i] = 0;
                }
                break;
            case Damage.Swap:
                if (bytes.Count > 1)
                {
                    int length = random.Next(1, Math.Max(2, bytes.Count / 8));
                    int a = random.Next(bytes.Count - length + 1);
                    int b = random.Next(bytes.Count - length + 1);
                    for (int i = 0; i < length && a + i < bytes.Count && b + i < bytes.Count; i++)
                        (bytes[a + i], bytes[b + i]) = (bytes[b + i], bytes[a + i]);
                }
                break;
        }
        return bytes.ToArray();
    }

    // Unpacked, changed where a careless tool or a half-done edit would change it, and packed again: an empty
    // document, an element or a run of elements dropped, or a number's digits changed.
    static byte[] WellFormedDamage(byte[] file, Random random)
    {
        string text;
        using (var gzip = new GZipStream(new MemoryStream(file), CompressionMode.Decompress))
        using (var reader = new StreamReader(gzip, Encoding.UTF8))
            text = reader.ReadToEnd();
        var document = XDocument.Parse(text, LoadOptions.PreserveWhitespace);
        var root = document.Root!;
        var elements = root.Elements().ToList();
        switch (random.Next(4))
        {
            case 0:
                root.RemoveNodes();
                break;
            case 1:
                if (elements.Count > 0)
                    elements[random.Next(elements.Count)].Remove();
                break;
            case 2:
                if (elements.Count > 1)
                {
                    int from = random.Next(elements.Count);
                    int run = random.Next(1, Math.Max(2, elements.Count / 3));
                    for (int i = from; i < Math.Min(elements.Count, from + run); i++)
                        elements[i].Remove();
                }
                break;
            default:
                var numbers = root.Descendants("value")
                    .Where(v => int.TryParse(v.Value, out _))
                    .ToList();
                if (numbers.Count > 0)
                    numbers[random.Next(numbers.Count)].Value = random
                        .Next(-5, 100_000)
                        .ToString(System.Globalization.CultureInfo.InvariantCulture);
                break;
        }
        using var into = new MemoryStream();
        using (var gzip = new GZipStream(into, CompressionLevel.Optimal, leaveOpen: true))
        using (var writer = new StreamWriter(gzip, new UTF8Encoding(false)))
            writer.Write(document.ToString(SaveOptions.DisableFormatting));
        return into.ToArray();
    }
}
