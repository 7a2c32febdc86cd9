using Marrowick.Game.Board.Model;
using Marrowick.Game.Board.Provider;

namespace Marrowick.Content.Tutorials.Battle;

/// <summary>A lesson's board laid out by hand: one text a column, bottom row first, one letter an orb.</summary>
static class LessonBoard
{
    /// <summary>
    /// Letters M Melee, P Pyromancy, V Void, H Harmony and R Recovery. No Ranged orb falls in later either: the
    /// lessons are played by the Paladin, who has none.
    /// </summary>
    public static M3FixedBoard Of(params string[] columns)
    {
        var board = new M3FixedBoard();
        board.availableOrbs[(int)M3Orb.Ranged] = false;
        foreach (var letters in columns)
        {
            var column = new M3FixedBoard.M3Column();
            foreach (char letter in letters)
                column.Add(Orb(letter));
            board.orbs.Add(column);
        }
        return board;
    }

    static M3Orb Orb(char letter) =>
        letter switch
        {
            'M' => M3Orb.Melee,
            'P' => M3Orb.Pyromancy,
            'V' => M3Orb.Void,
            'H' => M3Orb.Harmony,
            'R' => M3Orb.Recovery,
            _ => throw new ArgumentException($"No orb is written '{letter}' on a lesson's board."),
        };
}
