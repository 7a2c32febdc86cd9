namespace Marrowick.Engine.Maths;

/// <summary>A small, fast, seeded generator (xoshiro128**): the same seed always gives the same numbers.</summary>
public sealed class Rng
{
    uint s0,
        s1,
        s2,
        s3;

    public Rng(ulong seed) => Reseed(seed);

    public void Reseed(ulong seed)
    {
        // splitmix64 spreads any seed, zero included, over the whole state.
        ulong z = seed;
        s0 = (uint)Next64(ref z);
        s1 = (uint)Next64(ref z);
        s2 = (uint)Next64(ref z);
        s3 = (uint)Next64(ref z);
        if ((s0 | s1 | s2 | s3) == 0)
            s0 = 1;
    }

    static ulong Next64(ref ulong z)
    {
        z += 0x9E3779B97F4A7C15UL;
        ulong x = z;
        x = (x ^ (x >> 30)) * 0xBF58476D1CE4E5B9UL;
        x = (x ^ (x >> 27)) * 0x94D049BB133111EBUL;
        return x ^ (x >> 31);
    }

    public uint NextUInt()
    {
        uint result = uint.RotateLeft(s1 * 5, 7) * 9;
        uint t = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = uint.RotateLeft(s3, 11);
        return result;
    }

    /// <summary>0 (inclusive) to 1 (exclusive).</summary>
    public float Value() => (NextUInt() >> 8) * (1f / 16777216f);

    /// <summary>min inclusive, max exclusive; min when the range is empty.</summary>
    public int Range(int min, int max) =>
        max <= min ? min : min + (int)((ulong)NextUInt() * (uint)(max - min) >> 32);

    /// <summary>min and max both inclusive.</summary>
    public float Range(float min, float max) =>
        min + (max - min) * ((NextUInt() >> 8) * (1f / 16777215f));

    public bool Chance(float probability) => Value() < probability;

    /// <summary>A state snapshot, to save and restore a generator exactly.</summary>
    public (uint, uint, uint, uint) State
    {
        get => (s0, s1, s2, s3);
        set => (s0, s1, s2, s3) = value;
    }
}
