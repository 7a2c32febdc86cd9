using System.Numerics;
using Marrowick.Engine.Maths;

namespace Marrowick.Content.Models.Rigs;

/// <summary>Small pieces creatures share: glowing eyes, horns, claws, limbs.</summary>
public static class Parts
{
    /// <summary>A pair of glowing eyes, each a faceted almond, looking along −z from either side of x = 0.</summary>
    public static Shape Eyes(
        Vector3 centre,
        float apart,
        float size,
        Colour glow,
        float slant = 12f
    )
    {
        var eyes = new Shape();
        for (int side = -1; side <= 1; side += 2)
        {
            var eye = Primitives
                .Icosphere(0, size, glow)
                .Scale(1.35f, 0.7f, 0.5f)
                .Rotate(0, 0, side * -slant)
                .Move(centre + new Vector3(side * apart * 0.5f, 0, 0));
            eyes.Append(eye);
        }
        return eyes;
    }

    /// <summary>A curved horn from a root point along a bend, tapering to a point.</summary>
    public static Shape Horn(
        Vector3 root,
        Vector3 up,
        Vector3 bend,
        float length,
        float width,
        Colour colour
    )
    {
        var u = Vector3.Normalize(up);
        return Loft.Along(
            Loft.Circle(5, width),
            [
                new(root, 1f),
                new(root + u * length * 0.4f + bend * 0.25f, 0.8f),
                new(root + u * length * 0.75f + bend * 0.7f, 0.45f),
                new(root + u * length + bend * 1.2f, 0f),
            ],
            colour
        );
    }

    /// <summary>A limb between two points, as thick as the radii say at its ends, with a few sides.</summary>
    public static Shape Limb(
        Vector3 from,
        Vector3 to,
        float r0,
        float r1,
        Colour colour,
        int sides = 6
    )
    {
        var mid = Vector3.Lerp(from, to, 0.5f);
        return Loft.Along(
            Loft.Circle(sides, 1f),
            [new(from, r0), new(mid, (r0 + r1) * 0.55f), new(to, r1)],
            colour
        );
    }

    /// <summary>Three claws or toes in a fan at a point, pointing along a direction.</summary>
    public static Shape Claws(
        Vector3 at,
        Vector3 along,
        float length,
        Colour colour,
        float spread = 0.12f
    )
    {
        var claws = new Shape();
        var d = Vector3.Normalize(along);
        var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, d));
        if (!float.IsFinite(side.X))
            side = Vector3.UnitX;
        for (int i = -1; i <= 1; i++)
        {
            var root = at + side * (i * spread);
            claws.Append(
                Loft.Along(
                    Loft.Circle(4, length * 0.16f),
                    [
                        new(root, 1f),
                        new(root + d * length * 0.6f - Vector3.UnitY * length * 0.1f, 0.6f),
                        new(root + d * length - Vector3.UnitY * length * 0.3f, 0f),
                    ],
                    colour
                )
            );
        }
        return claws;
    }
}
