using System.Numerics;
using Marrowick.Engine.Maths;

namespace Marrowick.Content.Models.Rigs;

/// <summary>
/// The masses creatures are made of, shaded light on top and dark beneath: faceted lumps, tubes through points,
/// spikes, crystals and flat sheets (wings, fins, leaves).
/// </summary>
public static class Forms
{
    /// <summary>A point, short to write in long lists of parts.</summary>
    public static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>Three tones around a colour given in hex.</summary>
    public static Tones Tone(string hex, float step = 0.14f) => Tones.Around(Colour.Hex(hex), step);

    /// <summary>An outline drawn for the left side, turned to the given side's (1 left, −1 right) by mirroring x.</summary>
    public static Vector2[] Sided(int side, Vector2[] outline)
    {
        for (int i = 0; i < outline.Length; i++)
            outline[i] = new Vector2(outline[i].X * side, outline[i].Y);
        return outline;
    }

    /// <summary>A roughened faceted lump with the given radii, centred at a point.</summary>
    public static Shape Blob(
        Vector3 at,
        Vector3 radii,
        Tones tones,
        ulong seed,
        float rough = 0.04f,
        int detail = 1
    ) =>
        Primitives
            .Icosphere(detail, 1f, tones.Mid)
            .Scale(radii)
            .Jitter(rough * MathF.Min(radii.X, MathF.Min(radii.Y, radii.Z)) * 4f, seed)
            .Move(at)
            .PaintByFacing(tones, 0.45f, -0.35f);

    /// <summary>A tube through the points, as thick at each as the radii say; a radius of 0 ends in a point.</summary>
    public static Shape Tube(
        ReadOnlySpan<Vector3> points,
        ReadOnlySpan<float> radii,
        Tones tones,
        int sides = 6
    )
    {
        var stations = new LoftStation[points.Length];
        for (int i = 0; i < points.Length; i++)
            stations[i] = new LoftStation(points[i], radii[Math.Min(i, radii.Length - 1)]);
        return Loft.Along(Loft.Circle(sides, 1f), stations, tones.Mid)
            .PaintByFacing(tones, 0.45f, -0.35f);
    }

    /// <summary>A pointed spike from a root along a direction.</summary>
    public static Shape Spike(
        Vector3 root,
        Vector3 along,
        float width,
        Colour colour,
        int sides = 4
    )
    {
        var d = along;
        return Loft.Along(
            Loft.Circle(sides, width),
            [new(root, 1f), new(root + d * 0.45f, 0.7f), new(root + d, 0f)],
            colour
        );
    }

    /// <summary>A crystal: a faceted prism that swells from its root and ends in a point.</summary>
    public static Shape Crystal(Vector3 root, Vector3 along, float width, Tones tones) =>
        Loft.Along(
                Loft.Circle(5, width),
                [new(root, 0.55f), new(root + along * 0.7f, 1f), new(root + along, 0f)],
                tones.Mid
            )
            .Paint(f =>
                f.Index % 3 == 0 ? tones.Light
                : f.Index % 3 == 1 ? tones.Mid
                : tones.Dark
            );

    /// <summary>A flat sheet of an outline drawn in x–y, as thick as given, placed by a matrix.</summary>
    public static Shape Sheet(
        ReadOnlySpan<Vector2> outline,
        float depth,
        Tones tones,
        in Matrix4x4 placement
    ) =>
        Extrude
            .Outline(outline, depth, tones.Mid)
            .Transform(placement)
            .Paint(f =>
                f.Normal.Y > 0.3f ? tones.Light
                : f.Normal.Y < -0.3f ? tones.Dark
                : tones.Mid
            );

    /// <summary>A row of spikes along a spine, each leaning the same way, shrinking towards the ends.</summary>
    public static Shape Ridge(
        ReadOnlySpan<Vector3> roots,
        Vector3 along,
        float width,
        Colour colour
    )
    {
        var ridge = new Shape();
        for (int i = 0; i < roots.Length; i++)
        {
            float t = roots.Length == 1 ? 1f : i / (float)(roots.Length - 1);
            float k = 0.6f + 0.4f * MathF.Sin(t * MathF.PI);
            ridge.Append(Spike(roots[i], along * k, width * k, colour));
        }
        return ridge;
    }
}
