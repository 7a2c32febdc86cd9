using System.Numerics;
using Marrowick.Content.Models.Rigs;
using Marrowick.Engine.Maths;

namespace Marrowick.Content.Models.Creatures;

/// <summary>A sun hawk on the winged rig: broad faceted wings, a hooked beak, a flame-like crest and a fanned tail.</summary>
public static class SunHawk
{
    public static readonly Colour Element = Colour.Hex("#e8b830");
    static readonly Tones Plume = new(
        Colour.Hex("#ffd65a"),
        Colour.Hex("#eab32e"),
        Colour.Hex("#b9801c")
    );
    static readonly Tones Rust = new(
        Colour.Hex("#e0803a"),
        Colour.Hex("#c0602a"),
        Colour.Hex("#8a3f1e")
    );
    static readonly Tones Cream = new(
        Colour.Hex("#fff4d6"),
        Colour.Hex("#f0dcae"),
        Colour.Hex("#c8ae7c")
    );
    static readonly Tones Beak = new(
        Colour.Hex("#5a4a6a"),
        Colour.Hex("#433652"),
        Colour.Hex("#2c2238")
    );
    static readonly Colour Glow = Colour.Hex("#7dfcff");

    public static RigModel Build(ulong seed = 53)
    {
        const float h = 1.7f,
            shoulder = 0.3f;
        var rig = Winged.Skeleton("sun hawk", h, shoulder);
        var rng = new Rng(seed);

        // Body: an egg leaning forward, a paler breast in front.
        var body = Lathe
            .Around(
                [
                    new(0.12f, h - 0.42f),
                    new(0.3f, h - 0.25f),
                    new(0.36f, h + 0.02f),
                    new(0.3f, h + 0.26f),
                    new(0.16f, h + 0.4f),
                ],
                7,
                Plume.Mid,
                rng.Range(0f, 50f)
            )
            .Rotate(-18, 0)
            .Scale(1f, 1f, 0.9f)
            .Jitter(0.02f, seed);
        body.Paint(f =>
            f.Normal.Z < -0.5f && f.Centre.Y < h + 0.1f ? Plume.Light
            : f.Normal.Y > 0.4f ? Plume.Light
            : f.Normal.Z > 0.3f ? Plume.Dark
            : Plume.Mid
        );
        rig.Part("Body", body);

        // Head: a faceted ball with a hooked beak, a dark mask and glowing eyes.
        var head = Primitives
            .Icosphere(1, 0.24f, Plume.Mid)
            .Scale(0.95f, 0.9f, 1.05f)
            .Jitter(0.012f, seed + 1)
            .Move(0, h + 0.5f, -0.3f);
        rig.Part("Head", head.PaintByFacing(Plume, 0.5f, -0.3f));
        // A fierce brow over the eyes.
        var mask = Primitives
            .Box(new Vector3(0.42f, 0.07f, 0.12f), Rust.Dark)
            .Bevel(0.025f)
            .Rotate(-15, 0)
            .Move(0, h + 0.62f, -0.46f);
        rig.Part("Head", mask.PaintByFacing(Rust));
        var beak = Loft.Along(
            Loft.Circle(4, 0.08f),
            [
                new(new Vector3(0, h + 0.48f, -0.48f), 1f),
                new(new Vector3(0, h + 0.46f, -0.62f), 0.7f),
                new(new Vector3(0, h + 0.36f, -0.7f), 0f),
            ],
            Beak.Mid
        );
        rig.Part("Head", beak.PaintByFacing(Beak, 0.4f, -0.3f));
        rig.Part(
            "Head",
            Parts.Eyes(new Vector3(0, h + 0.55f, -0.5f), 0.25f, 0.06f, Glow, 16f),
            glows: true
        );
        // Crest: three swept flames of feathers.
        for (int i = -1; i <= 1; i++)
            rig.Part(
                "Crest",
                Parts
                    .Horn(
                        new Vector3(i * 0.07f, h + 0.68f, -0.22f),
                        new Vector3(i * 0.25f, 1f, 0.55f),
                        new Vector3(i * 0.05f, 0.05f, 0.25f),
                        0.42f - MathF.Abs(i) * 0.1f,
                        0.06f,
                        Rust.Mid
                    )
                    .PaintByFacing(Rust, 0.4f, -0.4f)
            );

        for (int side = -1; side <= 1; side += 2)
        {
            string x = side > 0 ? ".L" : ".R";
            // Inner wing: a broad plank from the shoulder to the wrist, feathers hanging at its trailing edge.
            rig.Part(
                "Wing" + x,
                WingPanel(
                    side,
                    shoulder - 0.05f,
                    shoulder + 0.72f,
                    h + 0.22f,
                    0.55f,
                    0.02f,
                    3,
                    seed
                )
            );
            // Outer wing: long primaries fanning out to the tip.
            rig.Part(
                "WingTip" + x,
                WingPanel(
                    side,
                    shoulder + 0.68f,
                    shoulder + 1.6f,
                    h + 0.3f,
                    0.5f,
                    0.1f,
                    4,
                    seed + 7
                )
            );
            // Legs and talons tucked under the body.
            var hip = new Vector3(side * 0.14f, h - 0.3f, 0.02f);
            var foot = hip + new Vector3(side * 0.02f, -0.34f, -0.06f);
            rig.Part("Leg" + x, Parts.Limb(hip, foot, 0.07f, 0.04f, Beak.Light, 5));
            rig.Part(
                "Leg" + x,
                Parts.Claws(foot, new Vector3(0, -0.3f, -1f), 0.14f, Beak.Dark, 0.05f)
            );
        }

        // Tail: a fan of five feathers pointing back and down.
        for (int i = -2; i <= 2; i++)
        {
            var root = new Vector3(i * 0.05f, h - 0.2f, 0.32f);
            var feather = Loft.Along(
                [new(-0.07f, 0f), new(0f, 0.02f), new(0.07f, 0f), new(0f, -0.02f)],
                [
                    new(root, 0.6f),
                    new(root + new Vector3(i * 0.08f, -0.2f, 0.3f), 1.2f),
                    new(root + new Vector3(i * 0.13f, -0.42f, 0.5f), 0f),
                ],
                i % 2 == 0 ? Rust.Mid : Plume.Dark
            );
            rig.Part("Tail", feather.PaintByFacing(i % 2 == 0 ? Rust : Plume, 0.4f, -0.3f));
        }
        return rig.Build();
    }

    // A wing panel between two spans along x: one slab whose trailing edge is cut into feather points, a rust
    // band along its leading edge. The trailing edge hangs back and down, so the wing shows its face to the front.
    static Shape WingPanel(
        int side,
        float from,
        float to,
        float y,
        float depth,
        float droop,
        int feathers,
        ulong seed
    )
    {
        var outline = new List<Vector2> { new(from, 0f), new(to, 0f) };
        for (int i = feathers; i >= 0; i--)
        {
            float x = from + (to - from) * i / feathers;
            float d = depth * (1f + 0.3f * i / feathers);
            outline.Add(new Vector2(x, d));
            if (i > 0)
                outline.Add(new Vector2(x - (to - from) * 0.5f / feathers, d * 0.78f));
        }
        var pts = outline.ToArray();
        for (int i = 0; i < pts.Length; i++)
            pts[i].X *= side;
        var panel = Extrude
            .Outline(pts, 0.07f, Plume.Mid)
            .Rotate(120, 0)
            .Move(0, y - droop * 0.5f, -0.12f)
            .Jitter(0.008f, seed);
        panel.Paint(f =>
            f.Normal.Y > 0.3f ? (f.Index % 2 == 0 ? Plume.Mid : Plume.Light)
            : f.Normal.Y < -0.3f ? (f.Index % 2 == 0 ? Plume.Light : Cream.Mid)
            : Rust.Light
        );
        var band = Primitives
            .Box(new Vector3(to - from, 0.12f, 0.16f), Rust.Mid)
            .Bevel(0.02f)
            .Move(side * (from + to) * 0.5f, y - droop * 0.5f + 0.02f, -0.1f);
        return panel.Append(band.PaintByFacing(Rust, 0.4f, -0.3f));
    }
}
