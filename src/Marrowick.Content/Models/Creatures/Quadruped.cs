/*
 * Supplies the bones and the animations for four-legged creatures. `Skeleton` returns a builder to
 * which a creature adds its shapes before building the model, and `Clips` then takes that finished
 * model and writes its movements against the same bone names, so a bone renamed in one must be
 * renamed in the other. `Breath` and `Step` are pose helpers that the clips share. Most clips
 * start and end on the resting breath, which lets one follow another without a jump; walking,
 * spawning and dying are the exceptions.
 */
using System.Numerics;
using Marrowick.Content.Models.Rigs;

namespace Marrowick.Content.Models.Creatures;

/// <summary>
/// The four-legged rig: a body carrying neck and head in front, a tail behind and four legs of one bone each. Built
/// facing −z, standing on y = 0; pitching the body up rears its front.
/// </summary>
public static class Quadruped
{
    /// <summary>
    /// Bone positions are points in the whole model's space, not offsets from the parent. With the
    /// defaults the body sits at y 0.95, the leg pivots at y 0.76 and z ±0.45, the neck at z -0.54
    /// and the head at z -0.945. Parents are added before their children.
    /// </summary>
    public static RigBuilder Skeleton(
        string name,
        float height = 0.95f,
        float length = 0.9f,
        float width = 0.32f
    )
    {
        var b = new RigBuilder(name);
        b.Bone("Body", null, new Vector3(0, height, 0));
        b.Bone("Neck", "Body", new Vector3(0, height + 0.1f, -length * 0.6f));
        b.Bone("Head", "Neck", new Vector3(0, height + 0.05f, -length * 1.05f));
        b.Bone("Tail", "Body", new Vector3(0, height + 0.1f, length * 0.8f));
        // Left is +x and right is -x. Creatures that dress this rig choose leg names by the same
        // sign, so swapping it here would hang shapes on the wrong leg.
        b.Bone("Leg.FL", "Body", new Vector3(width, height * 0.8f, -length * 0.5f));
        b.Bone("Leg.FR", "Body", new Vector3(-width, height * 0.8f, -length * 0.5f));
        b.Bone("Leg.BL", "Body", new Vector3(width, height * 0.8f, length * 0.5f));
        b.Bone("Leg.BR", "Body", new Vector3(-width, height * 0.8f, length * 0.5f));
        return b;
    }

    /// <summary>
    /// Times are in the clip's own units and the last key falls on the clip's length. Damage events
    /// sit on the strike keys, at 0.6 for the attack and 0.48 for the gore, with the effect event a
    /// little earlier at 0.4 and 0.3. Move a strike key and its events must move too.
    /// </summary>
    public static RigClips Clips(RigModel rig)
    {
        // The first and last keys hold the same pose, so the loop closes without a jerk.
        var idle = new ClipWriter(rig, "quadruped idle", 1.4f, loop: true)
            .Key(0f, p => Breath(p, 0))
            .Key(0.7f, p => Breath(p, 1))
            .Key(1.4f, p => Breath(p, 0))
            .Build();
        var action = new ClipWriter(rig, "quadruped paw", 1.4f)
            .Key(0f, p => Breath(p, 0))
            .Key(0.25f, p => p.Turn("Head", -20, 25).Turn("Leg.FL", 35).Turn("Tail", 0, 30))
            .Key(0.5f, p => p.Turn("Head", -25, -25).Turn("Leg.FL", -15).Turn("Tail", 0, -30))
            .Key(0.75f, p => p.Turn("Head", -20, 25).Turn("Leg.FL", 35).Turn("Tail", 0, 30))
            .Key(1.0f, p => p.Turn("Head", 15).Turn("Body", 4).Turn("Tail", 20))
            .Key(1.4f, p => Breath(p, 0))
            .Build();
        // Steps 1, -1 and 1 at 0, 0.35 and 0.7 make one full stride and bring the loop back to its
        // start. The keys halfway between lift the body by 0.05 as the legs pass each other.
        var walk = new ClipWriter(rig, "quadruped walk", 0.7f, loop: true)
            .Key(0f, p => Step(p, 1))
            .Key(0.175f, p => p.Move("Body", 0, 0.05f, 0))
            .Key(0.35f, p => Step(p, -1))
            .Key(0.525f, p => p.Move("Body", 0, 0.05f, 0))
            .Key(0.7f, p => Step(p, 1))
            .Build();
        // The creature starts 0.9 low at a fifth of its size, overshoots to 0.25 high and slightly
        // stretched at 0.45, dips at 0.7 and settles into the resting breath.
        var spawn = new ClipWriter(rig, "quadruped spawn", 0.9f)
            .Key(0f, p => p.Move("Body", 0, -0.9f, 0).Scale("Body", 0.2f).Turn("Body", -30))
            .Key(
                0.45f,
                p =>
                    p.Move("Body", 0, 0.25f, 0)
                        .Scale("Body", 1.05f, 0.95f, 1.1f)
                        .Turn("Body", 18)
                        .Turn("Head", 20)
            )
            .Key(0.7f, p => p.Move("Body", 0, -0.04f, 0).Turn("Body", -4))
            .Key(0.9f, p => Breath(p, 0))
            .Event(0f, EnemyAnimation.SpawnFxEvent)
            .Build();
        // Wind up (rear back, head low), strike (charge and toss the tusks up), recover.
        var attack = new ClipWriter(rig, "quadruped attack", 1.2f)
            .Key(0f, p => Breath(p, 0))
            .Key(
                0.45f,
                p =>
                    p.Turn("Body", 16)
                        .Move("Body", 0, 0.05f, 0.35f)
                        .Turn("Head", -30)
                        .Turn("Leg.BL", -20)
                        .Turn("Leg.BR", -20)
                        .Turn("Leg.FL", 30)
                        .Turn("Leg.FR", 30)
                        .Turn("Tail", 35)
            )
            .Key(
                0.6f,
                p =>
                    p.Turn("Body", -10)
                        .Move("Body", 0, -0.05f, -0.55f)
                        .Turn("Head", 30)
                        .Turn("Neck", 10)
                        .Turn("Leg.FL", -25)
                        .Turn("Leg.FR", -25)
                        .Turn("Leg.BL", 30)
                        .Turn("Leg.BR", 30)
            )
            .Key(
                0.8f,
                p =>
                    p.Turn("Body", -8)
                        .Move("Body", 0, -0.04f, -0.5f)
                        .Turn("Head", 22)
                        .Turn("Leg.FL", -20)
                        .Turn("Leg.FR", -20)
                        .Turn("Leg.BL", 25)
                        .Turn("Leg.BR", 25)
            )
            .Key(1.2f, p => Breath(p, 0))
            .Event(0.4f, EnemyAnimation.AttackFxEvent, 0)
            .Event(0.6f, EnemyAnimation.DamageEvent)
            .Build();
        // A gore: the head drawn low and back, then tossed up and forward, the body braced.
        var gore = new ClipWriter(rig, "quadruped gore", 1.0f)
            .Key(0f, p => Breath(p, 0))
            .Key(
                0.35f,
                p =>
                    p.Turn("Body", -6)
                        .Move("Body", 0, -0.08f, 0.12f)
                        .Turn("Neck", -25)
                        .Turn("Head", -30, 15)
                        .Turn("Leg.FL", 15)
                        .Turn("Leg.FR", 15)
                        .Turn("Tail", 30)
            )
            .Key(
                0.48f,
                p =>
                    p.Turn("Body", 10)
                        .Move("Body", 0, 0.06f, -0.3f)
                        .Turn("Neck", 20)
                        .Turn("Head", 40, -10)
                        .Turn("Leg.FL", -20)
                        .Turn("Leg.BL", 20)
                        .Turn("Leg.BR", 20)
            )
            .Key(
                0.68f,
                p =>
                    p.Turn("Body", 8)
                        .Move("Body", 0, 0.04f, -0.26f)
                        .Turn("Neck", 15)
                        .Turn("Head", 30, -8)
            )
            .Key(1.0f, p => Breath(p, 0))
            .Event(0.3f, EnemyAnimation.AttackFxEvent, 1)
            .Event(0.48f, EnemyAnimation.DamageEvent)
            .Build();
        // The blow lands within 0.08 and fades over the remaining 0.42, with a half-way pose at
        // 0.22, so the recoil is sharp and the recovery slow.
        var hit = new ClipWriter(rig, "quadruped hit", 0.5f)
            .Key(0f, p => Breath(p, 0))
            .Key(
                0.08f,
                p =>
                    p.Turn("Body", 10, 10)
                        .Move("Body", 0, 0.05f, 0.25f)
                        .Turn("Head", 30, -15)
                        .Turn("Tail", -20)
            )
            .Key(0.22f, p => p.Turn("Body", 5, 4).Move("Body", 0, 0, 0.12f).Turn("Head", 12))
            .Key(0.5f, p => Breath(p, 0))
            .Build();
        // This one pose ends the death clip and fills the dead clip, so the body stays put when
        // one gives way to the other. The roll of 88 degrees lays it on its side, and the drop of
        // 0.6 brings it down towards the ground.
        var fallen = new RigPose()
            .Turn("Body", 0, 10, 88)
            .Move("Body", -0.1f, -0.6f, 0.1f)
            .Turn("Head", -10, 0, -20)
            .Turn("Leg.FL", 25)
            .Turn("Leg.BL", -20)
            .Turn("Leg.FR", 40)
            .Turn("Leg.BR", -35)
            .Turn("Tail", -30);
        var death = new ClipWriter(rig, "quadruped death", 0.75f)
            .Key(0f, p => Breath(p, 0))
            .Key(
                0.25f,
                p =>
                    p.Turn("Body", 12, 0, 25)
                        .Move("Body", 0, -0.1f, 0.1f)
                        .Turn("Head", 35)
                        .Turn("Leg.FL", 30)
                        .Turn("Leg.FR", 30)
            )
            .Key(0.75f, fallen)
            .Event(0.1f, EnemyAnimation.DeathFxEvent)
            .Build();
        // A single key on a looping clip holds the body still for as long as it plays.
        var dead = new ClipWriter(rig, "quadruped dead", 1f, loop: true).Key(0f, fallen).Build();
        // The clips are passed by position, and not in the order they are written above, so check
        // the place of each when adding one.
        return new RigClips(idle, action, walk, spawn, attack, hit, death, dead, [gore]);
    }

    /// <summary>
    /// `t` runs from 0 (rest) to 1 (full breath). Zero is not the bare skeleton: the tail is still
    /// turned by 10 and -7. At 1 the body is 1.05 wide and 1.04 high, the head turns -4, the neck
    /// 3, and the tail 0 and 8.
    /// </summary>
    static RigPose Breath(RigPose p, float t) =>
        p.Scale("Body", 1f + 0.05f * t, 1f + 0.04f * t, 1f)
            .Move("Body", 0, 0.015f * t, 0)
            .Turn("Head", -4 * t)
            .Turn("Neck", 3 * t)
            .Turn("Tail", 10 - 10 * t, 15 * t - 7);

    /// <summary>
    /// Diagonal legs swing together, as in a trot: side 1 turns front left and back right by 25 and
    /// the other pair by -25, and side -1 swaps them. The head's second turn runs against the
    /// body's, while its first stays at 4 on both steps.
    /// </summary>
    static RigPose Step(RigPose p, int side) =>
        p.Turn("Leg.FL", 25 * side)
            .Turn("Leg.BR", 25 * side)
            .Turn("Leg.FR", -25 * side)
            .Turn("Leg.BL", -25 * side)
            .Turn("Body", 0, 3 * side, 2 * side)
            .Turn("Head", 4, -4 * side)
            .Turn("Tail", 0, 15 * side);
}
