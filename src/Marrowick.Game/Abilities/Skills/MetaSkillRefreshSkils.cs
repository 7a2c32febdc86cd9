/*
 * Takes health from the hero through TakeDamage, waits for that to finish, then readies the
 * skills, and clears the hero's labels once duration has passed.
 */
using System.Collections;
using Marrowick.Engine.Routines;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Board.Model;
using Marrowick.Game.MetaModel.Workbook;

namespace Marrowick.Game.Abilities.Skills;

/// <summary>Costs a share of the hero's health and makes every other skill ready.</summary>
public class MetaSkillRefreshSkils : MetaSkill
{
    [WorkbookAlias("Param float")]
    public float hplost;

    public override IEnumerator Execute(M3Battle? battle, M3BoardBase board, M3Player player)
    {
        yield return StartRoutine(player.TakeDamage(0, hplost));
        // Passes itself along, since this skill is the one that is not to be readied.
        player.SetAllSkillsToReady(this);
        yield return Wait.Seconds(duration);
        player.ClearLabels();
    }
}
