using System.Collections;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Attacks;
using Marrowick.Game.Board.Model;

namespace Marrowick.Game.Battle.Hero;

// The damage rules the hero carries: stats with their timed factors, the pending damages, combo, heal and losses.
public partial class M3Player
{
    public int GetStat(M3Orb attackType)
    {
        float factor = 1;
        foreach (var m in statsModifiers)
            factor *= m.FactorOf(attackType);
        if (attackType < M3Orb.Melee || attackType > M3Orb.Recovery)
            return 0;
        return DamageMath.Ceil(factor * stats[(int)attackType]);
    }

    /// <summary>A timed factor on the five attack elements; 0 turns lasts the whole fight.</summary>
    public void AddM3PlayerAttackModifier(int turnsUntillModifireExpire, float attackMultiplier) =>
        statsModifiers.Add(
            new M3PlayerStatsModifiers
            {
                MelMod = attackMultiplier,
                RngMod = attackMultiplier,
                HrmMod = attackMultiplier,
                PrmMod = attackMultiplier,
                VdMod = attackMultiplier,
                turnsToModifiersExpire = turnsUntillModifireExpire,
            }
        );

    void TickStatsModifiers()
    {
        for (int i = statsModifiers.Count - 1; i >= 0; i--)
        {
            var m = statsModifiers[i];
            if (m.turnsToModifiersExpire <= 0)
                continue;
            if (--m.turnsToModifiersExpire == 0)
                statsModifiers.RemoveAt(i);
        }
    }

    public void AttackSequenceStart()
    {
        inSequence = true;
        foreach (var perk in perks)
            perk.OnM3Start();
        damage.Clear();
        for (int i = 0; i < playerAttackOrbs.Length; i++)
            damage.Add(new M3Damage(playerAttackOrbs[i]) { damageFromLabel = i });
        damage.Add(new M3Damage(M3Orb.Recovery));
    }

    public List<M3Damage> GetM3DamagesOfOrb(M3Orb orbType)
    {
        var list = new List<M3Damage>(2);
        foreach (var d in damage)
            if (d.orb == orbType)
                list.Add(d);
        return list;
    }

    /// <summary>One collapsed structure's value, after the modifiers the perks added for it; answers the value added.</summary>
    public int AttackSequenceAddM3Damage(
        int orbCount,
        M3Orb attackType,
        List<M3AttackModifier> modifiers
    )
    {
        var own = GetM3DamagesOfOrb(attackType);
        float x = (float)orbCount / 3f * GetStat(attackType);
        if (!(x > 0) || own.Count == 0)
            return 0;
        foreach (var m in modifiers)
            ApplyStructureModifier(m, own);
        int add = DamageMath.Nearest(x);
        foreach (var d in own)
            d.damage += add;
        for (int i = 0; i < texts.Length; i++)
            if (IsLabelOf(i, attackType))
                texts[i]!.AddValue(add, Actual(timings.labelAnimTime));
        if (attackType == M3Orb.Recovery)
            UpdateWhiteHPBar(own[0].damage);
        return add;
    }

    // Modifiers act on what the earlier structures of the move gathered, before this one's value is added.
    void ApplyStructureModifier(M3AttackModifier m, List<M3Damage> own)
    {
        if (m.HasKeywords)
        {
            // Enemies apply these themselves when they take the attack; an Orb one rides on its element only.
            bool everyRecord =
                m.range is M3AttackModifierRange.Structure or M3AttackModifierRange.Global;
            foreach (var d in everyRecord ? damage : own)
                d.modifiers.Add(m);
            return;
        }
        if (m.range == M3AttackModifierRange.Orb)
            foreach (var d in own)
                d.ApplyModifier(m);
        else if (m.range == M3AttackModifierRange.Global)
            foreach (var d in damage)
                d.ApplyModifier(m);
    }

    public int AttackSequenceM3DamageDealt(bool includeRecovery)
    {
        int sum = 0;
        foreach (var d in damage)
            if (includeRecovery || d.orb != M3Orb.Recovery)
                sum += d.damage;
        return sum;
    }

    public List<M3Damage> GetAccumulatedDamage() => damage;

    /// <summary>The combo bonus of the pending damage at labelID: a quarter per level above the first.</summary>
    public IEnumerator CoApplyCombo(int level, M3Orb orb, int labelID)
    {
        if (level <= 1)
            yield break;
        var d = damage[labelID];
        int bonus = ComboBonus(d.damage, level);
        d.damage += bonus;
        var label = labelID < texts.Length ? texts[labelID] : null;
        if (label.Exists())
            label!.AddValue(bonus, Actual(timings.labelAnimTime));
        if (orb == M3Orb.Recovery)
            UpdateWhiteHPBar(d.damage);
        while (label.Exists() && label!.IsLocked)
            yield return null;
    }

    /// <summary>nearest(damage × 0.25 × (level − 1)), left to right in single precision; nothing at level 1 or less.</summary>
    public static int ComboBonus(int damage, int level) =>
        level <= 1 ? 0 : DamageMath.Nearest(damage * 0.25f * (level - 1));

    public void HealHP(int hpHealed)
    {
        hp += hpHealed;
        if (!m_ignoreMaxHP && hp > stats.HP)
            hp = stats.HP;
    }

    /// <summary>What an enemy's blow takes: its attack above the hero's defence, at least 1.</summary>
    public static int BlowLoss(int attack, int defence) => Math.Max(attack - defence, 1);

    /// <summary>What a direct hit takes: a fraction of the health when a factor is given, else the damage.</summary>
    public static int DirectHitLoss(int damage, float damageFactor, int health) =>
        damageFactor > 0 ? DamageMath.Floor(MathF.Min(damageFactor, 0.999f) * health) : damage;

    public void UpdateWhiteHPBar(int hpHealed)
    {
        if (hpHealed > 0 && barHP.Exists())
            barHP!.SetHealedHP(hp + hpHealed, stats.HP);
    }

    /// <summary>Label i shows the element: an attack label of it, or the last label for Recovery.</summary>
    bool IsLabelOf(int i, M3Orb element)
    {
        var label = texts[i];
        if (!label.Exists())
            return false;
        return element == M3Orb.Recovery
            ? i == texts.Length - 1
            : label!.AttackLabel && label.GetLabelOrb == element;
    }
}
