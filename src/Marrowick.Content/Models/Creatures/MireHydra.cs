/*
 * Builds the hydra's model by hanging coloured shapes on the named bones of a rig. `Build` takes
 * the rig from `Hydra.Skeleton`, places body, tail and legs at fixed points, then loops over
 * `Hydra.Heads` and asks `Hydra.NeckOf` for the points of that neck, so necks and heads follow the
 * rig's own layout. The static tones are read by `Build` and not changed. `rig.Build` comes last,
 * since it turns the parts gathered so far into the `RigModel`.
 */
using Marrowick.Content.Models.Rigs;
using Marrowick.Engine.Maths;
using static Marrowick.Content.Models.Rigs.Forms;

namespace Marrowick.Content.Models.Creatures;

/// <summary>The marsh's terror, a three-headed hydra on the many-headed rig built large: a heavy scaled body, finned necks, horned heads with fangs.</summary>
public static class MireHydra
{
    public const float Scale = 1.3f;
    public static readonly Colour Element = Colour.Hex("#2fc4d8");
    static readonly Tones Hide = Tone("#2f8a7a");
    static readonly Tones Scales = Tone("#226a66");
    static readonly Tones Belly = Tone("#bfe0a0", 0.1f);
    static readonly Tones Fin = Tone("#49c0b0");
    static readonly Tones Horn = Tone("#e8e0c0", 0.1f);
    static readonly Colour Glow = Colour.Hex("#d8ff7a");

    /// <summary>
    /// The seed reaches the blobs alone; tubes, ridges, horns, spikes and claws take none, so
    /// another seed leaves them as they are.
    /// </summary>
    public static RigModel Build(ulong seed = 79)
    {
        var rig = Hydra.Skeleton("mire hydra");
        rig.Part("Body", Blob(V(0, 0.98f, 0.2f), V(0.78f, 0.56f, 0.85f), Hide, seed));
        rig.Part("Body", Blob(V(0, 0.76f, -0.12f), V(0.62f, 0.38f, 0.55f), Belly, seed + 1));
        rig.Part(
            "Body",
            Ridge(
                [V(0, 1.5f, -0.1f), V(0, 1.52f, 0.2f), V(0, 1.45f, 0.5f), V(0, 1.3f, 0.8f)],
                V(0, 0.3f, 0.15f),
                0.1f,
                Fin.Mid
            )
        );
        // This tube ends at (0, 0.6, 1.45) with radius 0.2, just where the "Tail2" tube starts
        // with the same radius. Change both together or a gap or step shows at the joint.
        rig.Part("Tail", Tube([V(0, 0.9f, 0.85f), V(0, 0.6f, 1.45f)], [0.32f, 0.2f], Hide, 6));
        rig.Part(
            "Tail2",
            Tube(
                [V(0, 0.6f, 1.45f), V(0.2f, 0.3f, 1.95f), V(0.35f, 0.2f, 2.2f)],
                [0.2f, 0.1f, 0f],
                Scales,
                6
            )
        );
        // The sign `sx` mirrors one set of numbers across x: left legs stand on +x, right legs on
        // -x. Negative z is the front.
        foreach (
            var (leg, sx, z) in new[]
            {
                ("Leg.FL", 1, -0.35f),
                ("Leg.FR", -1, -0.35f),
                ("Leg.BL", 1, 0.5f),
                ("Leg.BR", -1, 0.5f),
            }
        )
        {
            rig.Part(
                leg,
                Tube(
                    [V(sx * 0.6f, 0.7f, z), V(sx * 0.72f, 0.1f, z - 0.05f)],
                    [0.2f, 0.16f],
                    Scales,
                    6
                )
            );
            rig.Part(
                leg,
                Parts.Claws(V(sx * 0.72f, 0.06f, z - 0.12f), V(0, 0, -1), 0.22f, Horn.Mid, 0.09f)
            );
        }
        foreach (var (x, side) in Hydra.Heads)
        {
            // The skull's seed offset is 2 + (side + 1), so sides -1, 0 and 1 give 2, 3 and 4,
            // clear of the jaw's 5. Adding 1 before the cast keeps side -1 from becoming a
            // negative number cast to `ulong`.
            var (root, bend, head) = Hydra.NeckOf(side);
            rig.Part("Neck" + x, Tube([root, bend], [0.24f, 0.19f], Hide, 6));
            rig.Part("Neck2" + x, Tube([bend, head], [0.19f, 0.16f], Scales, 6));
            rig.Part(
                "Neck2" + x,
                Ridge(
                    [bend + V(0, 0.12f, 0.1f), (bend + head) * 0.5f + V(0, 0.1f, 0.12f)],
                    V(0, 0.1f, 0.22f),
                    0.06f,
                    Fin.Light
                )
            );
            // A long wedge of a head, its jaw hung below, horns swept back.
            rig.Part(
                "Head" + x,
                Blob(
                    head + V(0, 0.06f, -0.16f),
                    V(0.2f, 0.16f, 0.3f),
                    Hide,
                    seed + 2 + (ulong)(side + 1)
                )
            );
            rig.Part(
                "Jaw" + x,
                Blob(head + V(0, -0.1f, -0.22f), V(0.15f, 0.06f, 0.24f), Belly, seed + 5, 0.02f)
            );
            rig.Part(
                "Head" + x,
                Parts.Eyes(head + V(0, 0.14f, -0.34f), 0.22f, 0.045f, Glow, 18f),
                glows: true
            );
            for (int s = -1; s <= 1; s += 2)
            {
                rig.Part(
                    "Head" + x,
                    Parts
                        .Horn(
                            head + V(s * 0.12f, 0.16f, -0.05f),
                            V(s * 0.3f, 0.5f, 0.8f),
                            V(0, 0.05f, 0.1f),
                            0.34f,
                            0.05f,
                            Horn.Mid
                        )
                        .PaintByFacing(Horn)
                );
                rig.Part(
                    "Head" + x,
                    Spike(head + V(s * 0.1f, -0.03f, -0.4f), V(0, -0.12f, 0), 0.025f, Horn.Light, 3)
                );
            }
        }
        // The coordinates above are in unscaled units; `Scale` is handed over once here, so don't
        // multiply it into a part as well.
        return rig.Build(Scale);
    }
}
