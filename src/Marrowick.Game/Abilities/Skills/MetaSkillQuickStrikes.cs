/*
 * Runs numberOfStrikes attacks one after another, each with its own element, damage and freshly
 * picked target. Execute waits for each ExecuteAttack routine, so a strike's wound has been
 * started before the next strike looks for a target. The strike's number picks the element, and
 * the element's index picks the effect.
 */
using System.Collections;
using Marrowick.Game.Battle.Attacks;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Board.Model;
using Marrowick.Game.MetaModel.Workbook;

namespace Marrowick.Game.Abilities.Skills;

/// <summary>Several single-target strikes cycling through elements.</summary>
public class MetaSkillQuickStrikes : MetaSkill
{
    [WorkbookAlias("Orbs 1")]
    public List<M3Orb> orbType = new();

    [WorkbookAlias("ValueFloat")]
    public float damageMultiplier;

    [WorkbookAlias("Value2")]
    public int numberOfStrikes;

    public M3Damage BuildDamageObj(M3Battle? battle, int damage, M3Orb orb)
    {
        var record = new M3Damage(orb, damage, 1);
        if (battle?.GetTarget(record, true) is { } target)
            record.targets.Add(target);
        return record;
    }

    public override IEnumerator Execute(M3Battle? battle, M3BoardBase board, M3Player player)
    {
        // With 3 elements, strikes 0 to 4 use indexes 0, 1, 2, 0, 1. The check for living enemies
        // is repeated because an earlier strike may have killed the last one.
        for (int j = 0; j < numberOfStrikes; j++)
            if (SkillSteps.HasLivingMob(battle))
                yield return StartRoutine(ExecuteAttack(battle, player, j % orbType.Count));
    }

    public IEnumerator ExecuteAttack(M3Battle? battle, M3Player player, int orbId)
    {
        float start = Now;
        var element = orbType[orbId];
        int damage = (int)MathF.Ceiling(player.GetStat(element) * damageMultiplier);
        var record = BuildDamageObj(battle, damage, element);
        // The list holds one target or none; with none the strike plays no sound or effect and
        // goes straight to LeastLength.
        foreach (var target in record.targets)
        {
            PlaySound();
            yield return Effect(
                player,
                orbId % 2 == 0 ? fxTemplate : fx2Template,
                new List<M3Mob> { target },
                element
            );
            StartRoutine(target.Wound(record));
        }
        yield return LeastLength(start, duration);
    }
}
