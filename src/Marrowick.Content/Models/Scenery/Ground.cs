/*
 * Builds small plants and stones as shapes from Primitives and Lathe. Each builder seeds its own
 * Rng from its argument and keeps no state between calls. Measures are fractions of size or
 * height, which keeps the proportions when a caller asks for a larger piece. Where paint depends
 * on facing it comes after the shaping, because it reads the finished normals.
 */
using System.Numerics;
using Marrowick.Engine.Maths;

namespace Marrowick.Content.Models.Scenery;

/// <summary>Ground cover: rocks, bushes, grass tufts, mushrooms and flowers.</summary>
public static class GroundCover
{
    /// <summary>A rock about <paramref name="size"/> across, sunk a little into the ground, mossy on top when asked.</summary>
    public static Shape Rock(ulong seed, float size = 1f, bool mossy = false)
    {
        var rng = new Rng(seed);
        // The centre rises just 0.12 of size while the half-height is 0.275 to 0.4, so a rock of
        // size 1 can reach down to about -0.28 before jitter and its lower part stays buried.
        var rock = Primitives
            .Icosphere(rng.Chance(0.5f) ? 0 : 1, size * 0.5f, Palette.Stone.Mid)
            .Scale(rng.Range(0.9f, 1.3f), rng.Range(0.55f, 0.8f), rng.Range(0.8f, 1.1f))
            .Jitter(size * 0.09f, seed)
            .Rotate(0, rng.Range(0f, 360f))
            .Move(0, size * 0.12f, 0);
        rock.PaintByFacing(Palette.Stone, flat: 0.5f, overhang: -0.2f).Vary(0.05f, seed);
        // Comes after the facing paint, which would cover the moss; faces that are not near level
        // keep their stone colour.
        if (mossy)
            rock.Paint(f => f.Normal.Y > 0.75f ? Palette.Moss[f.Index % 3] : f.Colour);
        return rock;
    }

    /// <summary>A low bush of three to five leaf balls.</summary>
    public static Shape Bush(ulong seed, float size = 1f)
    {
        var rng = new Rng(seed);
        var bush = new Shape();
        int balls = rng.Range(3, 6);
        for (int i = 0; i < balls; i++)
        {
            float r = size * rng.Range(0.25f, 0.4f);
            // Even spacing plus up to 0.4 either way: with five balls the step is 1.26, so
            // neighbours cannot swap places.
            float a = i * MathF.Tau / balls + rng.Range(-0.4f, 0.4f);
            // The first ball stays in the middle to fill the ring the others form.
            float d = i == 0 ? 0f : size * rng.Range(0.2f, 0.35f);
            var ball = Primitives
                .Icosphere(0, r, Palette.Bush.Mid)
                .Scale(1f, 0.8f, 1f)
                .Jitter(r * 0.15f, seed + (ulong)i)
                .Move(MathF.Cos(a) * d, r * 0.6f, MathF.Sin(a) * d);
            bush.Append(ball);
        }
        return bush.PaintByFacing(Palette.Bush, flat: 0.5f, overhang: -0.3f).Vary(0.08f, seed);
    }

    /// <summary>A tuft of five to eight leaning blades.</summary>
    public static Shape GrassTuft(ulong seed, float height = 0.45f)
    {
        var rng = new Rng(seed);
        var tuft = new Shape();
        int blades = rng.Range(5, 9);
        for (int i = 0; i < blades; i++)
        {
            float a = i * MathF.Tau / blades + rng.Range(-0.3f, 0.3f);
            float h = height * rng.Range(0.6f, 1.1f);
            var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            // The foot moves out along the same direction as the bend, so blades splay from the
            // middle instead of crossing it.
            var blade = Primitives
                .Cone(3, height * 0.07f, h, Palette.Grass[i % 3], rng.Range(0f, 120f))
                .Bend(dir * h * rng.Range(0.25f, 0.5f))
                .Move(dir * height * 0.08f);
            tuft.Append(blade);
        }
        return tuft;
    }

    /// <summary>A red-capped mushroom with pale spots.</summary>
    public static Shape Mushroom(ulong seed, float height = 0.45f)
    {
        var rng = new Rng(seed);
        float r = height * rng.Range(0.45f, 0.6f);
        var m = Lathe.Around(
            [
                new(height * 0.12f, 0),
                new(height * 0.1f, height * 0.5f),
                new(height * 0.13f, height * 0.72f),
            ],
            6,
            Palette.Stem
        );
        // The cap starts at 0.62 of the height and the stem ends at 0.72, so the stem's top is
        // hidden inside.
        var cap = Lathe
            .Around(
                [
                    new(r * 0.3f, height * 0.62f),
                    new(r, height * 0.66f),
                    new(r * 0.8f, height * 0.9f),
                    new(r * 0.35f, height * 1.02f),
                    new(0, height * 1.05f),
                ],
                8,
                Palette.CapRed
            )
            .Jitter(r * 0.04f, seed);
        // The underside is tested first, so spots, one face index in five, stay on the upper side.
        cap.Paint(f =>
            f.Normal.Y < -0.2f ? Palette.Stem
            : f.Index % 5 == 2 && f.Normal.Y > 0.2f ? Palette.CapSpot
            : Palette.CapRed
        );
        m.Append(cap);
        return m.Rotate(rng.Range(-8f, 8f), rng.Range(0f, 360f), rng.Range(-8f, 8f));
    }

    /// <summary>A small flower: a stem under a five-petalled cup.</summary>
    public static Shape Flower(ulong seed, float height = 0.35f)
    {
        var rng = new Rng(seed);
        var colour = rng.Chance(0.5f) ? Palette.Flower : Palette.FlowerPink;
        var f = Primitives.Prism(3, height * 0.03f, height, Palette.Grass.Dark);
        // The cup's tip at 0.95 sinks into the stem, which ends at 1. The profile folds back
        // inwards at the rim, which gives upward faces for the paint to colour as the flower's
        // heart.
        var cup = Lathe
            .Around(
                [
                    new(0, height * 0.95f),
                    new(height * 0.2f, height * 1.05f),
                    new(height * 0.06f, height * 1.04f),
                ],
                5,
                colour,
                rng.Range(0f, 72f)
            )
            .Paint(face => face.Normal.Y > 0.5f ? Palette.Flower : colour);
        return f.Append(cup);
    }
}
