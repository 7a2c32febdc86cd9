using System.Numerics;
using Marrowick.Content.Models.Rigs;
using Marrowick.Engine.Animation;

namespace Marrowick.Content.Models.Creatures;

/// <summary>
/// The six-legged rig of a bug: a thorax carrying a head with two mandibles and an abdomen behind, three legs a side
/// of two bones (hip and shin, the knee raised), and, when asked, a pair of pincer arms and a curling tail of
/// segments over the back. Built facing −z, standing on y = 0; its clips move only the bones it has.
/// </summary>
public static class Insect
{
    /// <summary>Where each leg meets the thorax, along z, front to back.</summary>
    public static readonly float[] LegRows = [-0.22f, 0.02f, 0.26f];

    /// <summary>The shape of the skeleton: how high the thorax rides, how wide, the tail's segments and the pincers.</summary>
    public readonly record struct Plan(
        float Height = 0.6f,
        float Width = 0.3f,
        float Reach = 0.55f,
        int Tail = 0,
        bool Pincers = false
    );

    /// <summary>Where a leg's hip, knee and foot stand, for a row (0 front) and a side (1 left, −1 right).</summary>
    public static (Vector3 Hip, Vector3 Knee, Vector3 Foot) LegOf(Plan plan, int row, int side)
    {
        float z = LegRows[row];
        float splay = (row - 1) * 0.35f;
        return (
            new Vector3(side * plan.Width, plan.Height - 0.04f, z),
            new Vector3(
                side * (plan.Width + plan.Reach * 0.55f),
                plan.Height + 0.2f,
                z + splay * 0.5f
            ),
            new Vector3(side * (plan.Width + plan.Reach), 0.02f, z + splay)
        );
    }

    // The tail's joints above and behind the thorax, curling up and forward over the back; the last is the sting's tip.
    static readonly Vector3[] TailCurl =
    [
        new(0, 0.08f, 0.6f),
        new(0, 0.36f, 0.86f),
        new(0, 0.74f, 0.86f),
        new(0, 0.98f, 0.6f),
        new(0, 0.94f, 0.32f),
    ];

    /// <summary>The joint of a tail segment (from 0), or with the segment count the sting's tip.</summary>
    public static Vector3 TailPoint(Plan plan, int segment) =>
        TailCurl[Math.Min(segment, TailCurl.Length - 1)] + new Vector3(0, plan.Height, 0);

    public static RigBuilder Skeleton(string name, Plan plan)
    {
        var b = new RigBuilder(name);
        float h = plan.Height;
        b.Bone("Body", null, new Vector3(0, h, 0));
        b.Bone("Head", "Body", new Vector3(0, h + 0.04f, -0.36f));
        b.Bone("Abdomen", "Body", new Vector3(0, h + 0.05f, 0.3f));
        string parent = "Abdomen";
        for (int t = 1; t <= plan.Tail; t++)
        {
            b.Bone("Tail" + t, parent, TailPoint(plan, t - 1));
            parent = "Tail" + t;
        }
        for (int side = -1; side <= 1; side += 2)
        {
            string x = side > 0 ? ".L" : ".R";
            b.Bone("Mandible" + x, "Head", new Vector3(side * 0.09f, h - 0.05f, -0.55f));
            if (plan.Pincers)
            {
                b.Bone("Arm" + x, "Body", new Vector3(side * plan.Width * 0.8f, h + 0.02f, -0.3f));
                b.Bone(
                    "Claw" + x,
                    "Arm" + x,
                    new Vector3(side * (plan.Width + 0.3f), h + 0.1f, -0.75f)
                );
            }
            for (int row = 0; row < LegRows.Length; row++)
            {
                var (hip, knee, _) = LegOf(plan, row, side);
                b.Bone($"Leg{row + 1}{x}", "Body", hip);
                b.Bone($"Shin{row + 1}{x}", $"Leg{row + 1}{x}", knee);
            }
        }
        return b;
    }

    public static RigClips Clips(RigModel rig)
    {
        var has = new Bones(rig);
        var idle = new ClipWriter(rig, "insect idle", 1.3f, loop: true)
            .Key(0f, p => Breath(p, has, 0))
            .Key(0.65f, p => Breath(p, has, 1))
            .Key(1.3f, p => Breath(p, has, 0))
            .Build();
        // Rears its front, waving the front legs (and pincers), mandibles clacking.
        var action = new ClipWriter(rig, "insect threat", 1.4f)
            .Key(0f, p => Breath(p, has, 0))
            .Key(0.3f, p => Rear(p, has, 1f).Pair("Mandible", 0, 25))
            .Key(0.55f, p => Rear(p, has, 1f).Pair("Mandible", 0, -10).Pair("Leg1", 25, 0, 20))
            .Key(0.8f, p => Rear(p, has, 1f).Pair("Mandible", 0, 25).Pair("Leg1", 55, 0, 40))
            .Key(1.4f, p => Breath(p, has, 0))
            .Build();
        var walk = new ClipWriter(rig, "insect scuttle", 0.6f, loop: true)
            .Key(0f, p => Gait(p, 1))
            .Key(0.3f, p => Gait(p, -1))
            .Key(0.6f, p => Gait(p, 1))
            .Build();
        var spawn = new ClipWriter(rig, "insect spawn", 0.9f)
            .Key(0f, p => Folded(p.Move("Body", 0, -0.8f, 0).Scale("Body", 0.3f)))
            .Key(0.45f, p => Rear(p, has, 0.6f).Move("Body", 0, 0.12f, 0))
            .Key(0.65f, p => Breath(p, has, 1).Move("Body", 0, -0.04f, 0))
            .Key(0.9f, p => Breath(p, has, 0))
            .Event(0f, EnemyAnimation.SpawnFxEvent)
            .Build();
        // With pincers: both snap shut on the foe; without: rears and bites down.
        var attack = new ClipWriter(rig, "insect attack", 1.1f)
            .Key(0f, p => Breath(p, has, 0))
            .Key(0.42f, p => Rear(p, has, 1.2f).Pair("Mandible", 0, 30))
            .Key(0.55f, p => Lunge(p, has).Pair("Mandible", 0, -12))
            .Key(0.75f, p => Lunge(p, has).Pair("Mandible", 0, -6))
            .Key(1.1f, p => Breath(p, has, 0))
            .Event(0.3f, EnemyAnimation.AttackFxEvent, 0)
            .Event(0.55f, EnemyAnimation.DamageEvent)
            .Build();
        var second = has.Tail > 0 ? Sting(rig, has) : Slam(rig, has);
        var hit = new ClipWriter(rig, "insect hit", 0.5f)
            .Key(0f, p => Breath(p, has, 0))
            .Key(0.07f, p => Flinch(p, has, 1f))
            .Key(0.22f, p => Flinch(p, has, 0.45f))
            .Key(0.5f, p => Breath(p, has, 0))
            .Build();
        var fallen = Folded(
            new RigPose().Move("Body", 0, -0.35f * Ride(rig), 0).Turn("Body", 0, 0, 12)
        );
        if (has.Tail > 0)
            fallen.Turn("Tail1", -40).Turn("Tail2", -30);
        if (has.Pincers)
            fallen.Pair("Arm", -20, 0, 30);
        var death = new ClipWriter(rig, "insect death", 0.7f)
            .Key(0f, p => Breath(p, has, 0))
            .Key(0.2f, p => Flinch(p, has, 1.2f).Move("Body", 0, 0.1f, 0))
            .Key(0.7f, fallen)
            .Event(0.1f, EnemyAnimation.DeathFxEvent)
            .Build();
        var dead = new ClipWriter(rig, "insect dead", 1f, loop: true).Key(0f, fallen).Build();
        return new RigClips(idle, action, walk, spawn, attack, hit, death, dead, [second]);
    }

    // How high the thorax rides above the ground, so the dead one lies on it.
    static float Ride(RigModel rig) => rig.Bones[rig.IndexOf("Body")].RestPosition.Y / rig.Scale;

    // The tail arcs over and drives its sting down at the foe.
    static Clip Sting(RigModel rig, Bones has) =>
        new ClipWriter(rig, "insect sting", 1.2f)
            .Key(0f, p => Breath(p, has, 0))
            .Key(0.45f, p => Tail(p.Turn("Body", 8).Move("Body", 0, 0, 0.1f), has, 22))
            .Key(0.6f, p => Tail(p.Turn("Body", -10).Move("Body", 0, -0.05f, -0.15f), has, -30))
            .Key(0.8f, p => Tail(p.Turn("Body", -8).Move("Body", 0, -0.05f, -0.12f), has, -25))
            .Key(1.2f, p => Breath(p, has, 0))
            .Event(0.35f, EnemyAnimation.AttackFxEvent, 1)
            .Event(0.6f, EnemyAnimation.DamageEvent)
            .Build();

    // Rears high on the back legs and slams its front down.
    static Clip Slam(RigModel rig, Bones has) =>
        new ClipWriter(rig, "insect slam", 1.2f)
            .Key(0f, p => Breath(p, has, 0))
            .Key(0.45f, p => Rear(p, has, 1.6f).Pair("Leg1", 60, 0, 35).Pair("Leg2", 25, 0, 15))
            .Key(0.6f, p => Lunge(p, has).Turn("Body", -12).Pair("Leg1", -20, 0, -10))
            .Key(0.8f, p => Lunge(p, has).Turn("Body", -10))
            .Key(1.2f, p => Breath(p, has, 0))
            .Event(0.35f, EnemyAnimation.AttackFxEvent, 1)
            .Event(0.6f, EnemyAnimation.DamageEvent)
            .Build();

    /// <summary>Which optional bones a rig has.</summary>
    sealed class Bones(RigModel rig)
    {
        public readonly int Tail = CountTail(rig);
        public readonly bool Pincers = rig.IndexOf("Claw.L") >= 0;

        static int CountTail(RigModel rig)
        {
            int n = 0;
            while (rig.IndexOf("Tail" + (n + 1)) >= 0)
                n++;
            return n;
        }
    }

    static RigPose Tail(RigPose p, Bones has, float each)
    {
        for (int t = 1; t <= has.Tail; t++)
            p.Turn("Tail" + t, each * (t == has.Tail ? 1.5f : 1f));
        return p;
    }

    static RigPose Breath(RigPose p, Bones has, float t)
    {
        p.Scale("Abdomen", 1f + 0.05f * t, 1f + 0.06f * t, 1f + 0.04f * t)
            .Move("Body", 0, 0.012f * t, 0)
            .Turn("Head", -3 * t)
            .Pair("Mandible", 0, 6 * t);
        if (has.Pincers)
            p.Pair("Arm", -6 * t, 4 * t).Pair("Claw", 0, -5 * t);
        Tail(p, has, 3 * t - 1.5f);
        return p;
    }

    static RigPose Rear(RigPose p, Bones has, float k)
    {
        p.Turn("Body", 14 * k)
            .Move("Body", 0, 0.06f * k, 0.08f * k)
            .Turn("Head", -8 * k)
            .Pair("Leg3", 8 * k)
            .Pair("Leg1", 20 * k, 0, 15 * k);
        if (has.Pincers)
            p.Pair("Arm", 30 * k, -25 * k).Pair("Claw", 0, -20 * k);
        Tail(p, has, 8 * k);
        return p;
    }

    static RigPose Lunge(RigPose p, Bones has)
    {
        p.Turn("Body", -10)
            .Move("Body", 0, -0.05f, -0.22f)
            .Turn("Head", 6)
            .Pair("Leg1", 18)
            .Pair("Leg3", -12);
        if (has.Pincers)
            p.Pair("Arm", -10, 20).Pair("Claw", 0, 25);
        return p;
    }

    static RigPose Flinch(RigPose p, Bones has, float k)
    {
        p.Turn("Body", 10 * k, 0, 6 * k)
            .Move("Body", 0, 0.03f * k, 0.14f * k)
            .Turn("Head", 18 * k)
            .Pair("Mandible", 0, 20 * k)
            .Pair("Leg1", -15 * k, 0, -10 * k);
        if (has.Pincers)
            p.Pair("Arm", 25 * k, -10 * k);
        Tail(p, has, -8 * k);
        return p;
    }

    // Legs curled in under the body, knees bent, as a dead bug lies.
    static RigPose Folded(RigPose p)
    {
        for (int row = 1; row <= 3; row++)
            p.Pair("Leg" + row, 0, 0, 35).Pair("Shin" + row, 0, 0, -60);
        return p;
    }

    // Two tripods step in turn: front and back on one side with the middle of the other.
    static RigPose Gait(RigPose p, int side)
    {
        foreach (var (leg, group) in Tripods)
        {
            int sign = leg.EndsWith(".L") ? 1 : -1;
            bool lifts = group == side;
            p.Turn(leg, 0, 22 * side * group * sign, lifts ? 15 * sign : 0);
        }
        return p.Turn("Body", 0, 3 * side);
    }

    static readonly (string Leg, int Group)[] Tripods =
    [
        ("Leg1.L", 1),
        ("Leg3.L", 1),
        ("Leg2.R", 1),
        ("Leg1.R", -1),
        ("Leg3.R", -1),
        ("Leg2.L", -1),
    ];
}
