/*
 * Builds the ash hound's model from simple shapes, each tied by name to a bone of the shared
 * four-legged skeleton. Build makes the skeleton first, hangs body, neck, head, legs and tail on
 * it, and calls rig.Build last, once the parts are in. Positions are fixed numbers with y up and
 * the hound facing -z: the nose is near z = -1.3 and the tail ends near 1.05. The embers and the
 * eyes are the parts marked as glowing.
 */
using Marrowick.Content.Models.Rigs;
using Marrowick.Engine.Maths;
using static Marrowick.Content.Models.Rigs.Forms;

namespace Marrowick.Content.Models.Creatures;

/// <summary>A lean hound of the caldera on the four-legged rig: deep chest, long legs and snout, tall ears, a mane and tail of live embers.</summary>
public static class AshHound
{
    public static readonly Colour Element = Colour.Hex("#e0402e");
    static readonly Tones Ash = Tone("#57504f");
    static readonly Tones Soot = Tone("#36302f");
    static readonly Tones Pale = Tone("#8c8280");
    /// <summary>
    /// Given as three colours instead of through Tone, so the embers run from yellow to red. The
    /// last equals Element, so change the two together to keep them matched.
    /// </summary>
    static readonly Tones Ember = new(
        Colour.Hex("#ffd25a"),
        Colour.Hex("#ff8a2a"),
        Colour.Hex("#e0402e")
    );
    static readonly Colour Glow = Colour.Hex("#ffe45c");

    public static RigModel Build(ulong seed = 61)
    {
        // These sizes reach only the skeleton. The shapes below do not scale with them: the legs
        // start at heights of 0.95 and 0.98 and about 0.25 to each side, so a new size here means
        // moving them too.
        var rig = Quadruped.Skeleton("ash hound", height: 0.95f, length: 0.8f, width: 0.24f);
        rig.Part("Body", Blob(V(0, 1.02f, -0.22f), V(0.3f, 0.33f, 0.4f), Ash, seed));
        rig.Part("Body", Blob(V(0, 1.02f, 0.32f), V(0.22f, 0.22f, 0.34f), Soot, seed + 1));
        rig.Part("Body", Blob(V(0, 0.82f, -0.28f), V(0.2f, 0.14f, 0.26f), Pale, seed + 2, 0.02f));
        // A mane of embers from the crown down the back.
        rig.Part(
            "Body",
            Ridge(
                [V(0, 1.3f, -0.3f), V(0, 1.3f, -0.08f), V(0, 1.22f, 0.14f), V(0, 1.18f, 0.34f)],
                V(0, 0.28f, 0.2f),
                0.07f,
                Ember.Mid
            ),
            glows: true
        );
        // Radii pair with points one to one, 0.17 at the chest down to 0.14 at the head.
        rig.Part(
            "Neck",
            Tube(
                [V(0, 1.1f, -0.42f), V(0, 1.25f, -0.62f), V(0, 1.3f, -0.78f)],
                [0.17f, 0.15f, 0.14f],
                Ash,
                6
            )
        );
        // The mane goes on as a part of its own here, since this stretch has to turn with the neck
        // and not the body.
        rig.Part(
            "Neck",
            Ridge(
                [V(0, 1.38f, -0.6f), V(0, 1.42f, -0.76f)],
                V(0, 0.26f, 0.22f),
                0.06f,
                Ember.Light
            ),
            glows: true
        );
        rig.Part("Head", Blob(V(0, 1.36f, -0.88f), V(0.19f, 0.17f, 0.21f), Ash, seed + 3));
        rig.Part(
            "Head",
            Tube(
                [V(0, 1.33f, -0.98f), V(0, 1.28f, -1.14f), V(0, 1.24f, -1.3f)],
                [0.12f, 0.09f, 0.07f],
                Soot,
                6
            )
        );
        rig.Part(
            "Head",
            Blob(V(0, 1.27f, -1.31f), V(0.05f, 0.04f, 0.03f), Soot, seed + 4, 0.01f, 0)
        );
        rig.Part("Head", Parts.Eyes(V(0, 1.42f, -1.04f), 0.2f, 0.04f, Glow, 22f), glows: true);
        // Runs twice, for side -1 and side 1; multiplying x by side mirrors each shape across the
        // middle.
        for (int side = -1; side <= 1; side += 2)
        {
            rig.Part(
                "Head",
                Spike(
                    V(side * 0.11f, 1.46f, -0.84f),
                    V(side * 0.08f, 0.32f, 0.1f),
                    0.07f,
                    Soot.Mid,
                    3
                )
            );
            rig.Part(
                "Head",
                Spike(
                    V(side * 0.06f, 1.2f, -1.16f),
                    V(0, -0.08f, 0),
                    0.02f,
                    Colour.Hex("#f6eee0"),
                    3
                )
            );
            // Side 1 gives Leg.FL and Leg.BL with shapes at positive x, side -1 gives Leg.FR and
            // Leg.BR at negative x. Names and signs must agree, or a leg would follow the bone
            // across from it.
            string front = side > 0 ? "Leg.FL" : "Leg.FR",
                back = side > 0 ? "Leg.BL" : "Leg.BR";
            rig.Part(
                front,
                Tube(
                    [
                        V(side * 0.25f, 0.95f, -0.36f),
                        V(side * 0.25f, 0.45f, -0.42f),
                        V(side * 0.26f, 0.08f, -0.4f),
                    ],
                    [0.1f, 0.06f, 0.055f],
                    Ash,
                    5
                )
            );
            rig.Part(
                front,
                Parts.Claws(V(side * 0.26f, 0.05f, -0.44f), V(0, 0, -1), 0.16f, Soot.Light, 0.05f)
            );
            // Hind legs bend back at the hock, as a hound's do.
            rig.Part(
                back,
                Tube(
                    [
                        V(side * 0.24f, 0.98f, 0.4f),
                        V(side * 0.25f, 0.55f, 0.52f),
                        V(side * 0.26f, 0.3f, 0.6f),
                        V(side * 0.26f, 0.07f, 0.52f),
                    ],
                    [0.13f, 0.08f, 0.055f, 0.05f],
                    Ash,
                    5
                )
            );
            rig.Part(
                back,
                Parts.Claws(V(side * 0.26f, 0.05f, 0.48f), V(0, 0, -1), 0.14f, Soot.Light, 0.05f)
            );
        }
        rig.Part(
            "Tail",
            Tube(
                [V(0, 1.1f, 0.62f), V(0, 1.3f, 0.9f), V(0, 1.45f, 1.05f)],
                [0.07f, 0.06f, 0.05f],
                Soot,
                5
            )
        );
        // Separate from the tube because glows covers a whole call. It starts at z = 1.0, before
        // the tube ends at 1.05, so the ember overlaps the tip.
        rig.Part(
            "Tail",
            Ridge([V(0, 1.4f, 1.0f), V(0, 1.46f, 1.08f)], V(0, 0.3f, 0.2f), 0.08f, Ember.Mid),
            glows: true
        );
        return rig.Build();
    }
}
