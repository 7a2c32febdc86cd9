using System.Numerics;
using Marrowick.Engine.Maths;

namespace Marrowick.Content.Models.Scenery;

/// <summary>
/// A forest stage along a winding path that runs from z = 0 forwards: an open middle for the fight, woods
/// thickening towards the edges, rocks and ground cover at the wood's foot, hills and mountains behind. Its
/// stretches: a stone arch, the lantern glade, an old oak by a fence, a ring of standing stones, a woodcutter's
/// hut, and a great arch that closes the path.
/// </summary>
public static class ForestStage
{
    /// <summary>Where the path's middle runs across at a point along it.</summary>
    public static float PathX(float z) => MathF.Sin(z * 0.09f + 0.6f) * 1.6f - 0.95f;

    /// <summary>Where lanterns stand along the path, and on which side; those in the glade are lit midway.</summary>
    public static readonly (float Z, int Side)[] LanternSpots =
    [
        (1.5f, -1),
        (16.5f, 1),
        (26f, -1),
        (28.5f, 1),
        (53f, -1),
        (80f, 1),
        (96f, -1),
    ];

    /// <summary>Where the glade lies along the path, whose lanterns are lit as the hero comes.</summary>
    public const float Glade = 27f;

    public static StageSet Build(ulong seed)
    {
        var rng = new Rng(seed);
        var (layout, path) = SetKit.Ground(
            seed,
            "forest",
            PathX,
            StageLayout.ForestGround,
            Palette.Dirt,
            1.9f
        );
        Landmarks(layout, rng, seed);
        var (lamps, late) = Lanterns(layout, rng);
        SetKit.Woods(
            layout,
            rng,
            static (s, h, _) =>
                new Rng(s).Chance(0.62f)
                    ? (Trees.Pine(s, h), Trees.Pine(s, h, simple: true))
                    : (Trees.Round(s, h * 0.85f), Trees.Round(s, h * 0.85f, simple: true)),
            (3.6f, 5.5f),
            (5f, 16f),
            (3.2f, 5.6f)
        );
        SetKit.Along(
            layout,
            rng,
            0.7f,
            2.2f,
            4.6f,
            (at, yaw) =>
            {
                float roll = rng.Value();
                if (roll < 0.22f && layout.Free(at, 0.45f))
                {
                    float size = rng.Range(0.5f, 1.2f);
                    var rock = GroundCover.Rock(rng.NextUInt(), size, rng.Chance(0.5f));
                    layout.Place(rock, at, yaw, size * 0.7f, size * 0.45f, small: size < 0.8f);
                }
                else if (roll < 0.5f && layout.Free(at, 0.5f))
                {
                    float size = rng.Range(0.7f, 1.3f);
                    var bush = GroundCover.Bush(rng.NextUInt(), size);
                    layout.Place(bush, at, yaw, size * 0.6f, size * 0.45f);
                }
                else if (roll < 0.6f && layout.Free(at, 0.2f))
                {
                    var cap = GroundCover.Mushroom(rng.NextUInt(), rng.Range(0.3f, 0.55f));
                    layout.Place(cap, at, yaw, 0.25f, 0.2f, small: true);
                }
            }
        );
        SetKit.Strew(
            layout,
            rng,
            420,
            0.9f,
            6f,
            r =>
                r.Chance(0.78f)
                    ? GroundCover.GrassTuft(r.NextUInt(), r.Range(0.3f, 0.55f))
                    : GroundCover.Flower(r.NextUInt())
        );
        var far = SetKit.Far(
            rng,
            "forest",
            s => Landscape.Hill(s, new Rng(s).Range(12f, 20f), new Rng(s + 1).Range(5f, 9f)),
            s => Landscape.Mountain(s, new Rng(s).Range(26f, 46f), new Rng(s + 1).Range(18f, 28f))
        );
        return SetKit.Finish(layout, path, far, null, lamps, late, Glade - 2f);
    }

    // Each stretch's landmark stands beyond its first fight's line-up; the fight clearings stay open.
    static void Landmarks(StageLayout layout, Rng rng, ulong seed)
    {
        float z0 = StageCourse.Landmark(0);
        layout.Place(Structures.StoneArch(seed + 2), new(PathX(z0), z0), 0.1f, 0f, 2.2f);
        layout.Place(
            Structures.Fence(seed + 3, 4),
            layout.Spot(rng, -3f, -1, 2.4f, 2.5f),
            -MathF.PI / 2 + 0.1f,
            0f,
            0.3f
        );
        float z2 = StageCourse.Aside(2);
        layout.Place(
            Trees.Round(seed + 5, 9f),
            new(PathX(z2) + 4.4f, z2),
            0.4f,
            2.6f,
            2.4f,
            Trees.Round(seed + 5, 9f, simple: true)
        );
        layout.Place(
            Structures.Fence(seed + 4, 5),
            new(PathX(z2 - 3f) - 2.6f, z2 - 5f),
            -MathF.PI / 2 - 0.15f,
            0f,
            0.3f
        );
        float z3 = StageCourse.Aside(3);
        for (int i = 0; i < 7; i++)
        {
            float a = i * MathF.Tau / 7 + 0.3f;
            var at = new Vector2(PathX(z3) - 4.6f + MathF.Cos(a) * 2.2f, z3 + MathF.Sin(a) * 2.2f);
            float h = 1.4f + (i % 3) * 0.35f;
            layout.Place(Structures.StandingStone(seed + 30 + (ulong)i, h), at, a, 0.5f, 0.5f);
        }
        float z4 = StageCourse.Aside(4);
        layout.Place(
            Structures.Hut(seed + 6),
            new(PathX(z4) - 4.2f, z4),
            MathF.PI / 2 + 0.2f,
            1.8f,
            2.2f
        );
        float end = StageCourse.End + 6f;
        layout.Place(Structures.StoneArch(seed + 7, 4.6f, 5.2f), new(PathX(end), end), 0f, 0f, 3f);
    }

    static (Vector3[] Lamps, Vector3[] Late) Lanterns(StageLayout layout, Rng rng)
    {
        var lamps = new List<Vector3>();
        var late = new List<Vector3>();
        foreach (var (z, side) in LanternSpots)
        {
            var at = new Vector2(PathX(z) + side * 2.3f, z);
            float yaw = side > 0 ? MathF.PI : 0f;
            layout.Place(Structures.LanternPost(rng.NextUInt()), at, yaw, 0.3f, 0.4f);
            var flame = Vector3.Transform(Structures.LanternFlame, Matrix4x4.CreateRotationY(yaw));
            var lamp = SetKit.Above(layout, at, 0f) + flame;
            (MathF.Abs(z - Glade) < 3f ? late : lamps).Add(lamp);
        }
        return ([.. lamps], [.. late]);
    }
}
