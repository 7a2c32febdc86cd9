/*
 * Assembles the rift's StageSet: Build lays ground and path through SetKit, sets crystals by the
 * fights, calls Landmarks for the fixed pieces, then adds woods, scatter and far land before
 * Finish gathers the result. One StageLayout takes the near pieces and one Rng runs through Build
 * and Landmarks, so the order of steps is part of what a seed produces. PathX shapes the road and
 * also positions the landmarks, which keeps the two in line.
 */
using System.Numerics;
using Marrowick.Engine.Maths;

namespace Marrowick.Content.Models.Scenery;

/// <summary>
/// The rift: torn land under a violet void along a road of pale slabs, glowing crystals by the way, rocks floating
/// overhead, crystal thickets towards the edges, floating islands far off. Its stretches: a floating isle over the road, the ring
/// of rune stones that wakes as the hero comes, a broken arch, a great crystal, a field of
/// floating stones, and the torn gate that closes the road.
/// </summary>
public static class RiftStage
{
    /// <summary>Where the road's middle runs across at a point along it.</summary>
    public static float PathX(float z) => MathF.Sin(z * 0.085f + 1.6f) * 1.8f - 0.9f;

    /// <summary>Where the rune ring stands, which wakes as the hero comes.</summary>
    public static float Ring => StageCourse.Landmark(1);

    public static StageSet Build(ulong seed)
    {
        // Shared by the steps below, so adding, removing or moving a single draw shifts the later
        // random placements for the same seed.
        var rng = new Rng(seed);
        var (layout, path) = SetKit.Ground(
            seed,
            "rift",
            PathX,
            RiftPieces.Ground,
            RiftPieces.Slabs,
            2.1f,
            rise: 2.6f
        );
        // One lamp for each fight, on alternating sides: the first fight, at z = 9, gets its
        // crystals at z = 7.5 and 2.6 to the negative side, the next at z = 16.5 on the other.
        var lamps = SetKit.BesideFights(
            layout,
            1,
            -1.5f,
            -1,
            2.6f,
            at =>
            {
                layout.Place(
                    RiftPieces.Crystals(rng.NextUInt() * 2 + 1, 1.6f),
                    at,
                    rng.Range(0f, 6f),
                    0.4f,
                    0.5f
                );
                // The light sits 1.2 up a cluster whose tallest crystal is 1.6, just above where
                // that crystal starts to taper.
                return SetKit.Above(layout, at, 1.2f);
            }
        );
        // Comes before the woods and scatter because landmarks are placed without asking for room,
        // while most later pieces are dropped where layout.Free refuses them.
        var late = Landmarks(layout, rng, seed);
        // The kind is drawn from the tree's own seed: about 45% crystals, 30% dead trees, 25% rune
        // stones. Only the dead trees have a simpler far form; the others use the same shape
        // twice.
        SetKit.Woods(
            layout,
            rng,
            static (s, h, inner) =>
                new Rng(s).Value() switch
                {
                    < 0.45f => (RiftPieces.Crystals(s, h * 0.7f), RiftPieces.Crystals(s, h * 0.7f)),
                    < 0.75f => (
                        SetKit.Tinted(CryptPieces.DeadTree(s, h), Void),
                        SetKit.Tinted(CryptPieces.DeadTree(s, h, simple: true), Void)
                    ),
                    _ => (RiftPieces.RuneStone(s, h * 0.45f), RiftPieces.RuneStone(s, h * 0.45f)),
                },
            (4f, 6.5f),
            (5.5f, 16f),
            (3.2f, 5.4f),
            step: 1.3f
        );
        SetKit.Along(
            layout,
            rng,
            1.0f,
            2.1f,
            5f,
            (at, yaw) =>
            {
                // One roll decides both cases, so about half the spots stay empty even where there
                // is room.
                float roll = rng.Value();
                if (roll < 0.25f && layout.Free(at, 0.4f))
                    layout.Place(
                        RiftPieces.Crystals(rng.NextUInt(), rng.Range(0.5f, 1.1f)),
                        at,
                        yaw,
                        0.3f,
                        0.4f,
                        small: true
                    );
                else if (roll < 0.5f && layout.Free(at, 0.45f))
                {
                    float size = rng.Range(0.4f, 1f);
                    var rock = SetKit.Tinted(
                        GroundCover.Rock(rng.NextUInt(), size, mossy: true),
                        Void
                    );
                    layout.Place(rock, at, yaw, size * 0.6f, size * 0.45f, small: size < 0.8f);
                }
            }
        );
        // Stones torn loose hang over the sides of the road.
        for (float z = -6f; z < StageCourse.Length; z += 5.5f)
        {
            var at = layout.Spot(rng, z, rng.Chance(0.5f) ? -1 : 1, 4.5f, 11f);
            float size = rng.Range(0.6f, 1.5f);
            // No test for room, as these hang in the air: the point reaches about size below the
            // origin, so the lowest lift, 3.5, with size 1.5 still leaves about 2 beneath.
            layout.Place(
                RiftPieces.FloatingRock(rng.NextUInt(), size).Move(0, rng.Range(3.5f, 7f), 0),
                at,
                rng.Range(0f, 6f),
                size * 0.5f,
                0f
            );
        }
        // 160 is the number of tries, not of tufts, since Strew skips a spot without room.
        SetKit.Strew(
            layout,
            rng,
            160,
            1.1f,
            6f,
            r => SetKit.Tinted(GroundCover.GrassTuft(r.NextUInt(), r.Range(0.3f, 0.5f)), Glowing)
        );
        // Size and lift use seeds s and s + 1; two generators started from s would repeat the same
        // first draw and tie big islands to high ones.
        var far = SetKit.Far(
            rng,
            "rift",
            s =>
                RiftPieces
                    .FloatingRock(s, new Rng(s).Range(5f, 9f))
                    .Move(0, new Rng(s + 1).Range(12f, 26f), 0),
            s =>
                Landscape.Mountain(
                    s,
                    new Rng(s).Range(24f, 44f),
                    new Rng(s + 1).Range(8f, 14f),
                    RiftPieces.Stone,
                    RiftPieces.Crystal.Light
                ),
            hills: 10
        );
        // Ring is 18 + 7.5 = 25.5, so the late lamps get a kindling line at z = 22.5, short of the
        // nearest rune stone.
        return SetKit.Finish(layout, path, far, RiftPieces.Sky, lamps, late, Ring - 3f);
    }

    /// <summary>
    /// Returns the late lamps' points, two in the rune ring and one at the gate.
    /// </summary>
    static Vector3[] Landmarks(StageLayout layout, Rng rng, ulong seed)
    {
        float z2 = StageCourse.Landmark(2);
        layout.Place(
            SetKit.Tinted(Structures.StoneArch(seed + 2, 3.8f, 4f), Void),
            new(PathX(z2), z2),
            0.12f,
            0f,
            2.4f
        );
        // The ring's centre is 4.6 to the side with a radius of 2.4, which keeps the stones clear
        // of the road's middle.
        float z1 = Ring + 3f;
        var late = new List<Vector3>();
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.Tau / 6 + 0.25f;
            var at = new Vector2(PathX(z1) + 4.6f + MathF.Cos(a) * 2.4f, z1 + MathF.Sin(a) * 2.4f);
            layout.Place(
                RiftPieces.RuneStone(seed + 10 + (ulong)i, 1.6f + (i % 2) * 0.5f),
                at,
                a + MathF.PI / 2,
                0.45f,
                0.5f
            );
            // Picks stones 0 and 3, which face each other across the ring.
            if (i % 3 == 0)
                late.Add(SetKit.Above(layout, at, 1.4f));
        }
        float z0 = StageCourse.Landmark(0);
        // Lifted 7.5 with a point about 3.2 deep, so some 4.3 stays open above the road.
        layout.Place(
            RiftPieces.FloatingRock(seed + 20, 3.2f).Move(0, 7.5f, 0),
            new(PathX(z0) + 2.5f, z0 + 2f),
            0.4f,
            2f,
            0f
        );
        float z3 = StageCourse.Aside(3);
        layout.Place(
            RiftPieces.Crystals(seed + 30, 6.5f),
            new(PathX(z3) - 4.4f, z3),
            0.2f,
            2f,
            2.4f
        );
        float z4 = StageCourse.Aside(4);
        // The only draws from the shared rng in this method; changing the number of stones
        // therefore also changes the woods and scatter that follow.
        for (int i = 0; i < 4; i++)
            layout.Place(
                RiftPieces
                    .FloatingRock(seed + 40 + (ulong)i, rng.Range(0.8f, 1.6f))
                    .Move(0, 2.5f + i * 1.1f, 0),
                new(PathX(z4) + (i % 2 == 0 ? -4f : 4.2f), z4 - 3f + i * 2f),
                rng.Range(0f, 6f),
                0.6f,
                0f
            );
        float end = StageCourse.End + 8f;
        layout.Place(RiftPieces.Gate(seed + 50, 3.4f), new(PathX(end), end), 0f, 2.4f, 3.8f);
        // 3.7 is the centre of the tear, the gate's radius 3.4 plus its 0.3 lift, so it must
        // change with the radius. The 0.6 brings the light out on the side the hero comes from.
        late.Add(new Vector3(PathX(end), layout.Height(PathX(end), end) + 3.7f, end - 0.6f));
        return [.. late];
    }

    /// <summary>
    /// Keeps 35% of the source colour, so a piece's light and dark faces stay distinct, and puts
    /// back the source's alpha after the blend.
    /// </summary>
    static Colour Void(Colour c) => Colour.Lerp(c, RiftPieces.Stone.Mid, 0.65f) with { A = c.A };

    static Colour Glowing(Colour c) => Colour.Lerp(c, RiftPieces.Glow.Mid, 0.7f) with { A = c.A };
}
