/*
 * Turns a hip height and a shoulder span into a named bone hierarchy, and gives the bodies built
 * on it a common set of keyframed clips. A body builder calls Skeleton first, hangs meshes on the
 * bones and builds the RigModel, which Clips then takes. Poses find bones by the same strings, so
 * a renamed bone must change in Skeleton, in the poses and in the body builders together. Breath,
 * Stride and Pass supply the recurring poses; nothing is kept between calls.
 */
using System.Numerics;
using Marrowick.Content.Models.Rigs;

namespace Marrowick.Content.Models.Creatures;

/// <summary>
/// The two-legged rig: hips, spine, chest and head, two arms of two bones, two legs of two bones. Built facing −z,
/// standing on y = 0; its clips suit any body on these bones.
/// </summary>
public static class Biped
{
    /// <summary>The bones, for a body of the given height at the hips and span at the shoulders.</summary>
    public static RigBuilder Skeleton(string name, float hips = 1.05f, float shoulders = 0.72f)
    {
        var b = new RigBuilder(name);
        // Heights are tuned for hips at 1.05, so s rescales those above the hips: hips of 0.55
        // give about 0.524, which puts the head joint at 2.22 × 0.524, about 1.16. Widths and
        // depths don't take s, so a smaller body needs its own value for shoulders.
        float s = hips / 1.05f;
        // Positions are in model space, not offsets from the parent: Spine is 1.3 above the
        // ground, not 1.3 above Hips. A mesh drawn from the same coordinates therefore starts on
        // its joint.
        b.Bone("Hips", null, new Vector3(0, hips, 0));
        b.Bone("Spine", "Hips", new Vector3(0, 1.3f * s, 0));
        b.Bone("Chest", "Spine", new Vector3(0, 1.65f * s, 0));
        b.Bone("Head", "Chest", new Vector3(0, 2.22f * s, -0.08f));
        for (int side = -1; side <= 1; side += 2)
        {
            // Side 1 makes the .L bones at positive x and side -1 the .R bones at negative x;
            // meshes must use the same pairing or they ride the opposite limb.
            string x = side > 0 ? ".L" : ".R";
            b.Bone("UpperArm" + x, "Chest", new Vector3(side * shoulders, 1.98f * s, 0));
            b.Bone(
                "Forearm" + x,
                "UpperArm" + x,
                new Vector3(side * (shoulders + 0.2f), 1.45f * s, -0.05f)
            );
            b.Bone("Thigh" + x, "Hips", new Vector3(side * 0.3f, hips - 0.05f, 0));
            b.Bone("Shin" + x, "Thigh" + x, new Vector3(side * 0.33f, hips * 0.52f, 0));
        }
        return b;
    }

    /// <summary>
    /// One-shot clips open on Breath at 0, except spawn, and close on it, except death, so they
    /// meet the first idle pose without a jump. Both attacks put DamageEvent at the time of the
    /// striking key, 0.6 for attack and 0.52 for swipe, with the effect event earlier, so retiming
    /// a key means moving its event too.
    /// </summary>
    public static RigClips Clips(RigModel rig)
    {
        // The first and last keys are the same pose, which closes the loop. That pose isn't the
        // bare skeleton: Breath at 0 already tips the head by -2 and bends the forearms by 14.
        var idle = new ClipWriter(rig, "biped idle", 1.6f, loop: true)
            .Key(0f, p => Breath(p, 0))
            .Key(0.8f, p => Breath(p, 1))
            .Key(1.6f, p => Breath(p, 0))
            .Build();
        var action = new ClipWriter(rig, "biped roar", 1.3f)
            .Key(0f, p => Breath(p, 0))
            .Key(
                0.35f,
                p =>
                    p.Turn("Chest", 14)
                        .Turn("Head", 20)
                        .Pair("UpperArm", 10, 0, 10)
                        .Pair("Forearm", 30)
                        .Move("Hips", 0, -0.06f, 0)
            )
            .Key(
                0.7f,
                p =>
                    p.Turn("Chest", -16)
                        .Turn("Head", -8)
                        .Pair("UpperArm", -20, 0, 60)
                        .Pair("Forearm", 50)
                        .Move("Hips", 0, 0.03f, -0.05f)
            )
            .Key(
                1.0f,
                p =>
                    p.Turn("Chest", -12, 10)
                        .Turn("Head", -6, 15)
                        .Pair("UpperArm", -15, 0, 55)
                        .Pair("Forearm", 45)
            )
            .Key(1.3f, p => Breath(p, 0))
            .Build();
        // Keys fall on quarters of 0.9: stride, pass, mirrored stride, pass, and the first stride
        // again to close the loop. Hips go from -0.04 on a stride to 0.04 on a pass, so the body
        // rises twice per loop.
        var walk = new ClipWriter(rig, "biped walk", 0.9f, loop: true)
            .Key(0f, p => Stride(p, 1))
            .Key(0.225f, p => Pass(p))
            .Key(0.45f, p => Stride(p, -1))
            .Key(0.675f, p => Pass(p))
            .Key(0.9f, p => Stride(p, 1))
            .Build();
        // Starts 1.0 below standing height at a fifth of full size, overshoots to 0.15 above, dips
        // 0.05 below, then settles. The scale works with the bounce: wide and short at the top,
        // slightly tall at the dip.
        var spawn = new ClipWriter(rig, "biped spawn", 0.9f)
            .Key(0f, p => p.Move("Hips", 0, -1.0f, 0).Scale("Hips", 0.2f).Turn("Chest", -40))
            .Key(
                0.45f,
                p =>
                    p.Move("Hips", 0, 0.15f, 0)
                        .Scale("Hips", 1.08f, 0.95f, 1.08f)
                        .Turn("Chest", 15)
                        .Pair("UpperArm", 0, 0, 45)
            )
            .Key(
                0.65f,
                p => p.Move("Hips", 0, -0.05f, 0).Scale("Hips", 1f, 1.03f, 1f).Turn("Chest", -5)
            )
            .Key(0.9f, p => Breath(p, 0))
            .Event(0f, EnemyAnimation.SpawnFxEvent)
            .Build();
        // Wind up (arms raised back, body reared), strike (slam forward and down), then recover.
        var attack = new ClipWriter(rig, "biped attack", 1.25f)
            .Key(0f, p => Breath(p, 0))
            .Key(
                0.45f,
                p =>
                    p.Turn("Chest", 20, 15)
                        .Turn("Spine", 8)
                        .Turn("Head", -12)
                        .Pair("UpperArm", -150, 0, 18)
                        .Pair("Forearm", 40)
                        .Move("Hips", 0, -0.05f, 0.15f)
            )
            .Key(
                0.6f,
                p =>
                    p.Turn("Chest", -32, -8)
                        .Turn("Spine", -12)
                        .Turn("Head", 12)
                        .Pair("UpperArm", 75, 0, 8)
                        .Pair("Forearm", 10)
                        .Move("Hips", 0, -0.16f, -0.32f)
                        .Pair("Thigh", 28)
                        .Pair("Shin", -35)
            )
            .Key(
                0.8f,
                p =>
                    p.Turn("Chest", -28, -6)
                        .Turn("Spine", -10)
                        .Turn("Head", 10)
                        .Pair("UpperArm", 70, 0, 8)
                        .Pair("Forearm", 12)
                        .Move("Hips", 0, -0.16f, -0.3f)
                        .Pair("Thigh", 28)
                        .Pair("Shin", -35)
            )
            .Key(1.25f, p => Breath(p, 0))
            .Event(0.4f, EnemyAnimation.AttackFxEvent, 0)
            .Event(0.6f, EnemyAnimation.DamageEvent)
            .Build();
        // A backhand: the right arm thrown out wide, then swept across the body at the foe.
        var swipe = new ClipWriter(rig, "biped swipe", 1.1f)
            .Key(0f, p => Breath(p, 0))
            .Key(
                0.38f,
                p =>
                    p.Turn("Chest", 8, -35)
                        .Turn("Spine", 0, -12)
                        .Turn("Head", 0, 20)
                        .Turn("UpperArm.R", -40, 30, -75)
                        .Turn("Forearm.R", 30)
                        .Turn("UpperArm.L", 20, 0, 20)
                        .Move("Hips", 0, -0.04f, 0.08f)
            )
            .Key(
                0.52f,
                p =>
                    p.Turn("Chest", -15, 40)
                        .Turn("Spine", -6, 15)
                        .Turn("Head", 5, -15)
                        .Turn("UpperArm.R", -80, -40, -10)
                        .Turn("Forearm.R", 10)
                        .Turn("UpperArm.L", 10, 0, 35)
                        .Move("Hips", 0, -0.1f, -0.22f)
                        .Turn("Thigh.R", 25)
                        .Turn("Shin.R", -30)
            )
            .Key(
                0.72f,
                p =>
                    p.Turn("Chest", -12, 35)
                        .Turn("Spine", -5, 12)
                        .Turn("UpperArm.R", -70, -45, -10)
                        .Turn("Forearm.R", 15)
                        .Move("Hips", 0, -0.09f, -0.2f)
                        .Turn("Thigh.R", 22)
                        .Turn("Shin.R", -26)
            )
            .Key(1.1f, p => Breath(p, 0))
            .Event(0.3f, EnemyAnimation.AttackFxEvent, 1)
            .Event(0.52f, EnemyAnimation.DamageEvent)
            .Build();
        // The knock takes 0.08 of the 0.55 and the recovery the rest. Hips move towards positive
        // z, which is backwards for a body facing negative z.
        var hit = new ClipWriter(rig, "biped hit", 0.55f)
            .Key(0f, p => Breath(p, 0))
            .Key(
                0.08f,
                p =>
                    p.Turn("Chest", 22, 8)
                        .Turn("Head", 25, -10)
                        .Pair("UpperArm", 25, 0, 30)
                        .Pair("Forearm", 60)
                        .Move("Hips", 0, 0, 0.18f)
            )
            .Key(
                0.25f,
                p =>
                    p.Turn("Chest", 12, 4)
                        .Turn("Head", 10)
                        .Pair("UpperArm", 12, 0, 20)
                        .Pair("Forearm", 35)
                        .Move("Hips", 0, 0, 0.1f)
            )
            .Key(0.55f, p => Breath(p, 0))
            .Build();
        // One pose object is both the last key of death and the only key of dead, so the change
        // from one clip to the other shows no jump; an edit here reaches both.
        var fallen = new RigPose()
            .Turn("Hips", 82)
            .Move("Hips", 0, -0.72f, 0.95f)
            .Turn("Chest", 6)
            .Turn("Head", 20, 30)
            .Pair("UpperArm", -140, 0, 45)
            .Pair("Thigh", -12)
            .Pair("Shin", -8);
        // The knees give way at 0.2, before the body tips over. The clip ends on fallen and not on
        // Breath because dead carries on from there.
        var death = new ClipWriter(rig, "biped death", 0.75f)
            .Key(0f, p => Breath(p, 0))
            .Key(
                0.2f,
                p =>
                    p.Turn("Chest", 25)
                        .Turn("Head", 30)
                        .Pair("UpperArm", 30, 0, 40)
                        .Move("Hips", 0, -0.1f, 0.1f)
                        .Pair("Thigh", 30)
                        .Pair("Shin", -50)
            )
            .Key(0.75f, fallen)
            .Event(0.1f, EnemyAnimation.DeathFxEvent)
            .Build();
        var dead = new ClipWriter(rig, "biped dead", 1f, loop: true).Key(0f, fallen).Build();
        // Clips are passed by position and have the same type, so two swapped by mistake would
        // still compile. Swipe goes in the trailing list, apart from the main attack.
        return new RigClips(idle, action, walk, spawn, attack, hit, death, dead, [swipe]);
    }

    // Breathing: the chest swells and the shoulders lift a little, the head bobs after them.
    static RigPose Breath(RigPose p, float t) =>
        p.Turn("Chest", 2.5f * t)
            .Scale("Chest", 1f + 0.04f * t, 1f + 0.025f * t, 1f + 0.04f * t)
            .Turn("Head", 3 * t - 2)
            .Pair("UpperArm", 0, 0, 6 + 4 * t)
            .Pair("Forearm", 14 + 4 * t)
            .Move("Hips", 0, -0.025f * t, 0);

    /// <summary>
    /// Side 1 turns the left thigh to 28 and the right to -28; side -1 swaps them. The shin bends
    /// by 28 on the leg whose thigh is at -28 and by 5 on the other, and each arm turns against the
    /// thigh on its own side. Turn addresses a single bone, so the outward arm angles, 8 and -8,
    /// are mirrored by hand.
    /// </summary>
    static RigPose Stride(RigPose p, int side) =>
        p.Turn("Thigh.L", 28 * side)
            .Turn("Thigh.R", -28 * side)
            .Turn("Shin.L", side < 0 ? -28 : -5)
            .Turn("Shin.R", side > 0 ? -28 : -5)
            .Turn("UpperArm.L", -25 * side, 0, 8)
            .Turn("UpperArm.R", 25 * side, 0, -8)
            .Turn("Chest", -4, 6 * side)
            .Move("Hips", 0, -0.04f, 0);

    /// <summary>
    /// Treats both legs alike and sets no thigh turn, so one pose serves both halfway points of the
    /// walk.
    /// </summary>
    static RigPose Pass(RigPose p) =>
        p.Turn("Shin.L", -20)
            .Turn("Shin.R", -20)
            .Pair("UpperArm", 0, 0, 8)
            .Turn("Chest", -4)
            .Move("Hips", 0, 0.04f, 0);
}
