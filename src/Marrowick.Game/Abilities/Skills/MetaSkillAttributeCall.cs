/*
 * Recolours random tiles through BoardSkillSteps as soon as Execute is called; the returned
 * routine only waits for the delay and the duration.
 */
using System.Collections;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Board.Model;
using Marrowick.Game.MetaModel.Workbook;

namespace Marrowick.Game.Abilities.Skills;

/// <summary>Turns some random orbs into one element.</summary>
public class MetaSkillAttributeCall : MetaSkill
{
    [WorkbookAlias("Value")]
    public int orbCount;

    [WorkbookAlias("Orbs 1")]
    public M3Orb orbType;

    [WorkbookAlias("Delay")]
    public float delay;

    public override IEnumerator Execute(M3Battle? battle, M3BoardBase board, M3Player player)
    {
        // The element is both search and result, so tiles that already have it are not drawn.
        BoardSkillSteps.ChangeRandomOrbs(this, board, orbType, orbType, true, orbCount, delay);
        return BoardSkillSteps.WaitIfAny(delay + duration);
    }
}
