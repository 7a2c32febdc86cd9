/*
 * Fixes the amount from the Recovery stat, plays the optional effect to its end, then shows and
 * applies the healing over the time that is left.
 */
using System.Collections;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Board.Model;
using Marrowick.Game.MetaModel.Workbook;

namespace Marrowick.Game.Abilities.Skills;

/// <summary>Heals by the Recovery stat times a multiplier, over the skill's length.</summary>
public class MetaSkillHeal : MetaSkill
{
    [WorkbookAlias("Value")]
    public int multiplier;

    public override IEnumerator Execute(M3Battle? battle, M3BoardBase board, M3Player player)
    {
        float start = Now;
        int amount = player.GetStat(M3Orb.Recovery) * multiplier;
        PlaySound();
        if (fxTemplate != null)
            yield return Effect(player, fxTemplate, null, M3Orb.None);
        // With a duration of 2 seconds and an effect of 0.5, the healing is given 1.5.
        float length = duration - (Now - start);
        StartRoutine(player.ShowHealing(amount, length, false));
        yield return StartRoutine(SkillSteps.HealOverTime(player, amount, length, true));
    }
}
