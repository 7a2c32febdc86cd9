using System.Numerics;
using Marrowick.Engine.Maths;

namespace Marrowick.Content.Models;

public sealed partial class Shape
{
    /// <summary>What a painter knows of a face.</summary>
    public readonly record struct FaceInfo(
        int Index,
        int Group,
        Vector3 Centre,
        Vector3 Normal,
        Colour Colour
    );

    /// <summary>Gives every face one colour.</summary>
    public Shape Paint(Colour colour)
    {
        for (int i = 0; i < faces.Count; i++)
            faces[i] = faces[i] with { Colour = colour };
        return this;
    }

    /// <summary>Colours each face by what a function makes of it (built once, so a closure is fine here).</summary>
    public Shape Paint(Func<FaceInfo, Colour> painter)
    {
        for (int i = 0; i < faces.Count; i++)
        {
            var f = faces[i];
            faces[i] = f with
            {
                Colour = painter(new FaceInfo(i, f.Group, CentreOf(f), NormalOf(f), f.Colour)),
            };
        }
        return this;
    }

    /// <summary>Colours faces by the height of their centre, from the lowest point (0) to the highest (1).</summary>
    public Shape PaintByHeight(Gradient gradient)
    {
        var (min, max) = Extent();
        return PaintByHeight(gradient, min.Y, max.Y);
    }

    public Shape PaintByHeight(Gradient gradient, float bottom, float top) =>
        Paint(f => gradient.Evaluate(top > bottom ? (f.Centre.Y - bottom) / (top - bottom) : 0f));

    /// <summary>Faces that look up take the light tone, steep ones the middle, overhangs the dark.</summary>
    public Shape PaintByFacing(Tones tones, float flat = 0.6f, float overhang = -0.3f) =>
        Paint(f =>
            f.Normal.Y >= flat ? tones.Light
            : f.Normal.Y <= overhang ? tones.Dark
            : tones.Mid
        );

    /// <summary>Gives each face group one of the tones at random (seeded), for the faceted two- and three-tone look.</summary>
    public Shape PaintRandom(ulong seed, params ReadOnlySpan<Colour> tones)
    {
        var rng = new Rng(seed);
        var byGroup = new Dictionary<int, Colour>();
        for (int i = 0; i < faces.Count; i++)
        {
            var f = faces[i];
            if (!byGroup.TryGetValue(f.Group, out var c))
                byGroup[f.Group] = c = tones[rng.Range(0, tones.Length)];
            faces[i] = f with { Colour = c };
        }
        return this;
    }

    public Shape PaintRandom(ulong seed, Tones tones) =>
        PaintRandom(seed, [tones.Light, tones.Mid, tones.Dark]);

    /// <summary>Brightens or darkens each face a little at random (seeded), keeping its hue.</summary>
    public Shape Vary(float amount, ulong seed)
    {
        var rng = new Rng(seed);
        for (int i = 0; i < faces.Count; i++)
            faces[i] = faces[i] with
            {
                Colour = Tones.Shift(faces[i].Colour, 1f + rng.Range(-amount, amount)),
            };
        return this;
    }
}
