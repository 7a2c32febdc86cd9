using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Tutorial;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Board.Provider;
using static Marrowick.Content.Tutorials.Battle.FirstFightTutorial;

namespace Marrowick.Content.Tutorials.Battle;

/// <summary>
/// The second fight's lesson, the rest of what a new player needs: the corner-to-corner swap, marking and reading an
/// enemy, the element chart, the first skill, the hero's badge and the move's timer; then a word on the next battle.
/// </summary>
public static class SecondFightTutorial
{
    public const string StageId = "Stage_002";

    /// <summary>The corner-to-corner swap: the Melee orb moves up and right and lines up three on the top row.</summary>
    public static readonly IntVector2[] DiagonalMove = [new(1, 3), new(2, 4)];

    /// <summary>The swap made while the timer waits: the Pyromancy orb moves right and lines up three on the bottom row.</summary>
    public static readonly IntVector2[] TimedMove = [new(2, 0), new(3, 0)];

    /// <summary>The enemy the lesson marks and reads: the first of the first battle.</summary>
    public const int Enemy = 0;

    /// <summary>The skill the lesson readies and uses: the class's first.</summary>
    public const int Skill = 0;

    public const string SkillsText =
        "Skills recharge as you make moves, and a glowing skill is ready again. Use them often: they cost no move.";

    /// <summary>
    /// Six columns, bottom row first, with no line of three and no Ranged orb (the Paladin has none). The two swaps lie on the top and the bottom row, so the
    /// first leaves the second's orbs where they are; the orbs after the fifth of a column are the ones that fall in
    /// after those swaps, chosen so that nothing matches by itself.
    /// </summary>
    public static M3FixedBoard Board() =>
        LessonBoard.Of("RMVPH", "MHRMV", "PVPHRP", "VRHVMHM", "PVMRMVR", "PPVHRH");

    public static M3Tutorial Template()
    {
        var root = SceneObject.Template("SecondFightTutorial");
        var tutorial = root.Add<M3Tutorial>(t =>
        {
            t.itemsActive = true;
            // The skill is ready from the start, so that the lesson can use it before any move charges it.
            (t.itemIndex, t.itemCooldownOverride) = (Skill, 0);
        });
        var diagonal = Step(
            root,
            "Diagonal",
            M3TutorialActivity.M3Move,
            "Orbs also swap corner to corner. Drag the glowing orb up and to the right.",
            "second_diagonal",
            s =>
            {
                Cells(s, DiagonalMove);
                // The swap lies on the top rows, under the usual place of the box.
                s.yPixelsFromCenter = BoxOverBoardBottom;
            }
        );
        Hand(diagonal, DiagonalMove[0], DiagonalMove[^1]);
        Step(
            root,
            "Mark",
            M3TutorialActivity.MobTarget,
            "Tap an enemy to aim your blows at it.",
            "second_mark",
            s => s.mobIndex = Enemy
        );
        Step(
            root,
            "Read enemy",
            M3TutorialActivity.MobPreview,
            "Hold the enemy to read its attack, defence and health.",
            "second_enemy_info",
            s => s.mobIndex = Enemy
        );
        // The enemy's window speaks for itself; the box stays hidden until it is closed.
        Step(root, "Enemy read", M3TutorialActivity.MobPreviewClosed, "", "");
        Step(
            root,
            "Chart",
            M3TutorialActivity.ElementsPreview,
            "Each element beats another. Tap the chart in the corner to see which.",
            "second_chart"
        );
        Step(
            root,
            "Read skill",
            M3TutorialActivity.ItemPreview,
            "Your first skill is ready. Hold its button below to read what it does.",
            "second_skill_info",
            s => s.itemIndex = Skill
        );
        Step(
            root,
            "Open skill",
            M3TutorialActivity.ItemUseShowOnly,
            "Now tap the skill.",
            "second_skill_open",
            s => s.itemIndex = Skill
        );
        Step(
            root,
            "Use skill",
            M3TutorialActivity.ItemUse,
            "Press Use: the skill strikes at once.",
            "second_skill_use",
            s => s.itemIndex = Skill
        );
        Step(
            root,
            "Badge",
            M3TutorialActivity.StatsPreview,
            "Hold your hero's badge to see how hard each element hits.",
            "second_badge"
        );
        var timed = Step(
            root,
            "Timer",
            M3TutorialActivity.MoveUntilTimesUp,
            "The timer waits for you this time. Line up three with the glowing orb.",
            "second_timer",
            s => Cells(s, TimedMove)
        );
        Hand(timed, TimedMove[0], TimedMove[^1]);
        Step(
            root,
            "Time runs",
            M3TutorialActivity.BlockM3UnitllEnemyTurn,
            "Keep the orb held and drag on: every match before the time runs out adds to the blow.",
            "second_time_runs"
        );
        // Said once the battle is won, before the next one asks for anything.
        Step(root, "Next battle", M3TutorialActivity.NextBattle, "", "");
        Step(root, "Skills", M3TutorialActivity.ShowInfo, SkillsText, "second_skills");
        return tutorial;
    }

    // Over the board's bottom rows, clear of the skill bar below them.
    static readonly int BoxOverBoardBottom = (int)(
        Content.Board.BoardScene.BoardBottom
        + TutorialTextBox.Height / 2
        + 4
        - Engine.Rendering.GameScreen.Height / 2
    );

    static void Cells(M3TutorialStep s, IntVector2[] cells)
    {
        s.grayOutOrbs = true;
        foreach (var cell in cells)
            s.coords.Add(new IntVector2(cell.x, cell.y));
    }
}
