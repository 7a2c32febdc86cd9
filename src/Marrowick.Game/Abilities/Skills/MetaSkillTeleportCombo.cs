/*
 * Gathers the multiplier orbs of NM3Board and swaps them one by one into the cells of
 * comboPositions, then waits until the tiles report their visual effects finished. The list from
 * FindComboOrbs is complete before the first swap. Each swap uses up one orb and one position, so
 * the loop ends when either runs out.
 */
using System.Collections;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Board.Tiles;

namespace Marrowick.Game.Abilities.Skills;

/// <summary>Moves every multiplier orb to fixed cells round the board's centre.</summary>
public class MetaSkillTeleportCombo : MetaSkill
{
    /// <summary>The centre cell first, then the cells round it, nearest first.</summary>
    public static readonly Point2[] comboPositions =
    [
        new(2, 2),
        new(3, 2),
        new(4, 2),
        new(3, 3),
        new(3, 1),
        new(2, 1),
        new(4, 3),
        new(2, 3),
        new(4, 1),
        new(1, 2),
        new(5, 2),
    ];

    public static bool IsComboOrb(M3OrbKind kind) =>
        kind is >= M3OrbKind.Multiplier_x1 and <= M3OrbKind.Multiplier_x4;

    public static List<NM3TileBase> FindComboOrbs(NM3Board board)
    {
        var found = new List<NM3TileBase>();
        for (int c = 0; c < board.columns; c++)
        for (int r = 0; r < board.rows; r++)
            if (board.GetTileAtPos(c, r) is { } tile && IsComboOrb(tile.OrbKind))
                found.Add(tile);
        return found;
    }

    /// <summary>
    /// Swaps the first listed orb with whatever stands at the cell; comboTiles must not be empty.
    /// </summary>
    public static void MoveFirstComboOrbToPositionAndRemoveFromList(
        int x,
        int y,
        List<NM3TileBase> comboTiles,
        NM3Board board
    )
    {
        var t = board.GetTileAtPos(x, y);
        var c = comboTiles[0];
        comboTiles.RemoveAt(0);
        // Read before either tile moves, since the displaced tile goes there. If the orb already
        // stands on the wanted cell, t and c are the same tile and it stays in place.
        var from = c.BoardPos;
        t?.ReshuffleToPositionNoVis(from.x, from.y);
        c.ReshuffleToPositionNoVis(x, y);
        t?.OnReshuffleEnded();
        c.OnReshuffleEnded();
    }

    public override IEnumerator Execute(M3Battle? battle, M3BoardBase board, M3Player player)
    {
        if (NM3Board.instance is not { } nboard)
            yield break;
        var combo = FindComboOrbs(nboard);
        bool anythingMoved = combo.Count > 0;
        // At most 11 orbs move, one per listed cell; 3 orbs fill only (2, 2), (3, 2) and (4, 2).
        for (int i = 0; i < comboPositions.Length && combo.Count > 0; i++)
            MoveFirstComboOrbToPositionAndRemoveFromList(
                comboPositions[i].x,
                comboPositions[i].y,
                combo,
                nboard
            );
        if (anythingMoved)
            PlaySound();
        while (!nboard.AllTilesFinihsedVisEffect())
            yield return null;
    }
}
