using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering.ThreeD;

namespace Marrowick.Content.Models.Scenery;

/// <summary>
/// The meshes of a whole stage set: near scenery merged into chunks along the path (so a camera draws only
/// those it sees), their blob shadows, the path, the far hills and mountains, and the sky.
/// </summary>
public sealed record StageSet(
    Mesh[] Chunks,
    Mesh[] Shadows,
    Mesh Path,
    Mesh Far,
    Mesh Sky,
    float PathLength
);

/// <summary>
/// A forest stage along a winding path that runs from z = 0 forwards: an open middle for the fight, woods
/// thickening towards the edges, rocks and ground cover at the wood's foot, hills and mountains behind.
/// </summary>
public static class ForestStage
{
    const float Cell = 1.4f;
    const int RowsPerChunk = 6;
    const float Start = -12f;

    public static StageSet Build(ulong seed, float length = 60f)
    {
        var rng = new Rng(seed);
        float chunkLength = Cell * RowsPerChunk;
        int chunkCount = (int)MathF.Ceiling((length + 24f) / chunkLength);
        var near = new MeshBuilder[chunkCount];
        var shadows = new MeshBuilder[chunkCount];
        for (int i = 0; i < chunkCount; i++)
            (near[i], shadows[i]) = (new MeshBuilder(), new MeshBuilder());
        int ChunkOf(float z) =>
            Math.Clamp((int)MathF.Floor((z - Start) / chunkLength), 0, chunkCount - 1);
        var blob = Landscape.BlobShadow();

        float PathX(float z) => MathF.Sin(z * 0.09f + 0.6f) * 1.6f - 0.95f;
        float Height(float x, float z)
        {
            float off = MathF.Abs(x - PathX(z));
            float rise = Math.Clamp((off - 4f) / 10f, 0f, 1f);
            return rise * rise * 2.2f
                + (Noise.Fractal(x * 0.18f, z * 0.18f, seed) - 0.5f)
                    * 0.5f
                    * Math.Clamp(off / 3f - 0.6f, 0f, 1f);
        }
        float Dirt(float x, float z) =>
            1f - Math.Clamp((MathF.Abs(x - PathX(z)) - 1.0f) / 0.8f, 0f, 1f);

        for (int i = 0; i < chunkCount; i++)
            near[i]
                .Add(
                    Landscape.Terrain(
                        seed,
                        52f,
                        Start,
                        i * RowsPerChunk,
                        RowsPerChunk,
                        Cell,
                        Height,
                        Dirt
                    )
                );
        var path = new List<Vector3>();
        for (float z = Start; z <= Start + chunkCount * chunkLength; z += 1.2f)
            path.Add(new Vector3(PathX(z), Height(PathX(z), z), z));
        var pathMesh = Landscape.PathStrip(seed + 1, [.. path], 1.9f).ToMesh("forest path");

        var taken = new List<(Vector2 At, float Radius)>();
        bool Free(Vector2 p, float r)
        {
            foreach (var (at, rr) in taken)
                if (Vector2.DistanceSquared(at, p) < (r + rr) * (r + rr))
                    return false;
            return true;
        }
        void Place(Shape shape, Vector2 at, float yaw, float shadow, float clearance)
        {
            var pos = new Vector3(at.X, Height(at.X, at.Y), at.Y);
            int c = ChunkOf(at.Y);
            near[c].Add(shape, Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(pos));
            if (shadow > 0)
                shadows[c]
                    .Add(
                        blob,
                        Matrix4x4.CreateScale(shadow)
                            * Matrix4x4.CreateTranslation(pos + new Vector3(0, 0.04f, 0))
                    );
            taken.Add((at, clearance));
        }
        Vector2 Spot(float z, float side, float min, float max) =>
            new(PathX(z) + side * rng.Range(min, max), z);

        // The fight clearing around z = 4.5..9 stays open; landmarks frame it.
        var arch = Structures.StoneArch(seed + 2);
        Place(arch, new Vector2(PathX(15f), 15f), 0.1f, 0f, 2.2f);
        // Fences run along the path (their own +x turned to +z).
        Place(
            Structures.Fence(seed + 3, 4),
            Spot(-3f, -1, 2.4f, 2.5f),
            -MathF.PI / 2 + 0.1f,
            0f,
            0.3f
        );
        Place(
            Structures.Fence(seed + 4, 3),
            Spot(22f, 1, 2.6f, 2.7f),
            -MathF.PI / 2 - 0.15f,
            0f,
            0.3f
        );

        // Trees: a thin line near the path, a thick wood behind it.
        for (float z = -10f; z < length + 6f; z += 0.9f)
        for (int side = -1; side <= 1; side += 2)
        {
            int tries = 3;
            for (int k = 0; k < tries; k++)
            {
                bool inner = k == 0;
                var at = Spot(
                    z + rng.Range(-0.4f, 0.4f),
                    side,
                    inner ? 3.6f : 5f,
                    inner ? 5.5f : 17f
                );
                float h = rng.Range(3.2f, 5.6f) * (inner ? 0.9f : 1.1f);
                if (!Free(at, h * 0.22f))
                    continue;
                bool pine = rng.Chance(0.62f);
                var tree = pine
                    ? Trees.Pine(rng.NextUInt(), h)
                    : Trees.Round(rng.NextUInt(), h * 0.85f);
                Place(tree, at, rng.Range(0f, MathF.Tau), h * 0.28f, h * 0.22f);
            }
        }

        // The wood's foot: rocks, bushes, mushrooms, then grass and flowers in the open.
        for (float z = -10f; z < length + 6f; z += 0.7f)
        for (int side = -1; side <= 1; side += 2)
        {
            var at = Spot(z + rng.Range(-0.3f, 0.3f), side, 2.2f, 4.6f);
            float roll = rng.Value();
            if (roll < 0.22f && Free(at, 0.45f))
            {
                float size = rng.Range(0.5f, 1.2f);
                Place(
                    GroundCover.Rock(rng.NextUInt(), size, rng.Chance(0.5f)),
                    at,
                    rng.Range(0f, 6f),
                    size * 0.7f,
                    size * 0.45f
                );
            }
            else if (roll < 0.5f && Free(at, 0.5f))
            {
                float size = rng.Range(0.7f, 1.3f);
                Place(
                    GroundCover.Bush(rng.NextUInt(), size),
                    at,
                    rng.Range(0f, 6f),
                    size * 0.6f,
                    size * 0.45f
                );
            }
            else if (roll < 0.6f && Free(at, 0.2f))
                Place(
                    GroundCover.Mushroom(rng.NextUInt(), rng.Range(0.3f, 0.55f)),
                    at,
                    rng.Range(0f, 6f),
                    0.25f,
                    0.2f
                );
        }
        for (int i = 0; i < 260; i++)
        {
            float z = rng.Range(-8f, length + 4f);
            var at = Spot(z, rng.Chance(0.5f) ? -1 : 1, 0.9f, 6f);
            if (!Free(at, 0.12f))
                continue;
            var piece = rng.Chance(0.78f)
                ? GroundCover.GrassTuft(rng.NextUInt(), rng.Range(0.3f, 0.55f))
                : GroundCover.Flower(rng.NextUInt());
            Place(piece, at, rng.Range(0f, 6f), 0f, 0.12f);
        }

        // Far away: a ring of hills and, behind them, mountains.
        var far = new MeshBuilder();
        for (int i = 0; i < 9; i++)
        {
            float x = -70f + i * 17.5f + rng.Range(-5f, 5f);
            float z = length + 26f + rng.Range(-4f, 8f);
            var hill = Landscape.Hill(rng.NextUInt(), rng.Range(12f, 20f), rng.Range(5f, 9f));
            far.Add(hill, Matrix4x4.CreateTranslation(x, 0, z));
        }
        for (int i = 0; i < 11; i++)
        {
            float x = -110f + i * 22f + rng.Range(-6f, 6f);
            float z = length + 70f + rng.Range(-10f, 18f);
            var peak = Landscape.Mountain(rng.NextUInt(), rng.Range(26f, 46f), rng.Range(18f, 28f));
            far.Add(peak, Matrix4x4.CreateTranslation(x, 0, z));
        }
        var chunks = new Mesh[chunkCount];
        var shadowChunks = new Mesh[chunkCount];
        for (int i = 0; i < chunkCount; i++)
        {
            chunks[i] = near[i].Build($"forest {i}");
            shadowChunks[i] = shadows[i].Build($"forest shadows {i}");
        }
        return new StageSet(
            chunks,
            shadowChunks,
            pathMesh,
            far.Build("forest far"),
            Landscape.SkyDome(),
            length
        );
    }
}
