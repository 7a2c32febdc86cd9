/*
 * Builds the mesh of a wide, low crawler with two unequal claws and hangs it on the bones from
 * Crawler. Build shapes each piece in model space, facing −z, paints it, and passes it to rig.Part
 * under a bone name; rig.Build then makes the model. Body pieces come first, then the head, then
 * one pass per side for arm, claw, finger and legs. A side is +1 or −1: it mirrors x and picks the
 * .L or .R bones. The seed sets the turn of the shell and the jitter.
 */
using System.Numerics;
using Marrowick.Content.Models.Rigs;
using Marrowick.Engine.Maths;

namespace Marrowick.Content.Models.Creatures;

/// <summary>A tide crab on the six-legged rig: a wide spiked shell, one great crushing claw and one smaller, eyes on stalks.</summary>
public static class TideCrab
{
    public static readonly Colour Element = Colour.Hex("#2fc4d8");
    static readonly Tones Shell = new(
        Colour.Hex("#5fe0ea"),
        Colour.Hex("#2fb0c6"),
        Colour.Hex("#1f7d99")
    );
    static readonly Tones Under = new(
        Colour.Hex("#f2e6c8"),
        Colour.Hex("#d8c6a0"),
        Colour.Hex("#a8916c")
    );
    /// <summary>
    /// The darkest blue ramp, for the limbs and mouth, so that they stand apart from the brighter
    /// shell.
    /// </summary>
    static readonly Tones Deep = new(
        Colour.Hex("#1f6f8a"),
        Colour.Hex("#17546e"),
        Colour.Hex("#103c52")
    );
    static readonly Tones Coral = new(
        Colour.Hex("#ffb08a"),
        Colour.Hex("#f58a6a"),
        Colour.Hex("#c9604e")
    );
    static readonly Colour Glow = Colour.Hex("#f6ff8c");

    public static RigModel Build(ulong seed = 41)
    {
        // The skeleton, head, arms and legs follow h and w, but the shell, belly, spikes and knobs
        // use fixed heights and widths. A change to h or w must be matched there by hand, or the
        // limbs will leave the body.
        const float h = 0.62f,
            w = 0.46f;
        var rig = Crawler.Skeleton("tide crab", h, w);
        var rng = new Rng(seed);

        // The shell: a low faceted dome, wider than long, a pale belly under it.
        var shell = Lathe
            .Around(
                [
                    new(0.55f, 0.42f),
                    new(0.78f, 0.58f),
                    new(0.74f, 0.78f),
                    new(0.52f, 0.93f),
                    new(0.2f, 1.0f),
                    new(0f, 1.01f),
                ],
                8,
                Shell.Mid,
                rng.Range(0f, 40f)
            )
            .Scale(1.15f, 1f, 0.85f)
            .Jitter(0.03f, seed);
        // The tests run from top to bottom and the first match wins: flat top facets are light,
        // sloping ones are light one time in three, undersides take the belly colour, and the
        // steep sides that are left go dark. Paint works on the shape itself, so its result
        // needn't be kept, and it comes after Jitter so that it sees the final slant.
        shell.Paint(f =>
            f.Normal.Y > 0.75f ? Shell.Light
            : f.Normal.Y > 0.3f ? (f.Index % 3 == 0 ? Shell.Light : Shell.Mid)
            : f.Normal.Y < -0.3f ? Under.Mid
            : Shell.Dark
        );
        rig.Part("Body", shell);
        var belly = Lathe
            .Around([new(0.3f, 0.3f), new(0.6f, 0.4f), new(0.62f, 0.46f)], 8, Under.Mid)
            .Scale(1.1f, 1f, 0.8f);
        rig.Part("Body", belly.PaintByFacing(Under, 0.5f, -0.3f));
        // Coral spikes along the rim and a ridge on top: the silhouette's teeth.
        for (int i = 0; i < 7; i++)
        {
            // Runs from 0.1π to 0.9π, or 18 to 162 degrees, in six steps. The sine stays positive
            // there, so the spikes keep to the back half (+z), clear of the head and claws; i = 3
            // lands at the very back, with x near 0 and z at 0.62.
            float a = MathF.PI * (0.1f + 0.8f * i / 6f);
            var at = new Vector3(MathF.Cos(a) * 0.82f, 0.66f, MathF.Sin(a) * 0.62f);
            // The cone is tilted at the origin and moved afterwards; the other way round, the turn
            // would swing it off the rim. Sine and cosine share out the 55 degrees so that it
            // leans outward from the shell. Odd spikes are 0.27 long and even ones 0.2.
            var spike = Primitives
                .Cone(4, 0.07f, 0.2f + (i % 2) * 0.07f, Coral.Mid, 45)
                .Rotate(MathF.Sin(a) * 55f, 0, -MathF.Cos(a) * 55f)
                .Move(at);
            rig.Part("Body", spike.PaintByFacing(Coral, 0.5f, -0.3f));
        }
        for (int i = 0; i < 3; i++)
        {
            // From front to back the knobs shrink (0.22, 0.18, 0.14), sink with the dome, and tilt
            // by −15, 5 and 25 degrees, fanning along the ridge.
            var knob = Primitives
                .Cone(5, 0.09f, 0.22f - i * 0.04f, Coral.Light, 20)
                .Rotate(-15f + i * 20f, 0, 0)
                .Move(0, 0.95f - i * 0.03f, -0.1f + i * 0.24f);
            rig.Part("Body", knob.PaintByFacing(Coral, 0.5f, -0.3f));
        }

        // Head: a blunt front with a mouth plate, eyes glowing on two stalks.
        var front = Primitives
            .Box(new Vector3(0.6f, 0.24f, 0.2f), Shell.Dark)
            .Bevel(0.05f)
            .Taper(1f, 0.85f)
            .Move(0, h + 0.06f, -0.6f);
        // The ramp is moved one step down, with Shell.Mid as its light tone, so the head looks
        // shaded beneath the shell.
        rig.Part("Head", front.PaintByFacing(new Tones(Shell.Mid, Shell.Dark, Deep.Mid)));
        var mouth = Primitives
            .Box(new Vector3(0.3f, 0.1f, 0.08f), Deep.Dark)
            .Bevel(0.02f)
            .Move(0, h - 0.02f, -0.7f);
        rig.Part("Head", mouth.Paint(Deep.Dark));
        for (int side = -1; side <= 1; side += 2)
        {
            var stalkFoot = new Vector3(side * 0.15f, h + 0.14f, -0.6f);
            var eyeAt = new Vector3(side * 0.22f, h + 0.5f, -0.66f);
            rig.Part("Head", Parts.Limb(stalkFoot, eyeAt, 0.05f, 0.04f, Shell.Dark, 5));
            rig.Part(
                "Head",
                Primitives.Icosphere(0, 0.095f, Deep.Dark).Move(eyeAt + new Vector3(0, 0.04f, 0))
            );
            // A separate part, because glows applies to all that is passed with it. The ball is
            // flattened to about 0.06 deep and set 0.075 forward, so it comes through the front of
            // the dark ball, which stays visible as a rim.
            rig.Part(
                "Head",
                Primitives
                    .Icosphere(0, 0.085f, Glow)
                    .Scale(1.1f, 0.9f, 0.7f)
                    .Move(eyeAt + new Vector3(0, 0.05f, -0.075f)),
                glows: true
            );
        }

        for (int side = -1; side <= 1; side += 2)
        {
            string x = side > 0 ? ".L" : ".R";
            // The left claw is the great one.
            float k = side > 0 ? 1.25f : 0.9f;
            var shoulder = new Vector3(side * w, h + 0.05f, -0.42f);
            var elbow = new Vector3(side * (w + 0.34f), h + 0.2f, -0.86f);
            rig.Part(
                "Arm" + x,
                Parts.Limb(shoulder, elbow, 0.1f, 0.12f * k, Shell.Dark, 5).PaintByFacing(Deep)
            );
            rig.Part(
                "Arm" + x,
                Primitives
                    .Icosphere(0, 0.13f * k, Shell.Mid)
                    .Move(elbow)
                    .PaintByFacing(Shell, 0.4f, -0.3f)
            );
            // The claw: a swollen palm with a fixed upper blade; the movable finger hinges under it.
            var palm = Primitives
                .Icosphere(1, 0.2f * k, Shell.Mid)
                .Scale(0.85f, 0.75f, 1.25f)
                .Jitter(0.012f, seed + (ulong)(5 + side))
                .Move(elbow + new Vector3(side * 0.02f, 0.02f, -0.18f * k))
                .PaintByFacing(Shell, 0.45f, -0.3f);
            rig.Part("Claw" + x, palm);
            // Starts 0.34k ahead of the elbow, inside the palm, which reaches about 0.43k, so no
            // gap shows at the root. The last scale of 0 closes the blade to a point.
            var blade = Loft.Along(
                Loft.Circle(4, 0.085f * k),
                [
                    new(elbow + new Vector3(side * 0.02f, 0.06f, -0.34f * k), 1f),
                    new(elbow + new Vector3(side * 0.03f, 0.07f, -0.52f * k), 0.7f),
                    new(elbow + new Vector3(side * 0.01f, 0.0f, -0.66f * k), 0f),
                ],
                Coral.Mid
            );
            rig.Part("Claw" + x, blade.PaintByFacing(Coral, 0.4f, -0.3f));
            // The hinge doesn't scale with k: both fingers start at mirrored points, and k changes
            // their length (0.45 on the left, 0.324 on the right) and thickness. The finger has
            // its own bone, so it can move against the blade fixed to the claw.
            var hinge = new Vector3(side * (w + 0.36f), h + 0.12f, -1.02f);
            var finger = Loft.Along(
                Loft.Circle(4, 0.07f * k),
                [
                    new(hinge, 1f),
                    new(hinge + new Vector3(0, -0.04f, -0.18f * k), 0.75f),
                    new(hinge + new Vector3(side * -0.01f, 0.03f, -0.36f * k), 0f),
                ],
                Coral.Dark
            );
            rig.Part("Finger" + x, finger.PaintByFacing(Coral, 0.4f, -0.3f));

            // Legs: thin, kinked, pointing down and out to a sharp tip.
            for (int row = 0; row < Crawler.LegRows.Length; row++)
            {
                float z = Crawler.LegRows[row];
                var root = new Vector3(side * w, h - 0.04f, z);
                // The factor row − 1 fans the legs: row 0 reaches forward, row 1 straight out, row
                // 2 back. It is centred for three rows, so another count in LegRows would need a
                // new middle. The knee stands above the root to give the kink.
                var knee = new Vector3(side * (w + 0.38f), h + 0.2f, z + (row - 1) * 0.12f);
                var tip = new Vector3(side * (w + 0.62f), 0.02f, z + (row - 1) * 0.22f);
                // Both halves go into one shape on one bone, so the leg moves as a whole and its
                // knee keeps this bend.
                var leg = new Shape()
                    .Append(Parts.Limb(root, knee, 0.07f, 0.06f, Shell.Dark, 5))
                    .Append(
                        Loft.Along(
                            Loft.Circle(4, 0.06f),
                            [new(knee, 1f), new(Vector3.Lerp(knee, tip, 0.5f), 0.7f), new(tip, 0f)],
                            Deep.Mid
                        )
                    );
                rig.Part($"Leg{row + 1}{x}", leg.PaintByFacing(Deep, 0.4f, -0.3f));
            }
        }
        return rig.Build();
    }
}
