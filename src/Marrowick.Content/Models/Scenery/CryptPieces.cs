/*
 * Builds the crypt's props as low-poly shapes from a seed, and serves the caldera too, which
 * recolours some of them. A method makes its own generator, joins boxes, lathed profiles and
 * extruded outlines around the origin with the ground at y = 0, and paints them from CryptPalette.
 * Parts with different colours are painted before they are joined, since a later paint call would
 * cover them all. Chapel is composed from Mausoleum and Pillar with a tower of its own. Sizes are
 * drawn in a fixed order, so inserting a draw alters the pieces that existing seeds give.
 */
using System.Numerics;
using Marrowick.Engine.Maths;

namespace Marrowick.Content.Models.Scenery;

/// <summary>The crypt's pieces: gravestones, broken pillars, dead trees, braziers, mausoleums and a ruined chapel.</summary>
public static class CryptPieces
{
    /// <summary>A gravestone about <paramref name="height"/> tall: round-topped, pointed or a cross, leaning a little.</summary>
    public static Shape Gravestone(ulong seed, float height = 0.9f)
    {
        var rng = new Rng(seed);
        float w = height * rng.Range(0.5f, 0.65f);
        float depth = w * 0.22f;
        Shape stone;
        // 2 gives a cross, 0 a round top, anything else a point.
        int kind = rng.Range(0, 3);
        if (kind == 2)
        {
            // The box is centred on the origin, so it is raised by half its height to stand on the
            // ground.
            stone = Primitives
                .Box(new Vector3(w * 0.28f, height, depth), CryptPalette.Grave.Mid)
                .Bevel(depth * 0.15f)
                .Move(0, height * 0.5f, 0);
            stone.Append(
                Primitives
                    .Box(new Vector3(w, w * 0.26f, depth), CryptPalette.Grave.Mid)
                    .Bevel(depth * 0.15f)
                    .Move(0, height * 0.7f, 0)
            );
        }
        else
        {
            // The outline starts with the foot from left to right, so the points added next must
            // climb the right side and come back down the left.
            var outline = new List<Vector2> { new(-w / 2, 0), new(w / 2, 0) };
            // Leaves just room for a half circle of radius w / 2: with height 0.9 and w 0.5 the
            // shoulder is at 0.65 and the top at 0.65 + 0.25 = 0.9.
            float shoulder = height - w * 0.5f;
            if (kind == 0)
                for (int i = 0; i <= 6; i++)
                {
                    // Seven points over 180 degrees: i = 0 is the right shoulder, 3 the top, 6 the
                    // left shoulder, so the shoulders need no points of their own.
                    float a = MathF.PI * i / 6;
                    outline.Add(new(MathF.Cos(a) * w / 2, shoulder + MathF.Sin(a) * w / 2));
                }
            else
            {
                outline.Add(new(w / 2, shoulder));
                outline.Add(new(0, height));
                outline.Add(new(-w / 2, shoulder));
            }
            stone = Extrude
                .Outline([.. outline], depth, CryptPalette.Grave.Mid)
                .Bevel(depth * 0.18f);
        }
        // Leans the stone about its foot, then sinks it by 0.05 to bury the edge that lifts: at
        // the default height a 7 degree sideways lean raises it by at most about 0.036.
        stone
            .Jitter(height * 0.015f, seed)
            .Rotate(rng.Range(-9f, 9f), 0, rng.Range(-7f, 7f))
            .Move(0, -0.05f, 0);
        stone.PaintByFacing(CryptPalette.Grave, flat: 0.6f, overhang: -0.3f).Vary(0.05f, seed);
        // Follows PaintByFacing, which would cover the moss. Only faces pointing well upwards
        // reach the random draw, and about half of those turn mossy.
        stone.Paint(f =>
            f.Normal.Y > 0.7f && rng.Chance(0.5f) ? Palette.Moss[f.Index % 3] : f.Colour
        );
        return stone;
    }

    /// <summary>A column of drums on a plinth, broken off at a slant unless <paramref name="whole"/>.</summary>
    public static Shape Pillar(ulong seed, float height = 3f, bool whole = false)
    {
        var rng = new Rng(seed);
        float r = height * 0.09f;
        var pillar = Primitives
            .Box(new Vector3(r * 3f, r * 0.9f, r * 3f), CryptPalette.Grave.Mid)
            .Bevel(r * 0.15f)
            .Move(0, r * 0.45f, 0);
        float top = whole ? height : height * rng.Range(0.45f, 0.8f);
        // Both terms grow with height, so it cancels out: a whole pillar has 1 / 0.216, cut to 4
        // drums, and a broken one 2 or 3.
        int drums = Math.Max(2, (int)(top / (r * 2.4f)));
        float y = r * 0.9f;
        // The plinth's top, at 0.9r, is where the drums begin; they share what remains up to top.
        // For a whole pillar of 3 that is (3 - 0.243) / 4, about 0.69 each.
        float step = (top - y) / drums;
        for (int i = 0; i < drums; i++)
        {
            // A drum fills 94% of its step, leaving a thin joint below the next. The jitter has no
            // vertical part, so the joints stay level.
            var drum = Lathe
                .Around(
                    [new(r, 0), new(r * 0.96f, step * 0.94f)],
                    7,
                    CryptPalette.Grave.Mid,
                    i * 9f
                )
                .Jitter(new Vector3(r * 0.05f, 0, r * 0.05f), seed + (ulong)i)
                .Rotate(0, rng.Range(-6f, 6f))
                .Move(rng.Range(-0.02f, 0.02f), y, rng.Range(-0.02f, 0.02f));
            pillar.Append(drum);
            y += step;
        }
        // After the loop y equals top, so the capital rests on the last drum and rises 0.7r above
        // the given height.
        if (whole)
            pillar.Append(
                Primitives
                    .Box(new Vector3(r * 2.8f, r * 0.7f, r * 2.8f), CryptPalette.Grave.Mid)
                    .Bevel(r * 0.12f)
                    .Move(0, y + r * 0.35f, 0)
            );
        else
            // The fallen drum at its foot.
            pillar.Append(
                Lathe
                    .Around([new(r, 0), new(r, step * 0.9f)], 7, CryptPalette.Grave.Mid)
                    .Rotate(0, 0, 90)
                    .Rotate(0, rng.Range(0f, 360f))
                    .Move(rng.Range(0.6f, 0.9f) * height * 0.3f, r * 0.9f, rng.Range(-0.3f, 0.3f))
            );
        pillar.PaintByFacing(CryptPalette.Grave, flat: 0.6f, overhang: -0.3f).Vary(0.06f, seed);
        return pillar;
    }

    /// <summary>A leafless tree with a crooked trunk and a few reaching branches.</summary>
    public static Shape DeadTree(ulong seed, float height = 3.5f, bool simple = false)
    {
        var rng = new Rng(seed);
        float r = height * 0.06f;
        // The trunk starts at -0.1 to root it in the ground, and the final radius of 0 closes it
        // to a tip.
        var tree = Lathe
            .Around(
                [
                    new(r * 1.5f, -0.1f),
                    new(r, height * 0.35f),
                    new(r * 0.6f, height * 0.75f),
                    new(0, height),
                ],
                5,
                CryptPalette.Bark.Mid,
                rng.Range(0f, 360f)
            )
            .Jitter(new Vector3(r * 0.25f, 0.05f, r * 0.25f), seed);
        // The trunk is finished by now, so both forms of a seed share it. The simple form skips
        // this draw, so its two branches differ from the first two of the full tree.
        int branches = simple ? 2 : rng.Range(3, 6);
        for (int i = 0; i < branches; i++)
        {
            float at = height * rng.Range(0.4f, 0.8f);
            float len = height * rng.Range(0.25f, 0.42f);
            // The cone leans, turns and is lifted in that order: rotating while its base is at the
            // origin keeps the base on the trunk's axis. Alternating signs tip neighbouring
            // branches opposite ways before the random turn.
            var branch = Primitives
                .Cone(4, r * 0.55f, len, CryptPalette.Bark.Mid)
                .Rotate(0, 0, rng.Range(40f, 70f) * (i % 2 == 0 ? 1 : -1))
                .Rotate(0, rng.Range(0f, 360f))
                .Move(0, at, 0);
            tree.Append(branch);
        }
        tree.PaintByFacing(CryptPalette.Bark, flat: 0.6f, overhang: -0.2f).Vary(0.05f, seed);
        return tree;
    }

    /// <summary>An iron brazier on a stone post, its coals and flame at <see cref="BrazierFlameHeight"/>.</summary>
    public static Shape Brazier(ulong seed)
    {
        var rng = new Rng(seed);
        var b = Primitives
            .Prism(4, 0.2f, 1.05f, CryptPalette.Grave.Mid, 45)
            .Bevel(0.03f)
            .Jitter(0.01f, seed);
        // The post is painted alone, before iron and fire are joined to it, so that they keep
        // their own colours.
        b.PaintByFacing(CryptPalette.Grave, flat: 0.6f, overhang: -0.3f);
        // The bowl starts at 1.02, just inside the post's top at 1.05, so no gap shows; its last
        // point turns inward to give the rim a lip.
        var bowl = Lathe
            .Around(
                [new(0.1f, 1.02f), new(0.32f, 1.18f), new(0.36f, 1.32f), new(0.3f, 1.3f)],
                6,
                CryptPalette.Iron.Mid,
                rng.Range(0f, 60f)
            )
            .PaintByFacing(CryptPalette.Iron, flat: 0.5f, overhang: -0.3f);
        b.Append(bowl);
        // Flattened to about 0.09 above and below 1.3, the coals fill the bowl's mouth as a low
        // mound.
        var coals = Primitives
            .Icosphere(0, 0.26f, CryptPalette.Ember)
            .Scale(1f, 0.35f, 1f)
            .Move(0, 1.3f, 0)
            .PaintRandom(seed, CryptPalette.Ember, CryptPalette.Flame, Colour.Hex("#c2401f"));
        b.Append(coals);
        var flame = Primitives
            .Cone(5, 0.2f, 0.55f, CryptPalette.Flame)
            .Jitter(new Vector3(0.03f, 0.04f, 0.03f), seed + 5)
            .Move(0, 1.32f, 0)
            .PaintRandom(seed + 1, CryptPalette.Flame, Colour.Hex("#ffe6a0"), CryptPalette.Ember);
        b.Append(flame);
        return b;
    }

    /// <summary>
    /// Lies within the flame, which runs from 1.32 to about 1.87. It holds for an unscaled brazier,
    /// so a caller that scales the shape must scale this too.
    /// </summary>
    public const float BrazierFlameHeight = 1.55f;

    /// <summary>A small tomb house with a pitched roof, two columns and a dark door, its front facing −z.</summary>
    public static Shape Mausoleum(ulong seed, float width = 2.6f)
    {
        var rng = new Rng(seed);
        // Everything follows from the width: 2.6 gives walls 2.21 high and 2.86 deep.
        float h = width * 0.85f,
            d = width * 1.1f;
        var m = Primitives
            .Box(new Vector3(width * 1.1f, 0.25f, d * 1.1f), CryptPalette.Grave.Mid)
            .Bevel(0.04f)
            .Move(0, 0.12f, 0);
        m.Append(
            Primitives
                .Box(new Vector3(width, h, d), CryptPalette.Grave.Mid)
                .Bevel(0.05f)
                .Move(0, 0.25f + h / 2, 0)
        );
        // Paints the plinth and walls only; the roof, door and columns join later in their own
        // colours.
        m.PaintByFacing(CryptPalette.Grave, flat: 0.6f, overhang: -0.3f).Vary(0.05f, seed);
        // Reaches 0.62 of the width to either side against the walls' 0.5, so the eaves overhang
        // by 0.12 of it, about 0.31 at the default width.
        var roof = Extrude
            .Outline(
                [new(-width * 0.62f, 0), new(width * 0.62f, 0), new(0, width * 0.45f)],
                d * 1.12f,
                CryptPalette.Roof.Mid
            )
            .Bevel(0.04f)
            .Move(0, 0.25f + h, 0);
        roof.PaintByFacing(CryptPalette.Roof, flat: 0.3f, overhang: -0.3f).Vary(0.05f, seed + 1);
        m.Append(roof);
        // A thin slab set into the front wall, standing 0.06 proud of it so that the two faces
        // don't coincide and flicker.
        var door = Extrude
            .Outline(
                [
                    new(-width * 0.2f, 0),
                    new(width * 0.2f, 0),
                    new(width * 0.2f, h * 0.6f),
                    new(0, h * 0.75f),
                    new(-width * 0.2f, h * 0.6f),
                ],
                0.08f,
                CryptPalette.Door
            )
            .Move(0, 0.25f, -d / 2 - 0.02f);
        m.Append(door);
        for (int side = -1; side <= 1; side += 2)
        {
            var col = Lathe
                .Around([new(0.12f, 0), new(0.1f, h)], 6, CryptPalette.Grave.Light)
                .Move(side * width * 0.36f, 0.25f, -d / 2 - 0.2f);
            col.PaintByFacing(CryptPalette.Grave, flat: 0.6f, overhang: -0.3f);
            m.Append(col);
        }
        // Turns the finished house a few degrees at most, so that repeated tombs don't stand
        // exactly square.
        return m.Rotate(0, rng.Range(-3f, 3f));
    }

    /// <summary>A ruined chapel: a tall nave with a pointed door, a broken-off tower and a roof fallen in at the back.</summary>
    public static Shape Chapel(ulong seed)
    {
        var rng = new Rng(seed);
        // The nave is a mausoleum 3.4 wide, already painted and turned; the tower and pillars are
        // added afterwards and don't share its turn.
        var c = Mausoleum(seed, 3.4f);
        var tower = Primitives
            .Box(new Vector3(1.3f, 5.2f, 1.3f), CryptPalette.Grave.Mid)
            .Bevel(0.05f)
            .Jitter(0.04f, seed + 1)
            .Move(1.9f, 2.6f, 1.2f);
        tower.PaintByFacing(CryptPalette.Grave, flat: 0.6f, overhang: -0.3f).Vary(0.05f, seed + 2);
        c.Append(tower);
        // Tilted while its base is at the origin, then moved to 5.2, the top of the tower, so it
        // leans from its foot.
        var spire = Primitives
            .Cone(4, 1.0f, 1.8f, CryptPalette.Roof.Mid, 45)
            .Jitter(0.08f, seed + 3)
            .Rotate(0, 0, rng.Range(8f, 14f))
            .Move(1.9f, 5.2f, 1.2f);
        spire.PaintByFacing(CryptPalette.Roof, flat: 0.3f, overhang: -0.3f);
        c.Append(spire);
        // Three broken pillars trail off behind, at x -2.2, -1.8, -1.4 and z 2.2, 3.1, 4. They
        // come ready painted and stand at 45 to 80% of the height drawn here, so at most 2.08.
        for (int i = 0; i < 3; i++)
            c.Append(
                Pillar(seed + 10 + (ulong)i, rng.Range(1.6f, 2.6f))
                    .Move(-2.2f + i * 0.4f, 0, 2.2f + i * 0.9f)
            );
        return c;
    }
}
