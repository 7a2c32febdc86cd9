/*
 * Runs one move's attack through a shared list of pending damages. AttackSequenceStart opens one
 * entry per attack slot plus a Recovery entry, and AttackSequenceAddM3Damage grows them as orbs
 * are counted. PrepareAttacks then moves the heal into its own field and has the battle choose
 * targets for what is left, so it must run before Heal. AttackSequenceEnd empties the list.
 */
using System.Collections;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Board.Model;

namespace Marrowick.Game.Battle;

public partial class M3Player
{
    /// <summary>Raised whenever a pending damage grows, with its element and new value, for the labels.</summary>
    public event Action<M3Orb, int>? DamageCounted;

    public void AttackSequenceStart()
    {
        m_inSequence = true;
        m_pendingDamages.Clear();
        m_pendingHeal = null;
        foreach (var slot in attackSlots)
            m_pendingDamages.Add(new M3Damage { attackType = slot });
        m_pendingDamages.Add(new M3Damage { attackType = M3Orb.Recovery });
    }

    public int AttackSequenceAddM3Damage(
        int orbCount,
        M3Orb attackType,
        List<M3AttackModifier> modifiers
    )
    {
        // Three orbs are worth the stat once: 4 orbs at a stat of 10 give 13.33, which rounds to
        // 13.
        float raw = orbCount / 3f * GetStat(attackType);
        bool held = false;
        foreach (var d in m_pendingDamages)
            held |= d.attackType == attackType;
        if (raw <= 0 || !held)
            return 0;
        int amount = (int)MathF.Round(raw, MidpointRounding.ToEven);
        // Slots that share an element each receive the full amount, while the returned value
        // counts it once.
        foreach (var d in m_pendingDamages)
        {
            if (d.attackType != attackType)
                continue;
            d.modifiers.AddRange(modifiers);
            d.damage += amount;
            DamageCounted?.Invoke(attackType, d.damage);
        }
        return amount;
    }

    public int AttackSequenceM3DamageDealt(bool includeRecovery)
    {
        int sum = 0;
        foreach (var d in m_pendingDamages)
            if (includeRecovery || d.attackType != M3Orb.Recovery)
                sum += d.damage;
        return sum;
    }

    public IEnumerator PrepareAttacks(M3Battle? battle)
    {
        m_pendingHeal = null;
        // Walks backwards, because RemoveAt shifts the entries behind the removed one and a
        // forward walk would skip some.
        for (int i = m_pendingDamages.Count - 1; i >= 0; i--)
        {
            var d = m_pendingDamages[i];
            if (d.attackType == M3Orb.Recovery)
            {
                if (d.damage > 0)
                    m_pendingHeal = d;
                m_pendingDamages.RemoveAt(i);
            }
            else if (d.damage == 0)
                m_pendingDamages.RemoveAt(i);
        }
        if (battle != null && battle.Exists())
            battle.ChooseTargets(m_pendingDamages);
        yield break;
    }

    public IEnumerator AnimateAttacks()
    {
        yield break;
    }

    public IEnumerator Heal()
    {
        if (m_pendingHeal == null)
            yield break;
        health = Math.Min(maxHealth, health + m_pendingHeal.damage);
        m_pendingHeal = null;
    }

    public IEnumerator AttackSequenceEnd()
    {
        // The pending damages stay readable for one more frame before the sequence closes.
        yield return null;
        m_inSequence = false;
        m_pendingDamages.Clear();
    }

    public IEnumerator TakeDamage(int damage, float damageFactor)
    {
        DamageTaken?.Invoke(damage);
        // A positive factor takes a share of the current health and replaces the flat damage. The
        // cap of 0.999 keeps such a hit from killing: at 200 health a factor of 1 takes 199.
        int wound = damageFactor > 0 ? (int)(MathF.Min(damageFactor, 0.999f) * health) : damage;
        if (wound > 0)
        {
            health -= wound;
            yield return Wait.Seconds(hitEffectDuration);
        }
    }
}
