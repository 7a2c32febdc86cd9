/*
 * Strikes enemies with stat damage and, when numTargets is positive, heals the hero after each
 * blow. Execute passes Heal to Deliver as the afterEach callback, and Deliver waits for it, so one
 * heal ends before the next enemy is struck. The heal is worked out from the record's damage, not
 * from the health the enemy really lost.
 */
using System.Collections;
using Marrowick.Engine.Routines;
using Marrowick.Game.Battle.Attacks;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Board.Model;
using Marrowick.Game.MetaModel.Workbook;

namespace Marrowick.Game.Abilities.Skills;

/// <summary>Damage; each enemy struck in turn heals the hero by a share of the damage.</summary>
public class MetaSkillVampiricDamage : MetaSkill
{
    public const float c_healdelay = 0.7f;

    [WorkbookAlias("Value")]
    public int damageMultiplier;

    [WorkbookAlias("Orbs 1")]
    public List<M3Orb> orbType = new();

    [WorkbookAlias("Value2")]
    public int numTargets;

    [WorkbookAlias("Param bool")]
    public bool randomDamage;

    [WorkbookAlias("Param float")]
    public float healFactor;

    public M3Damage BuildDamageObj(M3Battle? battle, int damage) =>
        SkillSteps.TargetRecord(battle, orbType[0], damage, numTargets);

    /// <summary>The heal after one struck enemy: doubled against its weakness, halved against its resistance.</summary>
    public int HealAmount(int damage, M3Mob mob)
    {
        // The minimum of 1 applies before the element rule. Damage 25 at factor 0.1 gives 3, which
        // becomes 6 against a weakness and 1 against a resistance; a base of 1 is halved to 0.
        int amount = Math.Max((int)MathF.Ceiling(healFactor * damage), 1);
        var stats = mob.MetaStats;
        if (stats.WeakVersusElement == orbType[0])
            return amount * 2;
        if (stats.StrongVersusElement == orbType[0])
            return (int)MathF.Floor(amount * 0.5f);
        return amount;
    }

    public override IEnumerator Execute(M3Battle? battle, M3BoardBase board, M3Player player)
    {
        float start = Now;
        int damage = SkillSteps.StatDamage(player, orbType, damageMultiplier);
        if (randomDamage)
            damage = SkillSteps.RandomUpTo(damage);
        var record = BuildDamageObj(battle, damage);
        // Each single blow heals; a blow on all at once does not.
        yield return SkillDelivery.Deliver(
            this,
            record,
            numTargets,
            player,
            afterEach: target => Heal(player, HealAmount(record.damage, target))
        );
        yield return LeastLength(start, duration);
    }

    public IEnumerator Heal(M3Player player, int healamount)
    {
        float start = Now;
        yield return Wait.Seconds(c_healdelay);
        PlaySound();
        if (fx2Template != null)
            yield return Effect(player, fx2Template, null, M3Orb.None);
        // What the delay and the effect have left of duration, which can be negative: a duration
        // of 0.5 less the 0.7 delay leaves about -0.2. HealOverTime is told to check for this and
        // then heals all at once.
        float length = duration - (Now - start);
        // The display runs alongside, while the heal itself is waited for.
        StartRoutine(player.ShowHealing(healamount, length, false));
        yield return StartRoutine(SkillSteps.HealOverTime(player, healamount, length, true));
    }
}
