/*
 * Builds the toad's model on the shared four-legged skeleton. `Build` sizes the skeleton, then
 * adds body, warts, leaf, head and legs to its bones at hand-placed coordinates, with `Foot`
 * supplying the same webbed foot for front and back legs. One random generator made from the seed
 * scatters the warts, while the blobs take the seed with small offsets. The front is -z and the
 * ground is y = 0.
 */
using Marrowick.Content.Models.Rigs;
using Marrowick.Engine.Maths;
using static Marrowick.Content.Models.Rigs.Forms;

namespace Marrowick.Content.Models.Creatures;

/// <summary>A squat marsh toad on the four-legged rig: a wide warty body, a broad flat head with bulging eyes, folded hind legs.</summary>
public static class MireToad
{
    public static readonly Colour Element = Colour.Hex("#4cb848");
    static readonly Tones Skin = Tone("#5f9a4a");
    static readonly Tones Belly = Tone("#d8d48a", 0.1f);
    static readonly Tones Wart = Tone("#3f6e3a");
    static readonly Tones Lip = Tone("#8a4f45");
    static readonly Tones Leaf = Tone("#9ccf55");
    static readonly Colour Glow = Colour.Hex("#ffb84a");

    public static RigModel Build(ulong seed = 31)
    {
        // These sizes move the bones, not the shapes. With height 0.6, length 0.55 and width 0.45
        // the front leg bones pivot at x ±0.45, y 0.48, z -0.275, close to where the front limbs
        // start below. Change a size and the parts must be moved by hand to match.
        var rig = Quadruped.Skeleton("mire toad", height: 0.6f, length: 0.55f, width: 0.45f);
        var rng = new Rng(seed);
        rig.Part("Body", Blob(V(0, 0.66f, 0.08f), V(0.66f, 0.46f, 0.66f), Skin, seed));
        rig.Part("Body", Blob(V(0, 0.46f, -0.12f), V(0.52f, 0.3f, 0.5f), Belly, seed + 1));
        // Warts and a lily leaf grown on the back.
        for (int i = 0; i < 7; i++)
        {
            float a = rng.Range(0f, MathF.Tau);
            float r = rng.Range(0.15f, 0.5f);
            // Height falls with the square of the distance from the middle, so warts follow the
            // curve of the back: r = 0.15 gives y of about 0.97, r = 0.5 gives 0.83. The 0.9
            // narrows the ring a little along z.
            var at = V(MathF.Cos(a) * r, 0.98f - r * r * 0.6f, 0.12f + MathF.Sin(a) * r * 0.9f);
            rig.Part(
                "Body",
                Blob(at, V(0.07f, 0.05f, 0.07f), Wart, seed + 10 + (ulong)i, 0.02f, 0)
            );
        }
        // With System.Numerics the left matrix applies first, so the leaf is tipped by about 76
        // degrees and then moved onto the back. Swapped, the offset itself would be turned about
        // the origin.
        var leaf = Sheet(
            [
                V2(0, 0),
                V2(0.2f, 0.12f),
                V2(0.26f, 0.34f),
                V2(0, 0.5f),
                V2(-0.26f, 0.34f),
                V2(-0.2f, 0.12f),
            ],
            0.03f,
            Leaf,
            System.Numerics.Matrix4x4.CreateRotationX(-MathF.PI * 0.42f)
                * System.Numerics.Matrix4x4.CreateTranslation(0.12f, 1.05f, 0.25f)
        );
        rig.Part("Body", leaf);
        // A broad head with a wide lipped mouth, eyes on domes at its top.
        rig.Part("Head", Blob(V(0, 0.8f, -0.52f), V(0.56f, 0.3f, 0.42f), Skin, seed + 2));
        rig.Part("Head", Blob(V(0, 0.64f, -0.62f), V(0.5f, 0.08f, 0.34f), Lip, seed + 3, 0.01f));
        for (int side = -1; side <= 1; side += 2)
            rig.Part(
                "Head",
                Blob(V(side * 0.28f, 1.04f, -0.6f), V(0.16f, 0.15f, 0.16f), Skin, seed + 4)
            );
        rig.Part("Head", Parts.Eyes(V(0, 1.07f, -0.74f), 0.56f, 0.07f, Glow, -8f), glows: true);
        for (int side = -1; side <= 1; side += 2)
        {
            string front = side > 0 ? "Leg.FL" : "Leg.FR",
                back = side > 0 ? "Leg.BL" : "Leg.BR";
            rig.Part(
                front,
                Parts.Limb(
                    V(side * 0.45f, 0.5f, -0.3f),
                    V(side * 0.58f, 0.06f, -0.48f),
                    0.12f,
                    0.08f,
                    Skin.Dark
                )
            );
            // The pad's centre lies 0.03 above the ground and its half height is 0.03, so the foot
            // rests on y = 0.
            rig.Part(front, Foot(V(side * 0.6f, 0.03f, -0.56f)));
            // The hind leg folded beside the body: a big thigh, the shin tucked under it.
            rig.Part(
                back,
                Blob(V(side * 0.62f, 0.42f, 0.36f), V(0.22f, 0.26f, 0.38f), Skin, seed + 5)
            );
            rig.Part(
                back,
                Parts.Limb(
                    V(side * 0.7f, 0.22f, 0.6f),
                    V(side * 0.74f, 0.06f, 0.05f),
                    0.1f,
                    0.07f,
                    Skin.Dark
                )
            );
            rig.Part(back, Foot(V(side * 0.76f, 0.03f, -0.08f)));
        }
        return rig.Build();
    }

    static System.Numerics.Vector2 V2(float x, float y) => new(x, y);

    // A webbed foot of three toes lying flat.
    static Shape Foot(System.Numerics.Vector3 at) =>
        Parts
            .Claws(at, V(0, 0, -1), 0.2f, Skin.Light, 0.07f)
            .Append(Blob(at, V(0.11f, 0.03f, 0.09f), Wart, 7, 0.01f, 0));
}
