using Marrowick.Content.Board;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Content.Workbook.Rules;

public sealed partial class ContentRules
{
    // A stage given bombs must exist, and its bombs must be able to fall and to hurt.
    void CheckStageBombs()
    {
        foreach (var entry in StageBombs.All)
        {
            var stage = All<MetaStage>().FirstOrDefault(s => s.metaID == entry.stageId);
            if (stage == null)
                AtSheet("Stages", "Id", $"the stage {entry.stageId} given bombs is missing");
            else if (!(entry.probability is > 0 and < 1) || entry.damage <= 0)
                At(
                    stage,
                    "Id",
                    FormattableString.Invariant(
                        $"its bombs need a chance between 0 and 1 and a positive damage, not {entry.probability} and {entry.damage}"
                    )
                );
        }
    }
}
