/*
 * Builds the frost moth's model in one call: Build takes a skeleton from the winged rig, hangs
 * coloured shapes on its bones by name and returns the finished model. Places are given in the
 * model's own space, with −z ahead and +x on the moth's left. Body, tail and head come first, then
 * one loop makes feeler, wings, eye-spots and leg for each side. The static tones are the shared
 * palette.
 */
using System.Numerics;
using Marrowick.Content.Models.Rigs;
using Marrowick.Engine.Maths;
using static Marrowick.Content.Models.Rigs.Forms;

namespace Marrowick.Content.Models.Creatures;

/// <summary>A glacier moth on the winged rig: a furred body, feathered feelers and four broad frosted wings raised like a fan.</summary>
public static class FrostMoth
{
    public static readonly Colour Element = Colour.Hex("#2fc4d8");
    static readonly Tones Fur = Tone("#e6f4fb", 0.08f);
    static readonly Tones Wing = Tone("#7fc8e8");
    static readonly Tones Hind = Tone("#4f9fcf");
    static readonly Tones Edge = Tone("#f4fcff", 0.05f);
    static readonly Tones Dark = Tone("#2f5f8a");
    static readonly Colour Glow = Colour.Hex("#9ff6ff");

    public static RigModel Build(ulong seed = 53)
    {
        // The skeleton and the parts must use the same height, since every y below is measured
        // from h; a different number in one place would pull the shapes off their joints.
        const float h = 1.7f;
        var rig = Winged.Skeleton("frost moth", h, 0.22f);
        rig.Part("Body", Blob(V(0, h, 0), V(0.22f, 0.27f, 0.22f), Fur, seed));
        rig.Part(
            "Body",
            Blob(V(0, h + 0.22f, -0.05f), V(0.26f, 0.1f, 0.2f), Edge, seed + 1, 0.06f)
        );
        rig.Part("Tail", Blob(V(0, h - 0.42f, 0.3f), V(0.16f, 0.34f, 0.16f), Fur, seed + 2));
        // Bands step down the tail at h − 0.25, h − 0.42 and h − 0.59, narrowing from 0.175 to
        // 0.155 to 0.135 as it tapers.
        for (int i = 0; i < 3; i++)
            rig.Part(
                "Tail",
                Blob(
                    V(0, h - 0.25f - i * 0.17f, 0.3f + i * 0.01f),
                    V(0.175f - i * 0.02f, 0.04f, 0.175f - i * 0.02f),
                    Dark,
                    seed + 3,
                    0.01f,
                    0
                )
            );
        rig.Part("Head", Blob(V(0, h + 0.36f, -0.27f), V(0.17f, 0.16f, 0.16f), Fur, seed + 4));
        rig.Part("Head", Parts.Eyes(V(0, h + 0.38f, -0.4f), 0.2f, 0.075f, Glow, -20f), glows: true);
        for (int side = -1; side <= 1; side += 2)
        {
            // Left is +x, so side 1 takes ".L"; the suffix completes the bone names, while both
            // feelers share the single "Crest" bone.
            string x = side > 0 ? ".L" : ".R";
            // Feathered feelers: a curved stalk with barbs down its length.
            var root = V(side * 0.06f, h + 0.5f, -0.3f);
            rig.Part(
                "Crest",
                Parts.Horn(
                    root,
                    V(side * 0.5f, 1f, -0.2f),
                    V(side * 0.1f, -0.05f, 0.1f),
                    0.5f,
                    0.025f,
                    Edge.Mid
                )
            );
            for (int b = 1; b <= 3; b++)
            {
                // Barbs follow a straight line from the root, not the horn's curve. The third is
                // (0.27, 0.39, −0.06) away, about 0.48, just inside the stalk's 0.5, so a shorter
                // stalk needs smaller steps.
                var at = root + V(side * 0.09f * b, 0.13f * b, -0.02f * b);
                rig.Part("Crest", Spike(at, V(side * 0.12f, 0.02f, 0), 0.02f, Fur.Light, 3));
            }
            // Fore wing raised high, hind wing lower and rounder; both face the foe.
            var shoulder = V(side * 0.2f, h + 0.18f, 0.05f);
            // Turning comes before moving, so the wing pivots on its root and not on the model's
            // middle. The angle changes sign with the side, sweeping both wings back: a point 1.12
            // out ends about 0.28 further behind.
            var tilt =
                Matrix4x4.CreateRotationY(side * -0.25f) * Matrix4x4.CreateTranslation(shoulder);
            rig.Part(
                "Wing" + x,
                Sheet(
                    Sided(
                        side,
                        [
                            new(0, 0),
                            new(0.28f, 0.5f),
                            new(0.78f, 0.88f),
                            new(1.12f, 0.72f),
                            new(1.04f, 0.32f),
                            new(0.62f, -0.02f),
                        ]
                    ),
                    0.03f,
                    Wing,
                    tilt
                )
            );
            // The small shift is applied before tilt, in the wing's own space, so the hind wing
            // lies 0.03 behind the fore wing where they overlap.
            rig.Part(
                "Wing" + x,
                Sheet(
                    Sided(
                        side,
                        [
                            new(0, -0.05f),
                            new(0.6f, -0.06f),
                            new(0.82f, -0.32f),
                            new(0.62f, -0.62f),
                            new(0.22f, -0.5f),
                        ]
                    ),
                    0.03f,
                    Hind,
                    Matrix4x4.CreateTranslation(0, 0, 0.03f) * tilt
                )
            );
            // Two corners repeat the fore wing's outline, so change them together; the greater
            // thickness keeps this rim from lying flush with the wing.
            rig.Part(
                "Wing" + x,
                Sheet(
                    Sided(
                        side,
                        [new(0.7f, 0.82f), new(1.12f, 0.72f), new(1.04f, 0.32f), new(0.95f, 0.55f)]
                    ),
                    0.045f,
                    Edge,
                    tilt
                )
            );
            // A glowing eye-spot on each fore wing, a dark ring round it.
            rig.Part(
                "WingTip" + x,
                Blob(
                    Vector3.Transform(V(side * 0.72f, 0.46f, -0.04f), tilt),
                    V(0.15f, 0.15f, 0.03f),
                    Dark,
                    seed + 5,
                    0.01f,
                    0
                )
            );
            // Smaller and 0.03 further forward than the dark spot, so a ring of it shows. Only the
            // centre goes through tilt; the blob itself is not turned.
            rig.Part(
                "WingTip" + x,
                Blob(
                    Vector3.Transform(V(side * 0.72f, 0.46f, -0.07f), tilt),
                    V(0.08f, 0.08f, 0.02f),
                    new Tones(Glow, Glow, Glow),
                    seed + 6,
                    0.01f,
                    0
                ),
                glows: true
            );
            // Legs end at h − 0.55, which is 1.15 above the ground, so they dangle.
            rig.Part(
                "Leg" + x,
                Parts.Limb(
                    V(side * 0.14f, h - 0.2f, -0.05f),
                    V(side * 0.26f, h - 0.55f, -0.2f),
                    0.03f,
                    0.02f,
                    Dark.Mid,
                    4
                )
            );
        }
        return rig.Build();
    }
}
