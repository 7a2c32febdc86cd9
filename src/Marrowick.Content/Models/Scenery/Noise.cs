/*
 * Blends hashed values from the four corners of the unit cell around a point, so a result depends
 * only on its arguments; Fractal sums two weighted calls of At, which gets its corners from Hash.
 */
using Marrowick.Game.Framework.Utils;

namespace Marrowick.Content.Models.Scenery;

/// <summary>Smooth seeded value noise over the plane, 0..1, for terrain heights and colour patches.</summary>
public static class Noise
{
    public static float At(float x, float z, ulong seed)
    {
        // Floor rather than a plain cast keeps cells even below zero: x = -0.3 gives ix = -1 and
        // fx = 0.7.
        int ix = (int)MathF.Floor(x),
            iz = (int)MathF.Floor(z);
        float fx = x - ix,
            fz = z - iz;
        fx = Helpers.simple_hermite(fx);
        fz = Helpers.simple_hermite(fz);
        float a = Hash(ix, iz, seed),
            b = Hash(ix + 1, iz, seed),
            c = Hash(ix, iz + 1, seed),
            d = Hash(ix + 1, iz + 1, seed);
        return a + (b - a) * fx + (c - a) * fz + (a - b - c + d) * fx * fz;
    }

    /// <summary>Two octaves, for ground that is neither flat nor bumpy.</summary>
    public static float Fractal(float x, float z, ulong seed) =>
        At(x, z, seed) * 0.65f + At(x * 2.3f + 17f, z * 2.3f - 5f, seed + 1) * 0.35f;

    static float Hash(int x, int z, ulong seed)
    {
        ulong h =
            seed * 0x9E3779B97F4A7C15UL
            ^ (ulong)(uint)x * 0xC2B2AE3D27D4EB4FUL
            ^ (ulong)(uint)z * 0x165667B19E3779F9UL;
        h ^= h >> 29;
        h *= 0xBF58476D1CE4E5B9UL;
        h ^= h >> 32;
        // Keeps the top 24 bits and divides by 2^24, so the result stays below 1.
        return (h >> 40) * (1f / 16777216f);
    }
}
