/*
 * Builds the glacier's models and holds its tones. Shapes are assembled around the origin and
 * painted by the direction their faces point, with Snowed as the shared last coat: it recolours
 * only faces whose normal rises above a threshold. Snow therefore has to follow any tint or rock
 * paint, and parts that should stay bare are appended after it.
 */
using System.Numerics;
using Marrowick.Engine.Maths;

namespace Marrowick.Content.Models.Scenery;

/// <summary>The glacier's colours and pieces: snow-laden pines, ice shards, snowy rocks and a cairn.</summary>
public static class GlacierPieces
{
    public static readonly Tones Snow = new(
        Colour.Hex("#e8f0f8"),
        Colour.Hex("#d2e0ee"),
        Colour.Hex("#b8cbe0")
    );
    public static readonly Tones Drift = new(
        Colour.Hex("#c6daf0"),
        Colour.Hex("#b0c9e6"),
        Colour.Hex("#9ab6da")
    );
    public static readonly Tones Trodden = new(
        Colour.Hex("#a8b6c8"),
        Colour.Hex("#93a2b8"),
        Colour.Hex("#7d8ea6")
    );
    public static readonly Tones Ice = new(
        Colour.Hex("#bff0ff"),
        Colour.Hex("#86d6f2"),
        Colour.Hex("#5aaedc")
    );
    public static readonly Tones Rock = new(
        Colour.Hex("#7f8aa3"),
        Colour.Hex("#67718b"),
        Colour.Hex("#525a72")
    );

    /// <summary>
    /// Must stay below the three tones it reads, since static fields initialise in written order.
    /// </summary>
    public static readonly TerrainTones Ground = new(Snow, Drift, Trodden);

    public static readonly SkyTones Sky = new(
        Colour.Hex("#f6e6ee"),
        Colour.Hex("#b5d2ee"),
        Colour.Hex("#4f7fc4")
    );

    /// <summary>Snow on whatever faces up.</summary>
    public static Shape Snowed(Shape s, float above = 0.45f) =>
        s.Paint(f => f.Normal.Y > above ? Snow[f.Index % 3] : f.Colour);

    /// <summary>A dark pine with snow on its tiers.</summary>
    public static Shape Pine(ulong seed, float height, bool simple = false) =>
        Snowed(SetKit.Tinted(Trees.Pine(seed, height, simple), Cold), 0.3f);

    /// <summary>A cluster of ice shards leaning out of the snow.</summary>
    public static Shape Shards(ulong seed, float height = 1.6f)
    {
        var rng = new Rng(seed);
        var s = new Shape();
        int count = rng.Range(3, 6);
        for (int i = 0; i < count; i++)
        {
            // The first shard has full height and stands at the centre. The others reach 0.4 to
            // 0.8 of it and are shifted by up to 0.24 of the height, so at 1.6 they are 0.64 to
            // 1.28 tall and at most 0.384 off on each axis.
            float h = height * (i == 0 ? 1f : rng.Range(0.4f, 0.8f));
            float a = rng.Range(0f, 360f);
            // Leaning comes before moving, so each shard tilts about its own foot.
            var shard = Lathe
                .Around([new(h * 0.14f, -0.1f), new(h * 0.12f, h * 0.7f), new(0, h)], 5, Ice.Mid, a)
                .Jitter(h * 0.03f, seed + (ulong)i)
                .Rotate(rng.Range(-22f, 22f), 0, rng.Range(-22f, 22f))
                .Move(
                    i == 0 ? 0 : rng.Range(-0.4f, 0.4f) * height * 0.6f,
                    0,
                    i == 0 ? 0 : rng.Range(-0.4f, 0.4f) * height * 0.6f
                );
            s.Append(shard);
        }
        // Painting waits until the shards lean, so the tones follow their final facing.
        return s.PaintByFacing(Ice, flat: 0.5f, overhang: -0.2f).Vary(0.05f, seed);
    }

    /// <summary>A rock with snow on its top.</summary>
    public static Shape SnowRock(ulong seed, float size) =>
        Snowed(SetKit.Tinted(GroundCover.Rock(seed, size), Cold), 0.55f);

    /// <summary>A cairn of stacked stones with a frayed banner on a pole.</summary>
    public static Shape Cairn(ulong seed, float height = 2.2f)
    {
        var rng = new Rng(seed);
        var c = new Shape();
        float y = 0;
        for (int i = 0; i < 5; i++)
        {
            // Radii shrink evenly: at height 2.2 they run 0.484, 0.407, 0.33, 0.253 and 0.176. An
            // eighth stone would get a negative radius.
            float r = height * (0.22f - i * 0.035f);
            c.Append(
                Primitives
                    .Icosphere(0, r, Rock.Mid)
                    .Scale(1.2f, 0.6f, 1f)
                    .Rotate(0, rng.Range(0f, 360f))
                    .Move(rng.Range(-0.05f, 0.05f), y + r * 0.5f, rng.Range(-0.05f, 0.05f))
            );
            // A stone flattened to 0.6 is about 1.2r tall, so a step of 1.05r sinks the next one
            // slightly into it.
            y += r * 1.05f;
        }
        c.PaintByFacing(Rock, flat: 0.5f, overhang: -0.2f);
        // Snow covers the rock paint here, and the pole and banner come afterwards so neither pass
        // recolours them.
        Snowed(c, 0.7f);
        // The pole starts halfway up the pile, hidden in the stones. At height 2.2 it runs from
        // about 0.87 to 3.29, and the banner hangs between 2.65 and 3.05 with its inner edge
        // inside the pole.
        c.Append(Primitives.Prism(4, 0.05f, height * 1.1f, Palette.Wood.Mid).Move(0, y * 0.5f, 0));
        c.Append(
            Primitives
                .Box(new Vector3(0.6f, 0.4f, 0.03f), Colour.Hex("#c84a3a"))
                .Move(0.32f, y * 0.5f + height * 0.9f, 0)
                .PaintRandom(seed, Colour.Hex("#c84a3a"), Colour.Hex("#a83a2e"))
        );
        return c;
    }

    /// <summary>
    /// Red is cut most and blue least, so a grey of 0.5 becomes 0.275, 0.375, 0.475. Pine and
    /// SnowRock apply it before Snowed, which keeps the snow itself undimmed.
    /// </summary>
    static Colour Cold(Colour c) => new(c.R * 0.55f, c.G * 0.75f, c.B * 0.95f, c.A);
}
