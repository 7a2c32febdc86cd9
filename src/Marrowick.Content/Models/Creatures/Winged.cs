/*
 * Builds the bones of a flying creature and the clips that move them. Skeleton lays out the bones;
 * Clips then keys poses on the finished rig by bone name, so the names in the two methods must
 * stay in step. Flap supplies the wingbeat pose the living clips share: the screech, spawn,
 * attacks and hit end on its up stroke, which is also the first pose of the hover, so they can
 * hand over without a jump. Death ends on the fallen pose instead, which the dead clip goes on
 * holding.
 */
using System.Numerics;
using Marrowick.Content.Models.Rigs;

namespace Marrowick.Content.Models.Creatures;

/// <summary>
/// The winged rig: a body that hangs in the air on beating wings of two bones each, a head with a crest, a fanned
/// tail and two legs with talons. Built facing −z; rolling a wing up lifts its tip.
/// </summary>
public static class Winged
{
    /// <summary>
    /// Bone positions are given in model space, not as offsets from the parent: with the default
    /// height of 1.7 the body sits at y = 1.7, the head at 2.12 and the legs at 1.4. The shoulder
    /// value is the distance from the middle to one wing root, so 0.3 puts the roots at x = ±0.3
    /// and the tips' joints at ±1.0.
    /// </summary>
    public static RigBuilder Skeleton(string name, float height = 1.7f, float shoulder = 0.3f)
    {
        var b = new RigBuilder(name);
        b.Bone("Body", null, new Vector3(0, height, 0));
        b.Bone("Head", "Body", new Vector3(0, height + 0.42f, -0.28f));
        b.Bone("Crest", "Head", new Vector3(0, height + 0.72f, -0.22f));
        b.Bone("Tail", "Body", new Vector3(0, height - 0.2f, 0.34f));
        // The right side (−x) is added first, then the left (+x).
        for (int side = -1; side <= 1; side += 2)
        {
            string x = side > 0 ? ".L" : ".R";
            b.Bone("Wing" + x, "Body", new Vector3(side * shoulder, height + 0.22f, -0.05f));
            // A child of the wing bone, so rolling the wing carries the tip along and a roll of
            // the tip bends the wing further at its middle joint.
            b.Bone(
                "WingTip" + x,
                "Wing" + x,
                new Vector3(side * (shoulder + 0.7f), height + 0.3f, 0f)
            );
            b.Bone("Leg" + x, "Body", new Vector3(side * 0.14f, height - 0.3f, 0.02f));
        }
        return b;
    }

    /// <summary>
    /// The rig needs the bone names that Skeleton gives. Offsets here are fixed numbers that take
    /// no account of the height passed to Skeleton, so a much taller or lower creature needs its
    /// falls and dives checked.
    /// </summary>
    public static RigClips Clips(RigModel rig)
    {
        // One beat takes 0.6 s: the wing roll goes from 14 + 28 = 42 degrees down to 14 − 28 = −14
        // and back, while the body moves from −0.06 to 0.06. The last key repeats the first, so
        // the loop has no seam.
        var idle = new ClipWriter(rig, "winged hover", 0.6f, loop: true)
            .Key(0f, p => Flap(p, 1))
            .Key(0.3f, p => Flap(p, -1))
            .Key(0.6f, p => Flap(p, 1))
            .Build();
        // A screech: head thrown up, wings spread wide and held.
        var action = new ClipWriter(rig, "winged screech", 1.3f)
            .Key(0f, p => Flap(p, 1))
            .Key(0.3f, p => Flap(p, -1).Turn("Head", 20).Scale("Crest", 1.2f))
            .Key(
                0.55f,
                p =>
                    p.Turn("Head", -35)
                        .Turn("Crest", -15)
                        .Turn("Body", 12)
                        .Pair("Wing", 0, 0, 22)
                        .Pair("WingTip", 0, 0, 12)
                        .Turn("Tail", 25)
                        .Scale("Crest", 1.3f)
                        .Move("Body", 0, 0.12f, 0)
            )
            .Key(
                0.95f,
                p =>
                    p.Turn("Head", -30, 12)
                        .Turn("Body", 10)
                        .Pair("Wing", 0, 0, 18)
                        .Pair("WingTip", 0, 0, 10)
                        .Turn("Tail", 20)
                        .Move("Body", 0, 0.1f, 0)
            )
            .Key(1.3f, p => Flap(p, 1))
            .Build();
        // Between two equal end keys the wings flatten to a roll of 5 degrees. The body is moved
        // only up and down, so the clip itself carries the creature nowhere.
        var walk = new ClipWriter(rig, "winged glide", 1.0f, loop: true)
            .Key(0f, p => Flap(p, 1).Turn("Body", -15))
            .Key(0.5f, p => p.Turn("Body", -18).Pair("Wing", 0, 0, 5).Move("Body", 0, -0.05f, 0))
            .Key(1.0f, p => Flap(p, 1).Turn("Body", -15))
            .Build();
        // Starts small, 2.2 above and 1.2 behind its place (+z is behind, as it faces −z), then
        // swings above and below the hover height before it settles. The effect event is at time
        // 0, so it goes with the first pose.
        var spawn = new ClipWriter(rig, "winged spawn", 1.0f)
            .Key(
                0f,
                p =>
                    p.Move("Body", 0, 2.2f, 1.2f)
                        .Scale("Body", 0.4f)
                        .Turn("Body", -40)
                        .Pair("Wing", 0, 0, 40)
            )
            .Key(0.45f, p => Flap(p, -1).Move("Body", 0, 0.2f, 0).Turn("Body", 15))
            .Key(0.7f, p => Flap(p, 1).Move("Body", 0, -0.05f, 0))
            .Key(1.0f, p => Flap(p, 1))
            .Event(0f, EnemyAnimation.SpawnFxEvent)
            .Build();
        // Rears up with wings high, then stoops forward, talons first.
        var stoop = new ClipWriter(rig, "winged stoop", 1.2f)
            .Key(0f, p => Flap(p, 1))
            .Key(
                0.42f,
                p =>
                    p.Move("Body", 0, 0.45f, 0.4f)
                        .Turn("Body", 25)
                        .Turn("Head", -20)
                        .Pair("Wing", 0, 0, 55)
                        .Pair("WingTip", 0, 0, 25)
                        .Pair("Leg", -40)
                        .Turn("Tail", 30)
            )
            .Key(
                0.58f,
                p =>
                    p.Move("Body", 0, -0.35f, -0.7f)
                        .Turn("Body", -30)
                        .Turn("Head", 25)
                        .Pair("Wing", 0, 25, -25)
                        .Pair("WingTip", 0, 0, -20)
                        .Pair("Leg", 70)
                        .Turn("Tail", -25)
            )
            .Key(
                0.8f,
                p =>
                    p.Move("Body", 0, -0.3f, -0.6f)
                        .Turn("Body", -24)
                        .Turn("Head", 20)
                        .Pair("Wing", 0, 20, -18)
                        .Pair("Leg", 60)
            )
            .Key(1.2f, p => Flap(p, 1))
            .Event(0.38f, EnemyAnimation.AttackFxEvent, 0)
            .Event(0.58f, EnemyAnimation.DamageEvent)
            .Build();
        // A gust: both wings swept forward at once, throwing a blast of air (and feathers) at the foe.
        var gust = new ClipWriter(rig, "winged gust", 1.1f)
            .Key(0f, p => Flap(p, 1))
            .Key(
                0.4f,
                p =>
                    p.Move("Body", 0, 0.2f, 0.3f)
                        .Turn("Body", 18)
                        .Pair("Wing", 0, -45, 35)
                        .Pair("WingTip", 0, -20, 10)
                        .Turn("Tail", 20)
            )
            .Key(
                0.55f,
                p =>
                    p.Move("Body", 0, 0.05f, -0.25f)
                        .Turn("Body", -10)
                        .Turn("Head", 10)
                        .Pair("Wing", 0, 70, -10)
                        .Pair("WingTip", 0, 30, -5)
            )
            .Key(
                0.75f,
                p =>
                    p.Move("Body", 0, 0.05f, -0.2f)
                        .Turn("Body", -8)
                        .Pair("Wing", 0, 60, -15)
                        .Pair("WingTip", 0, 25, -5)
            )
            .Key(1.1f, p => Flap(p, 1))
            .Event(0.35f, EnemyAnimation.AttackFxEvent, 1)
            .Event(0.55f, EnemyAnimation.DamageEvent)
            .Build();
        // The blow lands within 0.07 s, throwing the body back along +z; the rest of the half
        // second is recovery.
        var hit = new ClipWriter(rig, "winged hit", 0.5f)
            .Key(0f, p => Flap(p, 1))
            .Key(
                0.07f,
                p =>
                    p.Move("Body", 0, 0.15f, 0.35f)
                        .Turn("Body", 25, 10, 10)
                        .Turn("Head", 30)
                        .Pair("Wing", 0, -20, 45)
                        .Pair("Leg", -30)
            )
            .Key(0.22f, p => Flap(p, -1).Move("Body", 0, 0.05f, 0.15f).Turn("Body", 8))
            .Key(0.5f, p => Flap(p, 1))
            .Build();
        // One pose for both the end of the death clip and the whole of the dead clip, so the body
        // does not shift when one follows the other; a change here changes both. Moving down 1.45
        // from the default height of 1.7 leaves the body bone 0.25 above the ground. The wings are
        // set side by side, not as a pair, because the body lies rolled over and each needs its
        // own angle.
        var fallen = new RigPose()
            .Move("Body", 0, -1.45f, 0.2f)
            .Turn("Body", 10, 20, 75)
            .Turn("Head", 20, 0, -30)
            .Turn("Wing.L", 0, 0, -10)
            .Turn("Wing.R", 0, 0, 80)
            .Turn("WingTip.L", 0, 0, -10)
            .Turn("WingTip.R", 0, 0, -20)
            .Pair("Leg", 40)
            .Turn("Tail", -20)
            .Scale("Crest", 0.8f);
        // A short jolt upward, then the drop: at the default height the body bone passes y = 1.95,
        // 0.9 and 0.25. This clip must not return to the hover pose.
        var death = new ClipWriter(rig, "winged death", 0.8f)
            .Key(0f, p => Flap(p, 1))
            .Key(
                0.2f,
                p =>
                    p.Move("Body", 0, 0.25f, 0.1f)
                        .Turn("Body", 20)
                        .Turn("Head", -30)
                        .Pair("Wing", 0, 0, 50)
            )
            .Key(
                0.5f,
                p => p.Move("Body", 0, -0.8f, 0.15f).Turn("Body", 5, 10, 40).Pair("Wing", 0, 0, 30)
            )
            .Key(0.8f, fallen)
            .Event(0.1f, EnemyAnimation.DeathFxEvent)
            .Build();
        // A single key in a looping clip, so the pose holds for as long as the clip plays.
        var dead = new ClipWriter(rig, "winged dead", 1f, loop: true).Key(0f, fallen).Build();
        // The clips are passed by position and share one type, so the compiler will not notice two
        // that are swapped. The numbers on the attack effect events, 0 for the stoop and 1 for the
        // gust, follow the order of the attacks here.
        return new RigClips(idle, action, walk, spawn, stoop, hit, death, dead, [gust]);
    }

    // One beat of the wings: up (1) or down (−1); the body rises on the down stroke and the tips trail.
    static RigPose Flap(RigPose p, int stroke) =>
        p.Pair("Wing", 0, 0, 14 + 28 * stroke)
            .Pair("WingTip", 0, 0, stroke > 0 ? -8 : 16)
            .Move("Body", 0, stroke > 0 ? -0.06f : 0.06f, 0)
            .Turn("Body", -4 * stroke)
            .Turn("Head", 4 * stroke)
            .Turn("Tail", -6 * stroke)
            .Pair("Leg", 12);
}
