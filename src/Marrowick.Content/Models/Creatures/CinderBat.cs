/*
 * Builds a bat from blobs, tubes and flat sheets on the Winged rig. Build places the parts around
 * one body height, h, first the fur and face, then ears, fangs, wings and legs once per side, and
 * ends with rig.Build. Each wing is split between the Wing and WingTip bones, and its arm, fingers
 * and web repeat the same coordinates, so they have to be edited together.
 */
using System.Numerics;
using Marrowick.Content.Models.Rigs;
using Marrowick.Engine.Maths;
using static Marrowick.Content.Models.Rigs.Forms;

namespace Marrowick.Content.Models.Creatures;

/// <summary>A soot-black bat on the winged rig: tall ears, a fanged snub face, wide webbed wings on finger bones, embers in its fur.</summary>
public static class CinderBat
{
    public static readonly Colour Element = Colour.Hex("#8a3fd0");
    static readonly Tones Fur = Tone("#3c3046");
    static readonly Tones Web = Tone("#6a3a9a");
    static readonly Tones WebDark = Tone("#4a2a70");
    static readonly Tones Bone = Tone("#2a2230");
    static readonly Tones Ear = Tone("#a05ab8");
    static readonly Colour Ember = Colour.Hex("#ff9a3a");
    static readonly Colour Glow = Colour.Hex("#ffcf5a");

    public static RigModel Build(ulong seed = 67)
    {
        const float h = 1.7f;
        var rig = Winged.Skeleton("cinder bat", h, 0.22f);
        rig.Part("Body", Blob(V(0, h, 0), V(0.24f, 0.3f, 0.22f), Fur, seed));
        rig.Part("Tail", Blob(V(0, h - 0.3f, 0.12f), V(0.17f, 0.2f, 0.16f), Fur, seed + 1));
        var rng = new Rng(seed);
        // Embers scatter across the chest at a fixed depth of -0.2, on the front. Each takes two
        // draws, x and then height, from 0.15 below h to 0.2 above it. Three equal tones keep an
        // ember one colour whichever way its faces point.
        for (int i = 0; i < 4; i++)
            rig.Part(
                "Body",
                Blob(
                    V(rng.Range(-0.14f, 0.14f), h + rng.Range(-0.15f, 0.2f), -0.2f),
                    V(0.035f, 0.035f, 0.02f),
                    new Tones(Ember, Ember, Ember),
                    seed + 2,
                    0f,
                    0
                ),
                glows: true
            );
        rig.Part("Head", Blob(V(0, h + 0.4f, -0.22f), V(0.2f, 0.18f, 0.18f), Fur, seed + 3));
        rig.Part(
            "Head",
            Blob(V(0, h + 0.33f, -0.38f), V(0.09f, 0.07f, 0.06f), Bone, seed + 4, 0.01f, 0)
        );
        rig.Part("Head", Parts.Eyes(V(0, h + 0.45f, -0.38f), 0.2f, 0.05f, Glow, 24f), glows: true);
        for (int side = -1; side <= 1; side += 2)
        {
            string x = side > 0 ? ".L" : ".R";
            // Rotation comes before translation in the product, so the ear tilts about its own
            // base and is then carried to the head. The angle is 0.35 radians, about 20 degrees,
            // signed so that each ear leans outward.
            rig.Part(
                "Crest",
                Sheet(
                    [new(-0.1f, 0), new(0.1f, 0), new(0.04f, 0.42f)],
                    0.05f,
                    Ear,
                    Matrix4x4.CreateRotationZ(side * -0.35f)
                        * Matrix4x4.CreateTranslation(side * 0.13f, h + 0.52f, -0.2f)
                )
            );
            rig.Part(
                "Head",
                Spike(
                    V(side * 0.05f, h + 0.28f, -0.42f),
                    V(0, -0.1f, -0.01f),
                    0.02f,
                    Colour.Hex("#f6eee0"),
                    3
                )
            );
            // The arm and the fingers that hold the web, the web scalloped between them.
            var shoulder = V(side * 0.2f, h + 0.2f, 0.02f);
            // Shoulder and wrist match the first two points of the inner web below, (0.2, 0.2) and
            // (0.92, 0.32) measured from h, so the arm runs along the web's top edge.
            var wrist = V(side * 0.92f, h + 0.32f, 0.02f);
            rig.Part("Wing" + x, Tube([shoulder, wrist], [0.05f, 0.035f], Bone, 4));
            // The outline is written for positive x, with Sided given the side. Its heights are
            // relative to h, which the translation adds.
            rig.Part(
                "Wing" + x,
                Sheet(
                    Sided(
                        side,
                        [
                            new(0.2f, 0.2f),
                            new(0.92f, 0.32f),
                            new(0.85f, -0.15f),
                            new(0.55f, -0.3f),
                            new(0.3f, -0.45f),
                            new(0.18f, -0.25f),
                        ]
                    ),
                    0.025f,
                    WebDark,
                    Matrix4x4.CreateTranslation(0, h, 0.03f)
                )
            );
            // Shares the corner (0.85, -0.15) with the inner web and starts at x 0.9, just inside
            // the wrist at 0.92, so the two sheets meet when the wing is spread. The points at
            // (1.45, 0.05) and (1.05, -0.05) are the hollows between fingers.
            rig.Part(
                "WingTip" + x,
                Sheet(
                    Sided(
                        side,
                        [
                            new(0.9f, 0.32f),
                            new(1.25f, 0.62f),
                            new(1.7f, 0.4f),
                            new(1.45f, 0.05f),
                            new(1.3f, -0.25f),
                            new(1.05f, -0.05f),
                            new(0.85f, -0.15f),
                        ]
                    ),
                    0.025f,
                    Web,
                    Matrix4x4.CreateTranslation(0, h, 0.03f)
                )
            );
            // Each tip lies 0.02 to 0.04 beyond a corner of the outer web, such as 1.72 against
            // 1.7, so the bone pokes out past the membrane. They ride WingTip with that web and
            // fold with it.
            foreach (
                var tip in new[]
                {
                    V(side * 1.28f, h + 0.64f, 0.02f),
                    V(side * 1.72f, h + 0.4f, 0.02f),
                    V(side * 1.32f, h - 0.26f, 0.02f),
                }
            )
                rig.Part("WingTip" + x, Tube([wrist, tip], [0.03f, 0.01f], Bone, 4));
            rig.Part(
                "WingTip" + x,
                Spike(wrist, V(side * 0.02f, 0.2f, -0.04f), 0.03f, Bone.Light, 3)
            );
            rig.Part(
                "Leg" + x,
                Parts.Limb(
                    V(side * 0.12f, h - 0.35f, 0.08f),
                    V(side * 0.16f, h - 0.72f, 0.12f),
                    0.04f,
                    0.03f,
                    Bone.Mid,
                    4
                )
            );
            // Starts at the exact point where the leg ends, h - 0.72, or 0.98 above the ground, so
            // the feet hang in the air.
            rig.Part(
                "Leg" + x,
                Parts.Claws(
                    V(side * 0.16f, h - 0.72f, 0.12f),
                    V(0, -0.3f, -1f),
                    0.1f,
                    Bone.Light,
                    0.03f
                )
            );
        }
        return rig.Build();
    }
}
