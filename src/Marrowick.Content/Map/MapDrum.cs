using System.Numerics;
using Marrowick.Content.Models;
using Marrowick.Content.Models.Scenery;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering.ThreeD;
using ScenePalette = Marrowick.Content.Models.Scenery.Palette;

namespace Marrowick.Content.Map;

/// <summary>One segment of the map drum: its merged landscape and blob shadows, in the segment's own frame.</summary>
public sealed record DrumSegment(Mesh Land, Mesh Shadows);

/// <summary>
/// The world map's landscape as segments of a drum: a valley whose path winds up from one location to the next, a
/// river across it, woods thickening towards the edges, rocks and bushes at their foot, each stretch in its own
/// location's landscape and melting into the next at its ends. Each segment is built flat along its arc and then
/// bent onto the drum, so neighbours meet exactly.
/// </summary>
public static class MapDrum
{
    /// <summary>Half the landscape's width across the drum.</summary>
    public const float HalfWidth = 10f;

    const int RowsPerSegment = 6;

    /// <summary>Where the path's middle runs across at a point along the map.</summary>
    public static float PathX(float s) => MathF.Sin(s * 0.28f + 0.4f) * 2.2f;

    /// <summary>Where the river crosses the map, along it.</summary>
    public static float RiverAt(float segmentLength) => segmentLength * 3.5f;

    /// <summary>
    /// Builds segment k of a drum of the given radius whose segments are a length long; locations stand at the path
    /// in the middle of the segments listed.
    /// </summary>
    /// <param name="aside">How far to the side of the path the location stands.</param>
    /// <param name="look">The segment's landscape (the forest's when none).</param>
    /// <param name="before">The landscape of the segment before, which this one melts into at its start.</param>
    /// <param name="after">The landscape of the segment after, which this one melts into at its end.</param>
    /// <param name="rift">The location is a rift: a torn gate stands there instead of a tower.</param>
    public static DrumSegment Segment(
        ulong seed,
        int k,
        float radius,
        float length,
        bool location,
        float aside = 0,
        DrumLook? look = null,
        DrumLook? before = null,
        DrumLook? after = null,
        bool rift = false
    )
    {
        var own = look ?? DrumLook.Forest;
        var blend = new Blend(
            own,
            before ?? own,
            after ?? own,
            k * length,
            length,
            seed + (ulong)k
        );
        float centre = k * length;
        float river = RiverAt(length);
        float cell = length / RowsPerSegment;
        var rng = new Rng(seed * 7919 + (ulong)k);
        float Height(float x, float s) => GroundHeight(seed, x, s, river);
        float Dirt(float x, float s) => MathF.Abs(x - PathX(s)) < 0.7f ? 1f : 0f;

        var land = new MeshBuilder();
        var ground = Landscape.Terrain(
            seed,
            2 * HalfWidth,
            0,
            k * RowsPerSegment - RowsPerSegment / 2,
            RowsPerSegment,
            cell,
            Height,
            Dirt,
            own.Ground
        );
        blend.Ground(ground);
        Bend(ground, centre, radius);
        land.Add(ground);

        // The river: a flat band of water across the valley, lying in its banks.
        if (river >= centre && river < centre + length)
        {
            var water = Primitives.Grid(
                2 * HalfWidth,
                1.6f,
                10,
                2,
                own.Water,
                (x, z) => -0.18f + 0.04f * MathF.Sin(x * 1.3f)
            );
            water.PaintRandom(
                seed + 5,
                own.Water,
                Tones.Shift(own.Water, 1.1f),
                Tones.Shift(own.Water, 0.9f)
            );
            water.Move(0, 0, river);
            Bend(water, centre, radius);
            land.Add(water);
        }

        var shadows = new MeshBuilder();
        var blob = Landscape.BlobShadow();
        if (location)
        {
            float s = centre;
            float x = PathX(s) + aside;
            var tower = rift
                ? RiftPieces.Gate(seed + (ulong)k, GateRadius, tear: false)
                : Tower(seed + (ulong)k);
            Place(land, shadows, blob, tower, x, s, Height(x, s), 0.3f, 1.1f, centre, radius);
        }

        // The path's stones: flat pale dots along the way, as on a drawn map.
        for (float s = centre - length / 2; s < centre + length / 2; s += 0.55f)
        {
            if (MathF.Abs(s - river) < 0.9f)
                continue;
            float x = PathX(s);
            var stone = Primitives.Prism(5, 0.09f, 0.05f, blend.At(s).PathStone, s * 40);
            Place(land, null, blob, stone, x, s, Height(x, s) + 0.02f, 0, 0, centre, radius);
        }

        // Woods: few near the path, thick towards the edges; rocks and bushes at their foot.
        for (int i = 0; i < 70; i++)
        {
            float s = centre + rng.Range(-length / 2, length / 2);
            float side = rng.Chance(0.5f) ? -1 : 1;
            float x = side * rng.Range(2.6f, HalfWidth - 0.5f);
            float fromPath = MathF.Abs(x - PathX(s));
            if (fromPath < 2.2f || MathF.Abs(s - river) < 1.3f)
                continue;
            if (location && MathF.Abs(s - centre) < 1.6f && fromPath < 3.4f)
                continue;
            if (fromPath < 4.5f && !rng.Chance(0.35f))
                continue;
            float h = rng.Range(1.6f, 2.8f) * (1 + MathF.Max(0, MathF.Abs(x) - 6) * 0.08f);
            var tree = blend.At(s).Tree(rng.NextUInt(), h);
            Place(
                land,
                shadows,
                blob,
                tree,
                x,
                s,
                Height(x, s),
                rng.Range(0, MathF.Tau),
                h * 0.22f,
                centre,
                radius
            );
        }
        for (int i = 0; i < 14; i++)
        {
            float s = centre + rng.Range(-length / 2, length / 2);
            float x = rng.Range(-HalfWidth + 1, HalfWidth - 1);
            if (MathF.Abs(x - PathX(s)) < 1.2f || MathF.Abs(s - river) < 1.1f)
                continue;
            if (location && MathF.Abs(s - centre) < 1.2f && MathF.Abs(x - PathX(s)) < 2.5f)
                continue;
            float size = rng.Range(0.3f, 0.7f);
            var piece = blend.At(s).Cover(rng.NextUInt(), size);
            Place(
                land,
                shadows,
                blob,
                piece,
                x,
                s,
                Height(x, s),
                rng.Range(0, MathF.Tau),
                size * 0.5f,
                centre,
                radius
            );
        }
        return new DrumSegment(land.Build($"map segment {k}"), shadows.Build($"map shadows {k}"));
    }

    // The valley: rising towards the edges, bumpy, dipping into the river's banks.
    static float GroundHeight(ulong seed, float x, float s, float river)
    {
        float edge = MathF.Max(0, MathF.Abs(x) - 5.5f);
        float bumps = (Noise.At(x * 0.3f, s * 0.3f, seed) - 0.5f) * 0.5f;
        float bank = MathF.Max(0, 1 - MathF.Abs(s - river) / 1.2f);
        return edge * edge * 0.12f + bumps - bank * 0.45f;
    }

    /// <summary>Where segment k's location stands, at the foot of its tower, in the segment's own frame.</summary>
    public static Vector3 Marker(ulong seed, int k, float radius, float length, float aside = 0)
    {
        float s = k * length;
        float x = PathX(s) + aside;
        return Bent(new Vector3(x, GroundHeight(seed, x, s, RiverAt(length)), s), s, radius);
    }

    // The tallest thing on a segment (a tree at the steep edge on the highest ground) stands lower, and a crown
    // reaches less far past the segment's ends.
    const float Tallest = 8f,
        Deepest = -1f,
        Overhang = 1.5f;

    /// <summary>A box, in a segment's own frame, that holds all that any segment of the drum is built with.</summary>
    public static Bounds Reach(float radius, float length)
    {
        float phi = (length / 2 + Overhang) / radius;
        float far = (radius + Tallest) * MathF.Sin(phi);
        return new Bounds(
            new Vector3(-HalfWidth - Overhang, (radius + Deepest) * MathF.Cos(phi) - radius, -far),
            new Vector3(HalfWidth + Overhang, Tallest, far)
        );
    }

    /// <summary>The size of a rift's gate on the map.</summary>
    public const float GateRadius = 0.55f;

    /// <summary>The red of an open location's roof.</summary>
    public static readonly Tones RedRoof = new(
        Colour.Hex("#f06a52"),
        Colour.Hex("#e0503f"),
        Colour.Hex("#a8362a")
    );

    /// <summary>A tower's cone roof, in its place on the tower.</summary>
    public static Shape Roof(Tones tones)
    {
        var roof = Primitives.Cone(7, 0.55f, 0.8f, tones.Light, 10).Move(0, 1.45f, 0);
        roof.PaintByFacing(tones);
        return roof;
    }

    /// <summary>
    /// A location's tower: a stone drum with a door and a lit window. Its roof belongs to the location's column, which
    /// shows it in the location's state.
    /// </summary>
    public static Shape Tower(ulong seed)
    {
        var body = Primitives.Prism(7, 0.42f, 1.5f, ScenePalette.Stone.Light, 10).Taper(1f, 0.85f);
        body.PaintByFacing(ScenePalette.Stone).Vary(0.04f, seed);
        var window = Primitives
            .Box(new Vector3(0.12f, 0.22f, 0.05f), Colour.Hex("#ffd866"))
            .Move(0, 1.05f, -0.38f);
        var door = Primitives
            .Box(new Vector3(0.22f, 0.36f, 0.05f), Colour.Hex("#5a3a22"))
            .Move(0, 0.18f, -0.41f);
        var tower = new Shape();
        tower.Append(body);
        tower.Append(window);
        tower.Append(door);
        return tower;
    }

    /// <summary>The mountains that rise behind the drum's far edge.</summary>
    public static Mesh Backdrop(ulong seed)
    {
        var far = new MeshBuilder();
        var rng = new Rng(seed + 99);
        for (int i = 0; i < 9; i++)
        {
            float x = -28 + i * 7 + rng.Range(-1.5f, 1.5f);
            float h = rng.Range(9f, 15f);
            far.Add(
                Landscape.Mountain(rng.NextUInt(), h, h * 0.75f),
                Matrix4x4.CreateTranslation(x, -4, rng.Range(0, 6))
            );
        }
        return far.Build("map backdrop");
    }

    static void Place(
        MeshBuilder land,
        MeshBuilder? shadows,
        Mesh blob,
        Shape shape,
        float x,
        float s,
        float y,
        float yaw,
        float shadow,
        float centre,
        float radius
    )
    {
        var at = Bent(new Vector3(x, y, s), centre, radius);
        float phi = (s - centre) / radius;
        var turn = Matrix4x4.CreateRotationX(phi);
        land.Add(shape, Matrix4x4.CreateRotationY(yaw) * turn * Matrix4x4.CreateTranslation(at));
        if (shadows != null && shadow > 0)
        {
            var lift = Bent(new Vector3(x, y + 0.03f, s), centre, radius);
            shadows.Add(
                blob,
                Matrix4x4.CreateScale(shadow) * turn * Matrix4x4.CreateTranslation(lift)
            );
        }
    }

    /// <summary>A point of the flat map (x across, y up, s along) on the drum, in the frame of the segment centred at a point along.</summary>
    public static Vector3 Bent(Vector3 flat, float centre, float radius)
    {
        float phi = (flat.Z - centre) / radius;
        float r = radius + flat.Y;
        return new Vector3(flat.X, r * MathF.Cos(phi) - radius, r * MathF.Sin(phi));
    }

    static void Bend(Shape shape, float centre, float radius)
    {
        for (int i = 0; i < shape.PointCount; i++)
            shape.SetPoint(i, Bent(shape.Point(i), centre, radius));
    }

    /// <summary>Which landscape a point of the segment shows: its own in the middle, more and more of the neighbour's towards either end.</summary>
    sealed class Blend(
        DrumLook own,
        DrumLook before,
        DrumLook after,
        float centre,
        float length,
        ulong seed
    )
    {
        readonly Rng rng = new(seed ^ 0xb1e4d);

        public DrumLook At(float s)
        {
            float t = (s - centre) / length;
            var other = t < 0 ? before : after;
            // Half of each end is the neighbour's, thinning to none a tenth from the middle.
            float w = Math.Clamp((MathF.Abs(t) - 0.1f) / 0.4f, 0f, 1f) * 0.5f;
            return ReferenceEquals(other, own) || rng.Value() >= w ? own : other;
        }

        /// <summary>Repaints the ground's faces that fall to the neighbour in the neighbour's matching tones.</summary>
        public void Ground(Shape ground)
        {
            if (ReferenceEquals(before, own) && ReferenceEquals(after, own))
                return;
            ground.Paint(f =>
            {
                var look = At(f.Centre.Z);
                return ReferenceEquals(look, own)
                    ? f.Colour
                    : Match(f.Colour, own.Ground, look.Ground);
            });
        }

        static Colour Match(Colour c, TerrainTones from, TerrainTones to)
        {
            for (int i = 0; i < 3; i++)
            {
                if (c == from.Path[i])
                    return to.Path[i];
                if (c == from.Patch[i])
                    return to.Patch[i];
                if (c == from.Open[i])
                    return to.Open[i];
            }
            return to.Open[1];
        }
    }
}
