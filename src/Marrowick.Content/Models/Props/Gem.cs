using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering.ThreeD;

namespace Marrowick.Content.Models.Props;

/// <summary>
/// A cut gem: an eight-sided table and crown over a pointed pavilion, in the gem icon's proportions, every facet
/// flat, behind it a dark copy a little larger that a picture shows as its outline.
/// </summary>
public static class Gem
{
    public const int Sides = 8;

    /// <summary>The girdle's radius, the table's, and the crown's height and the pavilion's depth.</summary>
    public const float Girdle = 1f,
        Table = 0.55f,
        Crown = 0.55f,
        Pavilion = 1.2f;

    /// <summary>How much larger the outline is than the gem.</summary>
    public const float OutlineScale = 1.1f;

    public static readonly Colour Green = Colour.Hex("#2edba0");
    public static readonly Colour Outline = Colour.Hex("#14101f");

    /// <summary>The triangles of one shell, the outline's and the gem's alike; the outline's come first.</summary>
    public const int ShellTriangles = Sides - 2 + 2 * Sides + Sides;

    /// <summary>The gem centred on its box's middle, its outline's triangles first, then its own.</summary>
    public static Mesh Build()
    {
        var builder = new MeshBuilder();
        // Centred on the middle of its height, so it stands in the middle of the picture it fills.
        var middle = new Vector3(0, (Crown - Pavilion) / 2, 0);
        Shell(builder, Outline, p => (p - middle) * OutlineScale);
        Shell(builder, Green, p => p - middle);
        return builder.Build("gem");
    }

    static void Shell(MeshBuilder builder, Colour colour, Func<Vector3, Vector3> place)
    {
        var girdle = new Vector3[Sides];
        var table = new Vector3[Sides];
        for (int i = 0; i < Sides; i++)
        {
            float a = (i + 0.5f) * MathF.Tau / Sides;
            var round = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            girdle[i] = place(round * Girdle);
            table[i] = place(round * Table + new Vector3(0, Crown, 0));
        }
        var culet = place(new Vector3(0, -Pavilion, 0));
        var centre = place(Vector3.Zero);
        void Face(Vector3 a, Vector3 b, Vector3 c)
        {
            // Wound so that the face looks out of the gem, whichever way the corners came.
            bool outward = Vector3.Dot(Vector3.Cross(b - a, c - a), (a + b + c) / 3 - centre) > 0;
            if (outward)
                builder.Triangle(a, b, c, colour);
            else
                builder.Triangle(a, c, b, colour);
        }
        for (int i = 1; i < Sides - 1; i++)
            Face(table[0], table[i], table[i + 1]);
        for (int i = 0; i < Sides; i++)
        {
            int j = (i + 1) % Sides;
            Face(table[i], girdle[i], girdle[j]);
            Face(table[i], girdle[j], table[j]);
        }
        for (int i = 0; i < Sides; i++)
            Face(girdle[i], culet, girdle[(i + 1) % Sides]);
    }
}
