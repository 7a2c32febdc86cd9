/*
 * Holds the marsh palette and builds its props as shapes. The tones fields each give a light, a
 * mid and a dark shade, from which the builders colour their parts; Willow and StiltHut start from
 * shapes made by CryptPieces and Structures and add to them. MarshStage places the results and
 * passes Ground and Sky to SetKit. A builder draws its variation from its own seed, so calls do
 * not affect each other.
 */
using System.Numerics;
using Marrowick.Engine.Maths;

namespace Marrowick.Content.Models.Scenery;

/// <summary>The marsh's colours and pieces: reeds, pools with lily pads, mossy willows, stumps and a stilt hut.</summary>
public static class MarshPieces
{
    public static readonly Tones Sedge = new(
        Colour.Hex("#8a9a4e"),
        Colour.Hex("#6f8243"),
        Colour.Hex("#586a38")
    );
    public static readonly Tones Moss = new(
        Colour.Hex("#7a8f3c"),
        Colour.Hex("#647a33"),
        Colour.Hex("#4f622b")
    );
    public static readonly Tones Mud = new(
        Colour.Hex("#6e5c3e"),
        Colour.Hex("#5c4c33"),
        Colour.Hex("#4a3d2a")
    );
    public static readonly Tones Planks = new(
        Colour.Hex("#a57d52"),
        Colour.Hex("#8a6642"),
        Colour.Hex("#6c4f33")
    );
    public static readonly Tones Water = new(
        Colour.Hex("#4f8a7e"),
        Colour.Hex("#42796f"),
        Colour.Hex("#376660")
    );
    public static readonly Tones Bark = new(
        Colour.Hex("#6a5a48"),
        Colour.Hex("#54473a"),
        Colour.Hex("#3f352c")
    );
    public static readonly Tones Hills = new(
        Colour.Hex("#6f8a5a"),
        Colour.Hex("#5b7650"),
        Colour.Hex("#4a6145")
    );
    public static readonly Tones Peaks = new(
        Colour.Hex("#7a8c86"),
        Colour.Hex("#66786f"),
        Colour.Hex("#54645e")
    );
    public static readonly Colour Cattail = Colour.Hex("#6b4228");
    public static readonly Colour Lily = Colour.Hex("#f2c6d8");

    /// <summary>
    /// Static fields are set in the order they are written, so Sedge, Moss and Mud must stay above
    /// this line or it would take them unset.
    /// </summary>
    public static readonly TerrainTones Ground = new(Sedge, Moss, Mud);

    public static readonly SkyTones Sky = new(
        Colour.Hex("#dfe3b4"),
        Colour.Hex("#a3bba0"),
        Colour.Hex("#4c6d76")
    );

    /// <summary>A clump of reeds, some with a brown cattail.</summary>
    public static Shape Reeds(ulong seed, float height = 1.2f)
    {
        var rng = new Rng(seed);
        var clump = new Shape();
        int stems = rng.Range(5, 9);
        for (int i = 0; i < stems; i++)
        {
            float a = rng.Range(0f, MathF.Tau);
            float r = rng.Range(0f, height * 0.18f);
            float h = height * rng.Range(0.6f, 1.1f);
            var lean = new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * h * rng.Range(0.05f, 0.2f);
            var stem = Primitives
                .Cone(3, height * 0.035f, h, Sedge[i % 3], rng.Range(0f, 120f))
                .Bend(lean)
                .Move(MathF.Cos(a) * r, -0.05f, MathF.Sin(a) * r);
            clump.Append(stem);
            // Stems 0, 3 and 6 carry a cattail: two for 5 or 6 stems, three for 7 or 8. It is
            // shifted by 0.6 of the lean to follow the bent stem at that height.
            if (i % 3 == 0)
                clump.Append(
                    Primitives
                        .Prism(5, height * 0.045f, h * 0.18f, Cattail)
                        .Move(
                            MathF.Cos(a) * r + lean.X * 0.6f,
                            h * 0.62f,
                            MathF.Sin(a) * r + lean.Z * 0.6f
                        )
                );
        }
        return clump;
    }

    /// <summary>A still pool, a flat ragged disc of water about <paramref name="radius"/> across, with lily pads.</summary>
    public static Shape Pool(ulong seed, float radius = 1.6f)
    {
        var rng = new Rng(seed);
        // There is no jitter in y, so the water stays level; its top ends at 0.04, where the pads
        // are laid.
        var pool = Primitives
            .Prism(9, radius, 0.06f, Water.Mid, rng.Range(0f, 40f))
            .Scale(1f, 1f, rng.Range(0.6f, 0.9f))
            .Jitter(new Vector3(radius * 0.12f, 0, radius * 0.12f), seed)
            .Move(0, -0.02f, 0);
        pool.PaintRandom(seed, Water);
        int pads = rng.Range(2, 5);
        for (int i = 0; i < pads; i++)
        {
            float a = rng.Range(0f, MathF.Tau);
            float d = rng.Range(0.2f, 0.7f) * radius;
            float size = rng.Range(0.12f, 0.22f);
            // z is squeezed by 0.7 to suit the pool's own depth scale of 0.6 to 0.9: a pad's
            // centre is at most 0.49 of the radius out in z, inside even the narrowest pool.
            var pad = Primitives
                .Prism(6, size, 0.03f, Moss.Light)
                .Move(MathF.Cos(a) * d, 0.04f, MathF.Sin(a) * d * 0.7f)
                .PaintRandom(seed + (ulong)i, Moss.Light, Moss.Mid);
            pool.Append(pad);
            // At least two pads are drawn, so each pool gets its one lily, on the first.
            if (i == 0)
                pool.Append(
                    Primitives
                        .Cone(5, size * 0.5f, size * 0.5f, Lily)
                        .Move(MathF.Cos(a) * d, 0.06f, MathF.Sin(a) * d * 0.7f)
                );
        }
        return pool;
    }

    /// <summary>A willow: a crooked trunk whose branches trail long curtains of moss.</summary>
    public static Shape Willow(ulong seed, float height = 4f, bool simple = false)
    {
        var rng = new Rng(seed);
        var tree = SetKit.Tinted(CryptPieces.DeadTree(seed, height, simple), Barked);
        var crown = Primitives
            .Icosphere(simple ? 0 : 1, height * 0.3f, Moss.Mid)
            .Scale(1.2f, 0.55f, 1.2f)
            .Jitter(height * 0.04f, seed + 1)
            .Move(0, height * 0.82f, 0);
        crown.PaintByFacing(Moss, flat: 0.45f, overhang: -0.35f).Vary(0.06f, seed);
        tree.Append(crown);
        // The simple tree takes 3 curtains without a draw, so the numbers that follow, and with
        // them the curtains' places, differ from the full tree's.
        int curtains = simple ? 3 : rng.Range(6, 10);
        for (int i = 0; i < curtains; i++)
        {
            float a = i * MathF.Tau / curtains + rng.Range(-0.2f, 0.2f);
            float r = height * rng.Range(0.22f, 0.33f);
            float len = height * rng.Range(0.3f, 0.5f);
            // The cone is turned over so its point hangs down: at height 4 the drape starts at 3.2
            // and ends between 1.2 and 2. a * 57 is roughly the angle in degrees.
            var drape = Primitives
                .Cone(3, height * 0.05f, len, Moss[i % 3], a * 57f)
                .Rotate(180, 0, 0)
                .Move(MathF.Cos(a) * r, height * 0.8f, MathF.Sin(a) * r);
            tree.Append(drape);
        }
        return tree;
    }

    /// <summary>A broken stump with a ragged top.</summary>
    public static Shape Stump(ulong seed, float height = 0.7f)
    {
        var stump = Primitives
            .Prism(6, height * 0.4f, height, Bark.Mid, new Rng(seed).Range(0f, 60f))
            .Taper(1.25f, 0.85f)
            .Jitter(new Vector3(height * 0.05f, height * 0.15f, height * 0.05f), seed)
            .Move(0, -0.05f, 0);
        return stump.PaintByFacing(Bark, flat: 0.6f, overhang: -0.3f).Vary(0.05f, seed);
    }

    /// <summary>A hut up on stilts, with a ladder down; its lamp hangs at <see cref="StiltLamp"/>.</summary>
    public static Shape StiltHut(ulong seed)
    {
        // The floor height of 1.3 is matched by the stilts, 1.5 long from -0.2, and by the deck
        // around 1.25; change the three together, and StiltLamp with them.
        var hut = Structures.Hut(seed, 2.4f, Sedge).Move(0, 1.3f, 0);
        for (int x = -1; x <= 1; x += 2)
        for (int z = -1; z <= 1; z += 2)
            hut.Append(
                Primitives
                    .Prism(5, 0.1f, 1.5f, Bark.Mid)
                    .Move(x * 1.05f, -0.2f, z * 0.9f)
                    .PaintByFacing(Bark)
            );
        hut.Append(
            Primitives
                .Box(new Vector3(2.9f, 0.12f, 2.5f), Planks.Mid)
                .Move(0, 1.25f, 0)
                .PaintByFacing(Planks)
        );
        return hut;
    }

    /// <summary>
    /// Given in the hut's own space, just past the deck's edge at -1.25. The stage turns it by the
    /// hut's yaw before adding it to the hut's spot.
    /// </summary>
    public static readonly Vector3 StiltLamp = new(0.9f, 2.9f, -1.3f);

    /// <summary>A mossy stone head sunk to its chin, its eyes glowing.</summary>
    public static Shape Idol(ulong seed, float height = 2.4f)
    {
        // The same three shades are written out again for the stone ring in MarshStage.
        var stone = new Tones(Colour.Hex("#8b9185"), Colour.Hex("#6f7569"), Colour.Hex("#565b52"));
        var head = Primitives
            .Box(new Vector3(height * 0.8f, height, height * 0.75f), stone.Mid)
            .Bevel(height * 0.08f)
            .Taper(1f, 0.85f)
            .Jitter(height * 0.025f, seed)
            .Move(0, height * 0.45f, 0);
        head.PaintByFacing(stone, flat: 0.6f, overhang: -0.3f).Vary(0.05f, seed);
        // Done before the brow, eyes and nose are joined on, so moss grows on the head alone.
        head.Paint(f => f.Normal.Y > 0.6f ? Moss[f.Index % 3] : f.Colour);
        // The face looks to -Z: before the taper the block's front is at 0.375 of the height, and
        // the features are centred at 0.36 to 0.38 so they stand out of it.
        var brow = Primitives
            .Box(new Vector3(height * 0.7f, height * 0.12f, height * 0.2f), stone.Dark)
            .Move(0, height * 0.62f, -height * 0.36f);
        head.Append(brow);
        for (int side = -1; side <= 1; side += 2)
            head.Append(
                Primitives
                    .Box(new Vector3(height * 0.14f, height * 0.08f, 0.06f), Colour.Hex("#d8ff8a"))
                    .Move(side * height * 0.17f, height * 0.52f, -height * 0.38f)
            );
        head.Append(
            Primitives
                .Box(new Vector3(height * 0.18f, height * 0.3f, height * 0.2f), stone.Mid)
                .Move(0, height * 0.32f, -height * 0.38f)
                .PaintByFacing(stone)
        );
        // Tilted last, so the features lean with the head.
        return head.Rotate(8, 0, -6);
    }

    /// <summary>
    /// Takes most from blue and nothing from green, which turns the bark mossy; alpha is kept.
    /// </summary>
    static Colour Barked(Colour c) => new(c.R * 0.95f, c.G * 1.0f, c.B * 0.85f, c.A);
}
