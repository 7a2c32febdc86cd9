/*
 * Builds one model from lathed, primitive and limb shapes, each coloured and hung on a bone of the
 * Biped skeleton. Build sizes that skeleton first, adds the parts in the same model space, stem
 * and face, then cap, then limbs, and finishes with rig.Build. Limb joints are worked out again
 * here with Biped's formulas, so the two must change together. The seed varies the shapes, partly
 * through one Rng and partly through offsets such as seed + 1.
 */
using System.Numerics;
using Marrowick.Content.Models.Rigs;
using Marrowick.Engine.Maths;

namespace Marrowick.Content.Models.Creatures;

/// <summary>A bloom cap on the two-legged rig, squat: a fat stem body under a great spotted cap, stubby arms and root feet.</summary>
public static class BloomCap
{
    public static readonly Colour Element = Colour.Hex("#ee8fc8");
    static readonly Tones Cap = new(
        Colour.Hex("#ffa8d8"),
        Colour.Hex("#ec7ec0"),
        Colour.Hex("#b8548f")
    );
    static readonly Tones Gills = new(
        Colour.Hex("#c45c98"),
        Colour.Hex("#9c4278"),
        Colour.Hex("#6e2c56")
    );
    static readonly Tones Stem = new(
        Colour.Hex("#fff2e0"),
        Colour.Hex("#f0d8bc"),
        Colour.Hex("#c9a98a")
    );
    static readonly Tones Root = new(
        Colour.Hex("#a07a5a"),
        Colour.Hex("#7e5c42"),
        Colour.Hex("#5a402e")
    );
    static readonly Tones Leaf = new(
        Colour.Hex("#8ee07a"),
        Colour.Hex("#5cbc58"),
        Colour.Hex("#3c8a40")
    );
    static readonly Colour Glow = Colour.Hex("#fffb9a");

    public static RigModel Build(ulong seed = 67)
    {
        const float hips = 0.55f;
        var rig = Biped.Skeleton("bloom cap", hips, shoulders: 0.44f);
        // Has to be the same ratio Skeleton uses, or the arms and cap leave their joints: 0.55 /
        // 1.05 is about 0.524, so the shoulders are at 1.98 × 0.524, about 1.04.
        float s = hips / 1.05f;
        // Draws are taken in sequence, for the stem's angle, the cap's angle and then the spots,
        // so a draw added in between changes what comes after it for the same seed.
        var rng = new Rng(seed);

        // The stem: a fat pale barrel, widest low down, with a frill where the cap meets it.
        var stem = Lathe
            .Around(
                [
                    new(0.3f, 0.45f),
                    new(0.42f, 0.6f),
                    new(0.44f, 0.82f),
                    new(0.36f, 1.05f),
                    new(0.3f, 1.16f),
                ],
                8,
                Stem.Mid,
                rng.Range(0f, 40f)
            )
            .Jitter(0.02f, seed);
        rig.Part("Chest", stem.PaintByFacing(Stem, 0.5f, -0.4f));
        var frill = Lathe
            .Around([new(0.34f, 0.98f), new(0.48f, 1.03f), new(0.36f, 1.08f)], 9, Stem.Light, 20)
            .Jitter(0.02f, seed + 1);
        rig.Part("Chest", frill.PaintRandom(seed + 2, Stem));
        // Hangs on Hips while the stem hangs on Chest, so the two move apart when the chest turns.
        // They overlap to hide the join: the pelvis ends at height 0.56 with radius 0.32, inside
        // the stem, which starts at 0.45 and is about 0.39 in radius there.
        var pelvis = Lathe
            .Around([new(0.22f, 0.3f), new(0.34f, 0.4f), new(0.32f, 0.56f)], 7, Stem.Dark)
            .Jitter(0.015f, seed + 3);
        rig.Part("Hips", pelvis.PaintByFacing(new Tones(Stem.Mid, Stem.Dark, Root.Light)));
        // The face sits on the stem, under the cap's shade: round glowing eyes and a small smile of a mouth.
        // Dark round sockets, each with a glowing pupil, so the eyes read against the pale stem.
        rig.Part(
            "Chest",
            Parts
                .Eyes(new Vector3(0, 0.86f, -0.41f), 0.27f, 0.085f, Gills.Dark, 0f)
                .Paint(Gills.Dark)
        );
        // A separate part because glows applies to the whole Part call. The pupils sit 0.04 nearer
        // the front than the sockets, or the sockets would cover them.
        rig.Part(
            "Chest",
            Parts.Eyes(new Vector3(0, 0.87f, -0.45f), 0.27f, 0.05f, Glow, 0f),
            glows: true
        );
        var mouth = Primitives
            .Box(new Vector3(0.14f, 0.04f, 0.04f), Gills.Dark)
            .Move(0, 0.72f, -0.43f);
        rig.Part("Chest", mouth.Paint(Gills.Dark));
        for (int side = -1; side <= 1; side += 2)
        {
            var cheek = Primitives
                .Icosphere(0, 0.05f, Cap.Light)
                .Scale(1.2f, 0.7f, 0.4f)
                .Move(side * 0.24f, 0.76f, -0.4f);
            rig.Part("Chest", cheek.Paint(Cap.Light));
        }

        // The cap: a broad dome with dark gills underneath and pale spots on top.
        float capY = 2.22f * s - 0.02f;
        // Each pair is a radius and a height. The profile starts under the rim, goes out to 0.86
        // and closes at radius 0 on top; capY is about 1.14, just below the head joint.
        var cap = Lathe
            .Around(
                [
                    new(0.26f, capY - 0.05f),
                    new(0.78f, capY + 0.02f),
                    new(0.86f, capY + 0.14f),
                    new(0.74f, capY + 0.38f),
                    new(0.46f, capY + 0.56f),
                    new(0.14f, capY + 0.64f),
                    new(0f, capY + 0.65f),
                ],
                9,
                Cap.Mid,
                rng.Range(0f, 40f)
            )
            .Jitter(0.025f, seed + 4);
        // The tests run in order, so underside faces become gills before anything else is asked.
        // Normal.Z above 0.35 means the back, as the body faces negative z. What is left, the
        // front and sides, gets a light face for each index divisible by 3.
        cap.Paint(f =>
            f.Normal.Y < -0.4f ? Gills[f.Index % 3]
            : f.Normal.Y > 0.7f ? Cap.Light
            : f.Normal.Z > 0.35f ? Cap.Dark
            : f.Index % 3 == 0 ? Cap.Light
            : Cap.Mid
        );
        rig.Part("Head", cap);
        for (int i = 0; i < 7; i++)
        {
            float a = rng.Range(0f, MathF.Tau);
            // The first spot sits at the very top, where its angle no longer matters, though the
            // angle is still drawn.
            float r = i == 0 ? 0f : rng.Range(0.28f, 0.62f);
            // A parabola stands in for the dome's curve: 0.65 above capY at the centre, down to
            // about 0.41 at radius 0.62.
            float y = capY + 0.65f - r * r * 0.62f;
            // An approximate outward direction, not the cap's real normal: at radius 0.62 it leans
            // atan(0.62 / 0.9), about 35 degrees. Below, 57.3 turns radians into degrees.
            var n = Vector3.Normalize(new Vector3(MathF.Cos(a) * r, 0.9f, MathF.Sin(a) * r));
            // Flattened before it is tilted and moved, so the thin axis follows the dome's slope.
            // Sizes cycle through 0.09, 0.115 and 0.14.
            var spot = Primitives
                .Icosphere(0, 0.09f + (i % 3) * 0.025f, Stem.Light)
                .Scale(1f, 0.35f, 1f)
                .Rotate(MathF.Asin(n.Z) * 57.3f, 0, -MathF.Asin(n.X) * 57.3f)
                .Move(MathF.Cos(a) * r, y, MathF.Sin(a) * r);
            rig.Part("Head", spot.PaintByFacing(Stem, 0.5f, -0.3f));
        }
        // A sprout of two leaves on top, and glowing spores at the rim.
        for (int side = -1; side <= 1; side += 2)
            rig.Part(
                "Head",
                Primitives
                    .Icosphere(0, 0.14f, Leaf.Mid)
                    .Scale(1.4f, 0.25f, 0.6f)
                    .Rotate(0, 0, side * 30)
                    .Move(side * 0.13f, capY + 0.74f, 0.02f)
                    .PaintByFacing(Leaf, 0.4f, -0.3f)
            );
        for (int i = 0; i < 4; i++)
        {
            // Runs from 207 to about 331 degrees, where the sine is negative, so the four spores
            // stay on the front half of the rim.
            float a = MathF.PI * (1.15f + 0.23f * i);
            rig.Part(
                "Head",
                Primitives
                    .Icosphere(0, 0.04f, Glow)
                    .Move(MathF.Cos(a) * 0.84f, capY + 0.06f, MathF.Sin(a) * 0.7f),
                glows: true
            );
        }

        for (int side = -1; side <= 1; side += 2)
        {
            string x = side > 0 ? ".L" : ".R";
            // Stubby arms ending in round mitts holding a leaf.
            var shoulder = new Vector3(side * 0.44f, 1.98f * s, 0);
            // Skeleton's forearm joint with shoulders at 0.44: 0.44 + 0.2 gives 0.64. The upper
            // arm ends here and the forearm starts here with the same radius, 0.09, so the joint
            // shows no step.
            var elbow = new Vector3(side * 0.64f, 1.45f * s, -0.05f);
            rig.Part(
                "UpperArm" + x,
                Parts.Limb(shoulder, elbow, 0.1f, 0.09f, Stem.Mid, 5).PaintByFacing(Stem)
            );
            var hand = elbow + new Vector3(side * 0.04f, -0.22f, -0.06f);
            rig.Part(
                "Forearm" + x,
                Parts.Limb(elbow, hand, 0.09f, 0.08f, Stem.Mid, 5).PaintByFacing(Stem)
            );
            // The rig has no hand bone, so the mitt rides the forearm; the toes ride the shin in
            // the same way.
            rig.Part(
                "Forearm" + x,
                Primitives
                    .Icosphere(0, 0.11f, Stem.Light)
                    .Move(hand)
                    .PaintByFacing(Stem, 0.4f, -0.3f)
            );
            // Root feet: short legs and splayed toes.
            var hip = new Vector3(side * 0.3f, hips - 0.05f, 0);
            var knee = new Vector3(side * 0.33f, hips * 0.52f, 0);
            rig.Part(
                "Thigh" + x,
                Parts.Limb(hip, knee, 0.13f, 0.11f, Root.Mid, 5).PaintByFacing(Root)
            );
            rig.Part(
                "Shin" + x,
                Parts
                    .Limb(knee, new Vector3(side * 0.34f, 0.08f, -0.02f), 0.11f, 0.12f, Root.Mid, 5)
                    .PaintByFacing(Root)
            );
            rig.Part(
                "Shin" + x,
                Parts.Claws(
                    new Vector3(side * 0.34f, 0.08f, -0.08f),
                    new Vector3(side * 0.2f, -0.2f, -1f),
                    0.2f,
                    Root.Dark,
                    0.09f
                )
            );
        }
        return rig.Build();
    }
}
