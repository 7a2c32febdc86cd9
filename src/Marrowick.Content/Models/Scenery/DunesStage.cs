/*
 * Lays out the whole dunes stage along a curving road and returns it as a StageSet. Build makes
 * the ground, then places torches and landmarks at points taken from StageCourse, then fills the
 * space left with woods, roadside pieces and grass, and adds the distant dunes and mesas. PathX
 * ties it together: fixed pieces are set at an offset from the road's middle at their own z, so
 * they follow its bends. Flame positions travel in two groups, lamps from the fights and late from
 * the oasis, and meet again in SetKit.Finish.
 */
using System.Numerics;
using Marrowick.Engine.Maths;

namespace Marrowick.Content.Models.Scenery;

/// <summary>
/// Dunes under a high hot sun along a road of sandstone slabs: cacti and dry bushes by the way, wind-cut rocks
/// and palms thickening towards the edges, dunes and mesas behind. Its stretches: a pair of obelisks, the oasis whose
/// torches are lit as the hero comes, a ruined gate, a beast's ribs, a temple front, and a pyramid that
/// closes the road.
/// </summary>
public static class DunesStage
{
    /// <summary>Where the road's middle runs across at a point along it.</summary>
    public static float PathX(float z) => MathF.Sin(z * 0.06f + 0.9f) * 2.2f - 0.8f;

    /// <summary>Where the oasis lies, whose torches are lit as the hero comes.</summary>
    public static float Oasis => StageCourse.Landmark(1);

    public static StageSet Build(ulong seed)
    {
        // One generator runs through torches, landmarks and scatter in turn, so adding, removing
        // or moving a draw changes everything placed after it for the same seed.
        var rng = new Rng(seed);
        var (layout, path) = SetKit.Ground(
            seed,
            "dunes",
            PathX,
            DunesPieces.Ground,
            DunesPieces.Slabs,
            2.2f,
            rise: 2.8f
        );
        // Torches on stone posts at every other fight.
        var lamps = SetKit.BesideFights(
            layout,
            2,
            -1.5f,
            1,
            2.4f,
            at =>
            {
                layout.Place(Torch(rng.NextUInt()), at, 0f, 0.35f, 0.5f);
                // Torch is a repainted crypt brazier with its geometry unchanged, so the brazier's
                // flame height holds here too.
                return SetKit.Above(layout, at, CryptPieces.BrazierFlameHeight);
            }
        );
        // Landmarks go in before the scatter below, whose layout.Free tests can then take them
        // into account.
        var late = Landmarks(layout, rng, seed);
        // The choice comes from the piece's own seed, as a static lambda can't capture rng. It
        // returns a full and a simple model; mesas and cacti have no simple form, so the same one
        // is built for both. They are also cut down from h: at 6, a mesa is 4.5 and a cactus 3.3.
        SetKit.Woods(
            layout,
            rng,
            static (s, h, inner) =>
                new Rng(s).Value() switch
                {
                    < 0.35f => (DunesPieces.Palm(s, h), DunesPieces.Palm(s, h, simple: true)),
                    < 0.7f => (DunesPieces.Mesa(s, h * 0.75f), DunesPieces.Mesa(s, h * 0.75f)),
                    _ => (DunesPieces.Cactus(s, h * 0.55f), DunesPieces.Cactus(s, h * 0.55f)),
                },
            (4.4f, 7f),
            (6.5f, 17f),
            (3f, 5.2f),
            step: 1.9f
        );
        SetKit.Along(
            layout,
            rng,
            1.0f,
            2.2f,
            5f,
            (at, yaw) =>
            {
                // One roll picks the piece: a cactus below 0.25, a rock to 0.45, a bush to 0.6,
                // otherwise nothing. The tests share the radius 0.4, so a blocked cactus falls
                // through the others to nothing; with a smaller radius further down it could turn
                // into a rock or bush.
                float roll = rng.Value();
                if (roll < 0.25f && layout.Free(at, 0.4f))
                    layout.Place(
                        DunesPieces.Cactus(rng.NextUInt(), rng.Range(0.9f, 1.8f)),
                        at,
                        yaw,
                        0.35f,
                        0.4f
                    );
                else if (roll < 0.45f && layout.Free(at, 0.4f))
                {
                    float size = rng.Range(0.5f, 1.1f);
                    var rock = SetKit.Tinted(GroundCover.Rock(rng.NextUInt(), size), Warm);
                    layout.Place(rock, at, yaw, size * 0.6f, size * 0.45f, small: size < 0.8f);
                }
                else if (roll < 0.6f && layout.Free(at, 0.4f))
                {
                    float size = rng.Range(0.5f, 0.9f);
                    layout.Place(
                        SetKit.Tinted(GroundCover.Bush(rng.NextUInt(), size), Dry),
                        at,
                        yaw,
                        size * 0.5f,
                        size * 0.4f
                    );
                }
            }
        );
        SetKit.Strew(
            layout,
            rng,
            160,
            1.2f,
            6f,
            r => SetKit.Tinted(GroundCover.GrassTuft(r.NextUInt(), r.Range(0.3f, 0.5f)), Dry)
        );
        // Width and height are drawn from s and s + 1 because two generators with the same seed
        // would tie the sizes together, the widest hills also being the tallest. The far mesas are
        // stretched sideways only, keeping their height.
        var far = SetKit.Far(
            rng,
            "dunes",
            s =>
                Landscape.Hill(
                    s,
                    new Rng(s).Range(16f, 26f),
                    new Rng(s + 1).Range(4f, 8f),
                    new TerrainTones(DunesPieces.Ripple, DunesPieces.Sand, DunesPieces.Sand)
                ),
            s => DunesPieces.Mesa(s, new Rng(s).Range(18f, 30f)).Scale(1.6f, 1f, 1.6f),
            hills: 11,
            peaks: 9
        );
        // The oasis flames are passed apart from lamps, with a point 3 short of the oasis, so they
        // can be lit later than the rest.
        return SetKit.Finish(layout, path, far, DunesPieces.Sky, lamps, late, Oasis - 3f);
    }

    // A brazier on a sandstone post.
    static Shape Torch(ulong seed) =>
        CryptPieces
            .Brazier(seed)
            .Paint(f =>
                f.Colour == CryptPalette.Grave.Mid
                || f.Colour == CryptPalette.Grave.Light
                || f.Colour == CryptPalette.Grave.Dark
                    ? DunesPieces.Sandstone[f.Index % 3]
                    : f.Colour
            );

    /// <summary>
    /// Places the fixed set pieces and returns the two oasis flames, left one first. Their seeds
    /// are the stage seed plus spaced offsets, so no two pieces share one and their shapes don't
    /// depend on earlier draws; only the palms' heights and turns use rng.
    /// </summary>
    static Vector3[] Landmarks(StageLayout layout, Rng rng, ulong seed)
    {
        float z2 = StageCourse.Landmark(2);
        layout.Place(
            SetKit.Tinted(Structures.StoneArch(seed + 2, 3.8f, 4f), Sun),
            new(PathX(z2), z2),
            0.08f,
            0f,
            2.4f
        );
        // The oasis: a pool between palms, torches on both sides.
        float z1 = Oasis;
        // The pool lies 4.8 to the -x side of the road's middle.
        var pool = new Vector2(PathX(z1) - 4.8f, z1);
        // A thin sheet from 0.02 below to 0.04 above its placing height. It is squashed to about
        // 2.6 by 1.8, and the jitter spares y so the surface stays flat.
        var water = Primitives
            .Prism(10, 2.6f, 0.06f, DunesPieces.Oasis)
            .Scale(1f, 1f, 0.7f)
            .Jitter(new Vector3(0.25f, 0, 0.25f), seed)
            .Move(0, -0.02f, 0);
        water.PaintRandom(
            seed,
            DunesPieces.Oasis,
            Tones.Shift(DunesPieces.Oasis, 1.1f),
            Tones.Shift(DunesPieces.Oasis, 0.9f)
        );
        layout.Place(water, pool, 0f, 0f, 2.6f);
        for (int i = 0; i < 4; i++)
        {
            // A quarter turn apart on an ellipse of 3.2 by 2.4, which clears the pool's edge even
            // where jitter pushes it out by 0.25.
            float a = i * MathF.Tau / 4 + 0.5f;
            var at = pool + new Vector2(MathF.Cos(a) * 3.2f, MathF.Sin(a) * 2.4f);
            layout.Place(
                DunesPieces.Palm(seed + 10 + (ulong)i, rng.Range(4f, 5.5f)),
                at,
                rng.Range(0f, 6f),
                1.1f,
                0.6f
            );
        }
        var late = new Vector3[2];
        for (int side = -1; side <= 1; side += 2)
        {
            // The pair is staggered, one torch 1 before the oasis and one 1 after. PathX is read
            // at each torch's own z so both keep 2.3 from the road's middle.
            var at = new Vector2(PathX(z1 + side) + side * 2.3f, z1 + side);
            // side + 1 is 0 or 2, so the cast never sees a negative number, which would wrap to a
            // huge value.
            layout.Place(Torch(seed + 20 + (ulong)(side + 1)), at, 0f, 0.35f, 0.5f);
            late[(side + 1) / 2] = SetKit.Above(layout, at, CryptPieces.BrazierFlameHeight);
        }
        float z0 = StageCourse.Landmark(0);
        for (int side = -1; side <= 1; side += 2)
            layout.Place(
                DunesPieces.Obelisk(seed + 30 + (ulong)(side + 1), 6f),
                new(PathX(z0 + 6f) + side * 3.7f, z0 + 6f),
                0f,
                0.8f,
                0.8f
            );
        float z3 = StageCourse.Aside(3);
        layout.Place(DunesPieces.Ribs(seed + 40, 6f), new(PathX(z3) + 4.4f, z3), 0.5f, 2f, 2.6f);
        float z4 = StageCourse.Aside(4);
        layout.Place(
            DunesPieces.Temple(seed + 50),
            new(PathX(z4) - 4.8f, z4),
            MathF.PI / 2 * 0.85f,
            3f,
            3.4f
        );
        float end = StageCourse.End + 14f;
        // Place takes its turn in radians, unlike Shape.Rotate. An eighth of a turn sets the base
        // corner-on to z; with a side of 13 the near corner reaches about 9.2 forward, still some
        // 4.8 past StageCourse.End.
        layout.Place(
            DunesPieces.Pyramid(seed + 60, 13f),
            new(PathX(end), end),
            MathF.PI / 4,
            0f,
            7f
        );
        return late;
    }

    /// <summary>
    /// Lerp would blend alpha as well, so the source's own is put back.
    /// </summary>
    static Colour Sun(Colour c) => Colour.Lerp(c, DunesPieces.Sandstone.Mid, 0.6f) with { A = c.A };

    /// <summary>
    /// Blue is cut most and red slightly raised: a grey of 0.5 becomes 0.525, 0.44, 0.35.
    /// </summary>
    static Colour Warm(Colour c) => new(c.R * 1.05f, c.G * 0.88f, c.B * 0.7f, c.A);

    /// <summary>
    /// Raising red and nearly halving blue turns green to straw: 0.4, 0.6, 0.3 becomes 0.52, 0.63,
    /// 0.165.
    /// </summary>
    static Colour Dry(Colour c) => new(c.R * 1.3f, c.G * 1.05f, c.B * 0.55f, c.A);
}
