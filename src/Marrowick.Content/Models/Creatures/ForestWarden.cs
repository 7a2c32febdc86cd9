/*
 * Builds the model of a large tree-like guardian on a biped skeleton, reusing bones meant for a
 * body: the trunk goes on the chest, the face and leafy boughs on the head, the roots on the
 * shins. Build works from the trunk through the face and crown to a loop that makes arms and legs
 * for both sides. Each limb is a run of tubes meeting at shared joint points. Coordinates are
 * unscaled and face −z; the closing rig.Build call applies Scale to the whole.
 */
using Marrowick.Content.Models.Rigs;
using Marrowick.Engine.Maths;
using static Marrowick.Content.Models.Rigs.Forms;

namespace Marrowick.Content.Models.Creatures;

/// <summary>The forest's guardian, a walking tree on the two-legged rig built large: a bark trunk, a face in its knots, a leafy crown, long branch arms and root feet.</summary>
public static class ForestWarden
{
    /// <summary>
    /// Enters only at the final build, so the numbers below are in unscaled units: the highest
    /// bough tip, written as 3.1, ends up near 3.88.
    /// </summary>
    public const float Scale = 1.25f;
    public static readonly Colour Element = Colour.Hex("#4cb848");
    static readonly Tones Bark = Tone("#7a5a3a");
    static readonly Tones Dark = Tone("#4e3825");
    static readonly Tones Leaf = Tone("#5fae45");
    static readonly Tones Leaf2 = Tone("#8acb4f");
    static readonly Tones Moss = Tone("#a8d65a", 0.1f);
    static readonly Colour Glow = Colour.Hex("#d8ff6a");

    public static RigModel Build(ulong seed = 71)
    {
        var rig = Biped.Skeleton("forest warden");
        var trunk = Lathe
            .Around(
                [
                    new(0.46f, 1.15f),
                    new(0.5f, 1.5f),
                    new(0.56f, 1.95f),
                    new(0.5f, 2.25f),
                    new(0.34f, 2.5f),
                ],
                7,
                Bark.Mid,
                10f
            )
            .Scale(1.2f, 1f, 0.9f)
            .Jitter(0.04f, seed)
            .PaintRandom(seed, Bark);
        // The trunk reaches height 2.5, behind the face, yet belongs to the chest. When the head
        // bone turns, face and crown move against it, so their parts need to stay sunk into the
        // bark.
        rig.Part("Chest", trunk);
        rig.Part("Chest", Blob(V(0.3f, 2.18f, 0.25f), V(0.3f, 0.12f, 0.25f), Moss, seed + 1));
        rig.Part("Hips", Blob(V(0, 1.05f, 0), V(0.5f, 0.28f, 0.4f), Dark, seed + 2));
        // The face: a deep brow over glowing knots, a hollow mouth.
        rig.Part("Head", Blob(V(0, 2.32f, -0.32f), V(0.36f, 0.26f, 0.16f), Bark, seed + 3));
        rig.Part("Head", Blob(V(0, 2.47f, -0.44f), V(0.34f, 0.06f, 0.07f), Dark, seed + 4, 0.02f));
        rig.Part(
            "Head",
            Blob(V(0, 2.16f, -0.44f), V(0.12f, 0.07f, 0.04f), Tone("#1e140c"), seed + 5, 0.01f, 0)
        );
        rig.Part("Head", Parts.Eyes(V(0, 2.36f, -0.47f), 0.26f, 0.06f, Glow, -12f), glows: true);
        // The crown: boughs up out of the trunk's top, each ending in a mass of leaves.
        (System.Numerics.Vector3 Tip, float Size)[] boughs =
        [
            (V(-0.75f, 2.85f, 0.1f), 0.5f),
            (V(0.8f, 2.9f, 0.05f), 0.52f),
            (V(0.05f, 3.1f, 0.25f), 0.6f),
            (V(-0.3f, 2.8f, 0.55f), 0.45f),
            (V(0.4f, 2.75f, 0.6f), 0.42f),
        ];
        for (int i = 0; i < boughs.Length; i++)
        {
            // Tip places the end of the bough and Size scales the leaves on it. To reshape the
            // crown, edit the table; the tube and the foliage both follow from it.
            var (tip, size) = boughs[i];
            // The bough starts inside the trunk's top at a fifth of the tip's x, and its middle
            // point is raised by 0.1 to arch it. For the first tip (−0.75, 2.85, 0.1) the path
            // starts at (−0.15, 2.45, 0.05) and passes through (−0.375, 2.75, 0.05).
            rig.Part(
                "Head",
                Tube(
                    [
                        V(tip.X * 0.2f, 2.45f, 0.05f),
                        (tip + V(0, 2.45f, 0)) * 0.5f + V(0, 0.1f, 0),
                        tip,
                    ],
                    [0.12f, 0.09f, 0.05f],
                    Dark,
                    5
                )
            );
            // Leaf seeds run from seed + 10 to seed + 14. The shoulders begin at seed + 20, so up
            // to ten boughs fit before the offsets overlap.
            rig.Part(
                "Head",
                Blob(
                    tip + V(0, 0.1f, 0),
                    V(size, size * 0.72f, size * 0.85f),
                    i % 2 == 0 ? Leaf : Leaf2,
                    seed + 10 + (ulong)i,
                    0.06f
                )
            );
        }
        for (int side = -1; side <= 1; side += 2)
        {
            string x = side > 0 ? ".L" : ".R";
            var shoulder = V(side * 0.72f, 1.98f, 0);
            var elbow = V(side * 0.92f, 1.45f, -0.05f);
            var hand = V(side * 1.02f, 0.72f, -0.22f);
            rig.Part(
                "UpperArm" + x,
                Blob(shoulder, V(0.26f, 0.22f, 0.24f), Bark, seed + 20, 0.05f)
            );
            rig.Part(
                "UpperArm" + x,
                Blob(shoulder + V(0, 0.18f, 0), V(0.22f, 0.08f, 0.2f), Moss, seed + 21)
            );
            rig.Part("UpperArm" + x, Tube([shoulder, elbow], [0.18f, 0.15f], Bark, 6));
            // The arm ends at height 0.72, well below the hip at 1.0, which gives the long reach.
            // Fingers and elbow leaves share this bone and swing with it.
            rig.Part("Forearm" + x, Tube([elbow, hand], [0.15f, 0.12f], Bark, 6));
            // Twig fingers, and a sprig of leaves at the elbow.
            for (int f = -1; f <= 1; f++)
                rig.Part(
                    "Forearm" + x,
                    Tube(
                        [hand, hand + V(side * 0.06f + f * 0.12f, -0.38f, -0.12f)],
                        [0.06f, 0f],
                        Dark,
                        4
                    )
                );
            rig.Part(
                "Forearm" + x,
                Blob(elbow + V(side * 0.16f, 0.06f, 0.05f), V(0.2f, 0.16f, 0.18f), Leaf2, seed + 22)
            );
            var hip = V(side * 0.3f, 1.0f, 0);
            var knee = V(side * 0.33f, 0.55f, 0);
            rig.Part("Thigh" + x, Tube([hip, knee], [0.22f, 0.19f], Dark, 6));
            // The shin widens downwards from 0.19 to 0.24, like the base of a trunk, where the
            // roots join it.
            rig.Part("Shin" + x, Tube([knee, V(side * 0.35f, 0.12f, 0)], [0.19f, 0.24f], Bark, 6));
            // Roots splaying from the foot.
            for (int r = 0; r < 3; r++)
            {
                // Angles of −0.9, 0 and 0.9 radians spread the three roots evenly about straight
                // ahead.
                float a = (r - 1) * 0.9f;
                // Each root reaches 0.4 along the ground from the ankle: the middle one ends at z
                // = −0.4, the others about 0.31 to either side at z = −0.25. It drops from 0.15 to
                // 0.02 and narrows to nothing, so the tip lies almost on the ground.
                rig.Part(
                    "Shin" + x,
                    Tube(
                        [
                            V(side * 0.35f, 0.15f, 0),
                            V(
                                side * 0.35f + MathF.Sin(a) * 0.4f * side,
                                0.02f,
                                -MathF.Cos(a) * 0.4f
                            ),
                        ],
                        [0.1f, 0f],
                        Dark,
                        4
                    )
                );
            }
        }
        return rig.Build(Scale);
    }
}
