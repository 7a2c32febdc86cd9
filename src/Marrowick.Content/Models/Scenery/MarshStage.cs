/*
 * Assembles the marsh stage from one seed. Build gets ground and boardwalk from SetKit, lets
 * Landmarks place the fixed pieces, then adds lantern posts, pools, woods, reeds and strewn
 * plants. Light points gather in two lists, lamps and late, where late holds the ford's pair; both
 * go to SetKit.Finish with a z three short of the ford. Pools go in before the smaller plants,
 * whose layout.Free tests depend on what is already placed.
 */
using System.Numerics;
using Marrowick.Engine.Maths;

namespace Marrowick.Content.Models.Scenery;

/// <summary>
/// A marsh under a damp green sky along a boardwalk: pools and reeds by the way, mossy willows and dead trunks
/// thickening into the mist, swamp lanterns on poles. Its stretches: a stilt hut, the lantern ford lit as the
/// hero comes, a drowned giant willow, a ring of sunken stones, a stone idol to its chin in the bog, and a
/// drowned tower that closes the path.
/// </summary>
public static class MarshStage
{
    /// <summary>Where the boardwalk's middle runs across at a point along it.</summary>
    public static float PathX(float z) =>
        MathF.Sin(z * 0.11f + 0.2f) * 1.4f + MathF.Sin(z * 0.031f) * 1.2f - 0.6f;

    /// <summary>Where the ford lies, whose lanterns are lit as the hero comes.</summary>
    public static float Ford => StageCourse.Landmark(1);

    public static StageSet Build(ulong seed)
    {
        var rng = new Rng(seed);
        var (layout, path) = SetKit.Ground(
            seed,
            "marsh",
            PathX,
            MarshPieces.Ground,
            MarshPieces.Planks,
            1.8f,
            rise: 1.1f
        );
        var lamps = new List<Vector3>();
        var late = new List<Vector3>();
        // Runs before the scattering, so the Free tests there meet a layout that already holds the
        // big pieces. It draws nothing from rng.
        Landmarks(layout, seed, lamps);
        // Swamp lanterns beside every other fight; those at the ford are lit as the hero comes.
        float[] posts =
        [
            StageCourse.Fights[0] - 2f,
            Ford - 1.5f,
            Ford + 1.5f,
            StageCourse.Fights[3] - 2f,
            StageCourse.Fights[5] - 2f,
            StageCourse.Fights[7] - 2f,
        ];
        // The index carries meaning: 1 and 2 are the ford's posts and go to late, and odd ones
        // stand on the -x side. A post added before them would shift both.
        for (int i = 0; i < posts.Length; i++)
        {
            float z = posts[i];
            int side = i % 2 == 0 ? 1 : -1;
            var at = new Vector2(PathX(z) + side * 2.1f, z);
            // Half a turn on the +x side mirrors the post, so flames on both sides hang the same
            // way relative to the boardwalk.
            float yaw = side > 0 ? MathF.PI : 0f;
            layout.Place(
                SetKit.Tinted(Structures.LanternPost(rng.NextUInt()), Damp),
                at,
                yaw,
                0.3f,
                0.4f
            );
            // The flame's offset is in the post's own space, so it turns by the same yaw before it
            // is added to the post's spot.
            var flame =
                SetKit.Above(layout, at, 0f)
                + Vector3.Transform(Structures.LanternFlame, Matrix4x4.CreateRotationY(yaw));
            (i is 1 or 2 ? late : lamps).Add(flame);
        }
        SetKit.Along(
            layout,
            rng,
            1.6f,
            2.0f,
            5.5f,
            (at, yaw) =>
            {
                // The chance is drawn first, and seed and radius just when there is room, so
                // earlier placements also steer the random numbers that follow.
                if (rng.Chance(0.4f) && layout.Free(at, 1.3f))
                    layout.Place(
                        MarshPieces.Pool(rng.NextUInt(), rng.Range(1.0f, 1.8f)),
                        at,
                        yaw,
                        0f,
                        1.2f,
                        small: false
                    );
            }
        );
        // s seeds its own Rng, so picking a kind takes nothing from the shared one: 0.3 gives a
        // willow, 0.6 a dead tree, 0.9 a pine.
        SetKit.Woods(
            layout,
            rng,
            static (s, h, inner) =>
                new Rng(s).Value() switch
                {
                    < 0.5f => (MarshPieces.Willow(s, h), MarshPieces.Willow(s, h, simple: true)),
                    < 0.75f => (
                        SetKit.Tinted(CryptPieces.DeadTree(s, h * 0.9f), Damp),
                        SetKit.Tinted(CryptPieces.DeadTree(s, h * 0.9f, simple: true), Damp)
                    ),
                    _ => (
                        SetKit.Tinted(Trees.Pine(s, h), Bog),
                        SetKit.Tinted(Trees.Pine(s, h, simple: true), Bog)
                    ),
                },
            (4f, 6f),
            (5.5f, 16f),
            (3.4f, 5.4f),
            step: 1.3f
        );
        SetKit.Along(
            layout,
            rng,
            0.6f,
            1.5f,
            5f,
            (at, yaw) =>
            {
                // One roll sorts the spot: reeds under 0.5, a stump to 0.62, a rock to 0.75, then
                // nothing, so a quarter stays bare even with room. A failed room test falls
                // through to the next branch, which asks for 0.4 rather than the reeds' 0.3.
                float roll = rng.Value();
                if (roll < 0.5f && layout.Free(at, 0.3f))
                    layout.Place(
                        MarshPieces.Reeds(rng.NextUInt(), rng.Range(0.8f, 1.5f)),
                        at,
                        yaw,
                        0.25f,
                        0.3f,
                        small: true
                    );
                else if (roll < 0.62f && layout.Free(at, 0.4f))
                    layout.Place(
                        MarshPieces.Stump(rng.NextUInt(), rng.Range(0.4f, 0.9f)),
                        at,
                        yaw,
                        0.35f,
                        0.4f
                    );
                else if (roll < 0.75f && layout.Free(at, 0.4f))
                {
                    float size = rng.Range(0.4f, 0.9f);
                    layout.Place(
                        GroundCover.Rock(rng.NextUInt(), size, mossy: true),
                        at,
                        yaw,
                        size * 0.6f,
                        size * 0.4f,
                        small: true
                    );
                }
            }
        );
        // About 85 in 100 are grass, dulled by Damp; mushrooms keep their own colours and stand
        // out.
        SetKit.Strew(
            layout,
            rng,
            300,
            1.1f,
            6f,
            r =>
                r.Chance(0.85f)
                    ? SetKit.Tinted(GroundCover.GrassTuft(r.NextUInt(), r.Range(0.35f, 0.6f)), Damp)
                    : GroundCover.Mushroom(r.NextUInt(), r.Range(0.2f, 0.35f))
        );
        // Radius and height come from Rng(s) and Rng(s + 1), because a second Rng(s) would repeat
        // the first draw and tie the two together.
        var far = SetKit.Far(
            rng,
            "marsh",
            s =>
                Landscape.Hill(
                    s,
                    new Rng(s).Range(14f, 22f),
                    new Rng(s + 1).Range(3f, 6f),
                    new TerrainTones(MarshPieces.Hills, MarshPieces.Moss, MarshPieces.Hills)
                ),
            s =>
                Landscape.Mountain(
                    s,
                    new Rng(s).Range(18f, 30f),
                    new Rng(s + 1).Range(16f, 24f),
                    MarshPieces.Peaks,
                    MarshPieces.Peaks.Light
                )
        );
        return SetKit.Finish(layout, path, far, MarshPieces.Sky, lamps, late, Ford - 3f);
    }

    /// <summary>
    /// Seeds are fixed offsets from the stage seed. One point is added to lamps, for the stilt hut;
    /// the ford's lights come from Build's posts.
    /// </summary>
    static void Landmarks(StageLayout layout, ulong seed, List<Vector3> lamps)
    {
        float z0 = StageCourse.Aside(0);
        var hut = new Vector2(PathX(z0) + 4.2f, z0);
        // Shared by the hut and its lamp: if they turned apart, the light would leave the hut.
        float yaw = -MathF.PI / 2 - 0.3f;
        layout.Place(MarshPieces.StiltHut(seed + 2), hut, yaw, 2f, 2.4f);
        lamps.Add(
            SetKit.Above(layout, hut, 0f)
                + Vector3.Transform(MarshPieces.StiltLamp, Matrix4x4.CreateRotationY(yaw))
        );
        float ford = Ford;
        for (int side = -1; side <= 1; side += 2)
            layout.Place(
                MarshPieces.Pool(seed + 3 + (ulong)(side + 1), 2.4f),
                new(PathX(ford) + side * 3.4f, ford),
                0.3f,
                0f,
                2.2f
            );
        float z2 = StageCourse.Aside(2);
        layout.Place(
            MarshPieces.Willow(seed + 4, 8.5f),
            new(PathX(z2) - 4.4f, z2),
            0.5f,
            2.4f,
            2.6f,
            MarshPieces.Willow(seed + 4, 8.5f, simple: true)
        );
        float z3 = StageCourse.Aside(3);
        var stone = new Tones(Colour.Hex("#8b9185"), Colour.Hex("#6f7569"), Colour.Hex("#565b52"));
        // Six stones, 60 degrees apart on a ring of radius 2 centred 4.4 beside the path, so none
        // comes nearer than 2.4 in x to PathX(z3); i % 2 makes them 1.2 and 1.7 in turn.
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.Tau / 6 + 0.4f;
            var at = new Vector2(PathX(z3) + 4.4f + MathF.Cos(a) * 2f, z3 + MathF.Sin(a) * 2f);
            layout.Place(
                SetKit.Tinted(
                    Structures.StandingStone(seed + 20 + (ulong)i, 1.2f + (i % 2) * 0.5f, stone),
                    Damp
                ),
                at,
                a,
                0.45f,
                0.45f
            );
        }
        // Radius 1.6 keeps the water inside the ring of stones.
        layout.Place(MarshPieces.Pool(seed + 6, 1.6f), new(PathX(z3) + 4.4f, z3), 0f, 0f, 0.2f);
        float z4 = StageCourse.Aside(4);
        // Far enough out that it stays beside the next fight's crowd rather than in front of its left end.
        layout.Place(
            MarshPieces.Idol(seed + 7, 2.8f),
            new(PathX(z4) - 5.4f, z4),
            MathF.PI / 2 + 0.4f,
            1.6f,
            2f
        );
        // Seven past the course's end and almost on the path's line, so the building closes the
        // way.
        float end = StageCourse.End + 7f;
        layout.Place(
            SetKit.Tinted(CryptPieces.Chapel(seed + 8), Damp),
            new(PathX(end) + 0.5f, end),
            0f,
            3f,
            3.4f
        );
    }

    /// <summary>
    /// Green loses least and blue most, so a colour grows darker and greener: white becomes 0.85,
    /// 0.92, 0.78. Alpha is kept.
    /// </summary>
    static Colour Damp(Colour c) => new(c.R * 0.85f, c.G * 0.92f, c.B * 0.78f, c.A);

    /// <summary>
    /// The same shift as Damp but deeper, for the pines: white becomes 0.7, 0.78, 0.6.
    /// </summary>
    static Colour Bog(Colour c) => new(c.R * 0.7f, c.G * 0.78f, c.B * 0.6f, c.A);
}
