namespace Marrowick.Playtest.Proofs;

/// <summary>The kinds of damage a file suffers on a failing disk or in a careless hand.</summary>
enum Damage
{
    Flip,
    Truncate,
    Insert,
    Zero,
    Swap,
}

/// <summary>Makes the numbered byte-level damage of a file, the same for the same seed and number.</summary>
static class Corruption
{
    public static Damage KindOf(int number) => (Damage)(number % 5);

    public static byte[] Apply(byte[] file, ulong seed, int number)
    {
        // HashCode is salted per process; a fixed mix keeps each numbered copy the same from one run to the next.
        ulong mixed =
            (seed + 1) * 0x9E3779B97F4A7C15UL ^ (ulong)(uint)number * 0xBF58476D1CE4E5B9UL;
        var random = new Random((int)(mixed ^ (mixed >> 32)));
        var bytes = new List<byte>(file);
        switch (KindOf(number))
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
}
