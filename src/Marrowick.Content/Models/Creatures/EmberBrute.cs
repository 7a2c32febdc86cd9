/*
 * Builds the model of a heavy two-legged monster from lathed, boxed and limb-shaped meshes, each
 * shaped near the origin or at its final place, coloured by the facing of its surfaces and then
 * attached to a named bone. Build makes the torso, pelvis and head first, then runs a loop over
 * both sides for arms and legs. The part coordinates are written out by hand in the skeleton's
 * rest pose, facing −z, so they have to be kept in line with the hip and shoulder values given to
 * Biped.Skeleton. The palettes are shared by the parts, and rig.Build closes the work.
 */
using System.Numerics;
using Marrowick.Content.Models.Rigs;
using Marrowick.Engine.Maths;

namespace Marrowick.Content.Models.Creatures;

/// <summary>A horned fire brute on the two-legged rig: broad shoulders, small legs, an ember in its chest.</summary>
public static class EmberBrute
{
    public static readonly Colour Element = Colour.Hex("#e0402e");
    static readonly Tones Skin = new(
        Colour.Hex("#f0634a"),
        Colour.Hex("#d2412f"),
        Colour.Hex("#9c2a22")
    );
    static readonly Tones Dark = new(
        Colour.Hex("#6e2a2a"),
        Colour.Hex("#552020"),
        Colour.Hex("#3d1718")
    );
    static readonly Tones Horn = new(
        Colour.Hex("#fbefd3"),
        Colour.Hex("#e3cfa5"),
        Colour.Hex("#b79b6c")
    );
    static readonly Colour Glow = Colour.Hex("#ffe45c");

    public static RigModel Build(ulong seed = 11)
    {
        // These two values reappear below: the thighs start at height 1.0 and the upper arms at x
        // = ±0.74. Change them together, or the limbs will swing about points away from their
        // ends.
        var rig = Biped.Skeleton("ember brute", hips: 1.0f, shoulders: 0.74f);
        // Drawn from once, for the last Lathe argument of the torso; jitter and random paint take
        // their own offsets from the seed, so adding another draw here leaves them alone.
        var rng = new Rng(seed);

        // Barrel chest, wide at the shoulders, with a paler belly.
        var torso = Lathe
            .Around(
                [
                    new(0.42f, 1.18f),
                    new(0.56f, 1.45f),
                    new(0.66f, 1.8f),
                    new(0.6f, 2.08f),
                    new(0.32f, 2.24f),
                ],
                7,
                Skin.Mid,
                rng.Range(0f, 50f)
            )
            .Scale(1.3f, 1f, 0.85f)
            .Jitter(0.025f, seed);
        // The first matching test wins, so a low front face becomes belly even if it also tilts
        // upwards. Painting follows the scaling and jitter because it reads the final normals and
        // heights: a face centred at height 1.6 with normal Z of −0.8 is belly, and the same face
        // at 1.9 falls through to the skin tones.
        torso.Paint(f =>
            f.Normal.Z < -0.55f && f.Centre.Y < 1.75f ? Colour.Hex("#f58a5e")
            : f.Normal.Y > 0.4f ? Skin.Light
            : f.Normal.Z > 0.3f ? Skin.Dark
            : Skin.Mid
        );
        rig.Part("Chest", torso);
        // The ember is stretched and tilted while still at the origin and moved last, so that
        // neither step shifts its place on the chest. At z = −0.5 it lies about at the front
        // surface of the torso, where it can be seen.
        rig.Part(
            "Chest",
            Primitives
                .Icosphere(0, 0.13f, Glow)
                .Scale(1f, 1.3f, 0.6f)
                .Rotate(0, 0, 45)
                .Move(0, 1.78f, -0.5f),
            glows: true
        );
        var pelvis = Lathe
            .Around(
                [new(0.3f, 0.82f), new(0.45f, 0.95f), new(0.46f, 1.2f), new(0.36f, 1.32f)],
                6,
                Dark.Mid
            )
            .Scale(1.2f, 1f, 0.9f)
            .PaintRandom(seed + 1, Dark.Light, Dark.Mid, Dark.Dark);
        // The pelvis reaches up to 1.32 and the torso starts at 1.18, so the two overlap and no
        // gap opens when the chest bends over the hips.
        rig.Part("Hips", pelvis);

        // Head: a heavy brow over glowing eyes, a jutting jaw, horns sweeping out and up.
        var head = Primitives
            .Box(new Vector3(0.56f, 0.46f, 0.5f), Skin.Mid)
            .Bevel(0.07f)
            .Taper(1.1f, 0.85f)
            .Jitter(0.015f, seed + 2)
            .Move(0, 2.36f, -0.14f);
        head.PaintByFacing(Skin, 0.55f, -0.3f);
        rig.Part("Head", head);
        // The jaw's front lies at −0.26 − 0.17 = −0.43, just ahead of the head's −0.14 − 0.25 =
        // −0.39, which makes it jut. Its top at 2.23 reaches into the head, whose underside is
        // near 2.13.
        var jaw = Primitives
            .Box(new Vector3(0.5f, 0.18f, 0.34f), Skin.Dark)
            .Bevel(0.04f)
            .Move(0, 2.14f, -0.26f);
        // This palette is the skin moved one step darker, so the jaw stands out from the head
        // above it.
        jaw.PaintByFacing(new Tones(Skin.Mid, Skin.Dark, Dark.Mid));
        rig.Part("Head", jaw);
        for (int side = -1; side <= 1; side += 2)
        {
            var tusk = Primitives.Cone(4, 0.04f, 0.14f, Horn.Light).Move(side * 0.17f, 2.2f, -0.4f);
            rig.Part("Head", tusk);
            rig.Part(
                "Head",
                Parts
                    .Horn(
                        new Vector3(side * 0.22f, 2.55f, -0.1f),
                        new Vector3(side * 0.8f, 1f, 0.1f),
                        new Vector3(side * 0.05f, 0.12f, 0.2f),
                        0.55f,
                        0.085f,
                        Horn.Mid
                    )
                    .PaintByFacing(Horn, 0.4f, -0.4f)
            );
        }
        // The brow reaches forward to about −0.44, past the eyes at −0.395, and sits just above
        // them, so it overhangs the glow without covering it.
        var brow = Primitives
            .Box(new Vector3(0.6f, 0.09f, 0.12f), Dark.Mid)
            .Bevel(0.025f)
            .Move(0, 2.47f, -0.38f);
        rig.Part("Head", brow.PaintByFacing(Dark));
        rig.Part(
            "Head",
            Parts.Eyes(new Vector3(0, 2.39f, -0.395f), 0.26f, 0.06f, Glow, 18f),
            glows: true
        );

        for (int side = -1; side <= 1; side += 2)
        {
            string x = side > 0 ? ".L" : ".R";
            // Rocky shoulder pad, thick arm, big fist with claws.
            var pad = Primitives
                .Icosphere(0, 0.27f, Dark.Mid)
                .Scale(1.2f, 0.8f, 1f)
                .Jitter(0.04f, seed + (ulong)(10 + side))
                .Move(side * 0.74f, 2.04f, 0f)
                .PaintByFacing(Dark, 0.4f, -0.3f);
            // The pad's seed is seed + 9 on the right and seed + 11 on the left, so the two differ
            // in roughness. The sum 10 + side is made as an int before the cast, which keeps a
            // negative side from being cast to ulong.
            rig.Part("UpperArm" + x, pad);
            rig.Part(
                "UpperArm" + x,
                Parts
                    .Limb(
                        new Vector3(side * 0.74f, 1.95f, 0),
                        new Vector3(side * 0.93f, 1.45f, -0.05f),
                        0.2f,
                        0.16f,
                        Skin.Mid
                    )
                    .PaintByFacing(Skin, 0.3f, -0.3f)
            );
            // The forearm starts at the exact point where the upper arm ends, (±0.93, 1.45,
            // −0.05), so move both ends together when reshaping the elbow.
            rig.Part(
                "Forearm" + x,
                Parts
                    .Limb(
                        new Vector3(side * 0.93f, 1.45f, -0.05f),
                        new Vector3(side * 0.98f, 1.02f, -0.12f),
                        0.17f,
                        0.2f,
                        Skin.Mid
                    )
                    .PaintByFacing(Skin, 0.3f, -0.3f)
            );
            var fist = Primitives
                .Box(new Vector3(0.3f, 0.28f, 0.3f), Skin.Dark)
                .Bevel(0.05f)
                .Move(side * 0.99f, 0.88f, -0.13f)
                .PaintByFacing(new Tones(Skin.Mid, Skin.Dark, Dark.Mid));
            // Fist and claws go on the forearm bone, so they follow it rigidly and have no wrist
            // movement of their own. The fist spans heights 0.74 to 1.02, its top meeting the
            // forearm's end.
            rig.Part("Forearm" + x, fist);
            rig.Part(
                "Forearm" + x,
                Parts.Claws(
                    new Vector3(side * 0.99f, 0.8f, -0.25f),
                    new Vector3(0, -0.4f, -1f),
                    0.14f,
                    Horn.Light,
                    0.08f
                )
            );
            rig.Part(
                "Thigh" + x,
                Parts
                    .Limb(
                        new Vector3(side * 0.3f, 1.0f, 0),
                        new Vector3(side * 0.33f, 0.52f, 0),
                        0.19f,
                        0.15f,
                        Dark.Mid
                    )
                    .PaintByFacing(Dark, 0.3f, -0.3f)
            );
            // The knee at (±0.33, 0.52, 0) and its 0.15 radius are shared with the thigh above,
            // which keeps the leg whole.
            rig.Part(
                "Shin" + x,
                Parts
                    .Limb(
                        new Vector3(side * 0.33f, 0.52f, 0),
                        new Vector3(side * 0.34f, 0.12f, -0.02f),
                        0.15f,
                        0.13f,
                        Skin.Mid
                    )
                    .PaintByFacing(Skin, 0.3f, -0.3f)
            );
            // Half the box's height, 0.07, is also its centre height, so the sole rests at zero.
            // The shift to z = −0.09 puts more of the foot ahead of the ankle than behind it.
            var foot = Primitives
                .Box(new Vector3(0.26f, 0.14f, 0.4f), Dark.Mid)
                .Bevel(0.04f)
                .Move(side * 0.34f, 0.07f, -0.09f)
                .PaintByFacing(Dark);
            rig.Part("Shin" + x, foot);
        }
        return rig.Build();
    }
}
