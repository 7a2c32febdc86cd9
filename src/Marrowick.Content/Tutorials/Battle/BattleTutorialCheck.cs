using Marrowick.Game.Abilities.Tutorial;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Board.Provider;

namespace Marrowick.Content.Tutorials.Battle;

/// <summary>
/// Finds the steps of a battle tutorial that would trap the player: a swap that is not between neighbours (corner to corner counts) or matches
/// nothing on the tutorial's board, a wait for an activity nobody reports, a skill step with no ready skill, and a
/// step after the stage is won.
/// </summary>
public static class BattleTutorialCheck
{
    // Asked at the gate but never reported finished: a step waiting for them never ends.
    static bool NeverReported(M3TutorialActivity a) =>
        a
            is M3TutorialActivity.None
                or M3TutorialActivity.M3MoveStart
                or M3TutorialActivity.M3MoveEnd;

    static bool IsSkillStep(M3TutorialActivity a) =>
        a
            is M3TutorialActivity.ItemUse
                or M3TutorialActivity.ItemUseShowOnly
                or M3TutorialActivity.ItemPreview;

    /// <summary>Every fault of the tutorial, as "step N (name): why"; battles counts the stage's battle spots.</summary>
    public static List<string> Check(
        M3Tutorial tutorial,
        M3FixedBoard? board,
        int battles,
        int columns = 6,
        int rows = 5
    )
    {
        var faults = new List<string>();
        var steps = new List<M3TutorialStep>();
        var root = tutorial.Transform;
        for (int i = 0; i < root.ChildCount; i++)
            if (root.GetChild(i).SceneObject.Get<M3TutorialStep>() is { } s)
                steps.Add(s);
        var grid = board != null ? new Grid(board, columns, rows) : null;
        int battlesDone = 0;
        for (int i = 0; i < steps.Count; i++)
        {
            var step = steps[i];
            var a = step.tutorialActivity;
            void Fault(string why) => faults.Add($"step {i} ({step.SceneObject.Name}): {why}");
            if (battlesDone >= battles)
                Fault(
                    a == M3TutorialActivity.ShowInfo
                        ? "an info step after the last battle is never shown"
                        : "the stage is won before this step"
                );
            if (NeverReported(a))
                Fault($"waits for {a}, which is never reported");
            if (IsSkillStep(a))
            {
                bool ready =
                    tutorial.itemsActive
                    && step.itemIndex >= 0
                    && tutorial.itemIndex == step.itemIndex
                    && tutorial.itemCooldownOverride == 0;
                if (!ready)
                    Fault($"waits for skill {step.itemIndex}, which is not made ready");
            }
            if (a is M3TutorialActivity.M3Move or M3TutorialActivity.MoveUntilTimesUp)
            {
                if (step.coords.Count < 2)
                    Fault("a move needs its first and last cell");
                else if (grid == null)
                    Fault("a move step needs the tutorial's fixed board");
                else if (grid.Swap(step.coords[0], step.coords[^1]) is { } why)
                    Fault(why);
            }
            if (a == M3TutorialActivity.NextBattle)
                battlesDone++;
        }
        return faults;
    }

    /// <summary>The tutorial's board as far as its fixed orbs tell; cells filled at random are unknown (-1).</summary>
    sealed class Grid
    {
        readonly int[,] cells;
        readonly int columns,
            rows;
        readonly M3FixedBoard board;
        readonly int[] handedOut;

        public Grid(M3FixedBoard board, int columns, int rows)
        {
            this.board = board;
            this.columns = columns;
            this.rows = rows;
            cells = new int[columns, rows];
            handedOut = new int[columns];
            for (int c = 0; c < columns; c++)
            for (int r = 0; r < rows; r++)
                cells[c, r] = Next(c);
        }

        int Next(int column)
        {
            if (column >= board.orbs.Count || handedOut[column] >= board.orbs[column].Count)
                return -1;
            return (int)board.orbs[column][handedOut[column]++];
        }

        bool Inside(IntVector2 p) => p.x >= 0 && p.x < columns && p.y >= 0 && p.y < rows;

        /// <summary>Plays the swap; null when it matches, otherwise why not.</summary>
        public string? Swap(IntVector2 from, IntVector2 to)
        {
            if (!Inside(from) || !Inside(to))
                return $"the swap ({from.x},{from.y})-({to.x},{to.y}) leaves the board";
            // The eight neighbours: a swap goes along a row, a column or corner to corner.
            if (from.Compare(to) || Math.Abs(from.x - to.x) > 1 || Math.Abs(from.y - to.y) > 1)
                return $"the swap ({from.x},{from.y})-({to.x},{to.y}) is not between neighbours";
            (cells[from.x, from.y], cells[to.x, to.y]) = (cells[to.x, to.y], cells[from.x, from.y]);
            var matched = Matches();
            if (!matched[from.x, from.y] && !matched[to.x, to.y])
                return $"the swap ({from.x},{from.y})-({to.x},{to.y}) matches nothing on the board";
            // The board then settles: matched orbs go, the rest fall and new ones drop in, until nothing matches.
            while (Collapse(matched))
                matched = Matches();
            return null;
        }

        bool[,] Matches()
        {
            var m = new bool[columns, rows];
            for (int c = 0; c < columns; c++)
            for (int r = 0; r < rows; r++)
            {
                int o = cells[c, r];
                if (o < 0)
                    continue;
                if (c + 2 < columns && cells[c + 1, r] == o && cells[c + 2, r] == o)
                    m[c, r] = m[c + 1, r] = m[c + 2, r] = true;
                if (r + 2 < rows && cells[c, r + 1] == o && cells[c, r + 2] == o)
                    m[c, r] = m[c, r + 1] = m[c, r + 2] = true;
            }
            return m;
        }

        bool Collapse(bool[,] matched)
        {
            bool any = false;
            for (int c = 0; c < columns; c++)
            {
                int write = 0;
                for (int r = 0; r < rows; r++)
                    if (!matched[c, r])
                        cells[c, write++] = cells[c, r];
                    else
                        any = true;
                for (; write < rows; write++)
                    cells[c, write] = Next(c);
            }
            return any;
        }
    }
}
