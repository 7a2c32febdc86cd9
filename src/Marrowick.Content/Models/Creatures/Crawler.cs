/*
 * Lays out a shelled crawler's bones from a body height and width, and writes the clips that move
 * them. A body builder uses Skeleton first, and Clips takes the RigModel that comes of it; the two
 * are tied by bone names alone. Breath is the resting pose that the clips leave from or return to,
 * Raise lifts one claw for the clacking, and Scuttle gives both halves of the walk. Arms and legs
 * are children of Body, so a turn or move of Body carries them too.
 */
using System.Numerics;
using Marrowick.Content.Models.Rigs;

namespace Marrowick.Content.Models.Creatures;

/// <summary>
/// The six-legged rig of a shelled crawler: a low body carrying a head, two arms of a shoulder, a claw and a
/// movable finger, and three legs a side of one bone each. Built facing −z, standing on y = 0.
/// </summary>
public static class Crawler
{
    /// <summary>Where each leg meets the body, along z, front to back.</summary>
    public static readonly float[] LegRows = [-0.32f, 0.02f, 0.36f];

    public static RigBuilder Skeleton(string name, float height = 0.62f, float width = 0.46f)
    {
        var b = new RigBuilder(name);
        // Positions are in model space, not relative to the parent. With the defaults the claw
        // joint is at x 0.46 + 0.34 = 0.8 and height 0.82, and the finger joint is a little
        // further out and forward, at z -1.02.
        b.Bone("Body", null, new Vector3(0, height, 0));
        b.Bone("Head", "Body", new Vector3(0, height + 0.12f, -0.5f));
        for (int side = -1; side <= 1; side += 2)
        {
            string x = side > 0 ? ".L" : ".R";
            b.Bone("Arm" + x, "Body", new Vector3(side * width, height + 0.05f, -0.42f));
            b.Bone(
                "Claw" + x,
                "Arm" + x,
                new Vector3(side * (width + 0.34f), height + 0.2f, -0.86f)
            );
            b.Bone(
                "Finger" + x,
                "Claw" + x,
                new Vector3(side * (width + 0.36f), height + 0.12f, -1.02f)
            );
            // Names count from 1, so the front row at -0.32 is Leg1. LegRows sets how many legs
            // are made, but Breath, Scuttle and the poses in Clips name rows 1 to 3 outright, so a
            // change in its length must be made there too.
            for (int row = 0; row < LegRows.Length; row++)
                b.Bone(
                    $"Leg{row + 1}{x}",
                    "Body",
                    new Vector3(side * width, height - 0.04f, LegRows[row])
                );
        }
        return b;
    }

    /// <summary>
    /// Apart from spawn, death, dead and the walk, clips begin and end on Breath at 0, so they can
    /// follow idle without a jump. In crush and jab the DamageEvent shares its time with the
    /// striking key, 0.56 and 0.48, and the effect event comes earlier; move them together. Crush
    /// passes 0 with its effect event and jab passes 1.
    /// </summary>
    public static RigClips Clips(RigModel rig)
    {
        var idle = new ClipWriter(rig, "crawler idle", 1.2f, loop: true)
            .Key(0f, p => Breath(p, 0))
            .Key(0.6f, p => Breath(p, 1))
            .Key(1.2f, p => Breath(p, 0))
            .Build();
        // Clacks its claws at the viewer, one then the other.
        var action = new ClipWriter(rig, "crawler clack", 1.3f)
            .Key(0f, p => Breath(p, 0))
            .Key(0.2f, p => Raise(p, ".L", 1f).Turn("Finger.L", 0, 0, 0).Turn("Body", 0, 0, -6))
            .Key(0.35f, p => Raise(p, ".L", 1f).Turn("Finger.L", -35).Turn("Body", 0, 0, -6))
            .Key(0.5f, p => Raise(p, ".L", 1f).Turn("Finger.L", 5).Turn("Body", 0, 0, -6))
            .Key(0.7f, p => Raise(p, ".R", 1f).Turn("Finger.R", -35).Turn("Body", 0, 0, 6))
            .Key(0.85f, p => Raise(p, ".R", 1f).Turn("Finger.R", 5).Turn("Body", 0, 0, 6))
            .Key(1.0f, p => Raise(p, ".R", 0.6f).Turn("Finger.R", -30))
            .Key(1.3f, p => Breath(p, 0))
            .Build();
        // Two mirrored halves of 0.25 each, with the first pose repeated at 0.5 to close the loop.
        var walk = new ClipWriter(rig, "crawler scuttle", 0.5f, loop: true)
            .Key(0f, p => Scuttle(p, 1))
            .Key(0.25f, p => Scuttle(p, -1))
            .Key(0.5f, p => Scuttle(p, 1))
            .Build();
        // Rises from 0.7 below at a fifth of full size, jumps to 0.3 above with the claws open,
        // and drops 0.05 under its rest height before settling.
        var spawn = new ClipWriter(rig, "crawler spawn", 0.9f)
            .Key(0f, p => p.Move("Body", 0, -0.7f, 0).Scale("Body", 0.2f).Turn("Body", -35))
            .Key(
                0.4f,
                p =>
                    p.Move("Body", 0, 0.3f, 0)
                        .Scale("Body", 1.1f, 0.92f, 1.1f)
                        .Turn("Body", 12)
                        .Pair("Arm", -30, 0, 35)
                        .Pair("Finger", -30)
            )
            .Key(0.6f, p => p.Move("Body", 0, -0.05f, 0).Scale("Body", 1.02f, 0.97f, 1.02f))
            .Key(0.9f, p => Breath(p, 0))
            .Event(0f, EnemyAnimation.SpawnFxEvent)
            .Build();
        // Both claws raised wide and open, then brought down together onto the foe.
        var crush = new ClipWriter(rig, "crawler crush", 1.15f)
            .Key(0f, p => Breath(p, 0))
            .Key(
                0.42f,
                p =>
                    p.Turn("Body", 14)
                        .Move("Body", 0, 0.08f, 0.22f)
                        .Pair("Arm", -55, 0, 40)
                        .Pair("Claw", -25)
                        .Pair("Finger", -45)
                        .Pair("Leg3", 0, 0, -15)
            )
            .Key(
                0.56f,
                p =>
                    p.Turn("Body", -12)
                        .Move("Body", 0, -0.1f, -0.42f)
                        .Pair("Arm", 25, -20, -10)
                        .Pair("Claw", 25)
                        .Pair("Finger", 8)
                        .Pair("Leg1", 0, 0, 18)
            )
            .Key(
                0.78f,
                p =>
                    p.Turn("Body", -10)
                        .Move("Body", 0, -0.09f, -0.38f)
                        .Pair("Arm", 22, -18, -8)
                        .Pair("Claw", 22)
                        .Pair("Finger", 8)
            )
            .Key(1.15f, p => Breath(p, 0))
            .Event(0.36f, EnemyAnimation.AttackFxEvent, 0)
            .Event(0.56f, EnemyAnimation.DamageEvent)
            .Build();
        // One claw drawn back and thrust straight out, pinching at the end.
        var jab = new ClipWriter(rig, "crawler jab", 1.0f)
            .Key(0f, p => Breath(p, 0))
            .Key(
                0.35f,
                p =>
                    p.Turn("Body", 4, -18, 6)
                        .Move("Body", 0, 0, 0.15f)
                        .Turn("Arm.L", -20, -35, 25)
                        .Turn("Claw.L", -30)
                        .Turn("Finger.L", -50)
                        .Turn("Arm.R", 10, 0, -10)
            )
            .Key(
                0.48f,
                p =>
                    p.Turn("Body", -8, 22, -4)
                        .Move("Body", 0, -0.05f, -0.4f)
                        .Turn("Arm.L", 10, 40, -5)
                        .Turn("Claw.L", 15)
                        .Turn("Finger.L", 10)
            )
            .Key(
                0.7f,
                p =>
                    p.Turn("Body", -6, 18, -3)
                        .Move("Body", 0, -0.04f, -0.35f)
                        .Turn("Arm.L", 8, 35, -5)
                        .Turn("Claw.L", 12)
                        .Turn("Finger.L", 8)
            )
            .Key(1.0f, p => Breath(p, 0))
            .Event(0.3f, EnemyAnimation.AttackFxEvent, 1)
            .Event(0.48f, EnemyAnimation.DamageEvent)
            .Build();
        // The recoil peaks at 0.07 and takes the rest of the half second to fade, through a weaker
        // pose at 0.22. Positive z is backwards here.
        var hit = new ClipWriter(rig, "crawler hit", 0.5f)
            .Key(0f, p => Breath(p, 0))
            .Key(
                0.07f,
                p =>
                    p.Turn("Body", 16, 8, 6)
                        .Move("Body", 0, 0.1f, 0.28f)
                        .Pair("Arm", -25, 0, 30)
                        .Pair("Finger", -30)
                        .Pair("Leg1", 0, 0, 20)
            )
            .Key(0.22f, p => p.Turn("Body", 6, 3).Move("Body", 0, 0.02f, 0.12f).Pair("Arm", -10))
            .Key(0.5f, p => Breath(p, 0))
            .Build();
        // It falls on its back with its legs curled up, as crabs do.
        var fallen = new RigPose()
            .Turn("Body", 0, 25, 170)
            .Move("Body", 0, -0.02f, 0.1f)
            .Pair("Arm", 30, 0, -40)
            .Pair("Finger", -40)
            .Pair("Leg1", 0, 0, -50)
            .Pair("Leg2", 0, 0, -65)
            .Pair("Leg3", 0, 0, -45);
        // Body goes up by 0.35 while it rolls to 70, which gives the shell and legs room to turn
        // over before it lands at a roll of 170.
        var death = new ClipWriter(rig, "crawler death", 0.8f)
            .Key(0f, p => Breath(p, 0))
            .Key(
                0.25f,
                p =>
                    p.Turn("Body", 10, 10, 70)
                        .Move("Body", 0, 0.35f, 0.1f)
                        .Pair("Arm", -30, 0, 40)
                        .Pair("Leg2", 0, 0, 25)
            )
            .Key(0.8f, fallen)
            .Event(0.1f, EnemyAnimation.DeathFxEvent)
            .Build();
        // Holds the pose death ended on. Both use the one fallen object, and a single key leaves
        // nothing to blend towards, so the body stays still through the loop.
        var dead = new ClipWriter(rig, "crawler dead", 1f, loop: true).Key(0f, fallen).Build();
        // Order matters, as the clips are of one type: crush takes the main attack's place and jab
        // goes in the trailing list.
        return new RigClips(idle, action, walk, spawn, crush, hit, death, dead, [jab]);
    }

    // The shell rises and sinks on bent legs, the claws sway and the fingers part a little.
    static RigPose Breath(RigPose p, float t)
    {
        // At t of 0 the head is tipped by -2 and the arms held out by 4, with the rest at zero. At
        // 1 the body is up 0.03, the head at 2, the arms out at 8 and the fingers open by 8.
        p.Move("Body", 0, 0.03f * t, 0)
            .Turn("Body", -2 * t)
            .Turn("Head", 4 * t - 2)
            .Pair("Arm", -4 * t, 0, 4 + 4 * t)
            .Pair("Claw", 3 * t)
            .Pair("Finger", -8 * t);
        // Legs hang from Body and would lift off with it, so they turn the opposite way to the 18
        // that raises a left leg in Scuttle.
        for (int row = 1; row <= 3; row++)
            p.Pair($"Leg{row}", 0, 0, -4 * t);
        return p;
    }

    /// <summary>
    /// Side must be the bone suffix, ".L" or ".R", since it is joined to the name and picks the
    /// sign of the outward turn. The k factor scales the lift: 0.6 on the right gives the arm -27
    /// and -27 and the claw -12. The head is set to zero, not left at the tilt Breath gives it.
    /// </summary>
    static RigPose Raise(RigPose p, string side, float k) =>
        p.Turn("Arm" + side, -45 * k, 0, (side == ".L" ? 45 : -45) * k)
            .Turn("Claw" + side, -20 * k)
            .Turn("Head", 0, 0, 0);

    // Legs of alternate rows lift and swing, the body rocks from side to side.
    static RigPose Scuttle(RigPose p, int phase)
    {
        for (int row = 1; row <= 3; row++)
        {
            // Even rows take the phase and odd rows its opposite, so neighbouring legs on a side
            // are out of step. In phase 1, s is -1, 1, -1 for rows 1 to 3.
            int s = row % 2 == 0 ? phase : -phase;
            // Only one leg of the pair lifts: left when s is positive, right when negative. Phase
            // 1 raises Leg2.L, Leg1.R and Leg3.R and leaves the other three down as a tripod;
            // phase -1 swaps the sets. Both sides get the same 20 × s about y, which swings them
            // in opposite directions along z, so the lifted leg goes forward while the planted one
            // pushes back.
            p.Turn($"Leg{row}.L", 0, 20 * s, s > 0 ? 18 : 0)
                .Turn($"Leg{row}.R", 0, 20 * s, s < 0 ? -18 : 0);
        }
        // The roll changes sign with the phase but the lift of 0.03 does not, so the body rocks
        // without bobbing.
        return p.Turn("Body", 0, 0, 3 * phase).Move("Body", 0, 0.03f, 0);
    }
}
