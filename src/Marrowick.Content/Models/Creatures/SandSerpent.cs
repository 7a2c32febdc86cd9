/*
 * Builds the serpent's model on the legless rig. `Build` gets the skeleton and the spine points
 * for one height, has `Body` wrap the coil and the banded stretches along that spine, and then
 * adds hood, head, jaw, fangs, horns and tail spike at places measured from the spine's points.
 * `Body` takes its spine, radii and tones as arguments and keeps no state, so it can dress another
 * serpent's rig too. Spine points, radii and bone names are matched by index, so their order
 * matters.
 */
using System.Numerics;
using Marrowick.Content.Models.Rigs;
using Marrowick.Engine.Maths;
using static Marrowick.Content.Models.Rigs.Forms;

namespace Marrowick.Content.Models.Creatures;

/// <summary>A banded sand serpent on the legless rig: coiled on the ground, rearing with a spread hood and a horned, fanged head.</summary>
public static class SandSerpent
{
    public static readonly Colour Element = Colour.Hex("#e8b830");
    static readonly Tones Scale = Tone("#e2b552");
    static readonly Tones Band = Tone("#9a5a2a");
    static readonly Tones Belly = Tone("#f6e2a6", 0.08f);
    static readonly Tones Horn = Tone("#5a3a22");
    static readonly Colour Glow = Colour.Hex("#fff07a");

    /// <summary>
    /// Both the skeleton and the spine are made from this height; given different values, the
    /// shapes would no longer sit on their bones.
    /// </summary>
    public const float Height = 2.1f;

    public static RigModel Build(ulong seed = 47)
    {
        var rig = Serpent.Skeleton("sand serpent", Height);
        var spine = Serpent.Spine(Height);
        // The seven radii pair with the spine points from tail to head, swelling to 0.26 at the
        // third, which also sets the size of the coil.
        Body(rig, spine, [0.12f, 0.2f, 0.26f, 0.22f, 0.18f, 0.16f, 0.15f], Scale, Band, seed);
        // Offsets multiplied by `s` are written for a serpent 2 high, so at 2.1 they grow by 1.05.
        // The head's own offsets are not scaled, so the head keeps its size when the height
        // changes.
        float s = Height / 2f;
        var head = spine[6];
        // The hood: a broad flap behind the head, paler inside.
        rig.Part(
            "Neck3",
            Sheet(
                [
                    new(0, -0.2f),
                    new(0.32f, 0.02f),
                    new(0.3f, 0.3f),
                    new(0.1f, 0.42f),
                    new(-0.1f, 0.42f),
                    new(-0.3f, 0.3f),
                    new(-0.32f, 0.02f),
                ],
                0.05f,
                Band,
                Matrix4x4.CreateRotationX(-0.15f)
                    * Matrix4x4.CreateTranslation(spine[5] + V(0, 0.04f * s, 0))
            )
        );
        // The pale patch sits 0.14 * s forward of the hood's base, on the side the serpent faces,
        // so the darker flap shows behind it.
        rig.Part(
            "Neck3",
            Blob(
                spine[5] + V(0, 0.16f * s, -0.14f * s),
                V(0.2f, 0.2f, 0.05f),
                Belly,
                seed + 1,
                0.01f,
                0
            )
        );
        rig.Part("Head", Blob(head + V(0, 0.05f, -0.12f), V(0.2f, 0.13f, 0.26f), Scale, seed + 2));
        rig.Part(
            "Jaw",
            Blob(head + V(0, -0.08f, -0.2f), V(0.15f, 0.05f, 0.2f), Belly, seed + 3, 0.01f)
        );
        rig.Part(
            "Head",
            Parts.Eyes(head + V(0, 0.12f, -0.3f), 0.22f, 0.045f, Glow, 20f),
            glows: true
        );
        for (int side = -1; side <= 1; side += 2)
        {
            rig.Part(
                "Head",
                Parts
                    .Horn(
                        head + V(side * 0.12f, 0.14f, -0.05f),
                        V(side * 0.3f, 0.7f, 0.7f),
                        V(0, 0, 0.1f),
                        0.32f,
                        0.05f,
                        Horn.Mid
                    )
                    .PaintByFacing(Horn)
            );
            rig.Part(
                "Head",
                Spike(
                    head + V(side * 0.09f, -0.04f, -0.34f),
                    V(0, -0.14f, -0.02f),
                    0.025f,
                    Colour.Hex("#fff8e8")
                )
            );
        }
        rig.Part("Tail2", Spike(V(-0.1f, 0.15f, 1.4f) * s, V(-0.12f, 0.1f, 0.5f), 0.07f, Horn.Mid));
        return rig.Build();
    }

    /// <summary>Dresses a serpent's spine: a banded stretch on each bone, a joint ball at each bend, a pale belly up the front.</summary>
    public static void Body(
        RigBuilder rig,
        Vector3[] spine,
        float[] radii,
        Tones scale,
        Tones band,
        ulong seed
    )
    {
        // The coil the body rests on, a ring of thick loops round its foot.
        float r = radii[2];
        // The coil's loops are centred at 0.8 r with a half height of 0.75 r, so they clear the
        // ground by a hair: with r = 0.26 the centre is at 0.208 and the underside near 0.013. A
        // spine or radii array with fewer than three entries fails here.
        var foot = spine[2] with { Y = r * 0.8f };
        for (int k = 0; k < 7; k++)
        {
            // Seven loops stand about 51 degrees apart on an oval, 1.6 r across x and 1.4 r along
            // z. Each is 0.95 r in half width, so neighbours overlap and read as one coil.
            float a = k * MathF.Tau / 7f;
            var at = foot + new Vector3(MathF.Cos(a) * r * 1.6f, 0, MathF.Sin(a) * r * 1.4f);
            rig.Part(
                "Body",
                Blob(
                    at,
                    new Vector3(r * 0.95f, r * 0.75f, r * 0.95f),
                    k % 2 == 0 ? scale : band,
                    seed + 20 + (ulong)k,
                    0.01f,
                    0
                )
            );
        }
        // Each pass spans two neighbouring points, so n points need n radii and n - 1 bone names.
        for (int i = 0; i + 1 < spine.Length; i++)
        {
            var bone = Serpent.SpineBones[i];
            rig.Part(
                bone,
                Tube(
                    [spine[i], spine[i + 1]],
                    [radii[i], radii[i + 1]],
                    i % 2 == 0 ? scale : band,
                    7
                )
            );
            // The ball is 4 percent wider than the tube's end, which hides the seam when the bone
            // bends. Its colours are swapped against the tube's: at i = 0 the tube is `scale` and
            // the ball `band`, matching the next tube up.
            rig.Part(
                bone,
                Blob(
                    spine[i + 1],
                    new Vector3(radii[i + 1] * 1.04f),
                    i % 2 == 0 ? band : scale,
                    seed + (ulong)i,
                    0.01f,
                    0
                )
            );
        }
    }
}
