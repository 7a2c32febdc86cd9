/*
 * Assembles the caldera stage from a seed. Build has SetKit make the ground along PathX, then
 * fills the resulting layout in order: vents by the fights, landmarks, woods, roadside pieces and
 * strewn stones, before adding the far hills and handing everything to SetKit.Finish. The layout,
 * the list of lamps and one random generator are shared by these steps, so reordering them changes
 * the stage a seed gives. The forge's flame points travel separately from the lamps, with the
 * place along the road that goes with them.
 */
using System.Numerics;
using Marrowick.Engine.Maths;

namespace Marrowick.Content.Models.Scenery;

/// <summary>
/// A caldera under a smouldering sky along a road of cooled crust: lava pools and vents by the way, basalt columns,
/// obsidian spikes and charred trees thickening towards the edges, fire-topped cones behind. Its stretches: a
/// great column cluster, the forge whose fires kindle as the hero comes, a basalt arch, a field of lava pools, a
/// black gate, and a volcano that closes the road.
/// </summary>
public static class CalderaStage
{
    /// <summary>Where the road's middle runs across at a point along it.</summary>
    public static float PathX(float z) =>
        MathF.Sin(z * 0.1f + 0.3f) * 1.5f + MathF.Sin(z * 0.037f + 1f) * 1f - 0.9f;

    /// <summary>Where the forge stands, whose fires kindle as the hero comes.</summary>
    public static float Forge => StageCourse.Landmark(1);

    public static StageSet Build(ulong seed)
    {
        // Shared by nearly every step below: one more or one fewer draw shifts what the later
        // steps get from the same seed.
        var rng = new Rng(seed);
        var (layout, path) = SetKit.Ground(
            seed,
            "caldera",
            PathX,
            CalderaPieces.Ground,
            CalderaPieces.Crust,
            2.1f,
            rise: 2.4f
        );
        // Vents glow beside every fight.
        var lamps = SetKit.BesideFights(
            layout,
            1,
            1f,
            1,
            3.2f,
            at =>
            {
                // The height 1.1 appears again in the next statement and the two must agree: the
                // lamp sits 1.05 * 1.1 + 0.2 = 1.355 up, just over the lava.
                layout.Place(CalderaPieces.Vent(rng.NextUInt(), 1.1f), at, 0f, 0.6f, 0.9f);
                return SetKit.Above(layout, at, CalderaPieces.VentMouth * 1.1f + 0.2f);
            }
        );
        // Runs before the scatter, whose layout.Free tests then see the landmarks, and before
        // Finish, because it adds a lamp to the list as well as returning the forge's flames.
        var late = Landmarks(layout, rng, seed, lamps);
        // The kind comes from a generator made from the piece's own seed, so choosing it takes
        // nothing from the shared one: below 0.4 a tree, below 0.75 columns, otherwise a spike. A
        // tree is paired with its simple form; columns and spikes are built twice alike.
        SetKit.Woods(
            layout,
            rng,
            static (s, h, inner) =>
                new Rng(s).Value() switch
                {
                    < 0.4f => (
                        CalderaPieces.Charred(s, h),
                        CalderaPieces.Charred(s, h, simple: true)
                    ),
                    < 0.75f => (
                        CalderaPieces.Columns(s, h * 0.7f),
                        CalderaPieces.Columns(s, h * 0.7f)
                    ),
                    _ => (CalderaPieces.Spike(s, h * 0.6f), CalderaPieces.Spike(s, h * 0.6f)),
                },
            (4f, 6.5f),
            (5.5f, 16f),
            (3.2f, 5.4f),
            step: 1.35f
        );
        SetKit.Along(
            layout,
            rng,
            1.1f,
            2.2f,
            5.5f,
            (at, yaw) =>
            {
                // One roll decides the piece, and from 0.55 up the spot stays empty. A piece that
                // doesn't fit falls through to the next test: a roll of 0.1 without 1.2 of room
                // for a pool tries a rock at 0.45, then a spike at 0.4.
                float roll = rng.Value();
                if (roll < 0.18f && layout.Free(at, 1.2f))
                    layout.Place(
                        CalderaPieces.LavaPool(rng.NextUInt(), rng.Range(0.7f, 1.3f)),
                        at,
                        yaw,
                        0f,
                        1.1f
                    );
                else if (roll < 0.45f && layout.Free(at, 0.45f))
                {
                    // Drawn once and reused, so the numbers given to Place grow with the rock:
                    // size 1 gives 0.6 and 0.45.
                    float size = rng.Range(0.4f, 1.1f);
                    var rock = SetKit.Tinted(GroundCover.Rock(rng.NextUInt(), size), Scorch);
                    layout.Place(rock, at, yaw, size * 0.6f, size * 0.45f, small: size < 0.8f);
                }
                else if (roll < 0.55f && layout.Free(at, 0.4f))
                    layout.Place(
                        CalderaPieces.Spike(rng.NextUInt(), rng.Range(0.6f, 1.2f)),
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
            120,
            1.1f,
            6f,
            r => SetKit.Tinted(GroundCover.Rock(r.NextUInt(), r.Range(0.15f, 0.3f)), Scorch)
        );
        // The second size is drawn from s + 1, because a fresh generator on s would repeat the
        // first draw and tie the two sizes together.
        var far = SetKit.Far(
            rng,
            "caldera",
            s =>
                Landscape.Hill(
                    s,
                    new Rng(s).Range(12f, 20f),
                    new Rng(s + 1).Range(5f, 9f),
                    CalderaPieces.Ground
                ),
            s =>
                Landscape.Mountain(
                    s,
                    new Rng(s).Range(22f, 40f),
                    new Rng(s + 1).Range(18f, 28f),
                    CalderaPieces.Basalt,
                    CalderaPieces.Lava.Mid
                )
        );
        // The last argument is a point along the road 3 short of the forge, passed along with the
        // forge's flame points.
        return SetKit.Finish(layout, path, far, CalderaPieces.Sky, lamps, late, Forge - 3f);
    }

    /// <summary>
    /// Places the set pieces at fixed offsets from the road's middle and returns the two brazier
    /// flame points. Shapes are seeded by fixed offsets from the stage's seed; the shared generator
    /// serves only to turn the three pools.
    /// </summary>
    static Vector3[] Landmarks(StageLayout layout, Rng rng, ulong seed, List<Vector3> lamps)
    {
        float z2 = StageCourse.Landmark(2);
        layout.Place(
            SetKit.Tinted(Structures.StoneArch(seed + 2, 3.8f, 4f), Basalt),
            new(PathX(z2), z2),
            0.05f,
            0f,
            2.4f
        );
        float z1 = Forge;
        var late = new Vector3[2];
        // Side takes -1 and 1, giving seed offsets 10 and 12 and slots 0 and 1 of the returned
        // array.
        for (int side = -1; side <= 1; side += 2)
        {
            var at = new Vector2(PathX(z1) + side * 2.6f, z1);
            layout.Place(
                SetKit
                    .Tinted(CryptPieces.Brazier(seed + 10 + (ulong)(side + 1)), Basalt)
                    .Scale(1.4f),
                at,
                0f,
                0.5f,
                0.7f
            );
            // The flame height is multiplied by the same 1.4 as the brazier: 1.55 * 1.4 = 2.17.
            // Change both together.
            late[(side + 1) / 2] = SetKit.Above(layout, at, CryptPieces.BrazierFlameHeight * 1.4f);
        }
        layout.Place(
            CalderaPieces.LavaPool(seed + 12, 2f),
            new(PathX(z1) - 5.5f, z1 + 1f),
            0f,
            0f,
            2f
        );
        float z0 = StageCourse.Aside(0);
        layout.Place(
            CalderaPieces.Columns(seed + 20, 6.5f),
            new(PathX(z0) + 4.4f, z0),
            0.3f,
            2.2f,
            2.6f
        );
        float z3 = StageCourse.Aside(3);
        // The pools step away from the road as they go along it: 3.6, 5 and 6.4 to the side, at
        // -2, 0.4 and 2.8 from z3.
        for (int i = 0; i < 3; i++)
        {
            var at = new Vector2(PathX(z3) - 3.6f - i * 1.4f, z3 - 2f + i * 2.4f);
            layout.Place(
                CalderaPieces.LavaPool(seed + 30 + (ulong)i, 1.5f),
                at,
                rng.Range(0f, 6f),
                0f,
                1.5f
            );
            // The middle pool's lamp stands for the whole group.
            if (i == 1)
                lamps.Add(SetKit.Above(layout, at, 0.6f));
        }
        // The gate's yaw is in radians, about 76 degrees here, unlike Shape.Rotate, which takes
        // degrees.
        float z4 = StageCourse.Aside(4);
        // Far enough out that it stays beside the next fight's crowd rather than in front of its left end.
        layout.Place(
            SetKit.Tinted(CryptPieces.Mausoleum(seed + 40, 3.8f), Basalt),
            new(PathX(z4) - 5.8f, z4),
            MathF.PI / 2 * 0.85f,
            2.6f,
            3.2f
        );
        // The mountain is centred on the road itself, 22 past the course's end, so it blocks the
        // view ahead.
        float end = StageCourse.End + 22f;
        layout.Place(
            Landscape.Mountain(seed + 50, 16f, 11f, CalderaPieces.Basalt, CalderaPieces.Lava.Mid),
            new(PathX(end), end),
            0f,
            0f,
            9f
        );
        return late;
    }

    /// <summary>
    /// Pulls a piece's colours 70% of the way to basalt, keeping some of their contrast; alpha is
    /// put back from the input so the blend can't change it.
    /// </summary>
    static Colour Basalt(Colour c) =>
        Colour.Lerp(c, CalderaPieces.Basalt.Mid, 0.7f) with
        {
            A = c.A,
        };

    /// <summary>
    /// Darkens to about half and takes more from green and blue than from red, leaving a warm cast:
    /// white becomes 0.5, 0.42, 0.45.
    /// </summary>
    static Colour Scorch(Colour c) => new(c.R * 0.5f, c.G * 0.42f, c.B * 0.45f, c.A);
}
