/*
 * Checks that each battle tutorial's stage exists and that the tutorial cannot trap the player
 * there. It counts the stage's rows in StageBattles and hands that count, with the tutorial and
 * its board, to BattleTutorialCheck; each reason returned becomes a fault on the stage.
 */
using Marrowick.Content.Tutorials.Battle;
using Marrowick.Game.Progression.Balance;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Content.Workbook.Rules;

public sealed partial class ContentRules
{
    void CheckBattleTutorials()
    {
        var battles = Table("StageBattles");
        foreach (var entry in BattleTutorials.All)
        {
            var stage = All<MetaStage>().FirstOrDefault(s => s.metaID == entry.stageId);
            if (stage == null)
            {
                AtSheet("Stages", "Id", $"the battle tutorial's stage {entry.stageId} is missing");
                continue;
            }
            // The count stays 0 if the table is missing or has no row for the stage, and the
            // tutorial is checked against that 0.
            int count = 0;
            if (battles != null)
                foreach (var row in battles.Rows)
                    if (row is MetaBalance.StageBattlesData b && b.Stage == stage)
                        count++;
            var tutorial = entry.template();
            foreach (var why in BattleTutorialCheck.Check(tutorial, entry.board(), count))
                At(stage, "Id", $"its Easy tutorial traps the player: {why}");
        }
    }
}
