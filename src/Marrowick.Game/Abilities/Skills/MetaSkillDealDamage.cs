using System.Collections;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;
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

    public M3Damage BuildDamageObj(M3Battle? battle, int damage)
    {
        var record = SkillSteps.TargetRecord(battle, orbType[0], damage, numTargets);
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
        yield return Deliver(this, record, numTargets, player);
        yield return LeastLength(start, duration);
    }

    /// <summary>All at once under one effect, or one target after another with an attack-time pause between.</summary>
    internal static IEnumerator Deliver(
        MetaSkill skill,
        M3Damage record,
        int numTargets,
        M3Player player
    )
    {
        if (numTargets <= 0)
        {
            skill.PlaySound();
            yield return skill.Effect(player, skill.fxTemplate, null, record.orb);
            foreach (var target in record.targets)
                skill.StartRoutine(target.Wound(record));
            yield break;
        }
        for (int i = 0; i < record.targets.Count; i++)
        {
            var one = new List<M3Mob> { record.targets[i] };
            skill.PlaySound();
            yield return skill.Effect(player, skill.fxTemplate, one, record.orb);
            skill.StartRoutine(record.targets[i].Wound(record));
            if (i < record.targets.Count - 1)
                yield return Wait.Seconds(player.timings.actualAttackAnimationDuration);
        }
    }
}
