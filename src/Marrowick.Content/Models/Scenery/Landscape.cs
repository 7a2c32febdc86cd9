/*
 * Builds the large stage geometry, as shapes for the land and as meshes for the sky and the
 * shadow. Terrain and PathStrip add points row by row and then join them by index arithmetic, so
 * their point loops and face loops must change together. Mountain, Hill and SkyDome start from a
 * round form that is reshaped or flipped before it is painted. The methods keep no state between
 * calls, and tones left out fall back to defaults.
 */
using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering.ThreeD;

namespace Marrowick.Content.Models.Scenery;

/// <summary>The large pieces: ground, path, hills, mountains, sky and blob shadows.</summary>
public static class Landscape
{
    /// <summary>
    /// Rows <paramref name="firstRow"/> onwards of a ground sheet <paramref name="width"/> wide (centred on x)
    /// whose row r lies at z = <paramref name="originZ"/> + r × <paramref name="cell"/>, lifted by
    /// <paramref name="height"/>; faces where <paramref name="dirt"/> says so take dirt tones, grass elsewhere.
    /// Pieces built row range by row range meet exactly.
    /// </summary>
    public static Shape Terrain(
        ulong seed,
        float width,
        float originZ,
        int firstRow,
        int rows,
        float cell,
        Func<float, float, float> height,
        Func<float, float, float> dirt,
        TerrainTones? tones = null
    )
    {
        var t = tones ?? StageLayout.ForestGround;
        // Whole cells, at least one: width 10 with cell 2 gives 5 columns and 6 points a row.
        int cx = Math.Max(1, (int)(width / cell));
        var ground = new Shape();
        for (int z = 0; z <= rows; z++)
        for (int x = 0; x <= cx; x++)
        {
            float px = -width / 2 + x * cell;
            // Rows count from the shared origin, not from this piece: one that ends at row 8 and
            // one with firstRow 8 compute that row from the same numbers.
            float pz = originZ + (firstRow + z) * cell;
            ground.AddPoint(new Vector3(px, height(px, pz), pz));
        }
        int row = cx + 1;
        for (int z = 0; z < rows; z++)
        for (int x = 0; x < cx; x++)
        {
            int a = z * row + x;
            // The diagonal flips from cell to cell so the facets show no common slant. Counting
            // firstRow keeps the checkerboard going across pieces, and the winding in both cases
            // makes the faces look up.
            if (((x + z + firstRow) & 1) == 0)
            {
                ground.AddFace(t.Open.Mid, a, a + row, a + row + 1);
                ground.AddFace(t.Open.Mid, a, a + row + 1, a + 1);
            }
            else
            {
                ground.AddFace(t.Open.Mid, a, a + row, a + 1);
                ground.AddFace(t.Open.Mid, a + 1, a + row, a + row + 1);
            }
        }
        ground.JitterInPlace(new Vector3(cell * 0.2f, cell * 0.05f, cell * 0.2f), seed);
        // Mixing in the first row gives each piece its own tone sequence; from the seed alone they
        // would repeat the same one.
        var rng = new Rng(seed ^ (ulong)firstRow);
        ground.Paint(f =>
        {
            float d = dirt(f.Centre.X, f.Centre.Z);
            float patch = Noise.At(f.Centre.X * 0.25f, f.Centre.Z * 0.25f, seed + 3);
            var grass = patch > 0.6f ? t.Patch : t.Open;
            // The threshold wanders between 0.25 and 0.75, which frays the border: 0.2 is never
            // dirt, 0.8 always is, 0.5 is about even.
            bool isDirt = d > 0.5f + rng.Range(-0.25f, 0.25f);
            var faceTones = isDirt ? t.Path : grass;
            return faceTones[rng.Range(0, 3)];
        });
        return ground;
    }

    /// <summary>A strip of dirt along a path of points on the ground, <paramref name="width"/> wide, ragged at the edges.</summary>
    public static Shape PathStrip(
        ulong seed,
        ReadOnlySpan<Vector3> path,
        float width,
        Tones? tones = null
    )
    {
        var dirtTones = tones ?? Palette.Dirt;
        var rng = new Rng(seed);
        var s = new Shape();
        const int across = 4;
        for (int k = 0; k < path.Length; k++)
        {
            // The heading comes from the neighbours on both sides, or from the one neighbour at an
            // end. They must differ in x or z, or there is no direction to normalise.
            var dir = path[Math.Min(k + 1, path.Length - 1)] - path[Math.Max(k - 1, 0)];
            var side = Vector3.Normalize(new Vector3(dir.Z, 0, -dir.X));
            for (int i = 0; i <= across; i++)
            {
                float t = i / (float)across - 0.5f;
                bool edge = i == 0 || i == across;
                float w = width * (1f + (edge ? rng.Range(-0.2f, 0.15f) : 0f));
                // Edges lie level with the path points while the middle rises 0.03 to 0.05, which
                // keeps the strip clear of the ground beneath.
                float lift = edge ? 0.0f : 0.03f + rng.Range(0f, 0.02f);
                s.AddPoint(path[k] + side * (t * w) + new Vector3(0, lift, 0));
            }
        }
        int row = across + 1;
        for (int k = 0; k + 1 < path.Length; k++)
        for (int i = 0; i < across; i++)
        {
            int a = k * row + i;
            s.AddFace(dirtTones[rng.Range(0, 3)], a, a + row, a + row + 1);
            s.AddFace(dirtTones[rng.Range(0, 3)], a, a + row + 1, a + 1);
        }
        return s;
    }

    /// <summary>A snow-capped peak, faceted, about <paramref name="height"/> tall.</summary>
    public static Shape Mountain(
        ulong seed,
        float height,
        float radius,
        Tones? rock = null,
        Colour? snow = null
    )
    {
        var tones = rock ?? Palette.Mountain;
        var cap = snow ?? Palette.Snow;
        var rng = new Rng(seed);
        var m = Lathe
            .Around(
                [
                    new(radius, -1f),
                    new(radius * 0.62f, height * 0.35f),
                    new(radius * 0.3f, height * 0.72f),
                    new(0, height),
                ],
                7,
                tones.Mid,
                rng.Range(0f, 360f)
            )
            .Jitter(new Vector3(radius * 0.12f, height * 0.05f, radius * 0.12f), seed);
        float snowLine = height * rng.Range(0.58f, 0.7f);
        // Order matters: a steep face above the snow line fails the first test and stays rock.
        // Faces turned to +X and +Z go dark, as if lit from the other side.
        m.Paint(f =>
            f.Centre.Y > snowLine && f.Normal.Y > 0.2f ? cap
            : f.Normal.Y > 0.55f ? tones.Light
            : f.Normal.X + f.Normal.Z > 0.3f ? tones.Dark
            : tones.Mid
        );
        return m;
    }

    /// <summary>A rounded green hill, half sunk.</summary>
    public static Shape Hill(ulong seed, float radius, float height, TerrainTones? tones = null)
    {
        var t = tones ?? StageLayout.ForestGround;
        // Scaling turns the ball's half-height into height, then 0.35 of that sinks: radius 16 and
        // height 6 leave a crown near 3.9, apart from jitter.
        var hill = Primitives
            .Icosphere(1, radius, t.Open.Mid)
            .Scale(1f, height / radius, 1f)
            .Jitter(radius * 0.06f, seed)
            .Move(0, -height * 0.35f, 0);
        return hill.PaintRandom(seed, t.Patch.Light, t.Open.Mid, t.Open.Dark);
    }

    /// <summary>A smooth dome seen from inside, from the horizon colour up to the zenith colour.</summary>
    public static Mesh SkyDome(float radius = 400f, SkyTones? sky = null)
    {
        var colours = sky ?? SkyTones.Day;
        var profile = new Vector2[9];
        for (int i = 0; i < profile.Length; i++)
        {
            float a = (i / (float)(profile.Length - 1)) * MathF.PI / 2f;
            // The quarter circle is lowered by 8% of the radius, so at 400 it runs from -32 to
            // 368.
            profile[i] = new Vector2(MathF.Cos(a) * radius, MathF.Sin(a) * radius - radius * 0.08f);
        }
        // The cosine of a quarter turn is not exactly 0 in floats; this closes the top in a point.
        profile[^1] = new Vector2(0, profile[^1].Y);
        var skirt = new Vector2(radius, -radius * 0.5f);
        // Lathe faces look outwards, so they are flipped for a viewer in the middle; the skirt
        // runs on down to half the radius below and hides the rim.
        var dome = Lathe.Around([skirt, .. profile], 16, colours.Horizon).FlipFaces();
        var gradient = new Gradient([
            (0f, colours.Horizon),
            (0.1f, colours.Horizon),
            (0.35f, colours.Middle),
            (1f, colours.Zenith),
        ]);
        dome.Paint(f => gradient.Evaluate(Math.Clamp(f.Centre.Y / radius, 0f, 1f)));
        return dome.ToSmoothMesh("sky");
    }

    /// <summary>A soft disc lying on y = 0: dark in the middle, fading out at <paramref name="radius"/>.</summary>
    public static Mesh BlobShadow(float radius = 1f, int segments = 10)
    {
        var positions = new List<Vector3> { new(0, 0, 0) };
        var colours = new List<Colour> { new(1, 1, 1, 1f) };
        foreach (var (r, a) in new[] { (0.55f, 0.75f), (1f, 0f) })
            for (int j = 0; j < segments; j++)
            {
                // The negative angle gives the triangles below an upward winding.
                float t = -j * MathF.Tau / segments;
                positions.Add(new Vector3(MathF.Cos(t) * radius * r, 0, MathF.Sin(t) * radius * r));
                colours.Add(new Colour(1, 1, 1, a));
            }
        var indices = new List<int>();
        for (int j = 0; j < segments; j++)
        {
            // The modulo joins the last segment to the first. Points are the centre, then the
            // inner ring, then the outer: 10 segments make 21 points and 30 triangles.
            int j1 = (j + 1) % segments;
            indices.AddRange([0, 1 + j, 1 + j1]);
            indices.AddRange([1 + j, 1 + segments + j, 1 + segments + j1]);
            indices.AddRange([1 + j, 1 + segments + j1, 1 + j1]);
        }
        var normals = new Vector3[positions.Count];
        Array.Fill(normals, Vector3.UnitY);
        var mesh = new Mesh("blob");
        mesh.SetData([.. positions], normals, [.. colours], [], [.. indices]);
        return mesh;
    }
}
