/*
 * Supplies the bones and the movements of a three-headed beast, leaving its shapes to the caller.
 * Skeleton returns an open builder; once parts are added and the model is built, Clips writes its
 * animations against the same bone names. The Heads table drives both, so its suffixes and sides
 * must agree with every name used in the poses. The pose helpers at the end change the pose they
 * are given and return it, which lets them be chained inside each key.
 */
using System.Numerics;
using Marrowick.Content.Models.Rigs;

namespace Marrowick.Content.Models.Creatures;

/// <summary>
/// The many-headed rig: a squat body on four stumpy legs with a tail behind, and three necks of two bones rising from
/// its front, the middle one tallest, each with a head and a jaw. Built facing −z, standing on y = 0.
/// </summary>
public static class Hydra
{
    /// <summary>The heads' suffixes, left, middle, right, and which way each leans out.</summary>
    public static readonly (string Name, int Side)[] Heads = [(".L", 1), (".M", 0), (".R", -1)];

    /// <summary>Where a neck's base, bend and head stand for the head of a side (1 left, 0 middle, −1 right).</summary>
    public static (Vector3 Base, Vector3 Bend, Vector3 Head) NeckOf(int side)
    {
        // Only the middle neck is raised: its head stands at 2.7 against 2.35, and its bend takes
        // half the lift, 2.025 against 1.85.
        float tall = side == 0 ? 0.35f : 0f;
        return (
            new Vector3(side * 0.32f, 1.25f, -0.35f),
            new Vector3(side * 0.62f, 1.85f + tall * 0.5f, -0.5f),
            new Vector3(side * 0.78f, 2.35f + tall, -0.62f)
        );
    }

    public static RigBuilder Skeleton(string name)
    {
        var b = new RigBuilder(name);
        // Positions are in model space, not relative to the parent, and each parent is added
        // before its children.
        b.Bone("Body", null, new Vector3(0, 0.9f, 0.1f));
        b.Bone("Tail", "Body", new Vector3(0, 0.75f, 0.9f));
        b.Bone("Tail2", "Tail", new Vector3(0, 0.45f, 1.55f));
        b.Bone("Leg.FL", "Body", new Vector3(0.55f, 0.6f, -0.35f));
        b.Bone("Leg.FR", "Body", new Vector3(-0.55f, 0.6f, -0.35f));
        b.Bone("Leg.BL", "Body", new Vector3(0.55f, 0.6f, 0.5f));
        b.Bone("Leg.BR", "Body", new Vector3(-0.55f, 0.6f, 0.5f));
        foreach (var (x, side) in Heads)
        {
            var (root, bend, head) = NeckOf(side);
            b.Bone("Neck" + x, "Body", root);
            b.Bone("Neck2" + x, "Neck" + x, bend);
            b.Bone("Head" + x, "Neck2" + x, head);
            // The jaw hinges a little below and ahead of its head; for the middle one that is (0,
            // 2.6, −0.74).
            b.Bone("Jaw" + x, "Head" + x, head + new Vector3(0, -0.1f, -0.12f));
        }
        return b;
    }

    /// <summary>
    /// Positive neck angles draw a head back, negative ones throw it forward, and a negative jaw
    /// opens. Most actions start and end on Weave 0, the idle's first pose, so they join without a
    /// jump. Damage events sit on the key where the bite lands (0.65 and 0.75), so retiming that
    /// key means moving its event.
    /// </summary>
    public static RigClips Clips(RigModel rig)
    {
        var idle = new ClipWriter(rig, "hydra idle", 2.4f, loop: true)
            .Key(0f, p => Weave(p, 0))
            .Key(0.8f, p => Weave(p, 1))
            .Key(1.6f, p => Weave(p, 2))
            .Key(2.4f, p => Weave(p, 0))
            .Build();
        // All three heads rear and roar, jaws wide, swinging out.
        var action = new ClipWriter(rig, "hydra roar", 1.5f)
            .Key(0f, p => Weave(p, 0))
            .Key(0.4f, p => Heads3(p, 20, 18, -45, 15).Move("Body", 0, 0.05f, 0.05f))
            .Key(0.9f, p => Heads3(p, 14, 25, -40, 25).Move("Body", 0, 0.05f, 0.05f))
            .Key(1.5f, p => Weave(p, 0))
            .Build();
        var walk = new ClipWriter(rig, "hydra walk", 1.2f, loop: true)
            .Key(0f, p => Step(p, 1))
            .Key(0.6f, p => Step(p, -1))
            .Key(1.2f, p => Step(p, 1))
            .Build();
        // Rises from 1.3 below at under a third of its size, overshoots by 0.1, dips by 0.04 and
        // settles.
        var spawn = new ClipWriter(rig, "hydra spawn", 1.1f)
            .Key(0f, p => Heads3(p, -60, -40, 0, 0).Move("Body", 0, -1.3f, 0).Scale("Body", 0.3f))
            .Key(0.55f, p => Heads3(p, 20, 20, -40, 20).Move("Body", 0, 0.1f, 0))
            .Key(0.8f, p => Weave(p, 1).Move("Body", 0, -0.04f, 0))
            .Key(1.1f, p => Weave(p, 0))
            .Event(0f, EnemyAnimation.SpawnFxEvent)
            .Build();
        // Every head draws back, then all three strike down together.
        var attack = new ClipWriter(rig, "hydra strike", 1.3f)
            .Key(0f, p => Weave(p, 0))
            .Key(0.5f, p => Heads3(p, 30, 25, -50, 10).Move("Body", 0, 0, 0.15f))
            .Key(0.65f, p => Heads3(p, -40, -30, -5, -5).Move("Body", 0, -0.05f, -0.25f))
            .Key(0.85f, p => Heads3(p, -35, -25, 0, -5).Move("Body", 0, -0.05f, -0.22f))
            .Key(1.3f, p => Weave(p, 0))
            .Event(0.4f, EnemyAnimation.AttackFxEvent, 0)
            .Event(0.65f, EnemyAnimation.DamageEvent)
            .Build();
        // One after another: left, right, then the middle head bites.
        var chain = new ClipWriter(rig, "hydra chain bite", 1.4f)
            .Key(0f, p => Weave(p, 0))
            .Key(0.3f, p => Bite(Head(p, ".L", 25, 20, -45), ".R", 20, 15, -30))
            .Key(0.45f, p => Bite(Head(p, ".L", -35, -25, -5), ".R", 25, 20, -45))
            .Key(0.6f, p => Bite(Head(p, ".M", 30, 25, -50), ".R", -35, -25, -5))
            .Key(0.75f, p => Head(p, ".M", -40, -30, 0).Move("Body", 0, 0, -0.2f))
            .Key(0.95f, p => Head(p, ".M", -30, -20, -5).Move("Body", 0, 0, -0.15f))
            .Key(1.4f, p => Weave(p, 0))
            .Event(0.2f, EnemyAnimation.AttackFxEvent, 1)
            .Event(0.75f, EnemyAnimation.DamageEvent)
            .Build();
        // The recoil peaks after 0.08 seconds and fades slowly, so the blow reads as sudden.
        var hit = new ClipWriter(rig, "hydra hit", 0.6f)
            .Key(0f, p => Weave(p, 0))
            .Key(0.08f, p => Heads3(p, 25, 25, -30, 30).Move("Body", 0, 0, 0.15f))
            .Key(0.28f, p => Heads3(p, 10, 10, -10, 10).Move("Body", 0, 0, 0.06f))
            .Key(0.6f, p => Weave(p, 0))
            .Build();
        // The side necks fall outward and droop to the ground, the middle one forward.
        var fallen = new RigPose()
            .Turn("Neck.L", -10, 0, -60)
            .Turn("Neck2.L", 0, 0, -50)
            .Turn("Head.L", 0, 0, -20)
            .Turn("Neck.R", -10, 0, 60)
            .Turn("Neck2.R", 0, 0, 50)
            .Turn("Head.R", 0, 0, 20)
            .Turn("Neck.M", -55)
            .Turn("Neck2.M", -35)
            .Turn("Jaw.L", -30)
            .Turn("Jaw.M", -30)
            .Turn("Jaw.R", -30)
            .Move("Body", 0, -0.45f, 0)
            .Turn("Body", -6)
            .Pair4Legs(0, 0, 45);
        // Ends on the same fallen pose that the dead clip holds, so passing from one to the other
        // shows no jump.
        var death = new ClipWriter(rig, "hydra death", 0.85f)
            .Key(0f, p => Weave(p, 0))
            .Key(0.25f, p => Heads3(p, 30, 25, -50, 30).Move("Body", 0, 0.05f, 0.1f))
            .Key(0.85f, fallen)
            .Event(0.1f, EnemyAnimation.DeathFxEvent)
            .Build();
        var dead = new ClipWriter(rig, "hydra dead", 1f, loop: true).Key(0f, fallen).Build();
        // The clips go in by position, so their order matters; the chain bite goes in the list of
        // extras.
        return new RigClips(idle, action, walk, spawn, attack, hit, death, dead, [chain]);
    }

    // The heads weave out of step with each other, so the three never move as one.
    static RigPose Weave(RigPose p, int phase)
    {
        foreach (var (x, side) in Heads)
        {
            // Adding 3 keeps the remainder from going negative for the right head. At phase 0 the
            // left gets 1, the middle 0 and the right 2; each phase moves them all one step on.
            int k = (phase + side + 3) % 3;
            float a =
                k == 0 ? -1f
                : k == 1 ? 0.2f
                : 1f;
            // The jaw follows the sway: shut at a = −1, 7.2 degrees open at 0.2 and 12 at 1.
            p.Turn("Neck" + x, 4 * a, 6 * a, side * 5 * a)
                .Turn("Neck2" + x, -5 * a, -8 * a)
                .Turn("Head" + x, 6 * a)
                .Turn("Jaw" + x, -6 - 6 * a);
        }
        // The body swells from 1 to 1.03 across phases 0 to 2 while the two tail bones swing
        // opposite ways, 8 against −10 at first and −8 against 10 at the end.
        return p.Scale("Body", 1f + 0.03f * phase / 2f, 1f, 1f + 0.03f * phase / 2f)
            .Turn("Tail", 0, 8 - 8 * phase)
            .Turn("Tail2", 0, -10 + 10 * phase);
    }

    /// <summary>
    /// The head takes three tenths of the bend, so a bend of 20 tips it by 6 and the neck curves on
    /// into it.
    /// </summary>
    static RigPose Head(RigPose p, string x, float neck, float bend, float jaw) =>
        p.Turn("Neck" + x, neck)
            .Turn("Neck2" + x, bend)
            .Turn("Head" + x, bend * 0.3f)
            .Turn("Jaw" + x, jaw);

    /// <summary>
    /// Poses a further head on a pose that already has one, so in the chain bite one head can
    /// strike while the next draws back.
    /// </summary>
    static RigPose Bite(RigPose p, string x, float neck, float bend, float jaw) =>
        Head(p, x, neck, bend, jaw);

    static RigPose Heads3(RigPose p, float neck, float bend, float jaw, float spread)
    {
        // Spread swings the side necks apart and leaves the middle one alone: at 15 the left gets
        // yaw 7.5 and roll −15, the right the reverse. The chain's result is dropped, so this
        // relies on the calls changing p itself.
        foreach (var (x, side) in Heads)
            Head(p, x, neck, bend, jaw).Turn("Neck" + x, 0, side * spread * 0.5f, -side * spread);
        return p;
    }

    /// <summary>
    /// Yaw and roll are mirrored on the right legs; the fallen pose's roll of 45 therefore splays
    /// both sides outward.
    /// </summary>
    static RigPose Pair4Legs(this RigPose p, float pitch, float yaw, float roll) =>
        p.Turn("Leg.FL", pitch, yaw, roll)
            .Turn("Leg.BL", pitch, yaw, roll)
            .Turn("Leg.FR", pitch, -yaw, -roll)
            .Turn("Leg.BR", pitch, -yaw, -roll);

    /// <summary>
    /// A trot: diagonal legs swing together, front left with back right, and side −1 swaps the
    /// pairs. The heads go between weave phases 0 and 2 meanwhile.
    /// </summary>
    static RigPose Step(RigPose p, int side) =>
        Weave(p, side > 0 ? 0 : 2)
            .Turn("Leg.FL", 20 * side)
            .Turn("Leg.BR", 20 * side)
            .Turn("Leg.FR", -20 * side)
            .Turn("Leg.BL", -20 * side)
            .Turn("Body", 0, 0, 3 * side);
}
