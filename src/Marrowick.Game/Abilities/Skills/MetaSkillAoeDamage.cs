/*
 * Strikes one main enemy and then those standing near it. Execute works out the damage, has
 * BuildDamageObj collect the targets, plays the effect on the main one and starts its wound, then
 * starts the neighbours' wounds with a smaller record. The order of the target list matters: index
 * 0 is the main target, and the rest are neighbours.
 */
using System.Collections;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Attacks;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Board.Model;
using Marrowick.Game.MetaModel.Workbook;

namespace Marrowick.Game.Abilities.Skills;

/// <summary>Damage on the targeted enemy and a share of it on its neighbours on the stage.</summary>
public class MetaSkillAoeDamage : MetaSkill
{
    [WorkbookAlias("Value")]
    public int damageMultiplier;

    [WorkbookAlias("Orbs 1")]
    public List<M3Orb> orbType = new();

    [WorkbookAlias("ValueFloat")]
    public float percentOfDmgForNonMainTarget;

    [WorkbookAlias("Param bool")]
    public bool randomDamage;

    [WorkbookAlias("Param float")]
    public float pierceFactor;

    /// <summary>
    /// Greatest distance in stage positions: with 1 and the main target at position 2, enemies at 1
    /// to 3 are hit.
    /// </summary>
    [WorkbookAlias("Value2")]
    public int damageRadius;

    /// <summary>The main target first, then every living enemy within the radius of it on the stage.</summary>
    public M3Damage BuildDamageObj(M3Battle? battle, int damage)
    {
        var record = new M3Damage(orbType[0], damage, 1);
        // Without a battle or a target the list stays empty, and Execute then starts no wound.
        if (battle?.GetTarget(record, true) is { } main)
        {
            record.targets.Add(main);
            foreach (var mob in battle.Mobs)
                if (
                    !ReferenceEquals(mob, main)
                    && mob.Exists()
                    && mob.IsAlive()
                    && Math.Abs(mob.MobPositionOnStage - main.MobPositionOnStage) <= damageRadius
                )
                    record.targets.Add(mob);
        }
        SkillSteps.Pierce(record, pierceFactor);
        return record;
    }

    public override IEnumerator Execute(M3Battle? battle, M3BoardBase board, M3Player player)
    {
        float start = Now;
        int damage = SkillSteps.StatDamage(player, orbType, damageMultiplier);
        if (randomDamage)
            damage = SkillSteps.RandomUpTo(damage);
        var record = BuildDamageObj(battle, damage);
        PlaySound();
        var main =
            record.targets.Count > 0 ? new List<M3Mob> { record.targets[0] } : new List<M3Mob>();
        yield return Effect(player, fxTemplate, main, record.orb);
        if (record.targets.Count > 0)
            StartRoutine(record.targets[0].Wound(record));
        // The main target's wound has read the record already; the neighbours take the share.
        var share = record;
        if (percentOfDmgForNonMainTarget > 0 && record.targets.Count > 1)
        {
            // Rounded up, so 0.25 of 50 damage gives 13. A new record is built because the main
            // target's wound holds the first one.
            share = new M3Damage(
                record.orb,
                (int)MathF.Ceiling(percentOfDmgForNonMainTarget * damage),
                record.numTargets
            );
            share.targets.AddRange(record.targets);
            // The modifiers go along, so those on the main record count for the neighbours too.
            share.modifiers.AddRange(record.modifiers);
        }
        for (int i = 1; i < record.targets.Count; i++)
            StartRoutine(record.targets[i].Wound(share));
        yield return LeastLength(start, duration);
    }
}
