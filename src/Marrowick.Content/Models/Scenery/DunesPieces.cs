/*
 * Builds the dunes' low-poly models in code and holds the tones they share with the stage. Each
 * builder takes a seed and a size, assembles lathed or primitive parts around the origin with y =
 * 0 as the ground, and returns one Shape. Append and the paint calls change the Shape they are
 * called on, so order matters: a part appended after a paint pass keeps its own colours. Shape
 * rotations here are in degrees. Apart from the seed and sizes nothing feeds the result, so equal
 * arguments give the same model.
 */
using System.Numerics;
using Marrowick.Engine.Maths;

namespace Marrowick.Content.Models.Scenery;

/// <summary>The dunes' colours and pieces: cacti, palms, banded rocks, obelisks, a beast's ribs and a temple front.</summary>
public static class DunesPieces
{
    public static readonly Tones Sand = new(
        Colour.Hex("#f0cf8e"),
        Colour.Hex("#e3bd79"),
        Colour.Hex("#d2a865")
    );
    public static readonly Tones Ripple = new(
        Colour.Hex("#f6dca2"),
        Colour.Hex("#ebc98a"),
        Colour.Hex("#dcb474")
    );
    public static readonly Tones Slabs = new(
        Colour.Hex("#c98f5e"),
        Colour.Hex("#b57d50"),
        Colour.Hex("#9c6a44")
    );
    public static readonly Tones Sandstone = new(
        Colour.Hex("#e0a872"),
        Colour.Hex("#c98d5a"),
        Colour.Hex("#a87048")
    );
    public static readonly Tones Rust = new(
        Colour.Hex("#cf7a4a"),
        Colour.Hex("#b4633b"),
        Colour.Hex("#934e2f")
    );
    public static readonly Tones CactusSkin = new(
        Colour.Hex("#7fae5a"),
        Colour.Hex("#66954a"),
        Colour.Hex("#4f7a3b")
    );
    public static readonly Tones Frond = new(
        Colour.Hex("#8fbf4f"),
        Colour.Hex("#6fa23f"),
        Colour.Hex("#548532")
    );
    public static readonly Tones Bone = new(
        Colour.Hex("#f4ead4"),
        Colour.Hex("#ddd0b4"),
        Colour.Hex("#bfb093")
    );
    public static readonly Colour Oasis = Colour.Hex("#3fb5c8");

    /// <summary>
    /// Static fields initialise from top to bottom, so this must stay below Sand, Ripple and Slabs
    /// or it would be built from unset values.
    /// </summary>
    public static readonly TerrainTones Ground = new(Sand, Ripple, Slabs);

    public static readonly SkyTones Sky = new(
        Colour.Hex("#ffe6b8"),
        Colour.Hex("#f3bd84"),
        Colour.Hex("#4d86c6")
    );

    /// <summary>A cactus column with one to three upturned arms.</summary>
    public static Shape Cactus(ulong seed, float height = 2.2f)
    {
        var rng = new Rng(seed);
        float r = height * 0.09f;
        // The profile pairs radius with height. It starts at -0.1 so the foot is sunk in the
        // ground, and ends at radius 0 to close the top.
        var c = Lathe.Around(
            [new(r, -0.1f), new(r, height * 0.85f), new(r * 0.6f, height), new(0, height * 1.02f)],
            7,
            CactusSkin.Mid
        );
        int arms = rng.Range(1, 4);
        for (int i = 0; i < arms; i++)
        {
            float side = i % 2 == 0 ? 1 : -1;
            float y = height * rng.Range(0.35f, 0.6f);
            float up = height * rng.Range(0.25f, 0.4f);
            // Even arms point within 30 degrees of +X and odd ones within 30 degrees of the
            // opposite side, so a second arm balances the first and a third shares the first one's
            // side.
            float yaw = rng.Range(-30f, 30f) + (side > 0 ? 0 : 180);
            var elbow = Primitives
                .Prism(6, r * 0.65f, r * 2.6f, CactusSkin.Mid)
                .Rotate(0, 0, 90)
                .Move(r * 2.4f, y, 0);
            var arm = Lathe
                .Around(
                    [new(r * 0.65f, 0), new(r * 0.65f, up), new(0, up + r * 0.6f)],
                    6,
                    CactusSkin.Mid
                )
                .Move(r * 2.4f + r * 1.2f, y - r * 0.5f, 0);
            // Elbow and arm are both built out along +X, then turned as one piece about the
            // trunk's axis, so the yaw can't part them.
            c.Append(elbow.Append(arm).Rotate(0, yaw));
        }
        return c.PaintByFacing(CactusSkin, flat: 0.55f, overhang: -0.3f).Vary(0.05f, seed);
    }

    /// <summary>A palm: a leaning ringed trunk under a crown of drooping fronds.</summary>
    public static Shape Palm(ulong seed, float height = 4.2f, bool simple = false)
    {
        var rng = new Rng(seed);
        // The lean is drawn before anything that depends on simple, so the full and simple palms
        // of one seed and height lean the same way.
        var lean = new Vector3(rng.Range(-1f, 1f), 0, rng.Range(-1f, 1f)) * height * 0.12f;
        var palm = Lathe
            .Around(
                [
                    new(height * 0.06f, -0.1f),
                    new(height * 0.045f, height * 0.5f),
                    new(height * 0.035f, height),
                ],
                simple ? 4 : 6,
                Palette.Bark.Light
            )
            .Bend(lean)
            .PaintRandom(seed, Palette.Bark.Light, Palette.Wood.Light, Palette.Bark.Mid);
        // The crown must use the same lean as the trunk's Bend, or the fronds would float beside
        // the trunk's tip.
        var top = new Vector3(lean.X, height, lean.Z);
        int fronds = simple ? 4 : rng.Range(6, 9);
        for (int i = 0; i < fronds; i++)
        {
            // The jitter is kept below half the spacing so neighbours can't swap places: eight
            // fronds stand 45 degrees apart, and two 12 degree shifts still leave 21.
            float yaw = i * 360f / fronds + rng.Range(-12f, 12f);
            // The three-sided cone is flattened into a blade, tipped outwards, turned to its yaw,
            // and only then lifted to the crown. Moving it earlier would swing it around the
            // ground origin instead.
            var frond = Primitives
                .Cone(3, height * 0.08f, height * 0.42f, Frond.Mid)
                .Scale(1f, 1f, 0.35f)
                .Bend(new Vector3(0, -height * 0.22f, 0))
                .Rotate(0, 0, -rng.Range(60f, 80f))
                .Rotate(0, yaw)
                .Move(top);
            // Painted before it is joined, so the frond tones never touch the trunk's bark
            // colours.
            frond.PaintByFacing(Frond, flat: 0.4f, overhang: -0.3f);
            palm.Append(frond);
        }
        return palm;
    }

    /// <summary>A wind-cut rock of banded sandstone, wider at the top than it should be.</summary>
    public static Shape Mesa(ulong seed, float height = 3f)
    {
        var rng = new Rng(seed);
        var rock = new Shape();
        float y = 0f;
        int bands = rng.Range(3, 5);
        for (int i = 0; i < bands; i++)
        {
            // Thickness varies by 15% either way and y climbs by only 97% of it, so height is a
            // target and not an exact size.
            float h = height / bands * rng.Range(0.85f, 1.15f);
            // Bands narrow by 2% of height each, then the last is widened by 15%. With height 3,
            // three bands and no random part, the radii are 1.02, 0.96 and 1.035, which gives the
            // overhanging top.
            float r =
                height
                * (0.34f - i * 0.02f + rng.Range(-0.04f, 0.06f))
                * (i == bands - 1 ? 1.15f : 1f);
            // Jitter leaves y alone, so each band's top and bottom stay level.
            var band = Primitives
                .Prism(6, r, h, Sandstone.Mid, rng.Range(0f, 60f))
                .Taper(i == 0 ? 1.15f : 0.9f, i == bands - 1 ? 1f : 1.05f)
                .Jitter(new Vector3(r * 0.1f, 0, r * 0.1f), seed + (ulong)i)
                .Move(0, y - (i == 0 ? 0.15f : 0), 0);
            // Each band is painted on its own before joining, which is what lets sandstone and
            // rust alternate.
            band.PaintByFacing(i % 2 == 0 ? Sandstone : Rust, flat: 0.6f, overhang: -0.3f)
                .Vary(0.04f, seed + (ulong)i);
            rock.Append(band);
            y += h * 0.97f;
        }
        return rock;
    }

    /// <summary>A tall tapering obelisk on a plinth, its cap gilded.</summary>
    public static Shape Obelisk(ulong seed, float height = 4.2f)
    {
        float r = height * 0.09f;
        var o = Primitives
            .Box(new Vector3(r * 3.4f, r * 1.2f, r * 3.4f), Sandstone.Mid)
            .Bevel(r * 0.15f)
            .Move(0, r * 0.6f, 0);
        // Shaft and cap share the 45 degree turn so their edges line up. The taper ends the shaft
        // at 0.91r, just inside the cap's 0.92r foot.
        o.Append(
            Primitives
                .Prism(4, r * 1.3f, height * 0.82f, Sandstone.Mid, 45)
                .Taper(1f, 0.7f)
                .Move(0, r * 1.2f, 0)
        );
        // Sandstone goes on before the cap is appended, or it would cover the gold.
        o.PaintByFacing(Sandstone, flat: 0.6f, overhang: -0.3f).Vary(0.04f, seed);
        // The cap starts where plinth and shaft end. At height 4.2 that is 0.45 + 3.44, and its
        // tip reaches about 4.49, a little over the height asked for.
        var cap = Primitives
            .Cone(4, r * 0.92f, height * 0.14f, Colour.Hex("#f2c14e"), 45)
            .Move(0, r * 1.2f + height * 0.82f, 0);
        cap.PaintByFacing(
            new Tones(Colour.Hex("#ffe08a"), Colour.Hex("#f2c14e"), Colour.Hex("#c8902e"))
        );
        return o.Append(cap).Rotate(0, new Rng(seed).Range(-5f, 5f));
    }

    /// <summary>The ribs and spine of a long-dead beast, arching out of the sand.</summary>
    public static Shape Ribs(ulong seed, float length = 5f)
    {
        var rng = new Rng(seed);
        // The spine is laid along z and centred on the origin, running from -length/2 to length/2,
        // with the skull beyond its +z end.
        var ribs = Primitives
            .Prism(6, length * 0.04f, length, Bone.Mid)
            .Rotate(90, 0, 0)
            .Move(0, length * 0.34f, -length * 0.5f);
        int count = 6;
        for (int i = 0; i < count; i++)
        {
            // Dividing by count - 1 puts the first and last ribs exactly at -0.4 and 0.4 of the
            // length, so count must be at least 2.
            float z = -length * 0.4f + i * length * 0.8f / (count - 1);
            // 2.5 is the middle of indices 0 to 5 and must follow count. At length 5 the two
            // middle ribs are 1.725 high and the end ones 1.425.
            float h = length * (0.36f - MathF.Abs(i - 2.5f) * 0.03f);
            // Each cone is bent sideways, flipped so its thick end is at the top, then raised by
            // h. Being 1.1h long, its tip ends 0.1h under the sand.
            for (int side = -1; side <= 1; side += 2)
                ribs.Append(
                    Primitives
                        .Cone(5, length * 0.035f, h * 1.1f, Bone.Mid)
                        .Bend(new Vector3(side * h * 0.55f, 0, 0))
                        .Rotate(0, 0, 180)
                        .Move(0, h, z)
                        .Rotate(0, rng.Range(-4f, 4f))
                );
        }
        var skull = Primitives
            .Icosphere(1, length * 0.1f, Bone.Mid)
            .Scale(1f, 0.8f, 1.5f)
            .Move(0, length * 0.16f, length * 0.62f);
        ribs.Append(skull);
        return ribs.PaintByFacing(Bone, flat: 0.6f, overhang: -0.3f).Vary(0.04f, seed);
    }

    /// <summary>A temple front: a stepped base, four columns and a heavy lintel, a dark doorway behind.</summary>
    public static Shape Temple(ulong seed, float width = 4.4f)
    {
        float h = width * 0.7f;
        var t = Primitives
            .Box(new Vector3(width * 1.15f, 0.3f, width * 0.7f), Sandstone.Mid)
            .Move(0, 0.15f, 0);
        t.Append(
            Primitives.Box(new Vector3(width, 0.25f, width * 0.6f), Sandstone.Mid).Move(0, 0.42f, 0)
        );
        // The two steps reach about 0.55, and wall, columns, lintel and gable are all measured
        // from that floor level.
        t.Append(
            Primitives
                .Box(new Vector3(width * 0.86f, h, width * 0.4f), Sandstone.Mid)
                .Bevel(0.05f)
                .Move(0, 0.55f + h / 2, width * 0.12f)
        );
        // The columns stand at -0.36, -0.12, 0.12 and 0.36 of the width, on the -z side, which is
        // the temple's front.
        for (int i = 0; i < 4; i++)
            t.Append(
                Lathe
                    .Around(
                        [new(0.2f, 0), new(0.17f, h), new(0.24f, h + 0.05f)],
                        7,
                        Sandstone.Light
                    )
                    .Move(-width * 0.36f + i * width * 0.24f, 0.55f, -width * 0.2f)
            );
        t.Append(
            Primitives
                .Box(new Vector3(width * 0.98f, 0.45f, width * 0.56f), Sandstone.Mid)
                .Bevel(0.05f)
                .Move(0, 0.55f + h + 0.22f, 0)
        );
        t.Append(
            Extrude
                .Outline(
                    [new(-width * 0.5f, 0), new(width * 0.5f, 0), new(0, width * 0.2f)],
                    width * 0.5f,
                    Rust.Mid
                )
                .Move(0, 0.55f + h + 0.45f, 0)
        );
        t.PaintByFacing(Sandstone, flat: 0.6f, overhang: -0.3f).Vary(0.04f, seed);
        // Added after the sandstone pass so it stays dark. The wall's front is at -0.08 of the
        // width, so at -0.09 the door panel sits just before it and isn't buried.
        t.Append(
            Primitives
                .Box(new Vector3(width * 0.26f, h * 0.7f, 0.06f), Colour.Hex("#3a2418"))
                .Move(0, 0.55f + h * 0.35f, -width * 0.09f)
        );
        return t;
    }

    /// <summary>A stepped pyramid, its top gilded.</summary>
    public static Shape Pyramid(ulong seed, float size = 9f)
    {
        var p = new Shape();
        int steps = 5;
        for (int i = 0; i < steps; i++)
        {
            // The cast avoids integer division, which would make all steps equally wide. At size 9
            // the widths run 9, 7.47, 5.94, 4.41 and 2.88.
            float w = size * (1f - i / (float)steps * 0.85f);
            p.Append(
                Primitives
                    .Box(new Vector3(w, size * 0.12f, w), Sandstone.Mid)
                    .Move(0, size * 0.12f * (i + 0.5f), 0)
            );
        }
        p.PaintByFacing(Sandstone, flat: 0.6f, overhang: -0.3f).Vary(0.04f, seed);
        // 0.6 is five steps of 0.12, so it must change with the step count or height. The cap is
        // painted apart to keep its gold.
        var cap = Primitives
            .Cone(4, size * 0.14f, size * 0.16f, Colour.Hex("#f2c14e"), 45)
            .Move(0, size * 0.6f, 0);
        cap.PaintByFacing(
            new Tones(Colour.Hex("#ffe08a"), Colour.Hex("#f2c14e"), Colour.Hex("#c8902e"))
        );
        return p.Append(cap);
    }
}
