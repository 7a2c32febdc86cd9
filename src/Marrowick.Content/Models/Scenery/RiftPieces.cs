using System.Numerics;
using Marrowick.Engine.Maths;

namespace Marrowick.Content.Models.Scenery;

/// <summary>The rift's colours and pieces: glowing crystals, rune stones, floating rocks and the torn gate.</summary>
public static class RiftPieces
{
    public static readonly Tones Stone = new(
        Colour.Hex("#5e4c86"),
        Colour.Hex("#4a3b6e"),
        Colour.Hex("#382c56")
    );
    public static readonly Tones Glow = new(
        Colour.Hex("#6ff0e0"),
        Colour.Hex("#3fc8c0"),
        Colour.Hex("#2a9a9c")
    );
    public static readonly Tones Slabs = new(
        Colour.Hex("#9a8ac8"),
        Colour.Hex("#8373b4"),
        Colour.Hex("#6c5d9c")
    );
    public static readonly Tones Crystal = new(
        Colour.Hex("#ff9af0"),
        Colour.Hex("#d85ad8"),
        Colour.Hex("#9a3aa8")
    );
    public static readonly Tones Moss = new(
        Colour.Hex("#5a8a9a"),
        Colour.Hex("#4a7488"),
        Colour.Hex("#3c5e74")
    );

    public static readonly TerrainTones Ground = new(Stone, Moss, Slabs);

    public static readonly SkyTones Sky = new(
        Colour.Hex("#f29ad2"),
        Colour.Hex("#7448a8"),
        Colour.Hex("#180e3c")
    );

    /// <summary>A cluster of pointed crystals in one of the two rift colours.</summary>
    public static Shape Crystals(ulong seed, float height = 1.6f)
    {
        var rng = new Rng(seed);
        var tones = rng.Chance(0.6f) ? Crystal : Glow;
        var s = new Shape();
        int count = rng.Range(3, 6);
        for (int i = 0; i < count; i++)
        {
            float h = height * (i == 0 ? 1f : rng.Range(0.35f, 0.75f));
            s.Append(
                Lathe
                    .Around(
                        [new(h * 0.16f, -0.1f), new(h * 0.16f, h * 0.72f), new(0, h)],
                        6,
                        tones.Mid,
                        rng.Range(0f, 60f)
                    )
                    .Rotate(rng.Range(-28f, 28f), 0, rng.Range(-28f, 28f))
                    .Move(
                        i == 0 ? 0 : rng.Range(-0.3f, 0.3f) * height,
                        0,
                        i == 0 ? 0 : rng.Range(-0.3f, 0.3f) * height
                    )
            );
        }
        return s.PaintByFacing(tones, flat: 0.5f, overhang: -0.2f).Vary(0.05f, seed);
    }

    /// <summary>A rock torn up from the ground, floating: flat on top, a jagged point below.</summary>
    public static Shape FloatingRock(ulong seed, float size = 2f)
    {
        var rng = new Rng(seed);
        var rock = Lathe
            .Around(
                [
                    new(0, -size),
                    new(size * 0.45f, -size * 0.35f),
                    new(size * 0.6f, 0),
                    new(size * 0.5f, size * 0.15f),
                    new(0, size * 0.18f),
                ],
                6,
                Stone.Mid,
                rng.Range(0f, 60f)
            )
            .Jitter(size * 0.08f, seed);
        rock.Paint(f =>
            f.Normal.Y > 0.6f ? Moss[f.Index % 3]
            : f.Normal.Y < -0.3f ? Stone.Dark
            : Stone[f.Index % 2]
        );
        if (rng.Chance(0.6f))
            rock.Append(Crystals(seed + 1, size * 0.5f).Move(0, size * 0.12f, 0));
        return rock;
    }

    /// <summary>A rune stone: a slab with a glowing sign cut into its face.</summary>
    public static Shape RuneStone(ulong seed, float height = 1.8f)
    {
        var s = Structures.StandingStone(seed, height, Stone);
        s.Append(
            Primitives
                .Box(new Vector3(height * 0.08f, height * 0.4f, 0.05f), Glow.Light)
                .Move(0, height * 0.5f, -height * 0.13f)
        );
        s.Append(
            Primitives
                .Box(new Vector3(height * 0.24f, height * 0.06f, 0.05f), Glow.Light)
                .Move(0, height * 0.6f, -height * 0.13f)
        );
        return s;
    }

    /// <summary>The torn gate: a ring of stones standing on edge around a glowing tear in the air.</summary>
    /// <param name="tear">False leaves the ring empty, for a tear that is shown apart from its stones.</param>
    public static Shape Gate(ulong seed, float radius = 3.2f, bool tear = true)
    {
        var rng = new Rng(seed);
        var g = new Shape();
        int stones = 14;
        for (int i = 0; i < stones; i++)
        {
            float a = i * MathF.Tau / stones;
            if (i == 4)
                continue; // the broken gap
            g.Append(
                Primitives
                    .Box(new Vector3(radius * 0.32f, radius * 0.26f, radius * 0.3f), Stone.Mid)
                    .Bevel(0.05f)
                    .Jitter(0.05f, seed + (ulong)i)
                    .Rotate(0, 0, a * 57.3f)
                    .Move(MathF.Cos(a) * radius, MathF.Sin(a) * radius + radius + 0.3f, 0)
            );
        }
        g.PaintByFacing(Stone, flat: 0.6f, overhang: -0.3f).Vary(0.05f, seed);
        if (tear)
            g.Append(Tear(seed, radius, Glow.Light, Crystal.Light, Glow.Mid));
        return g.Rotate(0, rng.Range(-3f, 3f));
    }

    /// <summary>The disc inside a gate's ring of stones, in three tones laid at random over its faces.</summary>
    public static Shape Tear(ulong seed, float radius, Colour a, Colour b, Colour c) =>
        Primitives
            .Prism(12, radius * 0.82f, 0.08f, a)
            .Rotate(90, 0, 0)
            .Move(0, radius + 0.3f, 0.04f)
            .PaintRandom(seed, a, b, c);
}
