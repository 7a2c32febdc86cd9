/*
 * Plans one stage along a winding path and gathers its geometry into mesh builders, chunk by
 * chunk. The constructor fixes the number of chunks; Ground lays the terrain, and Place stands
 * shapes on it at the level Height gives. Place records each spot as taken but tests nothing, so
 * Free must be asked first, for instance about a point from Spot. Chunks comes last, since it
 * builds what the builders hold by then. Positions are Vector2 values whose Y is world z.
 */
using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering.ThreeD;

namespace Marrowick.Content.Models.Scenery;

/// <summary>Where things stand: the path's course, the ground's height, what is taken, which chunk gets what.</summary>
public sealed class StageLayout
{
    public const float Cell = 1.4f;

    // Long enough that a stage of eight fights stays well under the frame's draw-call budget.
    public const int RowsPerChunk = 8;
    public const float Start = -12f;

    /// <summary>The forest's ground: grass, meadow patches, a dirt path.</summary>
    public static readonly TerrainTones ForestGround = new(
        Palette.Grass,
        Palette.Meadow,
        Palette.Dirt
    );

    readonly ulong seed;
    readonly string name;
    readonly Func<float, float> pathX;
    readonly TerrainTones ground;
    readonly float rise;
    readonly float chunkLength = Cell * RowsPerChunk;
    readonly int count;
    /// <summary>
    /// Builders per chunk, at index chunk * Bands + band: 0 is near the path, 1 on its low-x side,
    /// 2 on its high-x side.
    /// </summary>
    const int Bands = 3;
    const float Near = 5.5f;
    readonly MeshBuilder[] detailed,
        simple,
        shadows;
    readonly Mesh blob = Landscape.BlobShadow();
    readonly List<(Vector2 At, float Radius)> taken = new();

    public StageLayout(
        ulong seed,
        float length,
        string name,
        Func<float, float> pathX,
        TerrainTones ground,
        float rise = 2.2f
    )
    {
        this.seed = seed;
        this.name = name;
        this.pathX = pathX;
        this.ground = ground;
        this.rise = rise;
        // The 24 covers the 12 units before z = 0, matching Start, and at least 12 beyond length.
        // A length of 100 gives 124 / 11.2 = 11.07, so 12 chunks, and End falls at 122.4.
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

    public float PathX(float z) => pathX(z);

    /// <summary>Flat along the path, rising and rolling towards the woods.</summary>
    public float Height(float x, float z)
    {
        float off = MathF.Abs(x - PathX(z));
        // r stays 0 up to 4 units off the path and reaches 1 at 14; squaring it lets the bank
        // start gently. At 9 units r is 0.5, so a rise of 2.2 adds 0.55.
        float r = Math.Clamp((off - 4f) / 10f, 0f, 1f);
        // The roll fades in from 1.8 to 4.8 units off, so the dirt, which ends at 1.8, keeps level
        // ground.
        float roll =
            (Noise.Fractal(x * 0.18f, z * 0.18f, seed) - 0.5f)
            * 0.5f
            * Math.Clamp(off / 3f - 0.6f, 0f, 1f);
        return r * r * rise + roll;
    }

    float Dirt(float x, float z) =>
        1f - Math.Clamp((MathF.Abs(x - PathX(z)) - 1.0f) / 0.8f, 0f, 1f);

    /// <summary>Lays the ground sheet, chunk by chunk.</summary>
    public void Ground()
    {
        for (int i = 0; i < count; i++)
        {
            var sheet = Landscape.Terrain(
                seed,
                52f,
                Start,
                i * RowsPerChunk,
                RowsPerChunk,
                Cell,
                Height,
                Dirt,
                ground
            );
            // The same sheet goes into both levels of detail, so the ground's outline does not
            // change when a chunk switches. A second call would add it twice.
            detailed[i * Bands].Add(sheet);
            simple[i * Bands].Add(sheet);
        }
    }

    public Vector2 Spot(Rng rng, float z, int side, float min, float max) =>
        new(PathX(z) + side * rng.Range(min, max), z);

    public bool Free(Vector2 p, float r)
    {
        // Clearances are circles, compared squared to spare a root; two that just touch do not
        // clash.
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
        // Pieces before Start or past End fall into the first or last chunk. At z = 15, 27 / 11.2
        // = 2.41 gives chunk 2; 6 units to the right of the path there means builder 2 * 3 + 2 =
        // 8.
        int c = Math.Clamp((int)MathF.Floor((at.Y - Start) / chunkLength), 0, count - 1);
        float off = at.X - PathX(at.Y);
        int band =
            c * Bands
            + (
                off < -Near ? 1
                : off > Near ? 2
                : 0
            );
        // Yaw comes first, so the piece turns about its own foot and not about the world's origin.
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
                    detailed[i * Bands].Build($"{name} {i}"),
                    detailed[i * Bands + 1].Build($"{name} {i} left"),
                    detailed[i * Bands + 2].Build($"{name} {i} right"),
                ],
                [
                    simple[i * Bands].Build($"{name} {i} simple"),
                    simple[i * Bands + 1].Build($"{name} {i} left simple"),
                    simple[i * Bands + 2].Build($"{name} {i} right simple"),
                ],
                shadows[i].Build($"{name} {i} shadows"),
                Start + i * chunkLength,
                Start + (i + 1) * chunkLength
            );
        return chunks;
    }
}
