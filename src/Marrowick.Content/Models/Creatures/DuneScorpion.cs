/*
 * Builds the model of a low, many-legged monster by hanging coloured mesh parts on the named bones
 * of an insect skeleton. Plan holds the proportions: Build hands it to Insect once for the bones
 * and again for the tail and leg joints, so that mesh and skeleton agree. Body, abdomen, head and
 * tail are added first, then one loop makes the paired limbs for both sides. The model faces −z,
 * and rig.Build comes last because it turns the collected parts into the finished RigModel.
 */
using Marrowick.Content.Models.Rigs;
using Marrowick.Engine.Maths;
using static Marrowick.Content.Models.Rigs.Forms;

namespace Marrowick.Content.Models.Creatures;

/// <summary>A desert scorpion on the six-legged rig: plated and low, two heavy pincers, a segmented tail arched over its back to a burning sting.</summary>
public static class DuneScorpion
{
    public static readonly Colour Element = Colour.Hex("#e0402e");
    static readonly Tones Shell = Tone("#d9683a");
    static readonly Tones Plate = Tone("#a8452c");
    static readonly Tones Under = Tone("#f0b070", 0.1f);
    static readonly Tones Dark = Tone("#5e2a22");
    static readonly Colour Glow = Colour.Hex("#ffd44a");

    /// <summary>
    /// Height, tail joints and leg joints in Build follow from this plan, but the tip and sting
    /// name their bone "Tail4" outright, so a different Tail count needs that name changed as well.
    /// </summary>
    public static readonly Insect.Plan Plan = new(
        Height: 0.5f,
        Width: 0.3f,
        Reach: 0.62f,
        Tail: 4,
        Pincers: true
    );

    public static RigModel Build(ulong seed = 43)
    {
        var rig = Insect.Skeleton("dune scorpion", Plan);
        float h = Plan.Height;
        rig.Part("Body", Blob(V(0, h + 0.04f, -0.05f), V(0.36f, 0.17f, 0.38f), Shell, seed));
        rig.Part(
            "Body",
            Blob(V(0, h - 0.08f, -0.05f), V(0.3f, 0.1f, 0.32f), Under, seed + 1, 0.02f)
        );
        // Overlapping back plates down the abdomen.
        for (int i = 0; i < 3; i++)
            rig.Part(
                "Abdomen",
                Blob(
                    V(0, h + 0.08f - i * 0.02f, 0.3f + i * 0.14f),
                    V(0.3f - i * 0.05f, 0.13f, 0.12f),
                    i % 2 == 0 ? Plate : Shell,
                    seed + 2 + (ulong)i,
                    0.02f
                )
            );
        rig.Part("Head", Blob(V(0, h + 0.05f, -0.44f), V(0.22f, 0.12f, 0.16f), Plate, seed + 5));
        rig.Part(
            "Head",
            Parts.Eyes(V(0, h + 0.1f, -0.57f), 0.16f, 0.045f, Glow, -12f),
            glows: true
        );
        // The tail: a segment on each joint, the sting on the last.
        for (int t = 0; t < Plan.Tail; t++)
        {
            // Neighbouring segments share a point: segment t ends where t + 1 begins, and the blob
            // sits midway between its two ends. Points count from 0 and bone names from 1, so t =
            // 0 goes on "Tail1".
            var a = Insect.TailPoint(Plan, t);
            var b = Insect.TailPoint(Plan, t + 1);
            // The radius shrinks from 0.13 to 0.13 − 3 × 0.015 = 0.085 on the fourth segment. A
            // much longer tail needs a smaller step, since t = 9 would already give a negative
            // radius.
            float r = 0.13f - t * 0.015f;
            rig.Part(
                "Tail" + (t + 1),
                Blob(
                    (a + b) * 0.5f,
                    V(r, r, r * 1.25f),
                    t % 2 == 0 ? Shell : Plate,
                    seed + 6 + (ulong)t,
                    0.02f
                )
            );
        }
        // Four segments have five points, 0 to 4, so this one is the far end of the last segment
        // and has to ride on that segment's bone.
        var tip = Insect.TailPoint(Plan, Plan.Tail);
        rig.Part("Tail4", Blob(tip, V(0.09f, 0.1f, 0.09f), Dark, seed + 11, 0.01f, 0));
        rig.Part("Tail4", Spike(tip, V(0, -0.12f, -0.28f), 0.05f, Glow), glows: true);
        // Side +1 is the left (+x) and −1 the right; multiplying the x offsets by it mirrors the
        // limbs.
        for (int side = -1; side <= 1; side += 2)
        {
            string x = side > 0 ? ".L" : ".R";
            var shoulder = V(side * 0.24f, h + 0.02f, -0.3f);
            var wrist = V(side * 0.58f, h + 0.1f, -0.75f);
            rig.Part(
                "Arm" + x,
                Tube(
                    [shoulder, V(side * 0.5f, h + 0.1f, -0.45f), wrist],
                    [0.07f, 0.06f, 0.07f],
                    Plate,
                    5
                )
            );
            // A heavy claw: a swollen palm and two curved fingers.
            rig.Part(
                "Claw" + x,
                Blob(wrist + V(0, 0, -0.12f), V(0.14f, 0.1f, 0.18f), Shell, seed + 12)
            );
            // The outer finger starts 0.06 outside the wrist and heads inwards, while the next one
            // starts 0.06 inside and heads outwards, so the pincer closes on itself.
            rig.Part(
                "Claw" + x,
                Parts
                    .Horn(
                        wrist + V(side * 0.06f, 0, -0.26f),
                        V(-side * 0.3f, 0, -1f),
                        V(-side * 0.08f, 0, 0),
                        0.24f,
                        0.055f,
                        Plate.Mid
                    )
                    .PaintByFacing(Plate)
            );
            rig.Part(
                "Claw" + x,
                Parts
                    .Horn(
                        wrist + V(-side * 0.06f, 0, -0.24f),
                        V(side * 0.3f, 0, -1f),
                        V(side * 0.06f, 0, 0),
                        0.2f,
                        0.045f,
                        Dark.Mid
                    )
                    .PaintByFacing(Dark)
            );
            rig.Part(
                "Mandible" + x,
                Spike(
                    V(side * 0.07f, h - 0.02f, -0.56f),
                    V(-side * 0.04f, -0.05f, -0.1f),
                    0.03f,
                    Dark.Light
                )
            );
            for (int row = 0; row < 3; row++)
            {
                var (hip, knee, foot) = Insect.LegOf(Plan, row, side);
                // Leg and shin use the same knee point and the same 0.04 radius there, which keeps
                // the joint closed; the shin then narrows to a point at the foot.
                rig.Part($"Leg{row + 1}{x}", Tube([hip, knee], [0.045f, 0.04f], Plate, 5));
                rig.Part($"Shin{row + 1}{x}", Tube([knee, foot], [0.04f, 0f], Shell, 4));
            }
        }
        return rig.Build();
    }
}
