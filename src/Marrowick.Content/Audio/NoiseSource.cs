namespace Marrowick.Content.Audio;

/// <summary>Seeded white noise and random numbers for sound: the same seed always gives the same samples.</summary>
public struct NoiseSource
{
    uint state;

    public NoiseSource(uint seed) => state = Mix(seed);

    /// <summary>A sample of white noise in [-1, 1).</summary>
    public float Next() => NextUnit() * 2f - 1f;

    /// <summary>A number in [0, 1).</summary>
    public float NextUnit()
    {
        // xorshift32: cheap, and plenty for noise that nobody will test for randomness.
        var x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return (x >> 8) * (1f / 16777216f);
    }

    /// <summary>A well-spread, never-zero seed from any number, so that nearby seeds sound unrelated.</summary>
    public static uint Mix(uint seed)
    {
        var z = seed + 0x9E3779B9u;
        z = (z ^ (z >> 16)) * 0x85EBCA6Bu;
        z = (z ^ (z >> 13)) * 0xC2B2AE35u;
        z ^= z >> 16;
        return z == 0 ? 0x6D2B79F5u : z;
    }
}
