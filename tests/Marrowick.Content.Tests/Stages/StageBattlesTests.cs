/*
 * Checks that a stage hands out the same battle list until the balance table changes, by adding a
 * row to the live table, reading the list again and taking the row away.
 */
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Balance;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Content.Tests.Stages;

public sealed class StageBattlesTests
{
    [Fact]
    public void A_stages_battles_are_built_once_and_again_when_its_table_changes()
    {
        using var game = ShippedGame.InHub();
        var stage = Meta.Instance!.FindObject("Stage_001") as MetaStage;
        Assert.NotNull(stage);
        var first = stage.battles;
        Assert.NotEmpty(first);
        Assert.Same(first, stage.battles);

        var rows = MetaBalance.Instance!.stageBattlesData;
        var last = rows.Last(r => r.Stage == stage);
        // The new row continues the stage's numbering and reuses the last row's mobs, so the grown
        // list should end in a battle with equal mobs.
        var added = new MetaBalance.StageBattlesData
        {
            Stage = stage,
            BattleIndex = last.BattleIndex + 1,
            Mobs = last.Mobs,
        };
        rows.Add(added);
        try
        {
            var grown = stage.battles;
            Assert.NotSame(first, grown);
            Assert.Equal(first.Count + 1, grown.Count);
            Assert.Equal(first[^1].mobs, grown[^1].mobs);
        }
        finally
        {
            rows.Remove(added);
        }
        // Removing the row is a change too, so this read must drop the extra battle.
        Assert.Equal(first.Count, stage.battles.Count);
    }
}
