/*
 * Builds the frost wyrm's model on the serpent rig. Build gets the skeleton and the matching spine
 * points for one height, lets SandSerpent.Body lay the coiled body along them, then adds ice,
 * wings, belly plates and head parts. Those parts are placed from the spine points and bound to
 * bones by name or through Serpent.SpineBones. Radii and the spine run in step from tail tip to
 * head, and the code needs seven points, since the head is read from index 6.
 */
using System.Numerics;
using Marrowick.Content.Models.Rigs;
using Marrowick.Engine.Maths;
using static Marrowick.Content.Models.Rigs.Forms;

namespace Marrowick.Content.Models.Creatures;

/// <summary>The glacier's wyrm on the legless rig built tall: a great coiled body ridged with ice, ragged wings at its neck, a horned and frilled head.</summary>
public static class FrostWyrm
{
    public const float Height = 3.2f;
    public static readonly Colour Element = Colour.Hex("#2fc4d8");
    static readonly Tones Scale = Tone("#6fb4dc");
    static readonly Tones Band = Tone("#3f7fb8");
    /// <summary>
    /// These three shades are given outright, where the other tones are derived from one colour by
    /// Tone.
    /// </summary>
    static readonly Tones Ice = new(
        Colour.Hex("#f4feff"),
        Colour.Hex("#bdeefa"),
        Colour.Hex("#7fcfe8")
    );
    static readonly Tones Web = Tone("#a8dcf0", 0.1f);
    static readonly Tones Horn = Tone("#e8f4f8", 0.08f);
    static readonly Colour Glow = Colour.Hex("#b8fbff");

    // The body's thickness at each point of the spine, tail tip to head.
    static readonly float[] Radii = [0.22f, 0.34f, 0.44f, 0.38f, 0.3f, 0.26f, 0.24f];

    public static RigModel Build(ulong seed = 89)
    {
        var rig = Serpent.Skeleton("frost wyrm", Height);
        var spine = Serpent.Spine(Height);
        // The body and the belly plates below both read Radii, so a change there thickens the neck
        // and moves its plates together.
        SandSerpent.Body(rig, spine, Radii, Scale, Band, seed);
        // Ice grows in a ridge along the back, from tail to crown.
        for (int i = 1; i + 1 < spine.Length; i++)
        {
            // Up and backwards, about (0, 0.51, 0.86), the same for each crystal whatever way the
            // coil runs there.
            var back = Vector3.Normalize(new Vector3(0, 0.6f, 1f));
            // Each crystal stands halfway to the next point, which is why the loop stops one short
            // of the end. The part along back grows from 0.41 at i = 1 to 0.53 at i = 5.
            rig.Part(
                Serpent.SpineBones[i],
                Crystal(
                    Vector3.Lerp(spine[i], spine[i + 1], 0.5f) + back * 0.22f,
                    back * (0.38f + i * 0.03f) + V(0, 0.1f, 0),
                    0.09f,
                    Ice
                )
            );
        }
        // Ragged wings from the base of the neck, half spread.
        float s = Height / 2f;
        for (int side = -1; side <= 1; side += 2)
        {
            // Scale, then turn, then move: the wing grows and swings about its root, and the
            // offset from the spine is not scaled. The tip's 1.0 becomes 1.5 before the turn
            // sweeps it back.
            var place =
                Matrix4x4.CreateScale(1.5f)
                * Matrix4x4.CreateRotationY(side * -0.4f)
                * Matrix4x4.CreateTranslation(spine[3] + V(side * 0.3f, 0.15f, 0.1f));
            rig.Part(
                "Neck1",
                Sheet(
                    Sided(
                        side,
                        [
                            new(0, 0),
                            new(0.4f, 0.55f),
                            new(1.0f, 0.95f),
                            new(0.95f, 0.45f),
                            new(1.05f, 0.1f),
                            new(0.7f, -0.05f),
                            new(0.55f, -0.3f),
                            new(0.3f, -0.1f),
                        ]
                    ),
                    0.04f,
                    Web,
                    place
                )
            );
            // The strut runs through the first three corners of the web's outline, so edit both
            // together. Only its points pass through place; its thickness is not scaled and tapers
            // to nothing at the tip.
            rig.Part(
                "Neck1",
                Tube(
                    [
                        Vector3.Transform(V(0, 0, 0), place),
                        Vector3.Transform(V(side * 0.4f, 0.55f, 0), place),
                        Vector3.Transform(V(side * 1.0f, 0.95f, 0), place),
                    ],
                    [0.06f, 0.05f, 0f],
                    Band,
                    4
                )
            );
        }
        // Pale belly plates up the front of the neck, and ice jutting from its sides.
        for (int i = 2; i < 6; i++)
        {
            var mid = Vector3.Lerp(spine[i], spine[i + 1], 0.5f);
            // Mean thickness of the segment, 0.41 at i = 2 and 0.25 at i = 5, so the plates shrink
            // with the neck; i + 1 reaches the last entry of Radii.
            float r = (Radii[i] + Radii[i + 1]) * 0.5f;
            rig.Part(
                Serpent.SpineBones[i],
                Blob(
                    mid + V(0, 0, -r * 0.8f),
                    V(r * 0.7f, r * 0.9f, r * 0.3f),
                    Ice,
                    seed + 30 + (ulong)i,
                    0.01f,
                    0
                )
            );
            // The lowest of these segments gets a plate only. The crystals start 0.8 r out, inside
            // the body's thickness, so no gap shows at their base.
            if (i >= 3)
                for (int side = -1; side <= 1; side += 2)
                    rig.Part(
                        Serpent.SpineBones[i],
                        Crystal(
                            mid + V(side * r * 0.8f, 0, 0.05f),
                            V(side * 0.32f, 0.14f, 0.12f),
                            0.06f,
                            Ice
                        )
                    );
        }
        // Head parts are offset from this point in fixed units: a new Height moves the head but
        // does not enlarge it.
        var head = spine[6];
        rig.Part("Head", Blob(head + V(0, 0.08f, -0.22f), V(0.36f, 0.24f, 0.46f), Scale, seed + 1));
        rig.Part(
            "Jaw",
            Blob(head + V(0, -0.12f, -0.34f), V(0.26f, 0.08f, 0.34f), Ice, seed + 2, 0.01f)
        );
        rig.Part(
            "Head",
            Parts.Eyes(head + V(0, 0.2f, -0.5f), 0.36f, 0.07f, Glow, 20f),
            glows: true
        );
        for (int side = -1; side <= 1; side += 2)
        {
            // Parts.Horn takes one flat colour, so the full set of tones is painted on afterwards
            // by facing.
            rig.Part(
                "Head",
                Parts
                    .Horn(
                        head + V(side * 0.2f, 0.26f, -0.05f),
                        V(side * 0.8f, 0.6f, 0.5f),
                        V(side * 0.05f, 0.25f, 0.2f),
                        0.7f,
                        0.07f,
                        Horn.Mid
                    )
                    .PaintByFacing(Horn)
            );
            // The frill turns about its root by 0.8 radians, so its outermost point, 0.46 out,
            // ends about 0.32 out and 0.33 back.
            rig.Part(
                "Head",
                Sheet(
                    Sided(
                        side,
                        [new(0, 0), new(0.42f, 0.28f), new(0.38f, 0.02f), new(0.46f, -0.16f)]
                    ),
                    0.03f,
                    Web,
                    Matrix4x4.CreateRotationY(side * -0.8f)
                        * Matrix4x4.CreateTranslation(head + V(side * 0.22f, 0.02f, 0.05f))
                )
            );
            // Fangs hang from the head, not the jaw, so they stay put when the jaw opens.
            rig.Part(
                "Head",
                Spike(head + V(side * 0.12f, -0.02f, -0.55f), V(0, -0.16f, 0), 0.03f, Horn.Light, 3)
            );
        }
        // The place scales with half the height, to (−0.16, 0.24, 2.24), but the crystal's own
        // length does not.
        rig.Part("Tail2", Crystal(V(-0.1f, 0.15f, 1.4f) * s, V(-0.1f, 0.25f, 0.6f), 0.1f, Ice));
        return rig.Build();
    }
}
