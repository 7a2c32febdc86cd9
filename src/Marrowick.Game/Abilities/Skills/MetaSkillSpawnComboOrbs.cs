/*
 * Turns up to orbCount board cells into multiplier orbs, cycling through the elements of orbType.
 * ChooseCells settles on all the cells before Execute changes any, so each search sees the board
 * without this skill's own changes. Execute then starts the changes together and waits one fixed
 * time for them.
 */
using System.Collections;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Routines;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Board.Model;
using Marrowick.Game.MetaModel.Workbook;

namespace Marrowick.Game.Abilities.Skills;

/// <summary>Turns some orbs into multiplier orbs.</summary>
public class MetaSkillSpawnComboOrbs : MetaSkill
{
    /// <summary>One chosen cell.</summary>
    public readonly record struct ColRow(int col, int row);

    [WorkbookAlias("Value")]
    public int orbCount;

    [WorkbookAlias("Value2")]
    public int comboOrbLevel;

    [WorkbookAlias("Orbs 1")]
    public List<M3Orb> orbType = new();

    [WorkbookAlias("Delay")]
    public float delay;

    /// <summary>The multiplier orb type of the element at the skill's level; x1 for a level out of range.</summary>
    public M3OrbType GetSkillOrbType(M3Orb orb)
    {
        if (orb < M3Orb.Melee || orb > M3Orb.Recovery)
            return (M3OrbType)(-1);
        int level = comboOrbLevel is >= 1 and <= 4 ? comboOrbLevel : 1;
        // Each level lies six values after the one before: an element of value 2 at level 3 gives
        // 2 + 18 = 20.
        return (M3OrbType)((int)orb + 6 * level);
    }

    /// <summary>Plain orbs of other elements outside structures first; failing those, plain orbs of the element itself.</summary>
    public List<ColRow> ChooseCells(M3BoardBase board)
    {
        var chosen = new List<ColRow>();
        var candidates = new List<IntVector2>();
        for (int i = 0; i < orbCount; i++)
        {
            var e = orbType[i % orbType.Count];
            candidates.Clear();
            board.FindOrbs(candidates, e, true, false, 1, true);
            // The fallback depends on the raw search result, before chosen cells are taken out, so
            // a round whose candidates are all taken already adds no cell.
            if (candidates.Count == 0)
                board.FindOrbs(candidates, e, false, false, 0, true);
            // ColRow is a record struct, so Contains compares column and row, and no cell is
            // chosen twice.
            candidates.RemoveAll(c => chosen.Contains(new ColRow(c.x, c.y)));
            if (candidates.Count > 0)
            {
                var cell = candidates[SkillSteps.Draw(candidates.Count)];
                chosen.Add(new ColRow(cell.x, cell.y));
            }
        }
        return chosen;
    }

    public override IEnumerator Execute(M3Battle? battle, M3BoardBase board, M3Player player)
    {
        BoardSkillSteps.EffectAtCentre(fxTemplate, board);
        var chosen = ChooseCells(board);
        for (int k = 0; k < chosen.Count; k++)
        {
            var e = orbType[k % orbType.Count];
            var cell = chosen[k];
            Log.Info(cell.col + "FD" + cell.row);
            StartRoutine(
                board.ChangeOrb(cell.col, cell.row, GetSkillOrbType(e), e, board.tileDeathDuration)
            );
        }
        PlaySound();
        float wait = duration + delay;
        // With no positive duration or delay the wait falls back to tileDeathDuration, the same
        // time that is handed to ChangeOrb.
        yield return Wait.Seconds(wait > float.Epsilon ? wait : board.tileDeathDuration);
    }
}
