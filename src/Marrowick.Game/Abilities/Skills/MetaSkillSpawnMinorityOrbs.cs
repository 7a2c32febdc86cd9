/*
 * Counts the board's tiles by element, picks the element with the fewest and passes it to
 * BoardSkillSteps.ChangeRandomOrbs together with orbCount.
 */
using System.Collections;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Board.Model;
using Marrowick.Game.MetaModel.Workbook;

namespace Marrowick.Game.Abilities.Skills;

/// <summary>Turns some orbs into the rarest element on the board.</summary>
public class MetaSkillSpawnMinorityOrbs : MetaSkill
{
    [WorkbookAlias("Value")]
    public int orbCount;

    [WorkbookAlias("Delay")]
    public float delay;

    /// <summary>
    /// This is not an iterator: the count and the call that changes the orbs run as soon as Execute
    /// is called, and only the returned wait is stepped through.
    /// </summary>
    public override IEnumerator Execute(M3Battle? battle, M3BoardBase board, M3Player player)
    {
        var rarest = GetMinorityOrb(board);
        BoardSkillSteps.ChangeRandomOrbs(this, board, rarest, rarest, true, orbCount, delay);
        return BoardSkillSteps.WaitIfAny(delay + duration);
    }

    /// <summary>The element with the fewest tiles; among equals one drawn at random.</summary>
    public M3Orb GetMinorityOrb(M3BoardBase board)
    {
        Span<int> counts = stackalloc int[(int)M3Orb.Count];
        for (int c = 0; c < board.columns; c++)
        for (int r = 0; r < board.rows; r++)
        {
            var e = board.GetAttackType(c, r);
            if (e >= M3Orb.Melee && e < M3Orb.Count)
                counts[(int)e]++;
        }
        int least = int.MaxValue,
            ties = 0;
        // An element with no tile on the board competes too: counts 4, 0, 3, 0 give least 0 and
        // ties 2.
        for (int e = 0; e < counts.Length; e++)
            if (counts[e] < least)
            {
                least = counts[e];
                ties = 1;
            }
            else if (counts[e] == least)
                ties++;
        int pick = ties == 1 ? 0 : SkillSteps.Draw(ties);
        // pick counts down over the tied elements only: with ties at indexes 1 and 3 and pick 1,
        // index 1 lowers it to 0 and index 3 is returned.
        for (int e = 0; e < counts.Length; e++)
            if (counts[e] == least && pick-- == 0)
                return (M3Orb)e;
        return M3Orb.Melee;
    }
}
