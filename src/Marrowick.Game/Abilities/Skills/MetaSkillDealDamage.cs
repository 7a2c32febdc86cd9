/*
 * Builds one damage record from the hero's stats and hands it to SkillDelivery, which brings it to
 * the enemies. Execute waits for the delivery and then for whatever is left of the duration, so a
 * slow delivery adds no further wait.
 */
using System.Collections;
using Marrowick.Game.Battle.Attacks;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Board.Model;
using Marrowick.Game.MetaModel.Workbook;

namespace Marrowick.Game.Abilities.Skills;

/// <summary>Stat damage of one element on some or all enemies.</summary>
public class MetaSkillDealDamage : MetaSkill
{
    [WorkbookAlias("Value")]
    public int damageMultiplier;

    [WorkbookAlias("Orbs 1")]
    public List<M3Orb> orbType = new();

    [WorkbookAlias("Value2")]
    public int numTargets;

    [WorkbookAlias("Param bool")]
    public bool randomDamage;

    [WorkbookAlias("Param float")]
    public float pierceFactor;

    /// <summary>
    /// The record carries the first listed element only, while StatDamage is given the whole list;
    /// the list must not be empty.
    /// </summary>
    public M3Damage BuildDamageObj(M3Battle? battle, int damage) =>
        SkillDelivery.PiercingRecord(battle, orbType[0], damage, numTargets, pierceFactor);

    public override IEnumerator Execute(M3Battle? battle, M3BoardBase board, M3Player player)
    {
        float start = Now;
        int damage = SkillSteps.StatDamage(player, orbType, damageMultiplier);
        // The computed damage becomes the upper bound of a draw, made once for the whole record.
        if (randomDamage)
            damage = SkillSteps.RandomUpTo(damage);
        var record = BuildDamageObj(battle, damage);
        yield return SkillDelivery.Deliver(this, record, numTargets, player);
        yield return LeastLength(start, duration);
    }
}
