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
    /// <summary>A chunk that starts further than this ahead of the camera draws its simple mesh and no shadows.</summary>
    public const float SimpleBeyond = 22f;
}

/// <summary>
/// A forest stage along a winding path that runs from z = 0 forwards: an open middle for the fight, woods
/// thickening towards the edges, rocks and ground cover at the wood's foot, hills and mountains behind.
/// </summary>
public static class ForestStage
{
    const float Cell = 1.4f;
    const int RowsPerChunk = 6;
    const float Start = -12f;

    /// <summary>Where the path's middle runs across at a point along it.</summary>
    public static float PathX(float z) => MathF.Sin(z * 0.09f + 0.6f) * 1.6f - 0.95f;

    public static StageSet Build(ulong seed, float length = 60f)
    {
        var rng = new Rng(seed);
        var layout = new Layout(seed, length);
        layout.Ground();
        var path = new List<Vector3>();
        for (float z = Start; z <= layout.End; z += 1.2f)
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
        );
    }

    /// <summary>Where things stand: the path's course, the ground's height, what is taken, which chunk gets what.</summary>
    sealed class Layout
    {
        readonly ulong seed;
        readonly float chunkLength = Cell * RowsPerChunk;
        readonly int count;
        const int Bands = 3;
        const float Near = 5.5f;
        readonly MeshBuilder[] detailed,
            simple,
            shadows;
        readonly Mesh blob = Landscape.BlobShadow();
        readonly List<(Vector2 At, float Radius)> taken = new();

        public Layout(ulong seed, float length)
        {
            this.seed = seed;
            count = (int)MathF.Ceiling((length + 24f) / chunkLength);
            detailed = new MeshBuilder[count * Bands];
            simple = new MeshBuilder[count * Bands];
            shadows = new MeshBuilder[count];
            for (int i = 0; i < count * Bands; i++)
                (detailed[i], simple[i]) = (new(), new());
            for (int i = 0; i < count; i++)
                shadows[i] = new();
        }

        public float End => Start + count * chunkLength;

        public float PathX(float z) => ForestStage.PathX(z);

        /// <summary>Flat along the path, rising and rolling towards the woods.</summary>
        public float Height(float x, float z)
        {
            float off = MathF.Abs(x - PathX(z));
            float rise = Math.Clamp((off - 4f) / 10f, 0f, 1f);
            float roll =
                (Noise.Fractal(x * 0.18f, z * 0.18f, seed) - 0.5f)
                * 0.5f
                * Math.Clamp(off / 3f - 0.6f, 0f, 1f);
            return rise * rise * 2.2f + roll;
        }

        float Dirt(float x, float z) =>
            1f - Math.Clamp((MathF.Abs(x - PathX(z)) - 1.0f) / 0.8f, 0f, 1f);

        public void Ground()
        {
            for (int i = 0; i < count; i++)
            {
                var ground = Landscape.Terrain(
                    seed,
                    52f,
                    Start,
                    i * RowsPerChunk,
                    RowsPerChunk,
                    Cell,
                    Height,
                    Dirt
                );
                detailed[i * Bands].Add(ground);
                simple[i * Bands].Add(ground);
            }
        }

        public Vector2 Spot(Rng rng, float z, int side, float min, float max) =>
            new(PathX(z) + side * rng.Range(min, max), z);

        public bool Free(Vector2 p, float r)
        {
            foreach (var (at, rr) in taken)
                if (Vector2.DistanceSquared(at, p) < (r + rr) * (r + rr))
                    return false;
            return true;
        }

        /// <summary>Stands a piece on the ground; a small one is left out of the simple mesh, a far form replaces it there.</summary>
        public void Place(
            Shape shape,
            Vector2 at,
            float yaw,
            float shadow,
            float clearance,
            Shape? far = null,
            bool small = false
        )
        {
            var pos = new Vector3(at.X, Height(at.X, at.Y), at.Y);
            int c = Math.Clamp((int)MathF.Floor((at.Y - Start) / chunkLength), 0, count - 1);
            float off = at.X - PathX(at.Y);
            int band =
                c * Bands
                + (
                    off < -Near ? 1
                    : off > Near ? 2
                    : 0
                );
            var placement = Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(pos);
            detailed[band].Add(shape, placement);
            if (!small)
                simple[band].Add(far ?? shape, placement);
            if (shadow > 0)
                shadows[c]
                    .Add(
                        blob,
                        Matrix4x4.CreateScale(shadow)
                            * Matrix4x4.CreateTranslation(pos + new Vector3(0, 0.14f, 0))
                    );
            taken.Add((at, clearance));
        }

        public StageChunk[] Chunks()
        {
            var chunks = new StageChunk[count];
            for (int i = 0; i < count; i++)
                chunks[i] = new StageChunk(
                    [
                        detailed[i * Bands].Build($"forest {i}"),
                        detailed[i * Bands + 1].Build($"forest {i} left"),
                        detailed[i * Bands + 2].Build($"forest {i} right"),
                    ],
                    [
                        simple[i * Bands].Build($"forest {i} simple"),
                        simple[i * Bands + 1].Build($"forest {i} left simple"),
                        simple[i * Bands + 2].Build($"forest {i} right simple"),
                    ],
                    shadows[i].Build($"forest {i} shadows"),
                    Start + i * chunkLength,
                    Start + (i + 1) * chunkLength
                );
            return chunks;
        }
    }
}
