/*
 * Builds the boar's model on the shared four-legged skeleton from lathed, boxed and coned meshes.
 * Each mesh is shaped, turned and moved into place first and coloured last, because the colouring
 * reads the direction its faces point in the finished pose. `Build` works from body to head, then
 * mirrors tusks, ears and legs with a side of -1 or 1, and ends with brow, eyes and tail. The
 * random generator and the seed offsets make the same seed give the same boar.
 */
using System.Numerics;
using Marrowick.Content.Models.Rigs;
using Marrowick.Engine.Maths;

namespace Marrowick.Content.Models.Creatures;

/// <summary>A mossy forest boar on the four-legged rig: a low barrel body, a heavy snouted head, curling tusks.</summary>
public static class MossBoar
{
    public static readonly Colour Element = Colour.Hex("#4cb848");
    /// <summary>
    /// The three shades run from light to dark, and the code reads them as `Light`, `Mid` and
    /// `Dark`. Keep that order, since the painting gives upward faces the lighter ones.
    /// </summary>
    static readonly Tones Hide = new(
        Colour.Hex("#6fbf55"),
        Colour.Hex("#4f9c40"),
        Colour.Hex("#34722f")
    );
    static readonly Tones Moss = new(
        Colour.Hex("#b4dd5a"),
        Colour.Hex("#8fc448"),
        Colour.Hex("#6ca23a")
    );
    static readonly Tones Hoof = new(
        Colour.Hex("#5a4a3a"),
        Colour.Hex("#46392c"),
        Colour.Hex("#30271f")
    );
    static readonly Tones Tusk = new(
        Colour.Hex("#fff6dc"),
        Colour.Hex("#eadcb6"),
        Colour.Hex("#c5b288")
    );
    static readonly Colour Glow = Colour.Hex("#f4ff7a");

    public static RigModel Build(ulong seed = 23)
    {
        var rig = Quadruped.Skeleton("moss boar", height: 0.85f, length: 0.85f, width: 0.3f);
        // Draws are taken in a fixed order: one for the body's spin, then three for each tuft. A
        // draw added in between changes the look of the tufts after it.
        var rng = new Rng(seed);
        // The body: a barrel lying along z, humped over the shoulders, mossy along the back.
        var body = Lathe
            .Around(
                [
                    new(0.18f, -0.9f),
                    new(0.42f, -0.7f),
                    new(0.5f, -0.35f),
                    new(0.5f, 0.2f),
                    new(0.42f, 0.6f),
                    new(0.2f, 0.82f),
                ],
                7,
                Hide.Mid,
                rng.Range(0f, 50f)
            )
            .Rotate(-90, 0)
            .Scale(0.95f, 1f, 1f)
            .Jitter(0.03f, seed)
            .Move(0, 0.98f, 0);
        // Tests run from the top down and the first match wins. A face with normal Y 0.7 gets a
        // moss shade chosen by its index, 0.3 gets light hide, -0.2 mid hide and -0.8 dark. This
        // has to follow the -90 degree turn, or "up" would mean the barrel's long axis.
        body.Paint(f =>
            f.Normal.Y > 0.55f ? Moss[f.Index % 3]
            : f.Normal.Y > 0.1f ? Hide.Light
            : f.Normal.Y < -0.5f ? Hide.Dark
            : Hide.Mid
        );
        rig.Part("Body", body);
        // A ridge of leafy tufts along the spine.
        for (int i = 0; i < 5; i++)
        {
            // The five tufts stand at z -0.55, -0.27, 0.01, 0.29 and 0.57. Cones are tallest at i
            // = 1 and 2 (0.245) and shortest at i = 4 (0.185), and their bases sink slightly away
            // from z = -0.2, to follow the shoulder hump.
            float z = -0.55f + i * 0.28f;
            var tuft = Primitives
                .Cone(4, 0.1f, 0.26f - MathF.Abs(i - 1.5f) * 0.03f, Moss.Light, rng.Range(0f, 90f))
                .Rotate(rng.Range(-20f, 10f), 0, rng.Range(-15f, 15f))
                .Move(0, 1.44f - MathF.Abs(z + 0.2f) * 0.12f, z);
            rig.Part("Body", tuft.PaintByFacing(Moss, 0.5f, -0.3f));
        }
        // Head: a wedge with a flat snout, small ears, glowing eyes and curling tusks.
        var head = Primitives
            .Box(new Vector3(0.52f, 0.46f, 0.5f), Hide.Mid)
            .Bevel(0.06f)
            .Taper(1f, 0.8f)
            .Jitter(0.015f, seed + 1)
            .Move(0, 0.98f, -1.02f);
        rig.Part("Head", head.PaintByFacing(Hide, 0.5f, -0.3f));
        // The turn lays the lathe's height along -z, so the snout starts at z -1.23, just inside
        // the head's front near -1.27, and reaches -1.47.
        var snout = Lathe
            .Around([new(0.16f, 0f), new(0.17f, 0.18f), new(0.14f, 0.24f)], 6, Hide.Light)
            .Rotate(-90, 0)
            .Scale(1.2f, 0.9f, 1f)
            .Move(0, 0.9f, -1.23f);
        // Only faces looking almost straight forward pass -0.8, which darkens the flat end of the
        // snout and leaves its sides light.
        snout.Paint(f => f.Normal.Z < -0.8f ? Colour.Hex("#3c2a26") : Hide.Light);
        rig.Part("Head", snout);
        for (int side = -1; side <= 1; side += 2)
        {
            rig.Part(
                "Head",
                Parts
                    .Horn(
                        new Vector3(side * 0.15f, 0.82f, -1.3f),
                        new Vector3(side * 0.4f, 1f, -0.3f),
                        new Vector3(side * 0.05f, 0.02f, 0.12f),
                        0.3f,
                        0.045f,
                        Tusk.Mid
                    )
                    .PaintByFacing(Tusk, 0.3f, -0.3f)
            );
            var ear = Primitives
                .Cone(3, 0.1f, 0.24f, Hide.Dark, 30)
                .Scale(1f, 1f, 0.4f)
                .Rotate(10, 0, side * -35)
                .Move(side * 0.22f, 1.16f, -0.9f);
            rig.Part("Head", ear.PaintByFacing(new Tones(Hide.Mid, Hide.Dark, Hoof.Mid)));
            string front = side > 0 ? "Leg.FL" : "Leg.FR",
                back = side > 0 ? "Leg.BL" : "Leg.BR";
            // Front and back legs share these numbers and differ only in bone and z, so a change
            // to the limb or hoof reaches all four.
            foreach (var (leg, z) in new[] { (front, -0.42f), (back, 0.42f) })
            {
                rig.Part(
                    leg,
                    Parts
                        .Limb(
                            new Vector3(side * 0.3f, 0.85f, z),
                            new Vector3(side * 0.31f, 0.15f, z - 0.02f),
                            0.15f,
                            0.1f,
                            Hide.Dark
                        )
                        .PaintByFacing(new Tones(Hide.Mid, Hide.Dark, Hoof.Light), 0.3f, -0.3f)
                );
                // The paint seed depends on z alone: back hooves use seed + 3, front hooves seed +
                // 4, and left and right match.
                var hoof = Lathe
                    .Around([new(0.12f, 0f), new(0.11f, 0.16f)], 5, Hoof.Mid)
                    .Move(side * 0.31f, 0f, z - 0.03f)
                    .PaintRandom(seed + (ulong)(z > 0 ? 3 : 4), Hoof.Light, Hoof.Mid);
                rig.Part(leg, hoof);
            }
        }
        var brow = Primitives
            .Box(new Vector3(0.5f, 0.07f, 0.1f), Hide.Dark)
            .Bevel(0.02f)
            .Rotate(-10, 0)
            .Move(0, 1.12f, -1.26f);
        rig.Part("Head", brow.PaintByFacing(new Tones(Hide.Mid, Hide.Dark, Hoof.Mid)));
        rig.Part(
            "Head",
            Parts.Eyes(new Vector3(0, 1.05f, -1.27f), 0.27f, 0.05f, Glow, -14f),
            glows: true
        );
        var tail = Parts.Limb(
            new Vector3(0, 1.05f, 0.72f),
            new Vector3(0, 0.7f, 1.0f),
            0.06f,
            0.02f,
            Hide.Dark,
            4
        );
        rig.Part("Tail", tail);
        rig.Part(
            "Tail",
            Primitives.Icosphere(0, 0.09f, Moss.Mid).Move(0, 0.68f, 1.02f).PaintByFacing(Moss)
        );
        return rig.Build();
    }
}
