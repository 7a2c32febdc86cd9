/*
 * Models the colossus in code by hanging stone blocks and flat cut-outs on the bones of the
 * two-legged skeleton, then baking them into a RigModel at an enlarged scale. Nearly all of it
 * goes through Block, which sizes, bevels, roughens, places and shades one stone; the chest rune
 * and the cloth are sheets instead. Positions are in unscaled skeleton space, with the front
 * towards −z. CreatureDesigns animates the result with Biped.Clips, so the skeleton must stay the
 * two-legged one.
 */
using System.Numerics;
using Marrowick.Content.Models.Rigs;
using Marrowick.Engine.Maths;
using static Marrowick.Content.Models.Rigs.Forms;

namespace Marrowick.Content.Models.Creatures;

/// <summary>The desert's giant, a colossus of carved sandstone blocks on the two-legged rig built large: a small head in huge shoulders, glowing runes, pillar legs.</summary>
public static class DuneColossus
{
    /// <summary>
    /// The slab on the head tops out at 2.68 + 0.04 = 2.72, or about 3.94 once scaled, just under
    /// the Height of 4.0 in CreatureDesigns. Keep that figure in step when this changes.
    /// </summary>
    public const float Scale = 1.45f;
    public static readonly Colour Element = Colour.Hex("#e8b830");
    static readonly Tones Stone = Tone("#d8b078");
    static readonly Tones Worn = Tone("#b08654");
    static readonly Tones Dark = Tone("#7a5a3a");
    static readonly Tones Cloth = Tone("#8a2f3a");
    static readonly Tones Rune = new(
        Colour.Hex("#fff6a0"),
        Colour.Hex("#ffd84a"),
        Colour.Hex("#e8b830")
    );

    /// <summary>
    /// The stones use seed to seed + 16, one offset per Block call, so they are knocked about
    /// differently but repeatably. Left and right stones share an offset because both come from the
    /// same call in the loop.
    /// </summary>
    public static RigModel Build(ulong seed = 83)
    {
        var rig = Biped.Skeleton("dune colossus");
        rig.Part(
            "Chest",
            Block(V(0, 1.86f, 0), V(1.2f, 0.8f, 0.72f), Stone, seed).Taper(0.85f, 1.1f)
        );
        // Block bevels by 0.14 of the shortest side, so this 0.18 slab loses about 0.025 at its
        // edges where the chest, 0.72 deep, loses about 0.1. Thin pieces keep their form that way.
        rig.Part("Chest", Block(V(0, 2.32f, 0.04f), V(0.9f, 0.18f, 0.6f), Worn, seed + 1));
        rig.Part("Spine", Block(V(0, 1.36f, 0), V(0.72f, 0.34f, 0.5f), Worn, seed + 2));
        rig.Part("Hips", Block(V(0, 1.05f, 0), V(0.9f, 0.3f, 0.56f), Dark, seed + 3));
        // A rune carved across the chest, glowing, and a small head sunk between the shoulders.
        rig.Part(
            "Chest",
            Sheet(
                [
                    new(-0.06f, -0.22f),
                    new(0.06f, -0.22f),
                    new(0.06f, 0.1f),
                    new(0.2f, 0.22f),
                    new(0.12f, 0.28f),
                    new(0, 0.18f),
                    new(-0.12f, 0.28f),
                    new(-0.2f, 0.22f),
                    new(-0.06f, 0.1f),
                ],
                0.04f,
                Rune,
                Matrix4x4.CreateTranslation(0, 1.86f, -0.37f)
            ),
            glows: true
        );
        rig.Part(
            "Head",
            Block(V(0, 2.42f, -0.14f), V(0.44f, 0.4f, 0.42f), Stone, seed + 4).Taper(1f, 0.8f)
        );
        // The head's front lies near −0.14 − 0.21 = −0.35 and this strip spans −0.34 to −0.38, so
        // it is rooted in the stone and still stands out from it.
        rig.Part(
            "Head",
            Block(V(0, 2.46f, -0.36f), V(0.34f, 0.07f, 0.04f), Rune, seed + 5),
            glows: true
        );
        rig.Part("Head", Block(V(0, 2.68f, -0.1f), V(0.5f, 0.08f, 0.5f), Worn, seed + 6));
        // A worn cloth hanging from the waist in front.
        rig.Part(
            "Hips",
            Sheet(
                [
                    new(-0.22f, 0),
                    new(0.22f, 0),
                    new(0.16f, -0.55f),
                    new(0, -0.62f),
                    new(-0.16f, -0.55f),
                ],
                0.04f,
                Cloth,
                Matrix4x4.CreateTranslation(0, 1.12f, -0.33f)
            )
        );
        for (int side = -1; side <= 1; side += 2)
        {
            // Positive x is the left side. The suffix completes the bone names below, while side
            // mirrors the x positions.
            string x = side > 0 ? ".L" : ".R";
            // Broken stones still sitting on the shoulder, a ruin it carried up out of the sand.
            rig.Part(
                "UpperArm" + x,
                Block(V(0, 0, 0), V(0.22f, 0.2f, 0.24f), Stone, seed + 15)
                    .Rotate(0, 20, side * 12)
                    .Move(side * 0.72f, 2.46f, 0.08f)
            );
            // Made at the origin, turned, and only then moved, so the turn tilts the stone in
            // place; placed first, it would swing about the origin. The roll changes sign with
            // side, so the stones lean as a mirrored pair.
            rig.Part(
                "UpperArm" + x,
                Block(V(0, 0, 0), V(0.16f, 0.14f, 0.16f), Dark, seed + 16)
                    .Rotate(10, 0, side * -18)
                    .Move(side * 0.92f, 2.43f, -0.12f)
            );
            // Slab shoulders, block arms growing to great fists.
            rig.Part(
                "UpperArm" + x,
                Block(V(side * 0.8f, 2.18f, 0), V(0.55f, 0.38f, 0.6f), Worn, seed + 7)
                    .Taper(1f, 0.85f)
            );
            rig.Part(
                "UpperArm" + x,
                Block(V(side * 0.86f, 1.72f, -0.02f), V(0.34f, 0.5f, 0.36f), Stone, seed + 8)
            );
            // The upper arm's stone ends at 1.72 − 0.25 = 1.47 and this one begins at 1.46, so the
            // change of bone falls in the seam between them and no block crosses the elbow.
            rig.Part(
                "Forearm" + x,
                Block(V(side * 0.95f, 1.24f, -0.08f), V(0.4f, 0.44f, 0.4f), Stone, seed + 9)
            );
            rig.Part(
                "Forearm" + x,
                Block(V(side * 0.98f, 0.84f, -0.12f), V(0.5f, 0.42f, 0.5f), Worn, seed + 10)
            );
            // Centred on the fist's front face at −0.12 − 0.25 = −0.37, so moving or resizing the
            // fist means moving this rune with it.
            rig.Part(
                "Forearm" + x,
                Block(V(side * 0.98f, 1.0f, -0.37f), V(0.3f, 0.06f, 0.02f), Rune, seed + 11),
                glows: true
            );
            rig.Part(
                "Thigh" + x,
                Block(V(side * 0.32f, 0.78f, 0), V(0.38f, 0.46f, 0.42f), Stone, seed + 12)
            );
            rig.Part(
                "Shin" + x,
                Block(V(side * 0.34f, 0.3f, -0.02f), V(0.42f, 0.5f, 0.46f), Worn, seed + 13)
            );
            // The foot belongs to the shin bone and turns with it. Its centre at 0.06 and height
            // of 0.12 put the sole exactly at 0, the level the figure stands on.
            rig.Part(
                "Shin" + x,
                Block(V(side * 0.34f, 0.06f, -0.08f), V(0.5f, 0.12f, 0.62f), Dark, seed + 14)
            );
        }
        return rig.Build(Scale);
    }

    // A dressed stone: a bevelled box, its corners knocked about, shaded by facing.
    static Shape Block(Vector3 at, Vector3 size, Tones tones, ulong seed) =>
        Primitives
            .Box(size, tones.Mid)
            .Bevel(MathF.Min(size.X, MathF.Min(size.Y, size.Z)) * 0.14f)
            .Jitter(0.015f, seed)
            .Move(at)
            .PaintByFacing(tones, 0.5f, -0.4f);
}
