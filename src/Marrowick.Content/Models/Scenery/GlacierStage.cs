/*
 * Assembles the glacier stage from one seed. Build gets the ground and track from SetKit, sets
 * braziers by the fights, calls Landmarks for the fixed pieces, then scatters trees, rocks, shards
 * and small stones and passes the result to SetKit.Finish. PathX ties the fixed pieces to the
 * bending track. One layout and one Rng go from step to step, so reordering the steps changes both
 * the random draws and what layout.Free reports to the wayside pass.
 */
using System.Numerics;
using Marrowick.Engine.Maths;

namespace Marrowick.Content.Models.Scenery;

/// <summary>
/// A glacier valley under a pale cold sky along a trodden track: ice shards and snowy rocks by the way, snow-laden
/// pines thickening towards the edges, white peaks behind. Its stretches: a spire of ice, the frost shrine whose
/// crystals light as the hero comes, a trapper's hut, a cairn with its banner, an arch of ice, and a gate of two
/// great shards that closes the track.
/// </summary>
public static class GlacierStage
{
    /// <summary>Where the track's middle runs across at a point along it.</summary>
    public static float PathX(float z) => MathF.Sin(z * 0.08f + 2.1f) * 1.9f - 0.7f;

    /// <summary>Where the frost shrine stands, whose crystals light as the hero comes.</summary>
    public static float Shrine => StageCourse.Landmark(1);

    public static StageSet Build(ulong seed)
    {
        var rng = new Rng(seed);
        var (layout, path) = SetKit.Ground(
            seed,
            "glacier",
            PathX,
            GlacierPieces.Ground,
            GlacierPieces.Trodden,
            2.0f,
            rise: 2.6f
        );
        // The callback places a brazier and returns the point BrazierFlameHeight above the same
        // spot, so fire and light stay together; the points reach Finish as lamps.
        var lamps = SetKit.BesideFights(
            layout,
            2,
            -1.5f,
            -1,
            2.3f,
            at =>
            {
                layout.Place(
                    GlacierPieces.Snowed(CryptPieces.Brazier(rng.NextUInt()), 0.8f),
                    at,
                    0f,
                    0.35f,
                    0.5f
                );
                return SetKit.Above(layout, at, CryptPieces.BrazierFlameHeight);
            }
        );
        var late = Landmarks(layout, rng, seed);
        // A tree comes as a full and a simple shape from the same s, to stay alike. Shards have no
        // simple form and are built twice; they take 15% of the outer places, with an h of 5
        // passed on as 3.
        SetKit.Woods(
            layout,
            rng,
            static (s, h, inner) =>
                !inner && new Rng(s).Chance(0.15f)
                    ? (GlacierPieces.Shards(s, h * 0.6f), GlacierPieces.Shards(s, h * 0.6f))
                    : (GlacierPieces.Pine(s, h), GlacierPieces.Pine(s, h, simple: true)),
            (3.8f, 5.8f),
            (5.2f, 16f),
            (3.4f, 5.8f),
            step: 1.25f
        );
        SetKit.Along(
            layout,
            rng,
            0.9f,
            2.1f,
            4.8f,
            (at, yaw) =>
            {
                // One roll picks the piece: under 0.3 a rock, up to 0.45 shards, above that
                // nothing. A rock roll that finds no room at 0.45 still tries shards at 0.4, so
                // tight spots lean towards ice.
                float roll = rng.Value();
                if (roll < 0.3f && layout.Free(at, 0.45f))
                {
                    // Drawn once, because the shape, the two figures after yaw and the small flag
                    // must agree: size 1 gives 0.6 and 0.45 and is not small.
                    float size = rng.Range(0.5f, 1.3f);
                    layout.Place(
                        GlacierPieces.SnowRock(rng.NextUInt(), size),
                        at,
                        yaw,
                        size * 0.6f,
                        size * 0.45f,
                        small: size < 0.8f
                    );
                }
                else if (roll < 0.45f && layout.Free(at, 0.4f))
                    layout.Place(
                        GlacierPieces.Shards(rng.NextUInt(), rng.Range(0.6f, 1.4f)),
                        at,
                        yaw,
                        0.35f,
                        0.4f
                    );
            }
        );
        SetKit.Strew(
            layout,
            rng,
            140,
            1.1f,
            6f,
            r => GlacierPieces.SnowRock(r.NextUInt(), r.Range(0.15f, 0.3f))
        );
        var far = SetKit.Far(
            rng,
            "glacier",
            s =>
                Landscape.Hill(
                    s,
                    new Rng(s).Range(12f, 20f),
                    new Rng(s + 1).Range(5f, 9f),
                    new TerrainTones(GlacierPieces.Snow, GlacierPieces.Drift, GlacierPieces.Snow)
                ),
            s =>
                Landscape.Mountain(
                    s,
                    new Rng(s).Range(30f, 50f),
                    new Rng(s + 1).Range(16f, 24f),
                    GlacierPieces.Rock,
                    GlacierPieces.Snow.Light
                ),
            peaks: 12
        );
        return SetKit.Finish(layout, path, far, GlacierPieces.Sky, lamps, late, Shrine - 3f);
    }

    /// <summary>
    /// Places the fixed pieces and returns the two shrine light points. Seeds are fixed offsets
    /// from the stage seed; rng gives just the yaw of the two shrine shards, and those two draws
    /// shift what Build draws next.
    /// </summary>
    static Vector3[] Landmarks(StageLayout layout, Rng rng, ulong seed)
    {
        float z4 = StageCourse.Landmark(4);
        layout.Place(
            GlacierPieces.Snowed(
                SetKit.Tinted(Structures.StoneArch(seed + 2, 3.6f, 3.8f), Frost),
                0.6f
            ),
            new(PathX(z4), z4),
            0.1f,
            0f,
            2.3f
        );
        float z1 = Shrine;
        var late = new Vector3[2];
        for (int side = -1; side <= 1; side += 2)
        {
            var at = new Vector2(PathX(z1) + side * 3.2f, z1);
            // side + 1 is 0 or 2, so the cast to ulong never meets a negative number and the two
            // sides get different seeds.
            layout.Place(
                GlacierPieces.Shards(seed + 10 + (ulong)(side + 1), 3.2f),
                at,
                rng.Range(0f, 6f),
                1f,
                1.2f
            );
            // The light sits 0.9 nearer the track than its shard, so 2.3 from the middle, and 0.6
            // lower in z; side -1 fills slot 0 and side 1 slot 1.
            late[(side + 1) / 2] = SetKit.Above(layout, at - new Vector2(side * 0.9f, 0.6f), 1.6f);
        }
        float z2 = StageCourse.Aside(2);
        var roof = new Tones(
            GlacierPieces.Snow.Light,
            GlacierPieces.Snow.Mid,
            GlacierPieces.Drift.Dark
        );
        layout.Place(
            Structures.Hut(seed + 20, 2.8f, roof),
            new(PathX(z2) + 4.4f, z2),
            -MathF.PI / 2 - 0.2f,
            1.8f,
            2.3f
        );
        float z3 = StageCourse.Aside(3);
        layout.Place(
            GlacierPieces.Cairn(seed + 30, 2.4f),
            new(PathX(z3) - 3.4f, z3),
            0.4f,
            0.8f,
            0.9f
        );
        float z0 = StageCourse.Aside(0);
        layout.Place(
            GlacierPieces.Shards(seed + 40, 7f),
            new(PathX(z0) + 4.4f, z0),
            0.2f,
            2f,
            2.4f
        );
        float end = StageCourse.End + 8f;
        // Mirrored tilts of 12 degrees make the pair lean opposite ways.
        for (int side = -1; side <= 1; side += 2)
            layout.Place(
                GlacierPieces.Shards(seed + 50 + (ulong)(side + 1), 8f).Rotate(0, 0, -side * 12f),
                new(PathX(end) + side * 3.6f, end),
                0f,
                2f,
                2.2f
            );
        return late;
    }

    /// <summary>
    /// Blends 55% of the way to the ice colour, then puts back the alpha that Lerp would have
    /// blended too.
    /// </summary>
    static Colour Frost(Colour c) => Colour.Lerp(c, GlacierPieces.Ice.Mid, 0.55f) with { A = c.A };
}
