/*
 * Models a chest in rest pose, closed and standing on y = 0 with its front towards −z, and gives
 * it a state machine to play. Build hangs each shape on one of two bones, Body or Lid, so whatever
 * must swing with the lid goes on Lid. Controller then writes clips for a rig it is handed,
 * finding those bones by name: ClipWriter throws an ArgumentException if the rig lacks one.
 * Renaming a bone therefore means changing both methods.
 */
using System.Numerics;
using Marrowick.Content.Models.Rigs;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Maths;

namespace Marrowick.Content.Models.Props;

/// <summary>
/// A wooden chest with gold bands: a body bone and a lid on a hinge bone along its back edge, with clips to stand,
/// bounce and open, and a controller (triggers "Bounce" and "Open", "Close" to shut it again).
/// </summary>
public static class Chest
{
    static readonly Tones Wood = new(
        Colour.Hex("#b9733d"),
        Colour.Hex("#955a2e"),
        Colour.Hex("#6b3f20")
    );
    static readonly Tones Gold = new(
        Colour.Hex("#ffe9a3"),
        Colour.Hex("#e0a838"),
        Colour.Hex("#8f5a1a")
    );
    static readonly Colour Inside = Colour.Hex("#ffd86b");

    /// <summary>
    /// Size of the body alone; the lid's arch rises a further Depth * 0.36, about 0.27, above
    /// Height.
    /// </summary>
    public const float Width = 1.1f,
        Depth = 0.75f,
        Height = 0.55f;

    public static RigModel Build(ulong seed = 5) => Build(Wood, Gold, seed);

    /// <summary>The chest in other tones: its planks' and its bands' (the kinds of chest differ by them).</summary>
    public static RigModel Build(Tones wood, Tones bands, ulong seed = 5)
    {
        var rig = new RigBuilder("chest");
        rig.Bone("Body", null, new Vector3(0, 0, 0));
        // The bone's origin is the pivot, so it sits on the top back edge at (0, 0.55, 0.375); at
        // the centre, the lid would spin through the body.
        rig.Bone("Lid", "Body", new Vector3(0, Height, Depth * 0.5f));
        // Box is centred on the origin, hence the lift by half the height to rest on the ground.
        var body = Primitives
            .Box(new Vector3(Width, Height, Depth), wood.Mid)
            .Bevel(0.03f)
            .Move(0, Height * 0.5f, 0);
        rig.Part("Body", body.PaintByFacing(wood, 0.6f, -0.3f).Vary(0.05f, seed));
        // Glowing treasure just under the lid, seen once it opens.
        rig.Part(
            "Body",
            Primitives
                .Box(new Vector3(Width * 0.86f, 0.06f, Depth * 0.8f), Inside)
                .Move(0, Height + 0.02f, 0),
            glows: true
        );
        // The lid: a half round arch extruded across, hinged at the back.
        var arch = new Vector2[9];
        for (int i = 0; i < arch.Length; i++)
        {
            // Dividing by one less than the count makes the nine points reach both ends: 0° gives
            // (0.375, 0), 90° gives (0, 0.27) and 180° gives (−0.375, 0).
            float a = MathF.PI * i / (arch.Length - 1);
            arch[i] = new Vector2(MathF.Cos(a) * Depth * 0.5f, MathF.Sin(a) * Depth * 0.36f);
        }
        // The arch is drawn in x–y, so the quarter turn about y lays its span along z and its
        // extrusion along x.
        var lid = Extrude
            .Outline(arch, Width, wood.Mid)
            .Bevel(0.025f)
            .Rotate(0, 90)
            .Move(0, Height, 0);
        rig.Part("Lid", lid.PaintByFacing(wood, 0.5f, -0.3f).Vary(0.05f, seed + 1));
        foreach (float x in new[] { -Width * 0.32f, Width * 0.32f })
        {
            // Slightly taller and deeper than the body, so the band stands 0.02 proud at front and
            // back instead of sharing the planks' faces.
            var band = Primitives
                .Box(new Vector3(0.11f, Height + 0.02f, Depth + 0.04f), bands.Mid)
                .Bevel(0.015f)
                .Move(x, Height * 0.5f, 0);
            rig.Part("Body", band.PaintByFacing(bands, 0.5f, -0.3f));
            // Scaled before the turn, while x is still the arch's span: the strap clears the lid
            // in depth and height but keeps its 0.12 width.
            var strap = Extrude
                .Outline(arch, 0.12f, bands.Mid)
                .Scale(1.06f, 1.08f, 1f)
                .Rotate(0, 90)
                .Move(x, Height, 0);
            rig.Part("Lid", strap.PaintByFacing(bands, 0.5f, -0.3f));
        }
        var lockPlate = Primitives
            .Box(new Vector3(0.2f, 0.24f, 0.06f), bands.Mid)
            .Bevel(0.02f)
            .Move(0, Height - 0.02f, -Depth * 0.5f - 0.03f);
        rig.Part("Lid", lockPlate.PaintByFacing(bands, 0.5f, -0.3f));
        rig.Part(
            "Lid",
            Primitives
                .Icosphere(0, 0.035f, bands.Dark)
                .Move(0, Height - 0.05f, -Depth * 0.5f - 0.07f)
        );
        return rig.Build();
    }

    public static AnimatorController Controller(RigModel rig)
    {
        var closed = new ClipWriter(rig, "chest closed", 2f, loop: true)
            .Key(0f, p => p.Scale("Body", 1f))
            .Key(1f, p => p.Scale("Body", 1.015f, 0.985f, 1.015f))
            .Key(2f, p => p.Scale("Body", 1f))
            .Build();
        // Squash, hop with the lid rattling, land, settle.
        var bounce = new ClipWriter(rig, "chest bounce", 0.7f)
            .Key(0f, p => p.Scale("Body", 1f))
            .Key(0.1f, p => p.Scale("Body", 1.12f, 0.84f, 1.12f))
            .Key(
                0.28f,
                p =>
                    p.Scale("Body", 0.94f, 1.1f, 0.94f)
                        .Move("Body", 0, 0.35f, 0)
                        .Turn("Lid", 14)
                        .Turn("Body", 0, 0, 4)
            )
            .Key(
                0.45f,
                p => p.Scale("Body", 1.1f, 0.88f, 1.1f).Turn("Lid", 3).Turn("Body", 0, 0, -2)
            )
            .Key(0.7f, p => p.Scale("Body", 1f))
            .Build();
        // Shared by the end of the opening clip and the held clip, so the lid doesn't jump between
        // them.
        var opened = new RigPose().Turn("Lid", 112);
        // The lid dips to −4°, overshoots to 125°, falls back to 105° and settles at 112°; the
        // event fires mid-swing, just before the overshoot's peak.
        var open = new ClipWriter(rig, "chest open", 0.8f)
            .Key(0f, p => p.Scale("Body", 1f))
            .Key(0.15f, p => p.Scale("Body", 1.1f, 0.88f, 1.1f).Turn("Lid", -4))
            .Key(0.4f, p => p.Scale("Body", 0.97f, 1.05f, 0.97f).Turn("Lid", 125))
            .Key(0.6f, p => p.Turn("Lid", 105))
            .Key(0.8f, opened)
            .Event(0.35f, "OnChestOpened")
            .Build();
        var stayOpen = new ClipWriter(rig, "chest opened", 1f, loop: true).Key(0f, opened).Build();

        var c = new AnimatorController("chest")
            .Param("Bounce", ParameterKind.Trigger)
            .Param("Open", ParameterKind.Trigger)
            .Param("Close", ParameterKind.Trigger);
        var layer = c.Layer("Base");
        // The transitions below pick states by index, so this order must hold: 0 closed, 1 bounce,
        // 2 open, 3 opened.
        layer.State("CLOSED", closed, "Base.CLOSED");
        layer.State("BOUNCE", bounce, "Base.BOUNCE");
        layer.State("OPEN", open, "Base.OPEN");
        layer.State("OPENED", stayOpen, "Base.OPENED");
        // Bounce and Open lead out of CLOSED only, so a bouncing chest must return there before it
        // can open.
        layer.States[0].To("BOUNCE").When("Bounce").Duration = 0.05f;
        layer.States[0].To("OPEN").When("Open").Duration = 0.05f;
        var back = layer.States[1].To("CLOSED");
        back.ExitTime = 1f;
        back.Duration = 0.1f;
        var rest = layer.States[2].To("OPENED");
        rest.ExitTime = 1f;
        rest.Duration = 0.05f;
        // No clip swings the lid shut; this 0.3 blend is the whole closing motion.
        layer.States[3].To("CLOSED").When("Close").Duration = 0.3f;
        return c;
    }
}
