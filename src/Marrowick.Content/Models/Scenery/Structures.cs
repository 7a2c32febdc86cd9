using System.Numerics;
using Marrowick.Engine.Maths;

namespace Marrowick.Content.Models.Scenery;

/// <summary>Built things: a stone arch over the path and a rustic fence.</summary>
public static class Structures
{
    /// <summary>An arch of bevelled stones, <paramref name="width"/> across between the pillars, facing along z.</summary>
    public static Shape StoneArch(ulong seed, float width = 3.2f, float height = 3.4f)
    {
        var rng = new Rng(seed);
        var arch = new Shape();
        float block = width * 0.16f;
        float pillarHeight = height - width * 0.5f;
        int rows = Math.Max(2, (int)(pillarHeight / block));
        for (int side = -1; side <= 1; side += 2)
        for (int i = 0; i < rows; i++)
        {
            float h = pillarHeight / rows;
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
        post.PaintRandom(seed, Palette.Wood);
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

    public static readonly Vector3 LanternFlame = new(0.5f, 1.72f, 0f);
}
