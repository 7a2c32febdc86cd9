/*
 * Builds the mesh of a six-legged creature and hangs it, shape by shape, on bones laid out by
 * Insect. Build takes the skeleton, the body height and the leg joints from the one Plan, adds
 * shapes under bone names, and finishes with rig.Build. Positions are in model space, facing −z,
 * not offsets from a bone. The seed feeds both the blobs and the local generator that places the
 * crystals.
 */
using Marrowick.Content.Models.Rigs;
using Marrowick.Engine.Maths;
using static Marrowick.Content.Models.Rigs.Forms;

namespace Marrowick.Content.Models.Creatures;

/// <summary>A beetle of the ice caves on the six-legged rig: a high domed shell split down the back, crystals growing from it, a crystal horn.</summary>
public static class ShardBeetle
{
    public static readonly Colour Element = Colour.Hex("#8a3fd0");
    static readonly Tones Shell = Tone("#5a3f9a");
    static readonly Tones Sheen = Tone("#8a6ad0");
    static readonly Tones Under = Tone("#2e2450");
    /// <summary>
    /// Shares its name with the Crystal method called in Build; C# passes over a field that can't
    /// be invoked when it resolves the call, so both can stand.
    /// </summary>
    static readonly Tones Crystal = new(
        Colour.Hex("#f2dcff"),
        Colour.Hex("#c49cf5"),
        Colour.Hex("#8f62d8")
    );
    static readonly Colour Glow = Colour.Hex("#e8b8ff");

    public static readonly Insect.Plan Plan = new(Height: 0.42f, Width: 0.38f, Reach: 0.34f);

    public static RigModel Build(ulong seed = 59)
    {
        var rig = Insect.Skeleton("shard beetle", Plan);
        float h = Plan.Height;
        rig.Part("Body", Blob(V(0, h, -0.08f), V(0.34f, 0.2f, 0.26f), Under, seed));
        // Two wing cases meeting down the back, high and round.
        for (int side = -1; side <= 1; side += 2)
            rig.Part(
                "Abdomen",
                Blob(
                    V(side * 0.19f, h + 0.2f, 0.3f),
                    V(0.24f, 0.3f, 0.46f),
                    side > 0 ? Shell : Sheen,
                    seed + 1
                )
            );
        rig.Part("Body", Blob(V(0, h + 0.1f, -0.24f), V(0.3f, 0.18f, 0.16f), Sheen, seed + 2));
        var rng = new Rng(seed);
        for (int i = 0; i < 5; i++)
        {
            float z = 0.1f + i * 0.11f;
            // Even i goes to +x and odd to −x, at least 0.06 off the middle line.
            float x = (i % 2 == 0 ? 1 : -1) * rng.Range(0.06f, 0.2f);
            // The rise peaks at the middle crystal, the one that glows: 0.26, 0.34, 0.42, 0.34,
            // 0.26 for i from 0 to 4.
            rig.Part(
                "Abdomen",
                Crystal(
                    V(x, h + 0.38f, z),
                    V(x * 0.8f, 0.42f - MathF.Abs(i - 2) * 0.08f, 0.05f),
                    0.08f,
                    Crystal
                ),
                glows: i == 2
            );
        }
        rig.Part("Head", Blob(V(0, h + 0.02f, -0.44f), V(0.17f, 0.13f, 0.13f), Shell, seed + 3));
        rig.Part(
            "Head",
            Crystal(V(0, h + 0.1f, -0.52f), V(0, 0.45f, -0.22f), 0.07f, Crystal),
            glows: true
        );
        rig.Part("Head", Parts.Eyes(V(0, h + 0.04f, -0.56f), 0.2f, 0.04f, Glow, -8f), glows: true);
        for (int side = -1; side <= 1; side += 2)
        {
            string x = side > 0 ? ".L" : ".R";
            rig.Part(
                "Mandible" + x,
                Parts.Horn(
                    V(side * 0.09f, h - 0.05f, -0.55f),
                    V(-side * 0.3f, 0, -1f),
                    V(-side * 0.04f, 0, 0),
                    0.16f,
                    0.035f,
                    Under.Light
                )
            );
            for (int row = 0; row < 3; row++)
            {
                // The joints must come from the plan given to Skeleton, or the tubes would part
                // from their bones.
                var (hip, knee, foot) = Insect.LegOf(Plan, row, side);
                // Leg and shin both measure 0.07 at the knee, so the joint shows no step.
                rig.Part($"Leg{row + 1}{x}", Tube([hip, knee], [0.08f, 0.07f], Under, 5));
                rig.Part($"Shin{row + 1}{x}", Tube([knee, foot], [0.07f, 0.03f], Shell, 5));
            }
        }
        return rig.Build();
    }
}
