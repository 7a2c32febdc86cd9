using Marrowick.Content.Board;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Tutorial;
using Marrowick.Game.Board.Provider;
using Marrowick.Game.Framework.Locale;

namespace Marrowick.Content.Tutorials.Battle;

/// <summary>The tip of the first stage with bombs: one window, once the enemies have struck first, saying what a bomb does and how to defuse it.</summary>
public static class BombTutorial
{
    public const string StageId = StageBombs.FirstStageId;

    public const string Text =
        "Bombs now fall onto the board. The number on a bomb is the moves left before it blows up and hurts your hero. Match it in a line before then to defuse it.";

    public static M3FixedBoard Board() => StageBombs.Board(StageId)!;

    public static M3Tutorial Template()
    {
        var root = SceneObject.Template("BombTutorial");
        // The skill bar stays as in any fight: the tip teaches nothing about skills.
        var tutorial = root.Add<M3Tutorial>(t => t.itemsActive = true);
        // The tip waits for the enemies' first blow, so that it never stands over their abilities' windows at
        // the start; until then every move, mark and skill is the player's own.
        Step(root, "FirstBlows", M3TutorialActivity.WaitUntilEnemyTurn, "", "");
        Step(root, "Bombs", M3TutorialActivity.ShowInfo, Text, "first_bombs");
        return tutorial;
    }

    static void Step(
        SceneObject root,
        string name,
        M3TutorialActivity activity,
        string text,
        string analytics
    ) =>
        new SceneObject(name, root.Transform).Add<M3TutorialStep>(s =>
        {
            s.tutorialActivity = activity;
            s.description = new LocaleString(text);
            s.analyticsID = analytics;
        });
}
