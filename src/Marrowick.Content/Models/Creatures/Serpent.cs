using System.Numerics;
using Marrowick.Content.Models.Rigs;

namespace Marrowick.Content.Models.Creatures;

/// <summary>
/// The legless rig of a rearing serpent: a coil on the ground with a tail of two bones behind, a neck of three bones
/// rising from it to the head, and a jaw. Built facing −z; the neck leans back to strike.
/// </summary>
public static class Serpent
{
    /// <summary>Where each bone stands for a serpent whose head is at <paramref name="height"/>.</summary>
    public static RigBuilder Skeleton(string name, float height = 2f)
    {
        var p = Spine(height);
        var b = new RigBuilder(name);
        b.Bone("Body", null, p[2]);
        b.Bone("Tail", "Body", p[1]);
        b.Bone("Tail2", "Tail", p[0]);
        b.Bone("Neck1", "Body", p[3]);
        b.Bone("Neck2", "Neck1", p[4]);
        b.Bone("Neck3", "Neck2", p[5]);
        b.Bone("Head", "Neck3", p[6]);
        b.Bone("Jaw", "Head", p[6] + new Vector3(0, -0.08f, -0.1f) * (height / 2f));
        return b;
    }

    /// <summary>
    /// The points the body passes through, tail tip to head, for a serpent of the height: an S that leans back and
    /// to one side at its base, then forward and back to the middle, so that it reads as a serpent also from the front.
    /// </summary>
    public static Vector3[] Spine(float height = 2f)
    {
        float s = height / 2f;
        return
        [
            new Vector3(-0.1f, 0.15f, 1.6f) * s,
            new Vector3(0.2f, 0.22f, 0.85f) * s,
            new Vector3(0, 0.3f, 0.25f) * s,
            new Vector3(0.1f, 0.62f, 0.08f) * s,
            new Vector3(0.2f, 1.1f, 0.12f) * s,
            new Vector3(0.06f, 1.58f, -0.06f) * s,
            new Vector3(-0.04f, 1.98f, -0.26f) * s,
        ];
    }

    /// <summary>The bone that carries each stretch of <see cref="Spine"/> (from one point to the next).</summary>
    public static readonly string[] SpineBones =
    [
        "Tail2",
        "Tail",
        "Body",
        "Neck1",
        "Neck2",
        "Neck3",
    ];

    public static RigClips Clips(RigModel rig)
    {
        var idle = new ClipWriter(rig, "serpent idle", 2f, loop: true)
            .Key(0f, p => Sway(p, 1))
            .Key(1f, p => Sway(p, -1))
            .Key(2f, p => Sway(p, 1))
            .Build();
        // Rears and hisses, jaw wide, then settles.
        var action = new ClipWriter(rig, "serpent hiss", 1.4f)
            .Key(0f, p => Sway(p, 1))
            .Key(0.35f, p => Rear(p, 1f).Turn("Jaw", -40).Turn("Head", 10, 20))
            .Key(0.8f, p => Rear(p, 1f).Turn("Jaw", -35).Turn("Head", 10, -20))
            .Key(1.4f, p => Sway(p, 1))
            .Build();
        var walk = new ClipWriter(rig, "serpent slither", 1.2f, loop: true)
            .Key(0f, p => Slither(p, 1))
            .Key(0.6f, p => Slither(p, -1))
            .Key(1.2f, p => Slither(p, 1))
            .Build();
        var spawn = new ClipWriter(rig, "serpent spawn", 1f)
            .Key(0f, p => p.Move("Body", 0, -1.2f, 0).Scale("Body", 0.3f).Turn("Neck1", -50))
            .Key(0.5f, p => Rear(p, 0.6f).Move("Body", 0, 0.1f, 0).Turn("Jaw", -30))
            .Key(0.75f, p => Sway(p, -1).Move("Body", 0, -0.03f, 0))
            .Key(1f, p => Sway(p, 1))
            .Event(0f, EnemyAnimation.SpawnFxEvent)
            .Build();
        // Coils back, jaw open, then lunges forward and down.
        var attack = new ClipWriter(rig, "serpent strike", 1.2f)
            .Key(0f, p => Sway(p, 1))
            .Key(0.45f, p => Rear(p, 1.2f).Turn("Jaw", -45))
            .Key(0.6f, p => Lunge(p).Turn("Jaw", -10))
            .Key(0.8f, p => Lunge(p).Turn("Jaw", 0))
            .Key(1.2f, p => Sway(p, 1))
            .Event(0.35f, EnemyAnimation.AttackFxEvent, 0)
            .Event(0.6f, EnemyAnimation.DamageEvent)
            .Build();
        // A sideways whip of the head and a spit: the neck swings across, jaw thrown open.
        var spit = new ClipWriter(rig, "serpent spit", 1.1f)
            .Key(0f, p => Sway(p, 1))
            .Key(
                0.4f,
                p =>
                    p.Turn("Neck1", 8, 0, 12)
                        .Turn("Neck2", 15, 25, 10)
                        .Turn("Neck3", 10, 20)
                        .Turn("Head", 15)
                        .Turn("Tail", 0, 30)
            )
            .Key(
                0.55f,
                p =>
                    p.Turn("Neck1", -12, 0, -10)
                        .Turn("Neck2", -20, -20, -8)
                        .Turn("Neck3", -10, -15)
                        .Turn("Head", -15)
                        .Turn("Jaw", -50)
                        .Turn("Tail", 0, -30)
            )
            .Key(0.75f, p => p.Turn("Neck2", -12, -10).Turn("Head", -8).Turn("Jaw", -20))
            .Key(1.1f, p => Sway(p, 1))
            .Event(0.3f, EnemyAnimation.AttackFxEvent, 1)
            .Event(0.55f, EnemyAnimation.DamageEvent)
            .Build();
        var hit = new ClipWriter(rig, "serpent hit", 0.55f)
            .Key(0f, p => Sway(p, 1))
            .Key(
                0.08f,
                p =>
                    p.Turn("Neck1", 12, 0, 8)
                        .Turn("Neck2", 18)
                        .Turn("Neck3", 14)
                        .Turn("Head", 25, -15)
                        .Turn("Jaw", -25)
            )
            .Key(0.25f, p => p.Turn("Neck2", 8).Turn("Head", 10).Turn("Jaw", -10))
            .Key(0.55f, p => Sway(p, 1))
            .Build();
        // The neck topples sideways and lies along the ground.
        var fallen = new RigPose()
            .Turn("Neck1", -10, 0, 80)
            .Turn("Neck2", 0, 20, 8)
            .Turn("Neck3", 0, 15, 5)
            .Turn("Head", 5, 0, -60)
            .Turn("Jaw", -20)
            .Move("Body", 0, -0.22f, 0);
        var death = new ClipWriter(rig, "serpent death", 0.8f)
            .Key(0f, p => Sway(p, 1))
            .Key(0.2f, p => Rear(p, 0.8f).Turn("Jaw", -45).Turn("Head", 20))
            .Key(0.8f, fallen)
            .Event(0.1f, EnemyAnimation.DeathFxEvent)
            .Build();
        var dead = new ClipWriter(rig, "serpent dead", 1f, loop: true).Key(0f, fallen).Build();
        return new RigClips(idle, action, walk, spawn, attack, hit, death, dead, [spit]);
    }

    // A slow S-sway up the neck, the tail answering.
    static RigPose Sway(RigPose p, int side) =>
        p.Turn("Neck1", 0, 0, 4 * side)
            .Turn("Neck2", 2, 0, -7 * side)
            .Turn("Neck3", -2, 6 * side, 4 * side)
            .Turn("Head", 4, -6 * side)
            .Turn("Tail", 0, 12 * side)
            .Turn("Tail2", 0, -18 * side)
            .Scale("Body", 1f + 0.02f * side, 1f, 1f + 0.02f * side);

    static RigPose Rear(RigPose p, float k) =>
        p.Turn("Neck1", 10 * k)
            .Turn("Neck2", 22 * k)
            .Turn("Neck3", 18 * k)
            .Turn("Head", 10 * k)
            .Move("Body", 0, 0, 0.12f * k)
            .Turn("Tail", 0, 15 * k);

    static RigPose Lunge(RigPose p) =>
        p.Turn("Neck1", -28)
            .Turn("Neck2", -30)
            .Turn("Neck3", -18)
            .Turn("Head", -8)
            .Move("Body", 0, 0, -0.3f)
            .Turn("Tail", 0, -10);

    static RigPose Slither(RigPose p, int side) =>
        Sway(p, side)
            .Turn("Body", 0, 10 * side)
            .Turn("Tail", 0, 25 * side)
            .Turn("Tail2", 0, -30 * side);
}
