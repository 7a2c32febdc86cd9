/*
 * Builds the mesh of a legless, floating figure and hangs it on the bones from Floater. Build
 * works up from the robe and tail to the hood, face and crown, then makes the two hands in a
 * mirrored loop, passing each shape to rig.Part under its bone's name before rig.Build makes the
 * model. Shapes stand at fixed places in model space, facing −z. The seed gives the robe its turn
 * and, with small offsets, varies the jitter and the belt's colours.
 */
using System.Numerics;
using Marrowick.Content.Models.Rigs;
using Marrowick.Engine.Maths;

namespace Marrowick.Content.Models.Creatures;

/// <summary>A hooded void wisp on the floating rig: a robe that trails into a tail, free claws and a crown of shards.</summary>
public static class VoidWisp
{
    public static readonly Colour Element = Colour.Hex("#8a3fd0");
    static readonly Tones Robe = new(
        Colour.Hex("#a45ee6"),
        Colour.Hex("#8440c8"),
        Colour.Hex("#5c2a98")
    );
    static readonly Tones Shadow = new(
        Colour.Hex("#3a2158"),
        Colour.Hex("#2a1742"),
        Colour.Hex("#1c0f2e")
    );
    static readonly Tones Bone = new(
        Colour.Hex("#efe6ff"),
        Colour.Hex("#cbbfe6"),
        Colour.Hex("#9d8fc0")
    );
    static readonly Colour Shard = Colour.Hex("#d8a8ff");
    static readonly Colour Glow = Colour.Hex("#7dfcff");

    public static RigModel Build(ulong seed = 37)
    {
        // The meshes below don't read these two numbers. The palms sit at x = ±0.85 to match the
        // reach, so a new height or reach means moving the shapes as well, or they will turn about
        // points away from their bones.
        var rig = Floater.Skeleton("void wisp", height: 1.4f, reach: 0.85f);
        var rng = new Rng(seed);
        // The robe: wide at the shoulders, narrowing down into the tail.
        var robe = Lathe
            .Around(
                [
                    new(0.16f, 0.95f),
                    new(0.44f, 1.15f),
                    new(0.56f, 1.55f),
                    new(0.5f, 1.85f),
                    new(0.3f, 2.0f),
                ],
                7,
                Robe.Mid,
                rng.Range(0f, 50f)
            )
            .Scale(1.1f, 1f, 0.9f)
            .Jitter(0.03f, seed);
        // The first match wins: shoulders light, back (+z) dark, then every fourth remaining facet
        // light to break up the cloth.
        robe.Paint(f =>
            f.Normal.Y > 0.45f ? Robe.Light
            : f.Normal.Z > 0.4f ? Robe.Dark
            : f.Index % 4 == 0 ? Robe.Light
            : Robe.Mid
        );
        rig.Part("Core", robe);
        var belt = Lathe
            .Around([new(0.5f, 1.4f), new(0.52f, 1.5f)], 7, Bone.Mid)
            .Scale(1.1f, 1f, 0.9f);
        rig.Part("Core", belt.PaintRandom(seed + 1, Bone));
        rig.Part(
            "Core",
            Primitives.Icosphere(0, 0.1f, Glow).Scale(1f, 1.3f, 0.6f).Move(0, 1.45f, -0.47f),
            glows: true
        );
        // Starts from radius 0, so its lower end is a point. It rises to 1.0, past the robe's hem
        // at 0.95, and the tip below rises to 0.55, past this one's end at 0.35; the overlaps
        // cover the joins when the tail bones turn.
        var tail = Lathe
            .Around([new(0f, 0.35f), new(0.2f, 0.7f), new(0.24f, 1.0f)], 6, Robe.Dark, 20)
            .Jitter(0.03f, seed + 2);
        rig.Part("Tail", tail.PaintByFacing(new Tones(Robe.Mid, Robe.Dark, Shadow.Light)));
        var tip = Lathe.Around(
            [new(0f, 0.05f), new(0.12f, 0.35f), new(0.16f, 0.55f)],
            5,
            Shadow.Light,
            40
        );
        rig.Part("Tail2", tip.PaintByFacing(Shadow));

        // The hood, open at the front onto a dark face with one great eye and two small ones.
        var hood = Lathe
            .Around(
                [
                    new(0.36f, 1.88f),
                    new(0.42f, 2.1f),
                    new(0.36f, 2.36f),
                    new(0.18f, 2.52f),
                    new(0f, 2.6f),
                ],
                7,
                Robe.Mid,
                10
            )
            .Jitter(0.02f, seed + 3);
        hood.Paint(f =>
            f.Normal.Y > 0.5f ? Robe.Light
            : f.Normal.Z > 0.2f ? Robe.Dark
            : Robe.Mid
        );
        rig.Part("Head", hood);
        // The hood is a whole turned shape with no hole cut in it. This flattened ball reaches z =
        // −0.445, while the hood's radius at that height is about 0.41, so it comes through the
        // front and reads as the opening. Moving it back would bury the face.
        var face = Primitives
            .Icosphere(1, 0.3f, Shadow.Dark)
            .Scale(1f, 1.05f, 0.55f)
            .Move(0, 2.15f, -0.28f);
        rig.Part("Head", face.Paint(Shadow.Dark));
        // Reaches z = −0.5, ahead of the dark face, so that the eye isn't swallowed by it.
        rig.Part(
            "Head",
            Primitives.Icosphere(1, 0.1f, Glow).Scale(1.2f, 0.8f, 0.5f).Move(0, 2.2f, -0.45f),
            glows: true
        );
        rig.Part(
            "Head",
            Parts.Eyes(new Vector3(0, 2.06f, -0.43f), 0.26f, 0.04f, Glow, -10f),
            glows: true
        );

        // Crown: a ring of glowing shards.
        for (int i = 0; i < 5; i++)
        {
            // Five shards stand 72 degrees apart. Odd ones are 0.44 tall and even ones 0.32, so
            // with an odd count the last and the first are neighbours of the same height.
            float a = i * MathF.Tau / 5f;
            // Tilted 25 degrees outward while still at the origin, then moved to its place on the
            // ring.
            var shard = Primitives
                .Cone(4, 0.07f, 0.32f + (i % 2) * 0.12f, Shard, 45)
                .Rotate(MathF.Sin(a) * 25f, 0, -MathF.Cos(a) * 25f)
                .Move(MathF.Cos(a) * 0.22f, 2.5f, MathF.Sin(a) * 0.22f);
            rig.Part("Crown", shard, glows: true);
        }

        // Free hands of three long bony claws.
        for (int side = -1; side <= 1; side += 2)
        {
            string hand = side > 0 ? "Hand.L" : "Hand.R";
            var palm = Primitives
                .Icosphere(0, 0.13f, Bone.Mid)
                .Scale(1f, 0.8f, 1.1f)
                .Move(side * 0.85f, 1.45f, -0.15f);
            rig.Part(hand, palm.PaintByFacing(Bone, 0.4f, -0.3f));
            rig.Part(
                hand,
                Parts.Claws(
                    new Vector3(side * 0.85f, 1.4f, -0.25f),
                    new Vector3(side * 0.2f, -0.5f, -1f),
                    0.3f,
                    Bone.Light,
                    0.07f
                )
            );
            // Turned shapes stand along y; the quarter turn lays the cuff along x, and its sign
            // mirrors it for the other hand.
            var cuff = Lathe
                .Around([new(0.1f, 0f), new(0.17f, 0.16f)], 6, Robe.Dark)
                .Rotate(0, 0, side * 90)
                .Move(side * 0.7f, 1.47f, -0.12f);
            rig.Part(hand, cuff.PaintByFacing(new Tones(Robe.Mid, Robe.Dark, Shadow.Light)));
        }
        return rig.Build();
    }
}
