/*
 * Plays out a finished move as a routine. AttackSequence drives it: PerformCollectionFallSequence
 * removes structures, drops and refills the columns and repeats until the board is at rest; then
 * the hero attacks and heals, and post-collection skills get one more fall. Skill firing and falls
 * are followed by a wait on AllTilesFinihsedVisEffect, so the next step works on settled tiles.
 * m_busyCounter stays raised throughout, and the hero's death cuts the run short.
 */
using System.Collections;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Hero;

namespace Marrowick.Game.Board.Model;

// The finished move: collapse, attack, fall, refill, cascade, countdowns.
public sealed partial class NM3Board
{
    public override IEnumerator AttackSequence(M3Player player, M3Battle? battle, Match3Stats stats)
    {
        m_busyCounter++;
        stats.allMoves++;
        TotalComboOnCurrentMove = 0;
        yield return ToggleGrayOut(true, false);
        if (!player.AttackSequenceIsStarted())
            player.AttackSequenceStart();
        yield return PerformCollectionFallSequence(player);
        // A dead hero leaves the board busy for good: the fight is over.
        if (player.IsDead())
            yield break;
        // Healing sits in this branch too, so a result of zero or less skips it together with the
        // attacks.
        if (player.AttackSequenceM3DamageDealt(true) > 0)
        {
            if (m_combo != null)
                yield return m_combo.CoApply(player);
            yield return player.PrepareAttacks(battle);
            yield return player.AnimateAttacks();
            yield return player.Heal();
        }
        else
            m_combo?.FadeOut();
        yield return PreformPostCollectionTileActions();
        if (player.IsDead())
            yield break;
        // Reached only by a move the hero survives, after post-collection skills have settled.
        TurnCounter++;
        yield return player.AttackSequenceEnd();
        m_busyCounter--;
    }

    public IEnumerator PerformCollectionFallSequence(M3Player player)
    {
        while (true)
        {
            yield return StructuresManager.RemoveStructures(player);
            yield return Wait.Seconds(VisParams.TileFallStartDelay);
            ForEachTile(FireCollect);
            while (!AllTilesFinihsedVisEffect())
                yield return null;
            LetTilesFall(VisParams.TileFallTime);
            while (!AllTilesFinihsedVisEffect())
                yield return null;
            if (player.IsDead())
                yield break;
            StructuresManager.DetectStructuresOnFreshBoard();
            // A pending collect skill forces another pass even with no structures left, because
            // FireCollect runs only inside the loop.
            if (StructuresManager.NumStructuresOnBoard == 0 && !AnyCollectSkillsPending())
                yield break;
        }
    }

    public IEnumerator PreformPostCollectionTileActions()
    {
        // A single pass: unlike the cascade above, this method does not itself look for structures
        // after the fall.
        ForEachTile(FirePostCollect);
        while (!AllTilesFinihsedVisEffect())
            yield return null;
        LetTilesFall(VisParams.TileFallTime);
        while (!AllTilesFinihsedVisEffect())
            yield return null;
    }

    static readonly Action<Tiles.NM3TileBase> FireCollect = t => t.FireCollectSkillIfNeeded();
    static readonly Action<Tiles.NM3TileBase> FirePostCollect = t =>
        t.FirePostCollectSkillIfNeeded();

    void ForEachTile(Action<Tiles.NM3TileBase> action)
    {
        for (int c = 0; c < columns; c++)
        for (int r = 0; r < rows; r++)
            if (m_board[c, r] is { } tile && tile.Exists())
                action(tile);
    }

    public bool AnyCollectSkillsPending()
    {
        for (int c = 0; c < columns; c++)
        for (int r = 0; r < rows; r++)
            if (m_board[c, r] is { } tile && tile.Exists() && tile.ShouldFireCollectSkillNow())
                return true;
        return false;
    }

    public override void LetTilesFall(float fallingTime)
    {
        for (int c = 0; c < columns; c++)
        {
            // Counts the empty cells met so far from the bottom up, which is how far the next tile
            // must drop. With 5 rows and holes at rows 1 and 3, the tile at row 2 goes to 1 and
            // the one at row 4 goes to 2.
            int holes = 0;
            for (int r = 0; r < rows; r++)
            {
                var tile = m_board[c, r];
                if (tile == null || !tile.Exists())
                {
                    // A destroyed tile may still be referenced here, so the cell is cleared before
                    // something lands in it.
                    m_board[c, r] = null;
                    holes++;
                }
                else if (holes > 0)
                    tile.ChangePosition(c, r - holes, true);
            }
            // Refills the top cells, each new tile starting above the board. With 5 rows and 2
            // holes, row 3 falls from 6 and row 4 from 7, so they keep their spacing.
            for (int k = 1; k <= holes; k++)
                CreateNewTileAt(c, rows - holes + k - 1, rows + k);
        }
    }

    public override int GetLastAttackComboCount() => m_totalComboOnCurrentMove;
}
