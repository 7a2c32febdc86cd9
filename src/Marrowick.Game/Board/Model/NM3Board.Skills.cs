/*
 * Lets skills and the tutorial search, recolour, collect and gray out single cells. FindOrbs
 * gathers coordinates that the cell methods can then be given. Both recolouring methods end in
 * ChangeOrbNow, which replaces the tile with a new one from a template instead of altering it, so
 * a tile reference taken earlier no longer names what stands in the cell.
 */
using System.Collections;
using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Tutorial;

namespace Marrowick.Game.Board.Model;

// What skills, passives, mob skills and the tutorial do to single cells.
public sealed partial class NM3Board
{
    public override bool FindOrbs(
        List<IntVector2> coords,
        M3Orb orb,
        bool exclude,
        bool includeRecovery,
        int excludeInStructures,
        bool notComboOrbs
    )
    {
        // Expects a full grid, since each cell is read without a null test.
        for (int c = 0; c < columns; c++)
        for (int r = 0; r < rows; r++)
        {
            var tile = m_board[c, r]!;
            // This test comes before the colour match, so a search for Recovery itself finds
            // nothing unless includeRecovery is set.
            if (tile.Element == M3Orb.Recovery && !includeRecovery)
                continue;
            // With exclude false this keeps cells of the given colour; with exclude true it keeps
            // the cells of other colours.
            if ((tile.Element == orb) == exclude)
                continue;
            if (notComboOrbs && !M3BoardChanger.IsSimpleOrb(tile.OrbType))
                continue;
            if (excludeInStructures != 0 && tile.IsInStructure)
                continue;
            coords.Add(new IntVector2(c, r));
        }
        // Matches are appended and the list is not cleared first, so a list that arrives with
        // entries gives true even when no cell matched.
        return coords.Count > 0;
    }

    public override IEnumerator ChangeOrbColor(
        int column,
        int row,
        M3Orb orbNew,
        float exchangeDelay
    )
    {
        var type = M3BoardChanger.ChangeTypesColor(m_board[column, row]!.OrbType, orbNew);
        return ChangeOrb(column, row, type, orbNew, exchangeDelay);
    }

    public override IEnumerator ChangeOrb(
        int column,
        int row,
        M3OrbType orbNew,
        M3Orb orbColor,
        float exchangeDelay
    )
    {
        // All the work happens at once, in the first step, as callers rely on.
        ChangeOrbNow(column, row, orbNew, orbColor);
        // The tile has already been replaced by the time the caller receives this empty
        // enumerator, so the change holds even if the routine is never stepped.
        return Array.Empty<object>().GetEnumerator();
    }

    void ChangeOrbNow(int column, int row, M3OrbType orbNew, M3Orb orbColor)
    {
        // orbColor chooses only the effect, while orbNew decides the tile; a colour without an
        // effect entry is changed without one.
        var fx = NM3BoardTools.GetSceneObjectWithOrb(VisParams.TileChangeFxTemplates, orbColor);
        if (fx != null)
        {
            var at = NM3BoardMath.GetTilePosition(column, row);
            Instantiation.Instantiate(
                fx,
                null,
                new Vector3(at.X, at.Y, VisParams.TileFXZ),
                Quaternion.Identity
            );
        }
        // The old tile goes first because CreateNewTileFromTemplate reports a cell that still
        // holds a living tile. The -1 makes the new one appear in place without falling.
        m_board[column, row]?.DestroyTile();
        CreateNewTileFromTemplate(RequireTemplate(orbNew), column, row, -1);
    }

    public override void CollectOrb(int column, int row) =>
        m_board[column, row]?.CollectOutsideOfMatching();

    public override void ColorOrbsAccordingToTutorial(M3TutorialStep? step)
    {
        // Without a step, or with one that does not gray out orbs, every tile is restored to
        // colour. A true value also implies a step, which the loop below relies on.
        bool selective =
            step != null
            && step.grayOutOrbs
            && step.tutorialActivity
                is M3TutorialActivity.M3Move
                    or M3TutorialActivity.MoveUntilTimesUp
                    or M3TutorialActivity.BlockM3UnitllEnemyTurn;
        for (int c = 0; c < columns; c++)
        for (int r = 0; r < rows; r++)
        {
            var vis = m_board[c, r]?.VisLogic;
            if (vis == null)
                continue;
            if (!selective || step!.IsM3MoveStartEnd(c, r))
                vis.OnUngrayedOutFromTutorial();
            else
                vis.OnGrayedOutByTutorial();
        }
    }

    public override IEnumerator PulseOrb(int column, int row)
    {
        yield break;
    }

    public override void PulseOrbStop() { }
}
