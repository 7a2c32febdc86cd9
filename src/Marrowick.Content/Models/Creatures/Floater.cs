/*
 * Supplies the bones and the animation clips for monsters that hover. Skeleton returns a
 * RigBuilder still open for parts; once the caller has built it, Clips takes the resulting
 * RigModel and writes the full set of clips against the same bone names. Clips of living creatures
 * mostly start and end in the Hover pose at t = 0, so one can follow another without a jump, while
 * death and dead share the fallen pose instead. Times are in seconds, forward is −z, and events
 * placed on the clips mark when effects and damage are due.
 */
using System.Numerics;
using Marrowick.Content.Models.Rigs;

namespace Marrowick.Content.Models.Creatures;

/// <summary>
/// The floating rig: a core that hovers, a head with a crown above it, two free hands and a tail of two bones below.
/// Built facing −z; it never touches the ground, so its clips bob it in the air.
/// </summary>
public static class Floater
{
    public static RigBuilder Skeleton(string name, float height = 1.35f, float reach = 0.85f)
    {
        var b = new RigBuilder(name);
        // Core is the root and the other bones hang from it, directly or through Head or Tail, so
        // moving it carries the whole body. Parents are added before their children, and positions
        // are given in model space, not relative to the parent.
        b.Bone("Core", null, new Vector3(0, height, 0));
        b.Bone("Head", "Core", new Vector3(0, height + 0.6f, 0));
        b.Bone("Crown", "Head", new Vector3(0, height + 1.1f, 0.05f));
        // Left is +x. In the clips a negative x move therefore brings Hand.L inwards, and a
        // positive one does the same for Hand.R.
        b.Bone("Hand.L", "Core", new Vector3(reach, height + 0.05f, -0.15f));
        b.Bone("Hand.R", "Core", new Vector3(-reach, height + 0.05f, -0.15f));
        b.Bone("Tail", "Core", new Vector3(0, height - 0.45f, 0.05f));
        b.Bone("Tail2", "Tail", new Vector3(0, height - 0.85f, 0.12f));
        return b;
    }

    public static RigClips Clips(RigModel rig)
    {
        // The first and last keys are the same pose, which hides the seam when the loop starts
        // again; the glide does likewise.
        var idle = new ClipWriter(rig, "floater idle", 2f, loop: true)
            .Key(0f, p => Hover(p, 0))
            .Key(1f, p => Hover(p, 1))
            .Key(2f, p => Hover(p, 0))
            .Build();
        // The crown turns 120, 240 and then 359 degrees, leaving it one degree short of a full
        // circle, so the closing hover at 0 has almost the same orientation.
        var action = new ClipWriter(rig, "floater spin", 1.6f)
            .Key(0f, p => Hover(p, 0))
            .Key(
                0.4f,
                p =>
                    p.Move("Core", 0, 0.25f, 0)
                        .Turn("Crown", 0, 120)
                        .Move("Hand.L", 0.2f, 0.5f, 0)
                        .Move("Hand.R", -0.2f, 0.5f, 0)
                        .Turn("Head", 12)
            )
            .Key(
                0.8f,
                p =>
                    p.Move("Core", 0, 0.3f, 0)
                        .Turn("Crown", 0, 240)
                        .Move("Hand.L", -0.3f, 0.7f, -0.2f)
                        .Move("Hand.R", 0.3f, 0.7f, -0.2f)
                        .Turn("Head", 15)
            )
            .Key(
                1.2f,
                p =>
                    p.Move("Core", 0, 0.1f, 0)
                        .Turn("Crown", 0, 359)
                        .Move("Hand.L", 0.1f, 0.1f, 0)
                        .Move("Hand.R", -0.1f, 0.1f, 0)
            )
            .Key(1.6f, p => Hover(p, 0))
            .Build();
        var walk = new ClipWriter(rig, "floater glide", 1.2f, loop: true)
            .Key(0f, p => Hover(p, 0).Turn("Core", -10).Turn("Tail", 25))
            .Key(0.6f, p => Hover(p, 1).Turn("Core", -12).Turn("Tail", 35).Turn("Tail2", 20))
            .Key(1.2f, p => Hover(p, 0).Turn("Core", -10).Turn("Tail", 25))
            .Build();
        // Core starts at a twentieth of its size, 0.8 low and half turned. It then overshoots to
        // 1.15 wide and 0.9 high, rebounds slightly tall and thin, and settles, which gives the
        // arrival its bounce.
        var spawn = new ClipWriter(rig, "floater spawn", 1.0f)
            .Key(0f, p => p.Scale("Core", 0.05f).Move("Core", 0, -0.8f, 0).Turn("Core", 0, -180))
            .Key(
                0.55f,
                p =>
                    p.Scale("Core", 1.15f, 0.9f, 1.15f).Move("Core", 0, 0.2f, 0).Turn("Core", 0, 20)
            )
            .Key(0.8f, p => p.Scale("Core", 0.97f, 1.04f, 0.97f).Move("Core", 0, 0.05f, 0))
            .Key(1.0f, p => Hover(p, 0))
            .Event(0f, EnemyAnimation.SpawnFxEvent)
            .Build();
        // Wind up (draws back, hands gathered high), strike (lunges, hands thrust at the foe), recover.
        var attack = new ClipWriter(rig, "floater attack", 1.3f)
            .Key(0f, p => Hover(p, 0))
            .Key(
                0.5f,
                p =>
                    p.Move("Core", 0, 0.3f, 0.35f)
                        .Turn("Core", 14)
                        .Turn("Head", 12)
                        .Move("Hand.L", -0.45f, 0.75f, 0.3f)
                        .Move("Hand.R", 0.45f, 0.75f, 0.3f)
                        .Turn("Hand.L", -40)
                        .Turn("Hand.R", -40)
                        .Turn("Tail", -25)
                        .Scale("Crown", 1.3f)
            )
            .Key(
                0.65f,
                p =>
                    p.Move("Core", 0, -0.1f, -0.5f)
                        .Turn("Core", -20)
                        .Turn("Head", -15)
                        .Move("Hand.L", -0.35f, 0.1f, -0.9f)
                        .Move("Hand.R", 0.35f, 0.1f, -0.9f)
                        .Turn("Hand.L", 60)
                        .Turn("Hand.R", 60)
                        .Turn("Tail", 35)
                        .Turn("Tail2", 25)
            )
            .Key(
                0.85f,
                p =>
                    p.Move("Core", 0, -0.08f, -0.45f)
                        .Turn("Core", -16)
                        .Move("Hand.L", -0.3f, 0.1f, -0.8f)
                        .Move("Hand.R", 0.3f, 0.1f, -0.8f)
                        .Turn("Hand.L", 50)
                        .Turn("Hand.R", 50)
                        .Turn("Tail", 30)
            )
            .Key(1.3f, p => Hover(p, 0))
            .Event(0.45f, EnemyAnimation.AttackFxEvent, 0)
            .Event(0.65f, EnemyAnimation.DamageEvent)
            .Build();
        // A spell: both hands raised to the crown, which spins up, then one hand flung at the foe.
        var spell = new ClipWriter(rig, "floater spell", 1.2f)
            .Key(0f, p => Hover(p, 0))
            .Key(
                0.4f,
                p =>
                    p.Move("Core", 0, 0.2f, 0.1f)
                        .Turn("Core", 8)
                        .Turn("Head", 15)
                        .Move("Hand.L", -0.5f, 0.7f, 0.1f)
                        .Move("Hand.R", 0.5f, 0.7f, 0.1f)
                        .Turn("Crown", 0, 180)
                        .Scale("Crown", 1.35f)
            )
            .Key(
                0.55f,
                p =>
                    p.Move("Core", 0, 0.05f, -0.25f)
                        .Turn("Core", -12, 15)
                        .Turn("Head", -10)
                        .Move("Hand.L", -0.3f, 0.25f, -0.95f)
                        .Turn("Hand.L", 70)
                        .Move("Hand.R", 0.1f, 0.3f, 0.2f)
                        .Turn("Crown", 0, 300)
                        .Turn("Tail", 30)
            )
            .Key(
                0.8f,
                p =>
                    p.Move("Core", 0, 0.05f, -0.2f)
                        .Turn("Core", -10, 12)
                        .Move("Hand.L", -0.25f, 0.2f, -0.85f)
                        .Turn("Hand.L", 60)
                        .Turn("Crown", 0, 359)
                        .Turn("Tail", 25)
            )
            .Key(1.2f, p => Hover(p, 0))
            .Event(0.35f, EnemyAnimation.AttackFxEvent, 1)
            .Event(0.55f, EnemyAnimation.DamageEvent)
            .Build();
        // The knock back takes only 0.08 seconds and the recovery the remaining 0.47, so the blow
        // reads as sudden. Positive z is backwards, away from the foe in front.
        var hit = new ClipWriter(rig, "floater hit", 0.55f)
            .Key(0f, p => Hover(p, 0))
            .Key(
                0.08f,
                p =>
                    p.Move("Core", 0, 0.1f, 0.35f)
                        .Turn("Core", 20, 10, 8)
                        .Turn("Head", 20)
                        .Move("Hand.L", 0.2f, 0.3f, 0.2f)
                        .Move("Hand.R", -0.2f, 0.3f, 0.2f)
                        .Turn("Tail", -30)
            )
            .Key(0.25f, p => p.Move("Core", 0, 0.05f, 0.15f).Turn("Core", 8).Turn("Tail", -10))
            .Key(0.55f, p => Hover(p, 0))
            .Build();
        // Kept in one variable because two clips need the identical pose. The drop of 1.05 is
        // fixed: from the default height of 1.35 it leaves the core 0.3 above the ground, so a
        // skeleton of another height comes to rest higher or lower.
        var fallen = new RigPose()
            .Move("Core", 0, -1.05f, 0.3f)
            .Turn("Core", 70, 0, 15)
            .Scale("Core", 1.05f, 0.85f, 1.05f)
            .Turn("Head", 25)
            .Move("Hand.L", 0.25f, -0.55f, 0.2f)
            .Move("Hand.R", -0.3f, -0.5f, 0.1f)
            .Turn("Hand.L", 80)
            .Turn("Hand.R", 70)
            .Turn("Tail", -50)
            .Turn("Tail2", -40)
            .Turn("Crown", 30, 40);
        // The body first jerks upwards, with the death effect due at 0.15 during that rise, and
        // reaches the fallen pose exactly at the clip's end.
        var death = new ClipWriter(rig, "floater death", 0.8f)
            .Key(0f, p => Hover(p, 0))
            .Key(
                0.25f,
                p =>
                    p.Move("Core", 0, 0.2f, 0.1f)
                        .Turn("Core", -15)
                        .Turn("Head", -20)
                        .Move("Hand.L", 0.3f, 0.6f, 0)
                        .Move("Hand.R", -0.3f, 0.6f, 0)
            )
            .Key(0.8f, fallen)
            .Event(0.15f, EnemyAnimation.DeathFxEvent)
            .Build();
        // A single key holds the body still for as long as the loop runs. It is the pose death
        // ended on, so the change of clip does not show.
        var dead = new ClipWriter(rig, "floater dead", 1f, loop: true).Key(0f, fallen).Build();
        // The clips are passed by position, so swapping two of them would still compile and play
        // the wrong motion. The spell goes in the closing list, apart from the fixed roles.
        return new RigClips(idle, action, walk, spawn, attack, hit, death, dead, [spell]);
    }

    // Hovering: the body bobs and sways, the hands drift after it, the tail trails.
    static RigPose Hover(RigPose p, float t) =>
        p.Move("Core", 0, 0.12f * t, 0)
            .Scale("Core", 1f + 0.03f * t, 1f - 0.02f * t, 1f + 0.03f * t)
            .Turn("Core", 0, 0, 3 * t - 1.5f)
            .Move("Hand.L", 0, 0.12f - 0.2f * t, 0)
            .Move("Hand.R", 0, -0.08f + 0.2f * t, 0)
            .Turn("Tail", 12 * t - 4, 0, 8 * t - 4)
            .Turn("Tail2", 18 * t - 6)
            .Turn("Crown", 0, 20 * t);
}
