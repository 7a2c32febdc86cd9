/*
 * Builds each structure as one Shape standing near y = 0, ready to be placed. The methods share a
 * pattern: make simple solids, bevel and roughen them, move them into position and append them to
 * the whole. Each method seeds its own Rng and draws from it in a fixed order, so adding, removing
 * or reordering a draw changes every later piece for the same seed. Paint applies to what has been
 * appended so far, which is why its place in each method matters.
 */
using System.Numerics;
using Marrowick.Engine.Maths;

namespace Marrowick.Content.Models.Scenery;

/// <summary>Built things: a stone arch over the path, a rustic fence, standing stones and a hut.</summary>
public static class Structures
{
    /// <summary>An arch of bevelled stones, <paramref name="width"/> across between the pillars, facing along z.</summary>
    public static Shape StoneArch(ulong seed, float width = 3.2f, float height = 3.4f)
    {
        var rng = new Rng(seed);
        var arch = new Shape();
        float block = width * 0.16f;
        // Height is measured to the crown of the opening, half the width above the pillars. The
        // defaults give pillars of 3.4 - 1.6 = 1.8, and the wedges' outer edge ends near 3.9.
        float pillarHeight = height - width * 0.5f;
        // With the defaults 1.8 / 0.512 = 3.5 is cut to 3 rows, and h then stretches each row to
        // 0.6 so that they fill the pillar exactly.
        int rows = Math.Max(2, (int)(pillarHeight / block));
        for (int side = -1; side <= 1; side += 2)
        for (int i = 0; i < rows; i++)
        {
            float h = pillarHeight / rows;
            // The 0.96 leaves thin joints between rows. Stones up to 1.2 blocks wide sit centred
            // half a block outside the opening, so they can reach a tenth of a block into it. The
            // 7 in the jitter seed keeps the sum positive before the cast to ulong.
            var stone = Primitives
                .Box(
                    new Vector3(block * rng.Range(1.0f, 1.2f), h * 0.96f, block * 1.2f),
                    Palette.Stone.Mid
                )
                .Bevel(block * 0.12f)
                .Jitter(block * 0.04f, seed + (ulong)(i * 2 + side + 7))
                .Rotate(0, rng.Range(-5f, 5f))
                .Move(side * (width * 0.5f + block * 0.5f), h * (i + 0.5f), 0);
            arch.Append(stone);
        }
        int wedges = 7;
        float inner = width * 0.5f,
            outer = width * 0.5f + block;
        for (int i = 0; i < wedges; i++)
        {
            // Seven wedges share the half circle, about 25.7 degrees each, running from the +x
            // pillar over to the -x one. Trimming 0.015 radians off both ends leaves a joint
            // between neighbours.
            float a0 = MathF.PI * i / wedges + 0.015f,
                a1 = MathF.PI * (i + 1) / wedges - 0.015f;
            Vector2 P(float r, float a) => new(MathF.Cos(a) * r, MathF.Sin(a) * r);
            var wedge = Extrude
                .Outline(
                    [P(inner, a0), P(outer, a0), P(outer, a1), P(inner, a1)],
                    block * 1.2f,
                    Palette.Stone.Mid
                )
                .Bevel(block * 0.1f)
                .Jitter(block * 0.03f, seed + 100 + (ulong)i)
                .Move(0, pillarHeight, 0);
            arch.Append(wedge);
        }
        arch.PaintByFacing(Palette.Stone, flat: 0.6f, overhang: -0.3f).Vary(0.06f, seed);
        // Runs after the facing paint because it overrides those colours. The height test keeps
        // moss off ledges in the pillars, so it grows only on the ring of wedges.
        arch.Paint(f =>
            f.Normal.Y > 0.8f && f.Centre.Y > pillarHeight ? Palette.Moss[f.Index % 3] : f.Colour
        );
        return arch;
    }

    /// <summary>A fence of <paramref name="posts"/> pointed posts along +x with two rails, leaning a little.</summary>
    public static Shape Fence(ulong seed, int posts = 4, float spacing = 1.3f, float height = 0.9f)
    {
        var rng = new Rng(seed);
        var fence = new Shape();
        for (int i = 0; i < posts; i++)
        {
            float h = height * rng.Range(0.92f, 1.08f);
            // The profile starts at y = -0.1 so that a leaning post still reaches into uneven
            // ground.
            var post = Lathe
                .Around(
                    [new(0.07f, -0.1f), new(0.07f, h), new(0, h + 0.12f)],
                    4,
                    Palette.Wood.Mid,
                    45
                )
                .Rotate(rng.Range(-4f, 4f), rng.Range(-10f, 10f), rng.Range(-4f, 4f))
                .Move(i * spacing, 0, 0);
            fence.Append(post);
        }
        // Rails span pairs of neighbouring posts, so a single post gets none. Each is 0.12 longer
        // than the spacing and passes both post centres by 0.06, which hides its ends despite the
        // tilt.
        for (int i = 0; i + 1 < posts; i++)
        for (int r = 0; r < 2; r++)
        {
            float y = height * (r == 0 ? 0.35f : 0.75f) + rng.Range(-0.04f, 0.04f);
            var rail = Primitives
                .Box(new Vector3(spacing + 0.12f, 0.08f, 0.05f), Palette.Wood.Mid)
                .Bevel(0.015f)
                .Rotate(0, 0, rng.Range(-3f, 3f))
                .Move(i * spacing + spacing * 0.5f, y, 0.07f);
            fence.Append(rail);
        }
        return fence.PaintRandom(seed, Palette.Wood);
    }

    /// <summary>A wooden post with an arm and a hanging lantern; its flame is at <see cref="LanternFlame"/> from the foot.</summary>
    public static Shape LanternPost(ulong seed)
    {
        var rng = new Rng(seed);
        var post = Primitives
            .Prism(5, 0.08f, 2.1f, Palette.Wood.Mid, rng.Range(0f, 70f))
            .Jitter(new Vector3(0.01f, 0.02f, 0.01f), seed);
        post.Append(
            Primitives
                .Box(new Vector3(0.62f, 0.08f, 0.08f), Palette.Wood.Mid)
                .Bevel(0.015f)
                .Move(0.27f, 2.0f, 0)
        );
        // Painted before the cage and flame are appended, so those keep their own colours.
        post.PaintRandom(seed, Palette.Wood);
        // The cage's top is at 1.72 + 0.22 = 1.94, just below the arm's underside at 1.96, so it
        // appears to hang.
        var cage = Lathe
            .Around(
                [new(0.1f, -0.2f), new(0.15f, -0.16f), new(0.15f, 0.12f), new(0.05f, 0.22f)],
                4,
                Tones.Hex("#3b3026"),
                45
            )
            .Move(LanternFlame.X, LanternFlame.Y, 0);
        cage.PaintByFacing(new Tones(Tones.Hex("#5a4a3a"), Tones.Hex("#2b231c")));
        post.Append(cage);
        // Stretched before it is moved, because Scale works about the origin and would otherwise
        // lift the flame too.
        var flame = Primitives
            .Icosphere(0, 0.11f, Tones.Hex("#ffd27a"))
            .Scale(1f, 1.5f, 1f)
            .Move(LanternFlame.X, LanternFlame.Y - 0.02f, 0)
            .PaintRandom(
                seed + 1,
                Tones.Hex("#ffd27a"),
                Tones.Hex("#ffe9b0"),
                Tones.Hex("#ffb347")
            );
        post.Append(flame);
        return post;
    }

    /// <summary>A rough standing stone, taller than wide, leaning a little, moss on its top.</summary>
    public static Shape StandingStone(ulong seed, float height = 1.6f, Tones? stone = null)
    {
        var rng = new Rng(seed);
        var tones = stone ?? Palette.Stone;
        // Taper runs while the prism is upright, since it measures from lowest to highest point.
        // The lean turns about the foot, and the final drop buries the edge that the lean would
        // lift.
        var s = Primitives
            .Prism(5, height * 0.22f, height, tones.Mid, rng.Range(0f, 70f))
            .Taper(1f, 0.6f)
            .Scale(1f, 1f, 0.6f)
            .Jitter(height * 0.04f, seed)
            .Rotate(rng.Range(-6f, 6f), 0, rng.Range(-6f, 6f))
            .Move(0, -0.1f, 0);
        s.PaintByFacing(tones, flat: 0.6f, overhang: -0.3f).Vary(0.05f, seed);
        // Moss belongs to the default stone only; passing tones, even the same ones, leaves it
        // out.
        if (stone == null)
            s.Paint(f => f.Normal.Y > 0.7f ? Palette.Moss[f.Index % 3] : f.Colour);
        return s;
    }

    /// <summary>A log hut with a steep shingled roof, a door facing −z and a lit window.</summary>
    public static Shape Hut(ulong seed, float width = 2.6f, Tones? roof = null)
    {
        var rng = new Rng(seed);
        float h = width * 0.62f,
            d = width * 0.9f;
        var hut = Primitives
            .Box(new Vector3(width, h, d), Palette.Wood.Mid)
            .Bevel(0.05f)
            .Move(0, h / 2, 0);
        hut.PaintByFacing(Palette.Wood, flat: 0.6f, overhang: -0.3f).Vary(0.06f, seed);
        // The gable reaches 0.65 of the width to each side against the wall's 0.5, which forms the
        // eaves. At the default width the walls end at 1.61 and the ridge at 3.22.
        var cap = Extrude
            .Outline(
                [new(-width * 0.65f, 0), new(width * 0.65f, 0), new(0, width * 0.62f)],
                d * 1.18f,
                Palette.Bark.Mid
            )
            .Bevel(0.04f)
            .Move(0, h, 0);
        var shingles =
            roof ?? new Tones(Colour.Hex("#c8553f"), Colour.Hex("#a8432f"), Colour.Hex("#7e3224"));
        cap.PaintByFacing(shingles, flat: 0.3f, overhang: -0.3f).Vary(0.05f, seed + 1);
        hut.Append(cap);
        // The door's back lies flush with the front wall and its foot at y = 0. It covers x from
        // -0.3 to 0 of the width, clear of the window at 0.15 to 0.35.
        hut.Append(
            Primitives
                .Box(new Vector3(width * 0.3f, h * 0.7f, 0.06f), Colour.Hex("#4a3020"))
                .Move(-width * 0.15f, h * 0.35f, -d / 2 - 0.03f)
        );
        hut.Append(
            Primitives
                .Box(new Vector3(width * 0.2f, width * 0.16f, 0.06f), Colour.Hex("#ffd27a"))
                .Move(width * 0.25f, h * 0.6f, -d / 2 - 0.03f)
        );
        hut.Append(
            Primitives
                .Prism(4, 0.16f, width * 0.5f, Palette.Stone.Mid, 45)
                .Move(width * 0.3f, h + width * 0.2f, d * 0.15f)
                .PaintByFacing(Palette.Stone)
        );
        // Turning comes last so that roof, door, window and chimney stay fixed to the walls.
        return hut.Rotate(0, rng.Range(-4f, 4f));
    }

    /// <summary>
    /// Given in the post's own space: a light placed here must follow the post's yaw and position
    /// as well.
    /// </summary>
    public static readonly Vector3 LanternFlame = new(0.5f, 1.72f, 0f);
}
