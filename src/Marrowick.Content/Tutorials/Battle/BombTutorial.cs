using Marrowick.Content.Board;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Tutorial;
using Marrowick.Game.Board.Provider;
using Marrowick.Game.Framework.Locale;

namespace Marrowick.Content.Tutorials.Battle;

/// <summary>The tip of the first stage with bombs: one window, as the fight starts, saying what a bomb does and how to defuse it.</summary>
public static class BombTutorial
{
    public const string StageId = StageBombs.FirstStageId;

    public const string Text =
        "From here on, bombs fall onto the board. Each shows the moves left before it blows up and hurts your hero. Match it in a line before then to defuse it.";

    public static M3FixedBoard Board() => StageBombs.Board(StageId)!;

    public static M3Tutorial Template()
    {
        var root = SceneObject.Template("BombTutorial");
        // The skill bar stays as in any fight: the tip teaches nothing about skills.
        var tutorial = root.Add<M3Tutorial>(t => t.itemsActive = true);
        var step = new SceneObject("Bombs", root.Transform);
        step.Add<M3TutorialStep>(s =>
        {
            s.tutorialActivity = M3TutorialActivity.ShowInfo;
            s.description = new LocaleString(Text);
            s.analyticsID = "first_bombs";
            s.yPixelsFromCenter = 0;
        });
        return tutorial;
    }
}
