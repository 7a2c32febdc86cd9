using System.Collections;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Attacks;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Board.Model;

namespace Marrowick.Game.Abilities.Skills;

/// <summary>Steps that several skill behaviours share: the stat damage, the target record, the heal over time.</summary>
public static class SkillSteps
{
    /// <summary>A uniform integer from 0 to n - 1; 0 when n is 0.</summary>
    public static int Draw(int n) => Dice.Range(0, n);

    /// <summary>The sum of the hero's stats of the elements times the multiplier, in integers.</summary>
    public static int StatDamage(M3Player player, List<M3Orb> orbs, int multiplier)
    {
        int damage = 0;
        foreach (var orb in orbs)
            damage += player.GetStat(orb) * multiplier;
        return damage;
    }

    /// <summary>A value from 1 to the damage, 1 when the damage is 0.</summary>
    public static int RandomUpTo(int damage) => Draw(damage) + 1;

    /// <summary>The record of a skill's blow: picked targets one after another, or every living enemy at once.</summary>
    public static M3Damage TargetRecord(M3Battle? battle, M3Orb element, int damage, int numTargets)
    {
        var record = new M3Damage(element, damage, 1);
        if (battle == null)
            return record;
        if (numTargets != 0)
        {
            record.numTargets = Math.Min(numTargets, battle.AliveMobCount);
            for (int i = 0; i < record.numTargets; i++)
                if (battle.GetTarget(record, true) is { } target)
                    record.targets.Add(target);
        }
        else
        {
            record.numTargets = battle.Mobs.Count;
            foreach (var mob in battle.Mobs)
                if (mob.Exists() && mob.IsAlive())
                    record.targets.Add(mob);
        }
        return record;
    }

    /// <summary>A share of the enemy's defence is ignored; 1 or more ignores it all.</summary>
    public static void Pierce(M3Damage record, float pierceFactor)
    {
        if (pierceFactor > 0)
            record.modifiers.Add(new M3AttackModifier(1 - Math.Min(pierceFactor, 1)));
    }

    /// <summary>The steps of a heal of the amount over the length; the display is the caller's.</summary>
    /// <param name="checkLength">A length of 0 or less then heals all at once, before the first frame.</param>
    public static IEnumerator HealOverTime(
        M3Player player,
        int amount,
        float length,
        bool checkLength
    )
    {
        if (checkLength && length <= 0)
        {
            player.HealHP(amount);
            yield break;
        }
        int left = amount;
        float elapsed = 0;
        yield return null;
        while (true)
        {
            float dt = Engine.Hosting.Time.Delta;
            int step = length > 0 ? DamageMath.Nearest(amount * dt / length) : left;
            int before = left;
            left -= step;
            if (left < 0)
            {
                step = before;
                left = 0;
            }
            player.HealHP(step);
            elapsed += dt;
            if (elapsed < length)
                yield return null;
            else
                break;
        }
        if (left > 0)
            player.HealHP(left);
    }

    public static bool HasLivingMob(M3Battle? battle) => battle != null && battle.AliveMobCount > 0;
}
