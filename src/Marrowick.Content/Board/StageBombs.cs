using Marrowick.Content.Workbook;
using Marrowick.Game.Board.Provider;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Content.Board;

/// <summary>
/// The campaign stages whose refills may be bombs, each with its chance per refill and the health a blast takes:
/// bombs first fall, rarely and mildly, in the crypt, once its new abilities are learnt, and grow with the campaign.
/// </summary>
public static class StageBombs
{
    /// <summary>One stage's bombs: the chance per random refill and the damage to the hero.</summary>
    public sealed record Entry(string stageId, float probability, int damage);

    /// <summary>The stage that shows bombs for the first time; its first fight explains them.</summary>
    public const string FirstStageId = "Stage_008";

    public static readonly Entry[] All =
    [
        new(FirstStageId, 0.025f, 60),
        new("Stage_009", 0.025f, 70),
        new("Stage_010", 0.03f, 80),
        new("Stage_012", 0.03f, 90),
        new("Stage_013", 0.03f, 100),
        new("Stage_014", 0.035f, 100),
        new("Stage_015", 0.035f, 110),
        new("Stage_016", 0.035f, 120),
        new("Stage_017", 0.035f, 130),
        new("Stage_018", 0.04f, 140),
        new("Stage_019", 0.04f, 150),
        new("Stage_020", 0.04f, 160),
        new("Stage_021", 0.04f, 170),
        new("Stage_022", 0.045f, 180),
        new("Stage_023", 0.045f, 190),
        new("Stage_024", 0.045f, 200),
        new("Stage_025", 0.045f, 210),
        new("Stage_026", 0.05f, 220),
        new("Stage_027", 0.05f, 230),
        new("Stage_028", 0.05f, 240),
        new("Stage_029", 0.05f, 250),
        new("Stage_030", 0.05f, 260),
    ];

    /// <summary>The Easy fight's orb provider of a stage: with its bombs when it has any, else none.</summary>
    public static M3FixedBoard? Board(string stageId)
    {
        foreach (var entry in All)
            if (entry.stageId == stageId)
                return BoardProviders.WithBombs(entry.probability, entry.damage);
        return null;
    }

    /// <summary>Hands each listed stage its provider; stages missing from the workbook are skipped, and the rules name them.</summary>
    public static void Install(WorkbookContent workbook)
    {
        foreach (var asset in workbook.Assets)
            if (asset.Object is MetaStage stage && Board(stage.metaID) is { } board)
                stage.easyFixedBoard = board;
    }
}
