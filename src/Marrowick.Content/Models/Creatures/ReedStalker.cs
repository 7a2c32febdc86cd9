/*
 * Builds the reed stalker's model on the two-legged skeleton, working up from hips and spine to
 * chest and head, then dressing both sides' arms and legs in one mirrored loop. Coordinates are
 * points in the whole model's space, so lathe profiles are written at their final height and need
 * no move. Limbs are drawn between named joint points that neighbouring parts share, which keeps
 * them joined. The seed only alters the blobs and the roughness of the chest; everything else is
 * fixed.
 */
using System.Numerics;
using Marrowick.Content.Models.Rigs;
using Marrowick.Engine.Maths;
using static Marrowick.Content.Models.Rigs.Forms;

namespace Marrowick.Content.Models.Creatures;

/// <summary>A gaunt marsh hunter on the two-legged rig: a body of bound reeds, a long beaked head crowned with cattails, blade-reed arms.</summary>
public static class ReedStalker
{
    public static readonly Colour Element = Colour.Hex("#e8b830");
    static readonly Tones Reed = Tone("#c9a94a");
    static readonly Tones Stalk = Tone("#7d9a45");
    static readonly Tones Husk = Tone("#8a6a35");
    static readonly Tones Cattail = Tone("#6b3f22");
    static readonly Tones Blade = Tone("#f1dc8a", 0.1f);
    static readonly Colour Glow = Colour.Hex("#fff27a");

    public static RigModel Build(ulong seed = 37)
    {
        // The bones move with these two sizes but the shapes do not. The shoulder points below use
        // x ±0.5 to match `shoulders`, so change them together.
        var rig = Biped.Skeleton("reed stalker", hips: 1.25f, shoulders: 0.5f);
        rig.Part(
            "Hips",
            Lathe
                .Around([new(0.12f, 1.1f), new(0.24f, 1.22f), new(0.16f, 1.36f)], 6, Husk.Mid)
                .Scale(1.1f, 1f, 0.8f)
                .PaintByFacing(Husk)
        );
        // A spine of three bound stalks, leaning forward like a hunter's.
        for (int i = -1; i <= 1; i++)
            rig.Part(
                "Spine",
                Tube(
                    [V(i * 0.09f, 1.3f, 0), V(i * 0.07f, 1.62f, -0.03f), V(i * 0.1f, 1.95f, 0)],
                    [0.06f, 0.05f, 0.06f],
                    Stalk,
                    5
                )
            );
        // A chest of reeds bound in a sheaf, narrow at the waist, striped stalk by stalk, tied with a band of husk.
        var sheaf = Lathe
            .Around(
                [new(0.16f, 1.8f), new(0.3f, 2.05f), new(0.36f, 2.3f), new(0.24f, 2.46f)],
                8,
                Reed.Mid,
                12f
            )
            .Scale(1.1f, 1f, 0.8f)
            .Jitter(0.015f, seed + 1);
        // Upward faces turn light first; the rest are striped by compass direction. The angle,
        // shifted by pi, is cut into eight sectors, one for each side of the lathe: 0.4 radians
        // gives 4.5, sector 4, even, so reed; 1.2 gives 5.5, sector 5, odd, so stalk. An angle of
        // exactly pi gives 8, which is even like sector 0, so the wrap-round does no harm.
        sheaf.Paint(f =>
            f.Normal.Y > 0.5f ? Reed.Light
            : MathF.Atan2(f.Normal.Z, f.Normal.X) is var a
            && (int)((a + MathF.PI) / (MathF.Tau / 8f)) % 2 == 0
                ? Reed.Mid
            : Stalk.Mid
        );
        rig.Part("Chest", sheaf);
        // The band repeats the sheaf's eight sides, 12 turn and scale so that its faces line up
        // with the stripes.
        rig.Part(
            "Chest",
            Lathe
                .Around([new(0.27f, 2.0f), new(0.29f, 2.08f)], 8, Husk.Mid, 12f)
                .Scale(1.1f, 1f, 0.8f)
                .PaintByFacing(Husk)
        );
        // Drooping leaves over the shoulders.
        for (int side = -1; side <= 1; side += 2)
            rig.Part(
                "Chest",
                Sheet(
                    [
                        new(0, 0),
                        new(0.1f, -0.2f),
                        new(0.06f, -0.62f),
                        new(-0.02f, -0.7f),
                        new(-0.06f, -0.3f),
                    ],
                    0.03f,
                    Stalk,
                    Matrix4x4.CreateRotationZ(side * 0.5f)
                        * Matrix4x4.CreateTranslation(side * 0.42f, 2.36f, 0.08f)
                )
            );
        // A narrow skull drawn out into a long beak, cattails rising behind.
        rig.Part("Head", Blob(V(0, 2.72f, 0), V(0.19f, 0.18f, 0.24f), Reed, seed + 3));
        // The last radius of 0 closes the tube to a point, which makes the beak's tip.
        rig.Part(
            "Head",
            Tube(
                [V(0, 2.7f, -0.15f), V(0, 2.64f, -0.45f), V(0, 2.56f, -0.78f)],
                [0.1f, 0.06f, 0f],
                Blade,
                5
            )
        );
        rig.Part("Head", Parts.Eyes(V(0, 2.76f, -0.2f), 0.22f, 0.045f, Glow, 20f), glows: true);
        for (int i = -1; i <= 1; i++)
        {
            // The middle stalk tops out at y 3.15 and the outer two at 3.03, spread to x ±0.14.
            // The stem ends and the cattail begins at this same point.
            var top = V(i * 0.14f, 3.15f - MathF.Abs(i) * 0.12f, 0.22f);
            rig.Part("Head", Tube([V(i * 0.05f, 2.82f, 0.05f), top], [0.025f, 0.02f], Stalk, 4));
            rig.Part("Head", Tube([top, top + V(0, 0.24f, 0.02f)], [0.065f, 0.06f], Cattail, 5));
        }
        for (int side = -1; side <= 1; side += 2)
        {
            // The suffix completes the bone names, with +x as left; it must agree with the sign
            // used for the positions below.
            string x = side > 0 ? ".L" : ".R";
            // Each joint point ends one limb and starts the next, so moving the elbow or wrist
            // here carries both parts along. The matching bones come from the skeleton and stay
            // where they are.
            var shoulder = V(side * 0.5f, 2.36f, 0);
            var elbow = V(side * 0.7f, 1.73f, -0.05f);
            var wrist = V(side * 0.74f, 1.22f, -0.15f);
            rig.Part(
                "UpperArm" + x,
                Blob(shoulder, V(0.12f, 0.12f, 0.12f), Husk, seed + 4, 0.02f, 0)
            );
            rig.Part(
                "UpperArm" + x,
                Parts.Limb(shoulder, elbow, 0.07f, 0.05f, Stalk.Mid).PaintByFacing(Stalk)
            );
            rig.Part(
                "Forearm" + x,
                Parts.Limb(elbow, wrist, 0.055f, 0.05f, Reed.Mid).PaintByFacing(Reed)
            );
            // Two blade-reeds for hands, long and keen.
            rig.Part(
                "Forearm" + x,
                Spike(wrist, V(side * 0.05f, -0.72f, -0.22f), 0.06f, Blade.Light)
            );
            // Both blades hang from the wrist on the forearm bone, so they swing with the forearm
            // and have no movement of their own.
            rig.Part(
                "Forearm" + x,
                Spike(wrist, V(side * 0.16f, -0.55f, -0.05f), 0.045f, Blade.Mid)
            );
            var hip = V(side * 0.3f, 1.2f, 0);
            var knee = V(side * 0.33f, 0.65f, 0);
            var ankle = V(side * 0.34f, 0.1f, 0.04f);
            rig.Part(
                "Thigh" + x,
                Parts.Limb(hip, knee, 0.085f, 0.06f, Stalk.Mid).PaintByFacing(Stalk)
            );
            // The knee ball belongs to the shin, not the thigh, so it turns with the lower leg and
            // covers the joint as it bends.
            rig.Part("Shin" + x, Blob(knee, V(0.08f, 0.08f, 0.08f), Husk, seed + 5, 0.02f, 0));
            rig.Part(
                "Shin" + x,
                Parts.Limb(knee, ankle, 0.06f, 0.045f, Reed.Mid).PaintByFacing(Reed)
            );
            rig.Part(
                "Shin" + x,
                Parts.Claws(ankle, V(0, 0, -1), 0.28f, Husk.Mid, 0.08f).PaintByFacing(Husk)
            );
        }
        return rig.Build();
    }
}
