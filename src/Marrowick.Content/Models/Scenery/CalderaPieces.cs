/*
 * Builds the caldera's props as coloured low-poly shapes and holds the tones they are painted
 * with. A method seeds its own generator, assembles primitives or a lathed profile near the
 * origin, then repaints the faces, so the same seed and size give the same piece. Painting covers
 * whatever has been appended so far, which makes the order of Append and the paint calls matter.
 * Charred borrows its tree from CryptPieces and only recolours it.
 */
using System.Numerics;
using Marrowick.Engine.Maths;

namespace Marrowick.Content.Models.Scenery;

/// <summary>The caldera's colours and pieces: basalt columns, obsidian spikes, charred trees and lava pools.</summary>
public static class CalderaPieces
{
    public static readonly Tones Basalt = new(
        Colour.Hex("#5a4c52"),
        Colour.Hex("#483c43"),
        Colour.Hex("#372e35")
    );
    public static readonly Tones Ash = new(
        Colour.Hex("#7a6a66"),
        Colour.Hex("#665854"),
        Colour.Hex("#524644")
    );
    public static readonly Tones Crust = new(
        Colour.Hex("#3a2f33"),
        Colour.Hex("#2e252a"),
        Colour.Hex("#241d21")
    );
    /// <summary>
    /// Dark also makes the cracks in Charred, which picks it for faces 4, 13, 22 and so on, one in
    /// nine.
    /// </summary>
    public static readonly Tones Lava = new(
        Colour.Hex("#ffd060"),
        Colour.Hex("#ff8a2a"),
        Colour.Hex("#e0461a")
    );
    public static readonly Tones Obsidian = new(
        Colour.Hex("#4a3a5e"),
        Colour.Hex("#33284a"),
        Colour.Hex("#221a33")
    );

    /// <summary>
    /// Must stay below Basalt, Ash and Crust: static fields are initialised in textual order, so
    /// higher up it would take values not yet set.
    /// </summary>
    public static readonly TerrainTones Ground = new(Basalt, Ash, Crust);

    public static readonly SkyTones Sky = new(
        Colour.Hex("#ff9a52"),
        Colour.Hex("#a8403c"),
        Colour.Hex("#2c1422")
    );

    /// <summary>A cluster of hexagonal basalt columns, stepped.</summary>
    public static Shape Columns(ulong seed, float height = 2.4f)
    {
        var rng = new Rng(seed);
        var s = new Shape();
        int count = rng.Range(4, 8);
        float r = height * 0.13f;
        for (int i = 0; i < count; i++)
        {
            // 2.4 radians is close to the golden angle; with the distance growing by the square
            // root of i, the columns spread in an even spiral instead of lining up. Column 1
            // stands 1.36r from the middle, column 4 at 2.72r.
            float a = i * 2.4f;
            float d = i == 0 ? 0 : r * 1.7f * MathF.Sqrt(i) * 0.8f;
            // The middle column keeps the full height and draws nothing from rng; the others stop
            // at 35 to 85% of it, which makes the steps.
            float h = height * (i == 0 ? 1f : rng.Range(0.35f, 0.85f));
            s.Append(
                Primitives
                    .Prism(6, r, h, Basalt.Mid, 30)
                    .Jitter(new Vector3(r * 0.06f, h * 0.04f, r * 0.06f), seed + (ulong)i)
                    .Move(MathF.Cos(a) * d, -0.1f, MathF.Sin(a) * d)
            );
        }
        s.PaintByFacing(Basalt, flat: 0.6f, overhang: -0.3f).Vary(0.05f, seed);
        return s;
    }

    /// <summary>A jagged obsidian spike, a smaller one at its foot.</summary>
    public static Shape Spike(ulong seed, float height = 2f)
    {
        var rng = new Rng(seed);
        var s = Primitives
            .Cone(4, height * 0.22f, height, Obsidian.Mid, rng.Range(0f, 90f))
            .Jitter(height * 0.05f, seed)
            .Rotate(rng.Range(-12f, 12f), 0, rng.Range(-12f, 12f));
        // Appended before painting, so both spikes get the same treatment. At height 2 this one is
        // 1 long, leans 25 degrees and stands 0.4 across and 0.16 along from the big one.
        s.Append(
            Primitives
                .Cone(4, height * 0.13f, height * 0.5f, Obsidian.Mid, rng.Range(0f, 90f))
                .Rotate(0, 0, 25)
                .Move(height * 0.2f, 0, height * 0.08f)
        );
        return s.PaintByFacing(Obsidian, flat: 0.5f, overhang: -0.2f).Vary(0.06f, seed);
    }

    /// <summary>A pool of lava in a crust rim, bright enough to read as glowing.</summary>
    public static Shape LavaPool(ulong seed, float radius = 1.4f)
    {
        var rng = new Rng(seed);
        var rim = Primitives
            .Prism(8, radius * 1.15f, 0.12f, Crust.Mid, rng.Range(0f, 40f))
            .Scale(1f, 1f, 0.75f)
            .Jitter(new Vector3(radius * 0.1f, 0.02f, radius * 0.1f), seed)
            .Move(0, -0.06f, 0)
            .PaintRandom(seed, Crust);
        // Its top lies at 0.1 - 0.02 = 0.08, above the rim's 0.12 - 0.06 = 0.06 before jitter.
        // Vertical jitter is zero, so the surface stays level.
        var lava = Primitives
            .Prism(8, radius, 0.1f, Lava.Mid, rng.Range(0f, 40f))
            .Scale(1f, 1f, 0.72f)
            .Jitter(new Vector3(radius * 0.08f, 0, radius * 0.08f), seed + 1)
            .Move(0, -0.02f, 0)
            .PaintRandom(seed + 2, Lava);
        return rim.Append(lava);
    }

    /// <summary>A charred tree, black with ember-red cracks.</summary>
    public static Shape Charred(ulong seed, float height, bool simple = false) =>
        CryptPieces
            .DeadTree(seed, height, simple)
            .Paint(f => f.Index % 9 == 4 ? Lava.Dark : Crust[f.Index % 3]);

    /// <summary>A squat vent of crust with a glowing mouth at <see cref="VentMouth"/> of its height.</summary>
    public static Shape Vent(ulong seed, float height = 1.2f)
    {
        // The profile runs as radius and height from a buried foot up to the lip, then turns
        // inward and down to form the mouth.
        var v = Lathe
            .Around(
                [
                    new(height * 0.9f, -0.1f),
                    new(height * 0.45f, height * 0.85f),
                    new(height * 0.28f, height),
                    new(height * 0.2f, height * 0.95f),
                ],
                7,
                Crust.Mid,
                new Rng(seed).Range(0f, 50f)
            )
            .Jitter(height * 0.05f, seed);
        // Comes before the lava is appended; afterwards it would paint the mouth as rock.
        v.PaintByFacing(Basalt, flat: 0.6f, overhang: -0.3f);
        v.Append(
            Primitives
                .Icosphere(0, height * 0.22f, Lava.Mid)
                .Scale(1f, 0.4f, 1f)
                .Move(0, height * 0.93f, 0)
                .PaintRandom(seed, Lava)
        );
        return v;
    }

    /// <summary>
    /// A factor of the vent's height, not a height itself. The lava's top reaches about 0.93 + 0.22
    /// * 0.4 = 1.02 of the height, so this point clears it.
    /// </summary>
    public const float VentMouth = 1.05f;
}
