using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering.ThreeD;

namespace Marrowick.Content.Models.Scenery;

/// <summary>The steps every stage set is made of: ground and path, rows of woods, the wood's foot, the far land.</summary>
public static class SetKit
{
    /// <summary>A tree's near and far forms, given its seed, height and whether it stands in the row nearest the path.</summary>
    public delegate (Shape Near, Shape Far) Grow(ulong seed, float height, bool inner);

    /// <summary>A layout with its ground laid, and the path's strip along it.</summary>
    public static (StageLayout Layout, Mesh Path) Ground(
        ulong seed,
        string name,
        Func<float, float> pathX,
        TerrainTones ground,
        Tones path,
        float pathWidth,
        float rise = 2.2f
    )
    {
        var layout = new StageLayout(seed, StageCourse.Length, name, pathX, ground, rise);
        layout.Ground();
        var points = new List<Vector3>();
        for (float z = StageLayout.Start; z <= layout.End; z += 1.2f)
            points.Add(new Vector3(layout.PathX(z), layout.Height(layout.PathX(z), z), z));
        var strip = Landscape.PathStrip(seed + 1, [.. points], pathWidth, path);
        return (layout, strip.ToMesh(name + " path"));
    }

    /// <summary>
    /// Woods along both sides: a thin row of trees between <paramref name="near"/>'s bounds, a thick wood out to
    /// <paramref name="far"/>'s, each tree where it finds room.
    /// </summary>
    public static void Woods(
        StageLayout layout,
        Rng rng,
        Grow grow,
        (float Min, float Max) near,
        (float Min, float Max) far,
        (float Min, float Max) height,
        float step = 1.15f
    )
    {
        for (float z = -10f; z < StageCourse.Length + 6f; z += step)
        for (int side = -1; side <= 1; side += 2)
        for (int k = 0; k < 3; k++)
        {
            bool inner = k == 0;
            var at = layout.Spot(
                rng,
                z + rng.Range(-0.4f, 0.4f),
                side,
                inner ? near.Min : far.Min,
                inner ? near.Max : far.Max
            );
            float h = rng.Range(height.Min, height.Max) * (inner ? 0.9f : 1.1f);
            if (!layout.Free(at, h * 0.2f))
                continue;
            var (shape, simple) = grow(rng.NextUInt(), h, inner);
            layout.Place(shape, at, rng.Range(0f, MathF.Tau), h * 0.26f, h * 0.2f, simple);
        }
    }

    /// <summary>Calls <paramref name="place"/> at spots along both sides of the path, every <paramref name="step"/>.</summary>
    public static void Along(
        StageLayout layout,
        Rng rng,
        float step,
        float min,
        float max,
        Action<Vector2, float> place
    )
    {
        for (float z = -10f; z < StageCourse.Length + 6f; z += step)
        for (int side = -1; side <= 1; side += 2)
            place(
                layout.Spot(rng, z + rng.Range(-0.3f, 0.3f), side, min, max),
                rng.Range(0f, MathF.Tau)
            );
    }

    /// <summary>Small pieces strewn over the open ground near the path, where there is room.</summary>
    public static void Strew(
        StageLayout layout,
        Rng rng,
        int count,
        float min,
        float max,
        Func<Rng, Shape> piece
    )
    {
        for (int i = 0; i < count; i++)
        {
            var at = layout.Spot(
                rng,
                rng.Range(-8f, StageCourse.Length + 4f),
                rng.Chance(0.5f) ? -1 : 1,
                min,
                max
            );
            if (!layout.Free(at, 0.12f))
                continue;
            layout.Place(piece(rng), at, rng.Range(0f, MathF.Tau), 0f, 0.12f, small: true);
        }
    }

    /// <summary>The point at a height above the ground at a spot of the layout.</summary>
    public static Vector3 Above(StageLayout layout, Vector2 at, float height) =>
        new(at.X, layout.Height(at.X, at.Y) + height, at.Y);

    /// <summary>Far away: a row of hills and, behind it, a row of peaks, from the shapes given.</summary>
    public static Mesh Far(
        Rng rng,
        string name,
        Func<ulong, Shape> hill,
        Func<ulong, Shape> peak,
        int hills = 9,
        int peaks = 11
    )
    {
        float length = StageCourse.Length;
        var far = new MeshBuilder();
        for (int i = 0; i < hills; i++)
        {
            float x = -70f + i * (140f / hills) + rng.Range(-5f, 5f);
            float z = length + 26f + rng.Range(-4f, 8f);
            far.Add(hill(rng.NextUInt()), Matrix4x4.CreateTranslation(x, 0, z));
        }
        for (int i = 0; i < peaks; i++)
        {
            float x = -110f + i * (220f / peaks) + rng.Range(-6f, 6f);
            float z = length + 75f + rng.Range(-10f, 18f);
            far.Add(peak(rng.NextUInt()), Matrix4x4.CreateTranslation(x, 0, z));
        }
        return far.Build(name + " far");
    }

    /// <summary>
    /// Lamps by the fights: beside every <paramref name="every"/>th fight, <paramref name="dz"/> along from it and
    /// <paramref name="offset"/> off the path's middle, on alternate sides from <paramref name="firstSide"/>.
    /// <paramref name="place"/> sets the lamp's piece at its spot and answers where its flame burns.
    /// </summary>
    public static List<Vector3> BesideFights(
        StageLayout layout,
        int every,
        float dz,
        int firstSide,
        float offset,
        Func<Vector2, Vector3> place
    )
    {
        var lamps = new List<Vector3>();
        for (int f = 0, n = 0; f < StageCourse.Fights.Length; f += every, n++)
        {
            float z = StageCourse.Fights[f] + dz;
            int side = n % 2 == 0 ? firstSide : -firstSide;
            lamps.Add(place(new Vector2(layout.PathX(z) + side * offset, z)));
        }
        return lamps;
    }

    /// <summary>The whole set: the layout's chunks with the path, the far land and the sky over them, and its lamps.</summary>
    public static StageSet Finish(
        StageLayout layout,
        Mesh path,
        Mesh far,
        SkyTones? sky,
        IEnumerable<Vector3> lamps,
        IEnumerable<Vector3> late,
        float kindleZ
    ) =>
        new(layout.Chunks(), path, far, Landscape.SkyDome(sky: sky), StageCourse.Length)
        {
            Lamps = [.. lamps],
            LateLamps = [.. late],
            KindleZ = kindleZ,
        };

    /// <summary>Recolours every face of a shape.</summary>
    public static Shape Tinted(Shape s, Func<Colour, Colour> tint) => s.Paint(f => tint(f.Colour));
}
