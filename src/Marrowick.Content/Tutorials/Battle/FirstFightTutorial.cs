using System.Numerics;
using Marrowick.Content.Board;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Tutorial;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Board.Provider;
using Marrowick.Game.Framework.Locale;

namespace Marrowick.Content.Tutorials.Battle;

/// <summary>The first fight's lesson: one swap on a board laid out for it, then the hero's attack and the enemies' answer.</summary>
public static class FirstFightTutorial
{
    public const string StageId = "Stage_001";

    /// <summary>The first swap: the orb at the first cell moves right and lines up three Melee orbs on row 1.</summary>
    public static readonly IntVector2[] FirstMove = [new(2, 1), new(3, 1)];

    /// <summary>
    /// Six columns of five, bottom row first, with no line of three and no Ranged orb (the Paladin has none). Only
    /// the lesson's swap matches on row 1; the rest of the board leaves it alone.
    /// </summary>
    public static M3FixedBoard Board() =>
        LessonBoard.Of("RMPVH", "VMHPR", "HPRHV", "MMVRP", "PVRHM", "MHPVR");

    public static M3Tutorial Template()
    {
        var root = SceneObject.Template("FirstFightTutorial");
        var tutorial = root.Add<M3Tutorial>();
        var move = Step(
            root,
            "Move",
            M3TutorialActivity.M3Move,
            "Drag the glowing orb one cell to the right to line up three orbs of a colour.",
            "first_move",
            s =>
            {
                s.grayOutOrbs = true;
                foreach (var cell in FirstMove)
                    s.coords.Add(new IntVector2(cell.x, cell.y));
            }
        );
        Hand(move, FirstMove[0], FirstMove[^1]);
        PathHint(move);
        Step(
            root,
            "Attack",
            M3TutorialActivity.M3WaitUntilExecuted,
            "Every line you match makes your hero strike.",
            "first_attack"
        );
        Step(
            root,
            "EnemyTurn",
            M3TutorialActivity.WaitUntilEnemyTurn,
            "When an enemy's counter runs out, it strikes back. Keep matching!",
            "first_enemy_turn"
        );
        return tutorial;
    }

    /// <summary>The hand's hint: it stands on the first cell and swipes, over and over, to the last.</summary>
    internal static void Hand(SceneObject step, IntVector2 from, IntVector2 to)
    {
        var a = Cell(from);
        var d = Cell(to) - a;
        var hint = new SceneObject("Hand", step.Transform);
        hint.Transform.LocalPosition = new Vector3(a, 0);
        hint.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(
            Vector3.UnitZ,
            MathF.Atan2(d.Y, d.X)
        );
        hint.Transform.LocalScale = new Vector3(d.Length() / BoardTutorial.SwipeLength, 1, 1);
        var template = BoardTutorial.Hand().SceneObject;
        hint.Add<M3TutorialAnimation>(h =>
        {
            h.animationTemplate = template;
            h.fadeInTime = 0.3f;
            h.fadeOutTime = 0.2f;
        });
    }

    /// <summary>The path from the glowing orb to its cell, fading in and out with the step.</summary>
    static void PathHint(SceneObject step)
    {
        var hint = new SceneObject("PathHint", step.Transform);
        hint.Add<M3TutorialAnimation>(h =>
        {
            h.fadeInTime = 0.3f;
            h.fadeOutTime = 0.2f;
        });
        BoardTutorial.Path(hint);
    }

    // The box speaks over the board's top rows: the stage above shows the enemies and the counters the lesson
    // talks about, and the lesson's swap lies on the second row from the bottom.
    internal static readonly int BoxOverBoardTop = (int)(
        BoardScene.Centre.Y
        + 2.5f * BoardScene.TileSize
        - TutorialTextBox.Height / 2
        - 4
        - GameScreen.Height / 2
    );

    // The board's cells as the fight scene lays them out, bottom left first.
    static Vector2 Cell(IntVector2 cell) =>
        new(
            (cell.x + 0.5f) * BoardScene.TileSize,
            BoardScene.BoardBottom + (cell.y + 0.5f) * BoardScene.TileSize
        );

    internal static SceneObject Step(
        SceneObject root,
        string name,
        M3TutorialActivity activity,
        string text,
        string analytics,
        Action<M3TutorialStep>? more = null
    )
    {
        var child = new SceneObject(name, root.Transform);
        child.Add<M3TutorialStep>(s =>
        {
            s.tutorialActivity = activity;
            s.description = new LocaleString(text);
            s.analyticsID = analytics;
            s.yPixelsFromCenter = BoxOverBoardTop;
            more?.Invoke(s);
        });
        return child;
    }
}
