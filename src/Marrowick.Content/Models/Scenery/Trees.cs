/*
 * Builds pines and broadleaf trees from a trunk and a stack or cluster of jittered, painted
 * pieces. Pine and Round both start from Trunk, then append tiers or balls whose sizes come from a
 * seeded Rng. The simple form takes the same early draws as the full one, so both share their main
 * proportions for a given seed and can stand in for each other at a distance.
 */
using System.Numerics;
using Marrowick.Engine.Maths;

namespace Marrowick.Content.Models.Scenery;

/// <summary>Faceted trees: pines of drooping tiers and broadleaves of clustered leaf balls.</summary>
public static class Trees
{
    /// <summary>A pine about <paramref name="height"/> tall standing on the origin; <paramref name="simple"/> for far away.</summary>
    public static Shape Pine(ulong seed, float height = 4f, bool simple = false)
    {
        var rng = new Rng(seed);
        float trunkHeight = height * 0.28f;
        var tree = Trunk(height * 0.055f, trunkHeight + height * 0.1f, seed, simple);
        // Drawn even for the simple form, which shows two tiers, so that the radius drawn next is
        // the same in both.
        int tiers = rng.Range(3, 5);
        int shown = simple ? 2 : tiers;
        float radius = height * rng.Range(0.3f, 0.36f);
        float y = trunkHeight;
        // Tiers start 0.78 of a span apart and the last is one full span tall, so the tip lands on
        // height. At height 4 with 3 tiers, 2.88 / 2.56 = 1.125.
        float span = (height - trunkHeight) / (tiers * 0.78f + 0.22f);
        if (simple)
            span = (height - trunkHeight) / (shown * 0.78f + 0.22f);
        for (int i = 0; i < shown; i++)
        {
            float r = radius * (1f - i * (simple ? 0.3f : 0.2f));
            // Lower tiers are 1.15 spans tall and so run up inside the next one, leaving no gap;
            // the last takes exactly what remains.
            float top = i == shown - 1 ? height - y : span * 1.15f;
            var tier = Lathe
                .Around(
                    [
                        new(r * 0.3f, 0.12f * span),
                        new(r, -0.08f * span),
                        new(r * 0.45f, top * 0.45f),
                        new(0, top),
                    ],
                    7,
                    Palette.Pine.Mid,
                    rng.Range(0f, 360f)
                )
                .Jitter(new Vector3(r * 0.1f, span * 0.06f, r * 0.1f), seed + (ulong)i * 31)
                .Move(0, y, 0);
            tier.PaintByFacing(Palette.Pine, flat: 0.55f, overhang: -0.2f)
                .Vary(0.06f, seed + (ulong)i);
            tree.Append(tier);
            y += span * 0.78f;
        }
        return tree;
    }

    /// <summary>A broadleaf tree about <paramref name="height"/> tall: a bent trunk under two to four leaf balls.</summary>
    public static Shape Round(ulong seed, float height = 3.6f, bool simple = false)
    {
        var rng = new Rng(seed);
        float crown = height * rng.Range(0.26f, 0.32f);
        float trunkTop = height - crown * 1.3f;
        var tree = Trunk(height * 0.06f, trunkTop + crown * 0.3f, seed, simple);
        var lean = new Vector3(rng.Range(-0.2f, 0.2f), 0, rng.Range(-0.2f, 0.2f)) * height * 0.1f;
        tree.Bend(lean);
        // Bend shifts the trunk's highest points by the whole lean, so adding it here keeps the
        // crown over the trunk.
        var centre = new Vector3(lean.X, trunkTop + crown * 0.55f, lean.Z);
        int balls = rng.Range(2, 5);
        if (simple)
            balls = Math.Min(balls, 2);
        for (int i = 0; i < balls; i++)
        {
            float r = crown * (i == 0 ? 1f : rng.Range(0.55f, 0.75f));
            // Drawn for the first ball too, though that one sits at the centre; skipping the draw
            // would shift all later balls.
            float a = rng.Range(0f, MathF.Tau);
            var offset =
                i == 0
                    ? Vector3.Zero
                    : new Vector3(MathF.Cos(a), rng.Range(-0.1f, 0.45f), MathF.Sin(a))
                        * crown
                        * 0.75f;
            var ball = Primitives
                .Icosphere(simple ? 0 : 1, r, Palette.Leaves.Mid)
                .Scale(1f, 0.85f, 1f)
                .Jitter(r * 0.12f, seed * 7 + (ulong)i)
                .Move(centre + offset);
            ball.PaintByFacing(Palette.Leaves, flat: 0.45f, overhang: -0.35f)
                .Vary(0.07f, seed + (ulong)i * 5);
            tree.Append(ball);
        }
        return tree;
    }

    /// <summary>
    /// The foot starts 0.1 below ground. Jitter leaves y alone, so the top ring stays level and
    /// takes the full lean in Round.
    /// </summary>
    static Shape Trunk(float radius, float height, ulong seed, bool simple) =>
        Lathe
            .Around(
                simple
                    ? [new(radius * 1.2f, -0.1f), new(radius * 0.7f, height)]
                    :
                    [
                        new(radius * 1.5f, -0.1f),
                        new(radius, height * 0.3f),
                        new(radius * 0.7f, height),
                    ],
                simple ? 4 : 5,
                Palette.Bark.Mid
            )
            .Jitter(new Vector3(radius * 0.15f, 0, radius * 0.15f), seed ^ 0x5eed)
            .PaintRandom(seed, Palette.Bark.Light, Palette.Bark.Mid, Palette.Bark.Dark);
}
