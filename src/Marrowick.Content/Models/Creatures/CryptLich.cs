/*
 * Models the lich in code by taking the floating skeleton, hanging simple shapes on its bones by
 * name and baking the result into a RigModel. Positions are written in the skeleton's unscaled
 * space with the front towards −z, and the enlargement comes at the very end. The bone named in a
 * Part call decides what the shape moves with, so the staff goes on a hand and the skirt on the
 * two tail bones. CreatureDesigns pairs this model with Floater.Clips, so the skeleton must remain
 * the floating one.
 */
using Marrowick.Content.Models.Rigs;
using Marrowick.Engine.Maths;
using static Marrowick.Content.Models.Rigs.Forms;

namespace Marrowick.Content.Models.Creatures;

/// <summary>The crypt's master, a hovering lich on the floating rig built large: a hooded skull under a spiked crown, a tattered robe, bone hands, a staff and an orb of void.</summary>
public static class CryptLich
{
    /// <summary>
    /// Applied by rig.Build after all the shapes are placed. The middle crown spike ends at 2.42 +
    /// 0.32 = 2.74, which becomes about 3.84, close to the Height of 3.9 in CreatureDesigns. That
    /// number is typed by hand, so change the two together or the collider and the health bar drift
    /// from the model.
    /// </summary>
    public const float Scale = 1.4f;
    public static readonly Colour Element = Colour.Hex("#8a3fd0");
    static readonly Tones Robe = Tone("#3a2a5a");
    static readonly Tones Lining = Tone("#5e3a8a");
    static readonly Tones Bone = Tone("#ece2c8", 0.08f);
    static readonly Tones Gold = Tone("#d8a838");
    static readonly Tones Wood = Tone("#3a2a22");
    static readonly Tones Void = new(
        Colour.Hex("#f0c8ff"),
        Colour.Hex("#c07aff"),
        Colour.Hex("#8a3fd0")
    );
    static readonly Colour Glow = Colour.Hex("#e0a8ff");

    /// <summary>
    /// Offsets from the seed, up to seed + 9, give the irregular shapes their own variation, while
    /// one seed keeps the whole figure repeatable. A new irregular shape should take an unused
    /// offset, or it will share another's pattern.
    /// </summary>
    public static RigModel Build(ulong seed = 73)
    {
        var rig = Floater.Skeleton("crypt lich", 1.35f, 0.85f);
        rig.Part(
            "Core",
            Lathe
                .Around(
                    [new(0.5f, 1.0f), new(0.42f, 1.35f), new(0.34f, 1.7f), new(0.2f, 1.86f)],
                    7,
                    Robe.Mid
                )
                .Jitter(0.02f, seed)
                .PaintByFacing(Robe, 0.5f, -0.3f)
        );
        // A breastplate of ribs and a gold clasp.
        for (int r = 0; r < 3; r++)
            rig.Part(
                "Core",
                Tube(
                    [
                        V(-0.22f, 1.62f - r * 0.12f, -0.3f),
                        V(0, 1.66f - r * 0.12f, -0.4f),
                        V(0.22f, 1.62f - r * 0.12f, -0.3f),
                    ],
                    [0.03f, 0.035f, 0.03f],
                    Bone,
                    4
                )
            );
        rig.Part(
            "Core",
            Blob(V(0, 1.78f, -0.3f), V(0.08f, 0.08f, 0.04f), Gold, seed + 1, 0.01f, 0)
        );
        // The step of 2 visits −1 and 1 and skips 0. Multiplying the x values by side mirrors the
        // shoulder and its spike.
        for (int side = -1; side <= 1; side += 2)
        {
            rig.Part(
                "Core",
                Blob(V(side * 0.36f, 1.76f, 0), V(0.2f, 0.12f, 0.2f), Lining, seed + 2)
            );
            rig.Part(
                "Core",
                Spike(V(side * 0.42f, 1.82f, 0), V(side * 0.25f, 0.3f, 0.05f), 0.06f, Bone.Mid)
            );
        }
        // The robe's skirt, ragged at its hem, trailing into nothing.
        rig.Part(
            "Tail",
            Lathe
                .Around([new(0.62f, 0.5f), new(0.52f, 0.8f), new(0.48f, 1.02f)], 7, Robe.Dark)
                .PaintRandom(seed + 3, Robe)
        );
        // Reaches up to 0.52 while the upper skirt starts at 0.5, and the two have nearly the same
        // radius there. That small overlap keeps the robe closed where it passes from one tail
        // bone to the next.
        rig.Part(
            "Tail2",
            Lathe
                .Around([new(0.1f, -0.05f), new(0.5f, 0.3f), new(0.62f, 0.52f)], 7, Lining.Dark)
                .PaintRandom(seed + 4, Lining)
        );
        for (int i = 0; i < 7; i++)
        {
            // Seven tatters, one per side of the seven-sided skirt, a seventh of a turn apart and
            // offset by 0.3 radians. They start inside the cloth at height 0.45 and hang to 0.45 −
            // 0.42 = 0.03, flaring from radius 0.55 to 0.67.
            float a = i * MathF.Tau / 7 + 0.3f;
            rig.Part(
                "Tail2",
                Spike(
                    V(MathF.Cos(a) * 0.55f, 0.45f, MathF.Sin(a) * 0.55f),
                    V(MathF.Cos(a) * 0.12f, -0.42f, MathF.Sin(a) * 0.12f),
                    0.09f,
                    Robe.Dark,
                    3
                )
            );
        }
        // Gold bands at the skirt's top and along its hem.
        rig.Part(
            "Tail",
            Lathe.Around([new(0.5f, 0.96f), new(0.5f, 1.04f)], 7, Gold.Mid).PaintByFacing(Gold)
        );
        // Its radius of 0.63 is just over the robe's 0.62 at the hem, so the gold lies outside the
        // cloth instead of being swallowed by it.
        rig.Part(
            "Tail",
            Lathe.Around([new(0.63f, 0.5f), new(0.63f, 0.58f)], 7, Gold.Mid).PaintByFacing(Gold)
        );
        // A skull in a deep hood.
        rig.Part(
            "Head",
            Lathe
                .Around(
                    [new(0.34f, 1.82f), new(0.36f, 2.1f), new(0.28f, 2.32f), new(0f, 2.45f)],
                    7,
                    Robe.Mid
                )
                .Move(0, 0, 0.08f)
                .PaintByFacing(Robe)
        );
        // The hood is shifted back by 0.08, so its front comes to about −0.28, while the skull
        // reaches −0.14 − 0.2 = −0.34 and shows through. The eyes at −0.33 depend on that depth.
        rig.Part("Head", Blob(V(0, 2.1f, -0.14f), V(0.2f, 0.22f, 0.2f), Bone, seed + 5));
        rig.Part("Head", Blob(V(0, 1.94f, -0.22f), V(0.13f, 0.06f, 0.1f), Bone, seed + 6, 0.02f));
        rig.Part("Head", Parts.Eyes(V(0, 2.12f, -0.33f), 0.17f, 0.05f, Glow, 10f), glows: true);
        for (int i = 0; i < 5; i++)
        {
            // Runs −0.24, −0.12, 0, 0.12, 0.24. The distance from the middle, |i − 2|, shortens
            // the spikes from 0.32 to 0.18 and sets the outer ones further back, which bends the
            // row round the brow.
            float x = (i - 2) * 0.12f;
            rig.Part(
                "Crown",
                Spike(
                    V(x, 2.42f, -0.1f + MathF.Abs(i - 2) * 0.05f),
                    V(x * 0.3f, 0.32f - MathF.Abs(i - 2) * 0.07f, 0),
                    0.05f,
                    Gold.Light,
                    4
                )
            );
        }
        rig.Part(
            "Crown",
            Tube(
                [V(-0.3f, 2.4f, -0.02f), V(0, 2.44f, -0.16f), V(0.3f, 2.4f, -0.02f)],
                [0.04f, 0.045f, 0.04f],
                Gold,
                5
            )
        );
        rig.Part(
            "Crown",
            Crystal(V(0, 2.44f, -0.2f), V(0, 0.16f, -0.02f), 0.05f, Void),
            glows: true
        );
        for (int side = -1; side <= 1; side += 2)
        {
            string x = side > 0 ? ".L" : ".R";
            var hand = V(side * 0.85f, 1.4f, -0.15f);
            rig.Part(
                "Hand" + x,
                Blob(hand + V(0, 0.2f, 0.05f), V(0.14f, 0.2f, 0.14f), Robe, seed + 7)
            );
            rig.Part("Hand" + x, Parts.Claws(hand, V(0, -0.6f, -1f), 0.2f, Bone.Light, 0.05f));
        }
        // The staff in the right hand, topped with a caged orb; a loose orb of void over the left.
        var grip = V(-0.85f, 1.4f, -0.2f);
        rig.Part(
            "Hand.R",
            Tube([grip + V(0, -1.1f, 0), grip + V(0, 1.0f, 0)], [0.04f, 0.05f], Wood, 5)
        );
        rig.Part(
            "Hand.R",
            Blob(grip + V(0, 1.18f, 0), V(0.14f, 0.14f, 0.14f), Void, seed + 8, 0.01f),
            glows: true
        );
        // Three bars, 120 degrees apart, bulge to 0.17 round an orb of radius 0.14, so they clear
        // it. They rise from 0.98 above the grip, just under the staff's end at 1.0, and the last
        // radius of 0 draws them to a point.
        for (int i = 0; i < 3; i++)
        {
            float a = i * MathF.Tau / 3;
            rig.Part(
                "Hand.R",
                Tube(
                    [
                        grip + V(0, 0.98f, 0),
                        grip + V(MathF.Cos(a) * 0.17f, 1.2f, MathF.Sin(a) * 0.17f),
                        grip + V(0, 1.42f, 0),
                    ],
                    [0.025f, 0.025f, 0f],
                    Gold,
                    4
                )
            );
        }
        // Placed by its own numbers and not from the hand position in the loop above, so moving
        // the left hand means moving this orb too.
        rig.Part(
            "Hand.L",
            Blob(V(0.85f, 1.62f, -0.25f), V(0.12f, 0.12f, 0.12f), Void, seed + 9, 0.01f),
            glows: true
        );
        return rig.Build(Scale);
    }
}
