using System.Collections;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Perks;
using Marrowick.Game.Battle.Attacks;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Board.Model;

namespace Marrowick.Game.Battle;

/// <summary>The hero of a fight: health, element stats, attack slots and the pending damages of a move.</summary>
public partial class M3Player : Component
{
    sealed class Registry
    {
        public M3Player? hero;
    }

    static readonly EngineLocal<Registry> registry = new(() => new());

    public int maxHealth = 1000;
    public int health = 1000;

    /// <summary>Melee, ranged, pyromancy, void, harmony and recovery, by element number.</summary>
    public int[] elementStats = [10, 10, 10, 10, 10, 10];

    /// <summary>The element of each attack slot, in slot order.</summary>
    public M3Orb[] attackSlots =
    [
        M3Orb.Melee,
        M3Orb.Ranged,
        M3Orb.Pyromancy,
        M3Orb.Void,
        M3Orb.Harmony,
    ];

    /// <summary>Where each attack slot's damage label stands; orb particles fly there.</summary>
    public Transform?[] damageLabels = [];

    /// <summary>Where the heal preview stands, the label of the Recovery slot.</summary>
    public Transform? healLabel;

    /// <summary>Seconds the hit effect plays when the hero takes damage.</summary>
    public float hitEffectDuration = 0.35f;

    public List<MetaPerk> perks = new();
    public List<M3DefenseModifier> defModifiers = new();

    [NotCopied]
    readonly List<M3Damage> m_pendingDamages = new(8);

    [NotCopied]
    M3Damage? m_pendingHeal;

    [NotCopied]
    bool m_inSequence;

    /// <summary>The hero of the running fight, or none.</summary>
    public static M3Player? instance => registry.Value.hero.OrNull();

    public IReadOnlyList<M3Damage> PendingDamages => m_pendingDamages;

    /// <summary>Raised when the hero takes damage, with the damage.</summary>
    public event Action<int>? DamageTaken;

    /// <summary>Raised with the number of orbs a structure collected, for the skills' cooldowns.</summary>
    public event Action<int>? OrbsCollected;

    protected override void OnCreate()
    {
        if (!registry.Value.hero.Exists())
            registry.Value.hero = this;
    }

    public bool IsDead() => health <= 0;

    /// <summary>The hero's defence against an enemy's blow.</summary>
    public int defence;

    /// <summary>An enemy's blow: its attack less the hero's defence, at least 1.</summary>
    public IEnumerator Wound(M3Mob attacker)
    {
        int loss = Math.Max(attacker.MetaStats.atk - defence, 1);
        health -= loss;
        DamageTaken?.Invoke(loss);
        yield break;
    }

    public int GetStat(M3Orb attackType)
    {
        int e = (int)attackType;
        if (e < 0 || e > 5 || e >= elementStats.Length)
            return 0;
        return elementStats[e];
    }

    public bool AttackSequenceIsStarted() => m_inSequence;

    public void OnCollectOrbsReduceSkillsCD(int orbsCollected) =>
        OrbsCollected?.Invoke(orbsCollected);

    public List<System.Numerics.Vector3> GetDamageLabelPos(M3Orb orbType)
    {
        var list = new List<System.Numerics.Vector3>(2);
        if (orbType == M3Orb.Recovery)
        {
            if (healLabel.Exists())
                list.Add(healLabel.Position);
            return list;
        }
        for (int i = 0; i < attackSlots.Length && i < damageLabels.Length; i++)
            if (attackSlots[i] == orbType && damageLabels[i].Exists())
                list.Add(damageLabels[i]!.Position);
        return list;
    }
}
