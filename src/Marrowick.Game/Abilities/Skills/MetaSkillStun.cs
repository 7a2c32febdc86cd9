/*
 * Builds a record of zero damage just to gather targets, shows the effect on them, then adds turns
 * to each one's Cooldown without wounding it.
 */
using System.Collections;
using Marrowick.Game.Battle.Attacks;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Board.Model;
using Marrowick.Game.MetaModel.Workbook;

namespace Marrowick.Game.Abilities.Skills;

/// <summary>Delays the attacks of some or all enemies.</summary>
public class MetaSkillStun : MetaSkill
{
    [WorkbookAlias("Value")]
    public int turns;

    [WorkbookAlias("Value2")]
    public int numTargets;

    /// <summary>
    /// A numTargets of 0 takes every living enemy, a positive one picks at most that many; without
    /// a battle the target list stays empty.
    /// </summary>
    public M3Damage BuildDamageObj(M3Battle? battle) =>
        SkillSteps.TargetRecord(battle, M3Orb.None, 0, numTargets);

    public override IEnumerator Execute(M3Battle? battle, M3BoardBase board, M3Player player)
    {
        var record = BuildDamageObj(battle);
        PlaySound();
        if (fxTemplate != null)
            yield return Effect(player, fxTemplate, record.targets, M3Orb.None);
        foreach (var target in record.targets)
            target.Cooldown += turns;
    }
}
