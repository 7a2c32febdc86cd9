/*
 * Assembles a skeletal crawler from tubes, blobs and spikes on the Insect rig. Plan holds the
 * proportions and goes both to Insect.Skeleton and to Insect.LegOf, so bones and leg meshes are
 * laid out from the same numbers. Build places the body parts relative to Plan.Height, then loops
 * over sides and leg rows, and ends with rig.Build.
 */
using Marrowick.Content.Models.Rigs;
using Marrowick.Engine.Maths;
using static Marrowick.Content.Models.Rigs.Forms;

namespace Marrowick.Content.Models.Creatures;

/// <summary>A crypt crawler of old bones on the six-legged rig: a ribcage for a body, a horned skull, long jointed legs and a void glowing within.</summary>
public static class BoneCrawler
{
    public static readonly Colour Element = Colour.Hex("#8a3fd0");
    static readonly Tones Bone = Tone("#e8dcc0", 0.1f);
    static readonly Tones Old = Tone("#a8977a");
    static readonly Tones Void = Tone("#6a2fb0");
    static readonly Colour Glow = Colour.Hex("#d49bff");

    /// <summary>
    /// Change proportions here and not in Build; the ribs, skull and abdomen follow Height, but
    /// their widths are written out and don't follow Width.
    /// </summary>
    public static readonly Insect.Plan Plan = new(Height: 0.72f, Width: 0.26f, Reach: 0.8f);

    public static RigModel Build(ulong seed = 41)
    {
        var rig = Insect.Skeleton("bone crawler", Plan);
        float h = Plan.Height;
        // A spine down the middle and ribs arching from it, a void core glowing inside.
        rig.Part(
            "Body",
            Tube(
                [V(0, h + 0.16f, -0.34f), V(0, h + 0.2f, 0), V(0, h + 0.16f, 0.34f)],
                [0.06f, 0.07f, 0.06f],
                Bone,
                5
            )
        );
        rig.Part("Body", Blob(V(0, h, 0), V(0.17f, 0.15f, 0.22f), Void, seed), glows: true);
        for (int r = 0; r < 4; r++)
        {
            float z = -0.27f + r * 0.18f;
            // Widest in the middle of the cage: r of 0 to 3 gives 0.24, 0.28, 0.28, 0.24. The ribs
            // stand at z of -0.27, -0.09, 0.09 and 0.27, and their last radius of 0 ends them in a
            // point.
            float w = 0.3f - MathF.Abs(r - 1.5f) * 0.04f;
            for (int side = -1; side <= 1; side += 2)
                rig.Part(
                    "Body",
                    Tube(
                        [
                            V(0, h + 0.2f, z),
                            V(side * w, h + 0.1f, z),
                            V(side * w * 0.8f, h - 0.14f, z + 0.04f),
                        ],
                        [0.035f, 0.03f, 0f],
                        Bone,
                        4
                    )
                );
        }
        rig.Part("Abdomen", Blob(V(0, h + 0.05f, 0.52f), V(0.26f, 0.18f, 0.26f), Old, seed + 1));
        rig.Part("Abdomen", Blob(V(0, h + 0.12f, 0.72f), V(0.15f, 0.12f, 0.14f), Bone, seed + 2));
        // The skull: a rounded dome, deep brow, horns swept back, eyes burning.
        rig.Part("Head", Blob(V(0, h + 0.1f, -0.5f), V(0.2f, 0.18f, 0.22f), Bone, seed + 3));
        rig.Part(
            "Head",
            Blob(V(0, h - 0.02f, -0.66f), V(0.14f, 0.08f, 0.1f), Old, seed + 4, 0.02f)
        );
        rig.Part("Head", Parts.Eyes(V(0, h + 0.1f, -0.69f), 0.17f, 0.05f, Glow, -10f), glows: true);
        for (int side = -1; side <= 1; side += 2)
        {
            string x = side > 0 ? ".L" : ".R";
            rig.Part(
                "Head",
                Parts
                    .Horn(
                        V(side * 0.12f, h + 0.22f, -0.52f),
                        V(side * 0.5f, 0.6f, 0.6f),
                        V(0, 0.05f, 0.15f),
                        0.38f,
                        0.05f,
                        Old.Mid
                    )
                    .PaintByFacing(Old)
            );
            // The x direction has the opposite sign to the side, so the two mandibles point in
            // towards each other as well as down and forward.
            rig.Part(
                "Mandible" + x,
                Spike(
                    V(side * 0.09f, h - 0.05f, -0.6f),
                    V(-side * 0.08f, -0.1f, -0.2f),
                    0.035f,
                    Bone.Light
                )
            );
            for (int row = 0; row < 3; row++)
            {
                // Rows count from 0 here but from 1 in bone names: row 0 on side -1 goes to Leg1.R
                // and Shin1.R.
                var (hip, knee, foot) = Insect.LegOf(Plan, row, side);
                rig.Part($"Leg{row + 1}{x}", Tube([hip, knee], [0.05f, 0.04f], Bone, 5));
                // The ball is centred on the knee, where the two tubes meet, so it covers the
                // joint as the shin bends.
                rig.Part(
                    $"Shin{row + 1}{x}",
                    Blob(knee, V(0.06f, 0.06f, 0.06f), Old, seed + 5, 0.01f, 0)
                );
                // The midpoint lies on the straight line from knee to foot and is there for the
                // thickness: it keeps 0.03 halfway, where a plain taper from 0.04 to 0 would be
                // down to 0.02.
                rig.Part(
                    $"Shin{row + 1}{x}",
                    Tube([knee, (knee + foot) * 0.5f, foot], [0.04f, 0.03f, 0f], Bone, 4)
                );
            }
        }
        return rig.Build();
    }
}
