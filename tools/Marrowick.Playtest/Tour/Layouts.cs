/*
 * Holds test boards as text and turns one into an M3SaveBoard. Record splits a drawing into cells
 * and appends one tile and one data entry for each, so the two lists stay in step by index.
 */
using Marrowick.Game.Battle;
using Marrowick.Game.Board.Model;

namespace Marrowick.Playtest.Tour;

/// <summary>Boards laid out as text, rows from the top: M R P V H C the elements, a digit a multiplier level, "b" a bomb (its turns after it), "##" the brick.</summary>
static class Layouts
{
    public const string TwoMatches = """
        C C H C P M
        P V H C M R
        V H C M R P
        H C M R P V
        M M R M P H
        """;

    public const string Diagonal = """
        R P V H C M
        P V H C M R
        V H C M R P
        H C R M P V
        M M R H P H
        """;

    public const string FourAndMultipliers = """
        R1 M2 V H C M
        P V H C M R
        V H C M R P
        H C M R P V
        M M R M P H
        """;

    public const string BombAndBrick = """
        R P V H ## Vb1
        P V H C M R
        V H C M R P
        H C M R P V
        M M R M P H
        """;

    /// <summary>
    /// Equal letters in a row sit four apart and a column alternates two letters, so swapping two
    /// neighbours lines up no three.
    /// </summary>
    public const string Stuck = """
        M R P V M R
        P V M R P V
        M R P V M R
        P V M R P V
        M R P V M R
        """;

    /// <summary>
    /// A letter's index is cast to M3OrbType, so this order must match the enum's first six values.
    /// </summary>
    const string Letters = "MRPVHC";

    public static M3SaveBoard Record(string layout)
    {
        var rows = layout
            .Trim()
            .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var record = new M3SaveBoard();
        int height = rows.Length;
        int width = rows[0].Split(' ', StringSplitOptions.RemoveEmptyEntries).Length;
        // Columns run left to right, each from the bottom row up: the drawing's last line is r =
        // 0.
        for (int c = 0; c < width; c++)
        for (int r = 0; r < height; r++)
        {
            string cell = rows[height - 1 - r].Split(' ', StringSplitOptions.RemoveEmptyEntries)[c];
            if (cell == "##")
            {
                record.tiles.Add(M3OrbType.None_Brick);
                record.tilesData.Add(new(2));
                continue;
            }
            int e = Letters.IndexOf(cell[0]);
            // Six values per level: R1 gives 6 * 1 + 1 = 7. Bombs start at 30, so Vb1 gives 33 and
            // levels must stay below 5.
            if (cell.Length == 1)
                record.tiles.Add((M3OrbType)e);
            else if (cell[1] == 'b')
                record.tiles.Add((M3OrbType)(30 + e));
            else
                record.tiles.Add((M3OrbType)(6 * (cell[1] - '0') + e));
            // Vb1 stores 1, a bomb without a digit 2, a plain or multiplier cell 0.
            record.tilesData.Add(
                new(
                    cell.Length > 2 ? cell[2] - '0'
                    : cell.Length > 1 && cell[1] == 'b' ? 2
                    : 0
                )
            );
        }
        return record;
    }
}
