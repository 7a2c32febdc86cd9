using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering.ThreeD;

namespace Marrowick.Content.Models.Scenery;

/// <summary>
/// One stretch of a stage along its path, merged into a few meshes: the ground with what stands near the
/// path, then the woods to the left and to the right (so a view culls the sides it does not see); the same
/// three simpler for far away (no ground cover, fewer facets); and the blob shadows of what stands there.
/// </summary>
public sealed record StageChunk(
    Mesh[] Detailed,
    Mesh[] Simple,
    Mesh Shadows,
    float StartZ,
    float EndZ
);

/// <summary>The meshes of a whole stage set: chunks along the path, the path itself, the far hills and mountains, the sky.</summary>
public sealed record StageSet(StageChunk[] Chunks, Mesh Path, Mesh Far, Mesh Sky, float PathLength)
{
    /// <summary>Where the set's flames and lanterns burn, for the lights that stand there.</summary>
    public Vector3[] Lamps { get; init; } = [];

    /// <summary>A chunk that starts further than this ahead of the camera draws its simple mesh and no shadows.</summary>
    public const float SimpleBeyond = 22f;
}

/// <summary>
/// A forest stage along a winding path that runs from z = 0 forwards: an open middle for the fight, woods
/// thickening towards the edges, rocks and ground cover at the wood's foot, hills and mountains behind.
/// </summary>
public static class ForestStage
{
    /// <summary>Where the path's middle runs across at a point along it.</summary>
    public static float PathX(float z) => MathF.Sin(z * 0.09f + 0.6f) * 1.6f - 0.95f;

    /// <summary>Where lanterns stand along the path, and on which side.</summary>
    public static readonly (float Z, int Side)[] LanternSpots =
    [
        (1.5f, -1),
        (16.5f, 1),
        (26f, -1),
        (28.5f, 1),
    ];

    public static StageSet Build(ulong seed, float length = 60f)
    {
        var rng = new Rng(seed);
        var layout = new StageLayout(seed, length, "forest", PathX, StageLayout.ForestGround);
        layout.Ground();
        var path = new List<Vector3>();
        for (float z = StageLayout.Start; z <= layout.End; z += 1.2f)
            path.Add(new Vector3(layout.PathX(z), layout.Height(layout.PathX(z), z), z));
        var pathMesh = Landscape.PathStrip(seed + 1, [.. path], 1.9f).ToMesh("forest path");

        // Landmarks frame the fight clearing (z 4..9), which stays open; fences run along the path.
        layout.Place(
            Structures.StoneArch(seed + 2),
            new Vector2(layout.PathX(15f), 15f),
            0.1f,
            0f,
            2.2f
        );
        layout.Place(
            Structures.Fence(seed + 3, 4),
            layout.Spot(rng, -3f, -1, 2.4f, 2.5f),
            -MathF.PI / 2 + 0.1f,
            0f,
            0.3f
        );
        layout.Place(
            Structures.Fence(seed + 4, 3),
            layout.Spot(rng, 22f, 1, 2.6f, 2.7f),
            -MathF.PI / 2 - 0.15f,
            0f,
            0.3f
        );

        // Lanterns by the way points and the second fight.
        var lamps = new List<Vector3>();
        foreach (var (z, side) in LanternSpots)
        {
            var at = new Vector2(layout.PathX(z) + side * 2.3f, z);
            float yaw = side > 0 ? MathF.PI : 0f;
            layout.Place(Structures.LanternPost(rng.NextUInt()), at, yaw, 0.3f, 0.4f);
            var flame = Vector3.Transform(Structures.LanternFlame, Matrix4x4.CreateRotationY(yaw));
            lamps.Add(new Vector3(at.X, layout.Height(at.X, at.Y), at.Y) + flame);
        }

        // Trees: a thin line near the path, a thick wood behind it.
        for (float z = -10f; z < length + 6f; z += 1.15f)
        for (int side = -1; side <= 1; side += 2)
        for (int k = 0; k < 3; k++)
        {
            bool inner = k == 0;
            var at = layout.Spot(
                rng,
                z + rng.Range(-0.4f, 0.4f),
                side,
                inner ? 3.6f : 5f,
                inner ? 5.5f : 16f
            );
            float h = rng.Range(3.2f, 5.6f) * (inner ? 0.9f : 1.1f);
            if (!layout.Free(at, h * 0.22f))
                continue;
            bool pine = rng.Chance(0.62f);
            ulong s = rng.NextUInt();
            var tree = pine ? Trees.Pine(s, h) : Trees.Round(s, h * 0.85f);
            var simple = pine
                ? Trees.Pine(s, h, simple: true)
                : Trees.Round(s, h * 0.85f, simple: true);
            layout.Place(tree, at, rng.Range(0f, MathF.Tau), h * 0.28f, h * 0.22f, simple);
        }

        // The wood's foot: rocks, bushes and mushrooms; then grass and flowers in the open.
        for (float z = -10f; z < length + 6f; z += 0.7f)
        for (int side = -1; side <= 1; side += 2)
        {
            var at = layout.Spot(rng, z + rng.Range(-0.3f, 0.3f), side, 2.2f, 4.6f);
            float roll = rng.Value();
            float yaw = rng.Range(0f, MathF.Tau);
            if (roll < 0.22f && layout.Free(at, 0.45f))
            {
                float size = rng.Range(0.5f, 1.2f);
                var rock = GroundCover.Rock(rng.NextUInt(), size, rng.Chance(0.5f));
                layout.Place(rock, at, yaw, size * 0.7f, size * 0.45f, small: size < 0.8f);
            }
            else if (roll < 0.5f && layout.Free(at, 0.5f))
            {
                float size = rng.Range(0.7f, 1.3f);
                layout.Place(
                    GroundCover.Bush(rng.NextUInt(), size),
                    at,
                    yaw,
                    size * 0.6f,
                    size * 0.45f
                );
            }
            else if (roll < 0.6f && layout.Free(at, 0.2f))
                layout.Place(
                    GroundCover.Mushroom(rng.NextUInt(), rng.Range(0.3f, 0.55f)),
                    at,
                    yaw,
                    0.25f,
                    0.2f,
                    small: true
                );
        }
        for (int i = 0; i < 260; i++)
        {
            var at = layout.Spot(
                rng,
                rng.Range(-8f, length + 4f),
                rng.Chance(0.5f) ? -1 : 1,
                0.9f,
                6f
            );
            if (!layout.Free(at, 0.12f))
                continue;
            var piece = rng.Chance(0.78f)
                ? GroundCover.GrassTuft(rng.NextUInt(), rng.Range(0.3f, 0.55f))
                : GroundCover.Flower(rng.NextUInt());
            layout.Place(piece, at, rng.Range(0f, MathF.Tau), 0f, 0.12f, small: true);
        }

        // Far away: a row of hills and, behind them, mountains.
        var far = new MeshBuilder();
        for (int i = 0; i < 9; i++)
        {
            float x = -70f + i * 17.5f + rng.Range(-5f, 5f);
            float z = length + 26f + rng.Range(-4f, 8f);
            far.Add(
                Landscape.Hill(rng.NextUInt(), rng.Range(12f, 20f), rng.Range(5f, 9f)),
                Matrix4x4.CreateTranslation(x, 0, z)
            );
        }
        for (int i = 0; i < 11; i++)
        {
            float x = -110f + i * 22f + rng.Range(-6f, 6f);
            float z = length + 70f + rng.Range(-10f, 18f);
            var peak = Landscape.Mountain(rng.NextUInt(), rng.Range(26f, 46f), rng.Range(18f, 28f));
            far.Add(peak, Matrix4x4.CreateTranslation(x, 0, z));
        }
        return new StageSet(
            layout.Chunks(),
            pathMesh,
            far.Build("forest far"),
            Landscape.SkyDome(),
            length
        )
        {
            Lamps = [.. lamps],
        };
    }
}
