using Marrowick.Game.Board.Model;

namespace Marrowick.Game.Abilities.Tutorial;

/// <summary>One step of the in-battle tutorial: its activity, whether it dims the board, and a move's path.</summary>
public sealed class M3TutorialStep
{
    public M3TutorialActivity tutorialActivity;
    public bool grayOutOrbs;
    public List<IntVector2> coords = new();

    public bool IsM3MoveStartEnd(int column, int row)
    {
        if (
            tutorialActivity != M3TutorialActivity.M3Move
            && tutorialActivity != M3TutorialActivity.MoveUntilTimesUp
        )
            return false;
        if (coords.Count == 0)
            return false;
        var first = coords[0];
        var last = coords[^1];
        return (first.x == column && first.y == row) || (last.x == column && last.y == row);
    }
}
