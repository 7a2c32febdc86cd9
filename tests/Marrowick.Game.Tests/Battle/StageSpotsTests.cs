/*
 * Checks how M3Stage.Enter spreads a stage's battles over the spots along its path, and how
 * NextBattle then walks them. Each case loads the scene from PathStage, enters it with a
 * FixedStage of a chosen size and compares the kinds of spots, the starting spot and the spots
 * visited after it.
 */
using Marrowick.Content.Stages;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Stage;
using Marrowick.Game.Framework.Assets;
using Marrowick.Game.Progression.Stages;
using Marrowick.Testing;

namespace Marrowick.Game.Tests.Battle;

public class StageSpotsTests
{
    /// <summary>
    /// Supplies count blank battles in a new list, so a case depends only on how many there are.
    /// </summary>
    sealed class FixedStage : MetaStage
    {
        public int count;

        public override void BuildBattles()
        {
            _battles = new();
            for (int i = 0; i < count; i++)
                _battles.Add(new Battle());
        }
    }

    /// <summary>
    /// Spot 0 is a way point, and an offset of 1 makes spot 1 one too, so the fight starts at 2.
    /// With two battles the last spot becomes a way point; with five, the two that find no spot are
    /// left out.
    /// </summary>
    [Theory]
    // start offset, battles of the stage, way points after Enter ("W" way point, "B" battle), current spot,
    // the spots the fight walks on to
    [InlineData(0, 3, "WBBB", 1, "2,3")]
    [InlineData(1, 3, "WWBB", 2, "3")]
    [InlineData(0, 2, "WBBW", 1, "2")]
    [InlineData(0, 5, "WBBB", 1, "2,3")]
    public void The_stage_hands_its_battles_to_its_spots(
        int offset,
        int battles,
        string spots,
        int current,
        string walk
    )
    {
        using var game = new TestGame(rt =>
        {
            rt.Scenes.Register(new SceneDefinition("Stage", _ => PathStage.Build()));
            rt.Scenes.LoadAsync("Stage");
        });
        game.Step(2);
        var stage = World.Find<M3Stage>()!;
        var meta = new FixedStage { count = battles, startBattleIdxOffset = offset };
        stage.Enter(
            meta,
            MetaStageDifficulty.Easy,
            new Dictionary<LazyTemplate, LazyTemplate.Handle>()
        );

        var kinds = string.Concat(stage.battles.ConvertAll(b => b.IsNavpoint() ? "W" : "B"));
        Assert.Equal(spots, kinds);
        Assert.Equal(current, stage.currentBattle);
        var walked = new List<int>();
        // NextBattle moves currentBattle as it returns a spot. At the end it gives null and leaves
        // currentBattle on the last spot, even when called again.
        while (stage.NextBattle() != null)
            walked.Add(stage.currentBattle);
        Assert.Equal(walk, string.Join(",", walked));
        Assert.Null(stage.NextBattle());
        Assert.Equal(walked[^1], stage.currentBattle);
        // The spots stand on the path, at growing distances.
        for (int i = 1; i < stage.battles.Count; i++)
            Assert.True(stage.battles[i].distance > stage.battles[i - 1].distance);
    }
}
