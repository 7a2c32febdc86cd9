/*
 * Walks the whole board once and recolours each tile whose element is listed in orbsFrom. Execute
 * is no iterator: the recolouring starts as soon as it is called, and the routine it returns is
 * only the closing wait.
 */
using System.Collections;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Board.Model;
using Marrowick.Game.MetaModel.Workbook;

namespace Marrowick.Game.Abilities.Skills;

/// <summary>Converts every orb of listed elements into other elements.</summary>
public class MetaSkillAlchemy : MetaSkill
{
    [WorkbookAlias("Delay")]
    public float delay;

    [WorkbookAlias("Orbs 1")]
    public List<M3Orb> orbsFrom = new();

    [WorkbookAlias("Orbs 2")]
    public List<M3Orb> orbsTo = new();

    [WorkbookAlias("Param bool")]
    public bool paired;

    public static int FindOrb(List<M3Orb> orbs, M3Orb lookFor) => orbs.IndexOf(lookFor);

    public override IEnumerator Execute(M3Battle? battle, M3BoardBase board, M3Player player)
    {
        BoardSkillSteps.EffectAtCentre(fxTemplate, board);
        for (int c = 0; c < board.columns; c++)
        for (int r = 0; r < board.rows; r++)
        {
            int i = FindOrb(orbsFrom, board.GetAttackType(c, r));
            if (i < 0)
                continue;
            // Paired, an orb found at index 1 of orbsFrom becomes orbsTo[1], so orbsTo must be at
            // least as long; unpaired, each tile draws its own result.
            var to = paired ? orbsTo[i] : orbsTo[SkillSteps.Draw(orbsTo.Count)];
            StartRoutine(board.ChangeOrbColor(c, r, to, delay));
        }
        PlaySound();
        return BoardSkillSteps.WaitIfAny(duration + delay);
    }
}
