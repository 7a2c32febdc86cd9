/*
 * Deals one damage amount, summed from the hero's stats, to the enemies in a target record, and
 * makes the skill ready again when a blow is judged a kill. Execute settles the damage first,
 * builds the record, then hands it to SkillDelivery.Deliver, which calls EffectFor back before the
 * wounds start. That callback also gathers anyKilled, which is complete only once Deliver has
 * finished.
 */
using System.Collections;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Attacks;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Board.Model;
using Marrowick.Game.MetaModel.Workbook;

namespace Marrowick.Game.Abilities.Skills;

/// <summary>Damage with a fractional multiplier; a kill makes the skill ready again.</summary>
public class MetaSkillPokeDamage : MetaSkill
{
    [WorkbookAlias("ValueFloat")]
    public float damageMultiplier;

    [WorkbookAlias("Orbs 1")]
    public List<M3Orb> orbType = new();

    [WorkbookAlias("Value2")]
    public int numTargets;

    [WorkbookAlias("Param bool")]
    public bool randomDamage;

    [WorkbookAlias("Param float")]
    public float pierceFactor;

    /// <summary>
    /// The blow carries the first element alone, so orbType must not be empty, although BaseDamage
    /// sums them all.
    /// </summary>
    public M3Damage BuildDamageObj(M3Battle? battle, int damage) =>
        SkillDelivery.PiercingRecord(battle, orbType[0], damage, numTargets, pierceFactor);

    public int BaseDamage(M3Player player)
    {
        int damage = 0;
        // Each element is rounded up before it is added: stats 15 and 25 at 0.5 give 8 + 13 = 21,
        // not 20.
        foreach (var orb in orbType)
            damage += (int)MathF.Ceiling(player.GetStat(orb) * damageMultiplier);
        return damage;
    }

    static bool Kills(M3Damage record, M3Mob mob) => mob.GetRealDamage(record) >= mob.HP;

    public override IEnumerator Execute(M3Battle? battle, M3BoardBase board, M3Player player)
    {
        float start = Now;
        int damage = BaseDamage(player);
        if (randomDamage)
            damage = SkillSteps.RandomUpTo(damage);
        var record = BuildDamageObj(battle, damage);
        bool anyKilled = false;
        // A blow that will kill shows the second effect; the kill is judged before the wound lands.
        SceneObject? EffectFor(List<M3Mob> targets)
        {
            bool kills = false;
            foreach (var target in targets)
                kills |= Kills(record, target);
            // Or-ed in, because with a positive numTargets the callback runs once per target and a
            // later survivor must not erase an earlier kill.
            anyKilled |= kills;
            return kills ? fx2Template : fxTemplate;
        }
        yield return SkillDelivery.Deliver(this, record, numTargets, player, EffectFor);
        if (anyKilled)
            player.SetSkillToReady(this);
        yield return LeastLength(start, duration);
    }
}
