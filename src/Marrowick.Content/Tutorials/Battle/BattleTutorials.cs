using Marrowick.Content.Workbook;
using Marrowick.Game.Abilities.Tutorial;
using Marrowick.Game.Board.Provider;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Content.Tutorials.Battle;

/// <summary>The shipped in-battle tutorials, each with the stage whose first Easy fight it teaches and the board it needs.</summary>
public static class BattleTutorials
{
    /// <summary>One stage's tutorial and the fixed board it is laid out on.</summary>
    public sealed record Entry(string stageId, Func<M3Tutorial> template, Func<M3FixedBoard> board);

    public static readonly Entry[] All =
    [
        new(FirstFightTutorial.StageId, FirstFightTutorial.Template, FirstFightTutorial.Board),
        new(SecondFightTutorial.StageId, SecondFightTutorial.Template, SecondFightTutorial.Board),
        new(BombTutorial.StageId, BombTutorial.Template, BombTutorial.Board),
    ];

    /// <summary>Hands each named stage its tutorial and board; stages missing from the workbook are skipped.</summary>
    public static void Install(WorkbookContent workbook)
    {
        foreach (var asset in workbook.Assets)
            if (asset.Object is MetaStage stage)
                foreach (var entry in All)
                    if (stage.metaID == entry.stageId)
                    {
                        stage.easyTutorial = entry.template().SceneObject;
                        stage.easyFixedBoard = entry.board();
                    }
    }
}
