/*
 * Runs BattleTutorialCheck on tutorial templates and their boards without playing a fight; it
 * returns its faults as texts, and an empty list means the tutorial passes. The shipped tutorials
 * must pass as they are. The others are put together step by step with Add, on the first fight's
 * board, and are judged by the wording of the faults.
 */
using Marrowick.Content.Tutorials.Battle;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Tutorial;
using Marrowick.Game.Board.Model;
using A = Marrowick.Game.Abilities.Tutorial.M3TutorialActivity;

namespace Marrowick.Content.Tests.Tutorials.Battle;

public class BattleTutorialCheckTests
{
    [Fact]
    public void The_shipped_tutorials_trap_nobody()
    {
        foreach (var entry in BattleTutorials.All)
            Assert.Empty(BattleTutorialCheck.Check(entry.template(), entry.board(), battles: 3));
    }

    [Fact]
    public void Every_activity_a_step_can_wait_for_is_taught_in_a_shipped_tutorial()
    {
        var taught = new HashSet<A>();
        foreach (var entry in BattleTutorials.All)
        foreach (var step in entry.template().SceneObject.FindAllInChildren<M3TutorialStep>())
            taught.Add(step.tutorialActivity);
        // The opening's report and the two halves of a drag are never waited for.
        var all = Enum.GetValues<A>().Except([A.None, A.M3MoveStart, A.M3MoveEnd]);
        // An activity newly added to the enum is left over here, and fails the test, until a
        // shipped tutorial has a step for it.
        Assert.Empty(all.Except(taught));
    }

    /// <summary>
    /// Appends a step under the root; the order of calls is the order of the steps. Cells are given
    /// as (column, row), and a swap takes two.
    /// </summary>
    static M3TutorialStep Add(SceneObject root, A activity, params (int, int)[] cells)
    {
        var step = new SceneObject(activity.ToString(), root.Transform).Add<M3TutorialStep>(s =>
            s.tutorialActivity = activity
        );
        foreach (var (c, r) in cells)
            step.coords.Add(new IntVector2(c, r));
        return step;
    }

    // The first fight's board: only (2,1) to (3,1) lines up three.
    public static TheoryData<string, string> Traps =>
        new()
        {
            { "move far", "not between neighbours" },
            { "move dull", "matches nothing" },
            { "move out", "leaves the board" },
            { "wait start", "never reported" },
            { "skill unready", "not made ready" },
            { "info late", "after the last battle" },
        };

    [Theory]
    [MemberData(nameof(Traps))]
    public void A_tutorial_that_would_trap_the_player_is_refused(string trap, string why)
    {
        var root = SceneObject.Template("Tutorial");
        var tutorial = root.Add<M3Tutorial>();
        // Each name in Traps needs its case here: a name without one would leave a tutorial with
        // no steps at all.
        switch (trap)
        {
            case "move far":
                Add(root, A.M3Move, (2, 1), (4, 1));
                break;
            case "move dull":
                Add(root, A.M3Move, (0, 0), (1, 0));
                break;
            case "move out":
                // The swap reaches out to column 6, past the board's edge.
                Add(root, A.MoveUntilTimesUp, (5, 1), (6, 1));
                break;
            case "wait start":
                Add(root, A.M3MoveStart);
                break;
            case "skill unready":
                // The override readies skill 0, the step asks for skill 1.
                (tutorial.itemIndex, tutorial.itemCooldownOverride) = (0, 0);
                Add(root, A.ItemUse).itemIndex = 1;
                break;
            case "info late":
                // The check is told of one battle only, so after this step there is none left for
                // the info to show in.
                Add(root, A.NextBattle);
                Add(root, A.ShowInfo);
                break;
        }
        var faults = BattleTutorialCheck.Check(tutorial, FirstFightTutorial.Board(), battles: 1);
        // Looks for a fragment in any of the faults, so others may be reported beside it.
        Assert.Contains(faults, f => f.Contains(why, StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_swap_is_checked_on_the_board_the_first_left()
    {
        var root = SceneObject.Template("Tutorial");
        var tutorial = root.Add<M3Tutorial>();
        Add(root, A.M3Move, (2, 1), (3, 1));
        // Row 1 fell in columns 0 to 2; what dropped in is not fixed, so nothing there can be promised.
        Add(root, A.M3Move, (0, 4), (1, 4));
        var faults = BattleTutorialCheck.Check(tutorial, FirstFightTutorial.Board(), battles: 1);
        // The whole list is compared: the first swap must raise no fault, and steps are counted
        // from zero, so "step 1" is the second.
        Assert.Equal(
            ["step 1 (M3Move): the swap (0,4)-(1,4) matches nothing on the board"],
            faults
        );
    }
}
