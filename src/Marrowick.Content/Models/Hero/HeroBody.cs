/*
 * Models a hero out of simple solids and hangs each one on a named bone of the rig. Add takes the
 * joint positions from the skeleton variant in the look, mixes the shades for each material, then
 * works down from the head through the torso to the arms and legs, calling Hair on the way for the
 * hair, hood and beard. Pieces are placed in model space and overlap where they meet, so that
 * separate solids read as one body. The rig must have the bones of the same variant, or the pieces
 * will not sit on their joints.
 */
using System.Numerics;
using Marrowick.Content.Models.Rigs;

namespace Marrowick.Content.Models.Hero;

/// <summary>
/// A hero's body as one part (the class slot's look): head, face and hair, clothes, hands and boots, on the bones of
/// its class's skeleton. Stylised: a large head and sturdy hands and feet, so it reads small on a phone.
/// </summary>
public static class HeroBody
{
    /// <summary>
    /// Adds its pieces to the given rig and returns nothing. The front is −z, so the face, buckle
    /// and toes have negative z offsets.
    /// </summary>
    public static void Add(RigBuilder rig, HeroLook look)
    {
        var v = look.Skeleton;
        // Ties each lookup to the one variant, so positions from two skeletons cannot be mixed.
        Vector3 At(string bone) => HeroSkeleton.At(v, bone);
        var k = HeroSkeleton.Of(v);
        var skin = Tones.Around(look.Skin, 0.1f);
        var cloth = Tones.Around(look.Cloth);
        var dark = Tones.Around(look.ClothDark);
        var trim = Tones.Around(look.Trim);
        var boots = Tones.Around(look.Boots);
        var hair = Tones.Around(look.Hair, 0.14f);

        // Head and face.
        var head = At("Head") + new Vector3(0, 0.135f, -0.01f);
        // The skull is shaped first, then moved to its centre, which lies 0.135 above the head
        // bone. Its half height is 0.15 × 1.06 = 0.159, so it reaches a little below the bone,
        // towards the neck. Painting comes last because the shades depend on which way the
        // finished faces point.
        rig.Part(
            "Head",
            Primitives
                .Icosphere(1, 0.15f, look.Skin)
                .Scale(0.95f, 1.06f, 1f)
                .Move(head)
                .PaintByFacing(skin, 0.5f, -0.4f)
        );
        // The nose is 0.04 deep and centred on the skull's front at −0.15, so half of it stands
        // out.
        rig.Part(
            "Head",
            Primitives
                .Box(new Vector3(0.035f, 0.05f, 0.04f), skin.Dark)
                .Bevel(0.01f)
                .Move(head + new Vector3(0, -0.02f, -0.15f))
        );
        // Only the middle tone is read below. Plain eyes get three equal tones, so theirs is
        // exactly the look's eye colour.
        var eyes = look.GlowingEyes
            ? Tones.Around(look.Eyes)
            : new Tones(look.Eyes, look.Eyes, look.Eyes);
        for (int side = -1; side <= 1; side += 2)
        {
            // Set into the curve of the skull: at this offset the surface lies about 0.138 in
            // front of the centre, and the eye runs from 0.132 to 0.152. Pushed much further back
            // it would vanish inside the head.
            var eye = Primitives
                .Box(new Vector3(0.032f, 0.042f, 0.02f), eyes.Mid)
                .Bevel(0.006f)
                .Move(head + new Vector3(side * 0.055f, 0.012f, -0.142f));
            rig.Part("Head", eye, glows: look.GlowingEyes);
            // The brow takes the dark hair shade, whatever the hair style, and leaves a gap of
            // about 0.01 above the eye.
            rig.Part(
                "Head",
                Primitives
                    .Box(new Vector3(0.05f, 0.012f, 0.02f), hair.Dark)
                    .Move(head + new Vector3(side * 0.055f, 0.05f, -0.145f))
                    .Rotate(0, 0, 0)
            );
        }
        // Gets the centre of the skull, not the bone, so hair offsets are measured from the same
        // point as those of the face.
        Hair(rig, look, head, hair);

        // The neck is placed from the bone itself, so shifting the skull's centre leaves it where
        // it is. It turns with the head, not with the chest.
        rig.Part(
            "Head",
            Primitives
                .Prism(6, 0.05f, 0.09f, look.Skin)
                .Move(At("Head") + new Vector3(0, -0.04f, 0))
                .PaintByFacing(skin)
        );

        // Torso: a shirt from the waist to the shoulders, broader for the broad.
        float wide = k.Shoulders / 0.2f;
        var c = At("Chest");
        // Shoulders of 0.2 give a width factor of 1; shoulders of 0.24 give 1.2, which widens the
        // shirt to 1.2 × 0.95 = 1.14 while its depth stays at 0.72. The 22.5 degrees are half the
        // step between eight sides; the waist, hips and belt use the same, so their facets line
        // up.
        var shirt = Lathe
            .Around(
                [
                    new(0.13f, 0f),
                    new(0.15f, 0.07f),
                    new(0.175f, 0.16f),
                    new(0.16f, 0.22f),
                    new(0.07f, 0.27f),
                ],
                8,
                look.Cloth,
                22.5f
            )
            .Scale(wide * 0.95f, 1f, 0.72f)
            .Move(c + new Vector3(0, -0.08f, 0))
            .PaintByFacing(cloth, 0.55f, -0.3f);
        rig.Part("Chest", shirt);
        var s = At("Spine");
        // A piece of its own, so the waist follows the spine bone while the shirt follows the
        // chest. It is slightly narrower than the shirt.
        rig.Part(
            "Spine",
            Lathe
                .Around(
                    [new(0.135f, -0.08f), new(0.14f, 0.04f), new(0.135f, 0.13f)],
                    8,
                    look.Cloth,
                    22.5f
                )
                .Scale(wide * 0.9f, 1f, 0.72f)
                .Move(s)
                .PaintByFacing(cloth)
        );
        // Belt with a buckle.
        var hp = At("Hips");
        rig.Part(
            "Hips",
            Lathe
                .Around(
                    [new(0.145f, -0.1f), new(0.15f, 0.0f), new(0.15f, 0.05f)],
                    8,
                    look.ClothDark,
                    22.5f
                )
                .Scale(wide * 0.9f, 1f, 0.75f)
                .Move(hp)
                .PaintByFacing(dark)
        );
        // A little larger than the hips in radius (0.155 against 0.15) and in depth scale, so it
        // stands about 0.005 proud in front. At equal sizes the two surfaces would coincide and
        // flicker.
        rig.Part(
            "Hips",
            Lathe
                .Around([new(0.155f, 0f), new(0.155f, 0.04f)], 8, look.Boots, 22.5f)
                .Scale(wide * 0.9f, 1f, 0.76f)
                .Move(hp + new Vector3(0, 0.01f, 0))
                .PaintByFacing(boots)
        );
        // Centred on the belt, which runs from 0.01 to 0.05 above the hips. Its front at −0.125
        // clears the belt's, at most 0.118 forward; as the depth does not change with the
        // shoulders, this holds for broad and narrow heroes alike.
        rig.Part(
            "Hips",
            Primitives
                .Box(new Vector3(0.06f, 0.05f, 0.02f), look.Trim)
                .Bevel(0.008f)
                .Move(hp + new Vector3(0, 0.03f, -0.115f))
                .PaintByFacing(trim)
        );

        // The joint positions already differ by side, so the sign only picks the bone names and
        // pushes small offsets outward.
        for (int side = -1; side <= 1; side += 2)
        {
            string x = side > 0 ? ".L" : ".R";
            var sh = At("UpperArm" + x);
            var el = At("Forearm" + x);
            var wr = At("Hand" + x);
            // A ball wider than the top of the arm (0.068 against 0.055) covers the joint as the
            // arm turns.
            rig.Part(
                "UpperArm" + x,
                Primitives
                    .Icosphere(1, 0.068f, look.Cloth)
                    .Move(sh + new Vector3(side * 0.01f, 0, 0))
                    .PaintByFacing(cloth)
            );
            // Each limb piece hangs on the bone at its upper end. The upper arm ends with the
            // radius the forearm starts with, 0.047, so there is no step at the elbow.
            rig.Part(
                "UpperArm" + x,
                Parts.Limb(sh, el, 0.055f, 0.047f, look.Cloth).PaintByFacing(cloth, 0.3f, -0.3f)
            );
            rig.Part(
                "Forearm" + x,
                Parts.Limb(el, wr, 0.047f, 0.041f, look.Skin).PaintByFacing(skin, 0.3f, -0.3f)
            );
            // The cuff belongs to the forearm, so it stays put when the hand turns. Its radius of
            // 0.05 or more keeps it outside the arm, which thins to 0.041 at the wrist.
            rig.Part(
                "Forearm" + x,
                Lathe
                    .Around([new(0.05f, 0f), new(0.052f, 0.06f)], 7, look.ClothDark)
                    .Move(wr + new Vector3(0, 0.015f, 0))
                    .PaintByFacing(dark)
            );
            // A chunky fist.
            rig.Part(
                "Hand" + x,
                Primitives
                    .Box(new Vector3(0.075f, 0.085f, 0.085f), look.Skin)
                    .Bevel(0.022f)
                    .Move(wr + new Vector3(side * 0.004f, -0.045f, -0.005f))
                    .PaintByFacing(skin)
            );
            var kn = At("Shin" + x);
            var th = At("Thigh" + x);
            // No ankle bone is used: the point is straight below the knee at a fixed height of
            // 0.1, and the whole boot hangs on the shin.
            var ankle = new Vector3(kn.X, 0.1f, kn.Z);
            // Starts 0.03 above the joint, so the top of the leg reaches up towards the hips.
            rig.Part(
                "Thigh" + x,
                Parts
                    .Limb(th + new Vector3(0, 0.03f, 0), kn, 0.078f, 0.06f, look.ClothDark)
                    .PaintByFacing(dark, 0.3f, -0.3f)
            );
            rig.Part(
                "Shin" + x,
                Parts.Limb(kn, ankle, 0.062f, 0.055f, look.Boots).PaintByFacing(boots, 0.3f, -0.3f)
            );
            // The boot's cuff, from 0.09 to 0.04 below the knee and wider than the shin inside it.
            rig.Part(
                "Shin" + x,
                Lathe
                    .Around([new(0.07f, 0f), new(0.075f, 0.05f)], 7, look.Boots)
                    .Move(kn + new Vector3(0, -0.09f, 0))
                    .PaintByFacing(boots)
            );
            // Half of the height 0.075 is just under 0.038, so the sole rests at ground level, y =
            // 0. The box runs from z = 0.06 at the heel to −0.14 at the toes; changing its height
            // means changing the y offset too.
            rig.Part(
                "Shin" + x,
                Primitives
                    .Box(new Vector3(0.1f, 0.075f, 0.2f), look.Boots)
                    .Bevel(0.025f)
                    .Taper(1f, 0.85f)
                    .Move(ankle.X, 0.038f, -0.04f)
                    .PaintByFacing(boots)
            );
        }
    }

    /// <summary>
    /// The head argument is the skull's centre, and the sizes here assume the skull that Add makes,
    /// so a larger skull needs larger caps. Everything hangs on the head bone and turns stiffly
    /// with it.
    /// </summary>
    static void Hair(RigBuilder rig, HeroLook look, Vector3 head, Tones hair)
    {
        // The style is in Hair_, the colour in Hair. A style with no case gets no hair piece, but
        // can still have a beard.
        switch (look.Hair_)
        {
            case HairStyle.Short:
                // The cap rises to about 0.182 above the centre, over the skull's 0.159. Moved
                // 0.02 back, it reaches only about 0.13 forward at eye height, against the skull's
                // 0.15, so the face stays uncovered.
                rig.Part(
                    "Head",
                    Primitives
                        .Icosphere(1, 0.162f, look.Hair)
                        .Scale(1f, 0.72f, 1.04f)
                        .Move(head + new Vector3(0, 0.065f, 0.02f))
                        .Jitter(0.008f, 3)
                        .PaintByFacing(hair)
                );
                // The fringe is tilted before it is moved, so it turns in place, and sits off
                // centre for an uneven look.
                rig.Part(
                    "Head",
                    Primitives
                        .Box(new Vector3(0.22f, 0.05f, 0.06f), look.Hair)
                        .Bevel(0.015f)
                        .Rotate(-15, 0, 0)
                        .Move(head + new Vector3(0.02f, 0.1f, -0.12f))
                        .PaintByFacing(hair)
                );
                break;
            case HairStyle.Long:
                rig.Part(
                    "Head",
                    Primitives
                        .Icosphere(1, 0.163f, look.Hair)
                        .Scale(1f, 0.75f, 1.05f)
                        .Move(head + new Vector3(0, 0.06f, 0.02f))
                        .PaintByFacing(hair)
                );
                // A slab behind the head, from 0.06 above the centre to 0.2 below it.
                rig.Part(
                    "Head",
                    Primitives
                        .Box(new Vector3(0.27f, 0.26f, 0.1f), look.Hair)
                        .Bevel(0.03f)
                        .Taper(1.15f, 1f)
                        .Move(head + new Vector3(0, -0.07f, 0.1f))
                        .PaintByFacing(hair)
                );
                break;
            case HairStyle.Hood:
                // The hood takes the cloth colours, so with this style the hair colour shows only
                // in the brows and any beard.
                rig.Part(
                    "Head",
                    Primitives
                        .Icosphere(1, 0.18f, look.Cloth)
                        .Scale(1.02f, 0.95f, 1.08f)
                        .Move(head + new Vector3(0, 0.03f, 0.03f))
                        .PaintByFacing(Tones.Around(look.Cloth))
                );
                rig.Part(
                    "Head",
                    Primitives
                        .Cone(6, 0.1f, 0.16f, look.ClothDark)
                        .Rotate(-110, 0, 0)
                        .Move(head + new Vector3(0, 0.12f, 0.12f))
                        .PaintByFacing(Tones.Around(look.ClothDark))
                );
                // A mask over the mouth and nose.
                rig.Part(
                    "Head",
                    Primitives
                        .Box(new Vector3(0.24f, 0.09f, 0.12f), look.ClothDark)
                        .Bevel(0.03f)
                        .Move(head + new Vector3(0, -0.065f, -0.085f))
                        .PaintByFacing(Tones.Around(look.ClothDark))
                );
                break;
            case HairStyle.Spiky:
                rig.Part(
                    "Head",
                    Primitives
                        .Icosphere(1, 0.16f, look.Hair)
                        .Scale(1f, 0.72f, 1.04f)
                        .Move(head + new Vector3(0, 0.065f, 0.02f))
                        .PaintByFacing(hair)
                );
                // Seven spikes fan out from −72 to 72 degrees in steps of 24. The middle one is
                // pitched by −40 degrees and the outermost by −40 + 72 × 0.2 = −25.6, with the
                // sine placing them up to 0.076 to either side.
                for (int i = 0; i < 7; i++)
                {
                    float a = (i - 3) * 24f;
                    rig.Part(
                        "Head",
                        Primitives
                            .Cone(4, 0.045f, 0.13f, look.Hair)
                            .Rotate(-40 + MathF.Abs(a) * 0.2f, 0, a)
                            .Move(
                                head
                                    + new Vector3(
                                        MathF.Sin(a * MathF.PI / 180f) * 0.08f,
                                        0.1f,
                                        0.04f
                                    )
                            )
                            .PaintByFacing(hair)
                    );
                }
                break;
            case HairStyle.Ponytail:
                rig.Part(
                    "Head",
                    Primitives
                        .Icosphere(1, 0.162f, look.Hair)
                        .Scale(1f, 0.74f, 1.04f)
                        .Move(head + new Vector3(0, 0.065f, 0.02f))
                        .PaintByFacing(hair)
                );
                // The tail begins inside the back of the cap, which hides the join, and its radius
                // shrinks from 0.05 to 0, so it closes in a point.
                rig.Part(
                    "Head",
                    Loft.Along(
                            Loft.Circle(6, 0.05f),
                            [
                                new(head + new Vector3(0, 0.06f, 0.15f), 1f),
                                new(head + new Vector3(0, -0.05f, 0.22f), 0.9f),
                                new(head + new Vector3(0, -0.2f, 0.2f), 0.6f),
                                new(head + new Vector3(0, -0.3f, 0.16f), 0f),
                            ],
                            look.Hair
                        )
                        .PaintByFacing(hair)
                );
                rig.Part(
                    "Head",
                    Primitives
                        .Box(new Vector3(0.2f, 0.045f, 0.05f), look.Hair)
                        .Bevel(0.015f)
                        .Rotate(-10, 0, -12)
                        .Move(head + new Vector3(-0.03f, 0.1f, -0.125f))
                        .PaintByFacing(hair)
                );
                break;
        }
        // Outside the switch, so a beard goes with any style, the hood included. The half turn
        // swaps top and bottom of the tapered box.
        if (look.Beard)
            rig.Part(
                "Head",
                Primitives
                    .Box(new Vector3(0.2f, 0.12f, 0.08f), look.Hair)
                    .Bevel(0.03f)
                    .Taper(1f, 0.6f)
                    .Rotate(0, 0, 180)
                    .Move(head + new Vector3(0, -0.11f, -0.1f))
                    .PaintByFacing(hair)
            );
    }
}
