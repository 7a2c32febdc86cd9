/*
 * Builds the model of an oversized two-legged boss by layering dark plates over glowing cores on a
 * biped skeleton. Build covers the trunk first, then the head with its row of flames, then horns,
 * arms and legs in a loop over both sides. Parts marked as glowing are the molten ones, and the
 * plates are set in front of or around them so that the glow shows at the gaps. Coordinates are in
 * unscaled rig units facing −z, and Scale is applied once, in the closing rig.Build call.
 */
using Marrowick.Content.Models.Rigs;
using Marrowick.Engine.Maths;
using static Marrowick.Content.Models.Rigs.Forms;

namespace Marrowick.Content.Models.Creatures;

/// <summary>The caldera's titan on the two-legged rig built largest: obsidian plates over a body of magma, a crown of flame, spiked shoulders, fists of cooling rock.</summary>
public static class EmberTitan
{
    /// <summary>
    /// Applied only when the rig is built, so part coordinates must stay unscaled: the shoulder is
    /// written as height 2.02 and ends up near 2.83.
    /// </summary>
    public const float Scale = 1.4f;
    public static readonly Colour Element = Colour.Hex("#e0402e");
    static readonly Tones Rock = Tone("#3a2a2e");
    static readonly Tones Plate = Tone("#24191e");
    static readonly Tones Magma = new(
        Colour.Hex("#ffe46a"),
        Colour.Hex("#ff9a2a"),
        Colour.Hex("#e0402e")
    );
    static readonly Tones Flame = new(
        Colour.Hex("#fff2a0"),
        Colour.Hex("#ffb43a"),
        Colour.Hex("#ff6a2a")
    );
    static readonly Colour Glow = Colour.Hex("#fff27a");

    public static RigModel Build(ulong seed = 97)
    {
        var rig = Biped.Skeleton("ember titan", shoulders: 0.78f);
        // A molten core showing between the plates of the chest.
        rig.Part(
            "Chest",
            Blob(V(0, 1.82f, 0.02f), V(0.58f, 0.5f, 0.42f), Magma, seed),
            glows: true
        );
        // Two front plates stand at x = ±0.3, leaving the core to show around the middle of the
        // chest. Both use seed + 1, so they share one roughness.
        for (int side = -1; side <= 1; side += 2)
            rig.Part(
                "Chest",
                Blob(
                    V(side * 0.3f, 1.9f, -0.14f),
                    V(0.34f, 0.42f, 0.32f),
                    Plate,
                    seed + 1,
                    0.05f,
                    0
                )
            );
        rig.Part(
            "Chest",
            Blob(V(0, 1.9f, 0.22f), V(0.56f, 0.46f, 0.28f), Rock, seed + 2, 0.05f, 0)
        );
        // The waist has no plate over it, so this glowing piece shows between the chest and the
        // hip plate.
        rig.Part(
            "Spine",
            Blob(V(0, 1.35f, 0), V(0.42f, 0.26f, 0.32f), Magma, seed + 3),
            glows: true
        );
        rig.Part("Hips", Blob(V(0, 1.05f, 0), V(0.5f, 0.26f, 0.36f), Plate, seed + 4, 0.05f, 0));
        // A heavy horned head under a crown of flames.
        rig.Part("Head", Blob(V(0, 2.4f, -0.14f), V(0.3f, 0.26f, 0.28f), Rock, seed + 5, 0.05f, 0));
        rig.Part(
            "Head",
            Blob(V(0, 2.26f, -0.3f), V(0.24f, 0.1f, 0.14f), Plate, seed + 6, 0.03f, 0)
        );
        rig.Part("Head", Parts.Eyes(V(0, 2.42f, -0.4f), 0.24f, 0.06f, Glow, 20f), glows: true);
        for (int i = 0; i < 5; i++)
        {
            // Five flames run from x = −0.24 to 0.24, centred because 2 is the middle index. A
            // different count needs that 2 changed in each place it is used.
            float x = (i - 2) * 0.12f;
            // Distance from the middle sets height and depth: the centre flame rises 0.42 from z =
            // −0.05, the outermost 0.42 − 2 × 0.08 = 0.26 from z = 0.03. Leaning by x × 0.5 fans
            // the row outwards.
            rig.Part(
                "Head",
                Spike(
                    V(x, 2.6f, -0.05f + MathF.Abs(i - 2) * 0.04f),
                    V(x * 0.5f, 0.42f - MathF.Abs(i - 2) * 0.08f, 0.06f),
                    0.08f,
                    i % 2 == 0 ? Flame.Light : Flame.Mid
                ),
                glows: true
            );
        }
        for (int side = -1; side <= 1; side += 2)
        {
            string x = side > 0 ? ".L" : ".R";
            rig.Part(
                "Head",
                Parts
                    .Horn(
                        V(side * 0.24f, 2.5f, -0.12f),
                        V(side * 1f, 0.3f, -0.1f),
                        V(0, 0.25f, -0.05f),
                        0.5f,
                        0.08f,
                        Plate.Light
                    )
                    .PaintByFacing(Plate)
            );
            // The 0.78 matches the shoulder width given to the skeleton, so the arm turns about
            // its own upper end.
            var shoulder = V(side * 0.78f, 2.02f, 0);
            var elbow = V(side * 0.98f, 1.45f, -0.05f);
            rig.Part(
                "UpperArm" + x,
                Blob(shoulder, V(0.34f, 0.26f, 0.32f), Plate, seed + 7, 0.05f, 0)
            );
            // Three spikes run front to back over the shoulder, the middle one rising 0.4 and its
            // neighbours 0.28; side tilts them away from the head.
            for (int k = -1; k <= 1; k++)
                rig.Part(
                    "UpperArm" + x,
                    Spike(
                        shoulder + V(side * 0.1f, 0.18f, k * 0.14f),
                        V(side * 0.22f, 0.4f - MathF.Abs(k) * 0.12f, k * 0.05f),
                        0.07f,
                        Rock.Light
                    )
                );
            rig.Part("UpperArm" + x, Tube([shoulder, elbow], [0.22f, 0.19f], Rock, 6));
            // The forearm glows while the upper arm is plain rock, and both meet at elbow. The
            // fist below goes on the same bone, since the arm has no separate hand part.
            rig.Part(
                "Forearm" + x,
                Tube([elbow, V(side * 1.04f, 1.0f, -0.12f)], [0.2f, 0.22f], Magma, 6),
                glows: true
            );
            rig.Part(
                "Forearm" + x,
                Blob(
                    V(side * 1.04f, 0.86f, -0.14f),
                    V(0.26f, 0.24f, 0.26f),
                    Plate,
                    seed + 8,
                    0.05f,
                    0
                )
            );
            rig.Part(
                "Thigh" + x,
                Tube([V(side * 0.3f, 1.0f, 0), V(side * 0.34f, 0.55f, 0)], [0.24f, 0.2f], Rock, 6)
            );
            rig.Part(
                "Shin" + x,
                Tube(
                    [V(side * 0.34f, 0.55f, 0), V(side * 0.36f, 0.12f, 0)],
                    [0.2f, 0.18f],
                    Magma,
                    6
                ),
                glows: true
            );
            // This plate is set 0.1 forward of the glowing shin, so it covers the front and leaves
            // the magma visible from the sides and behind.
            rig.Part(
                "Shin" + x,
                Blob(
                    V(side * 0.36f, 0.42f, -0.1f),
                    V(0.2f, 0.22f, 0.14f),
                    Plate,
                    seed + 9,
                    0.04f,
                    0
                )
            );
            rig.Part(
                "Shin" + x,
                Blob(
                    V(side * 0.37f, 0.08f, -0.1f),
                    V(0.22f, 0.1f, 0.3f),
                    Plate,
                    seed + 10,
                    0.03f,
                    0
                )
            );
        }
        // Scaling here enlarges the rig as a whole, so the joints and the meshes around them keep
        // their fit.
        return rig.Build(Scale);
    }
}
