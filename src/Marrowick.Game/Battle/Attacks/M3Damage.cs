using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Board.Model;

namespace Marrowick.Game.Battle.Attacks;

/// <summary>One pending attack: its element, its value, its targets and the modifiers the enemy applies.</summary>
public sealed class M3Damage
{
    public M3Orb orb;

    /// <summary>The hero's damage label that collected this damage; -1 for none.</summary>
    public int damageFromLabel = -1;
    public int damage;
    public int numTargets = 1;
    public readonly List<M3Mob> targets = new();

    /// <summary>The product of the damage factors of the modifiers applied so far.</summary>
    public float multiplier = 1;
    public readonly List<M3AttackModifier> modifiers = new();

    public M3Damage(M3Orb orbType) => orb = orbType;

    public M3Damage(M3Orb orbType, int dmg, int maxTargets)
        : this(orbType)
    {
        damage = dmg;
        numTargets = maxTargets;
    }

    /// <summary>Back to an empty record of the element; the label it belongs to stays.</summary>
    public void Init(M3Orb orbType)
    {
        multiplier = 1;
        damage = 0;
        numTargets = 1;
        orb = orbType;
        targets.Clear();
        modifiers.Clear();
    }

    public void ApplyModifier(M3AttackModifier mod)
    {
        damage = DamageMath.Nearest(damage * mod.damageMultiplier);
        multiplier *= mod.damageMultiplier;
        numTargets = Math.Max(numTargets, mod.numTargets);
    }

    public bool IsTarget(M3Mob mob)
    {
        foreach (var t in targets)
            if (ReferenceEquals(t, mob))
                return true;
        return false;
    }

    /// <summary>Whether one more target fits, and the enemy (when one is given and still exists) is not one already.</summary>
    public bool IsApplicable(M3Mob? mob) =>
        targets.Count < numTargets && (mob == null || !mob.Exists() || !IsTarget(mob));
}
