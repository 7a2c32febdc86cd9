/*
 * Checks what winning stages opens on the map: medals, later stages, gear, locations, the arena
 * and rifts. Each test drives fights through ProgressGame without the hub, so presentation runs
 * only where a test calls PlayQueue. Assertions placed before and after that call separate what a
 * win changes at once from what waits for its animation.
 */
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Locations;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Map;

namespace Marrowick.Game.Tests.Progression;

public class MapTests
{
    [Fact]
    public void Stars_earn_a_locations_medals_and_each_medal_pays_its_gems_once()
    {
        using var play = new ProgressGame(record: true);
        var forest = play.Find<MetaLocation>("Location_01");
        Assert.Equal(MetaLocationState.Unlocked, forest.easyState);
        for (int i = 1; i <= 3; i++)
            play.Win(play.Stage(i));
        // Three wins at the default three stars make 9, which is enough for Bronze.
        Assert.Equal((9, MetaLocationState.Bronze), (forest.easyStars, forest.easyState));
        // The expected value works out as 0.5 + 0.25 * 2 / 4 = 0.625.
        Assert.Equal(0.5f + 0.25f * 2 / 4, forest.GetProgress(MetaStageDifficulty.Easy, false));
        int gems = play.Gems.count;

        Assert.True(forest.CollectReward(MetaStageDifficulty.Easy, MetaLocationState.Bronze));
        // The second Bronze claim is refused because the first was paid, and Silver because the
        // location has only reached Bronze. The gem count below, taken before all three calls,
        // must therefore rise by one Bronze reward.
        Assert.False(forest.CollectReward(MetaStageDifficulty.Easy, MetaLocationState.Bronze));
        Assert.False(forest.CollectReward(MetaStageDifficulty.Easy, MetaLocationState.Silver));

        Assert.Equal(gems + forest.easyBronzeReward, play.Gems.count);
        Assert.True(forest.rewardCollected[0]);
        Assert.Contains("Source Gems 5 LocationMastering 01", play.Events);
        play.Restart();
        Assert.False(
            play.Find<MetaLocation>("Location_01")
                .CollectReward(MetaStageDifficulty.Easy, MetaLocationState.Bronze)
        );
    }

    [Fact]
    public void A_win_opens_only_its_own_difficulty_of_the_next_stage_and_only_an_easy_win_unlocks_waiting_gear()
    {
        using var play = new ProgressGame();
        var rare = play.Find<MetaItem>("Item_PaladinWeaponRare");
        // The index counts from zero: 1 belongs to stage 2, whose Easy win unlocks this item at
        // the end of the test.
        Assert.Equal(1, rare.unlockAfterStageOfIndex);
        Assert.False(rare.itemUnlocked);

        play.Win(play.Stage(2), d: MetaStageDifficulty.Medium);

        Assert.True(
            play.Stage(3) is { mediumUnlocked: true, easyUnlocked: false, hardUnlocked: false }
        );
        Assert.False(rare.itemUnlocked);
        // The search back from stage 4 depends on the difficulty. On Medium it stops at stage 3,
        // which the win has just opened; on Easy it goes on to stage 2, whose Easy win is what
        // opens stage 3.
        Assert.Same(
            play.Stage(3),
            play.Stage(4).FindLockingStageForNormalStage(MetaStageDifficulty.Medium)
        );
        Assert.Same(
            play.Stage(2),
            play.Stage(4).FindLockingStageForNormalStage(MetaStageDifficulty.Easy)
        );

        play.Win(play.Stage(2));

        Assert.True(play.Stage(3).easyUnlocked);
        Assert.True(rare.itemUnlocked);
    }

    [Fact]
    public void Winning_a_locations_last_stage_opens_the_next_one_behind_its_unlock_animation()
    {
        using var play = new ProgressGame();
        var crypt = play.Find<MetaLocation>("Location_02");
        play.KeepMasterView<MetaLocationView>(() => crypt);
        for (int i = 1; i <= 4; i++)
            play.Win(play.Stage(i));
        // Clears the presentations of the first four wins, so the next PlayQueue has only those of
        // stage 5 to show.
        play.PlayQueue();

        play.Win(play.Stage(5));

        // The win alone leaves stage 6 shut and the marker locked; both change once the queue has
        // played.
        Assert.False(play.Stage(6).easyUnlocked);
        var marker = (MetaLocationView)
            Marrowick.Game.MetaModel.Views.MetaView.FindMasterView<MetaLocationView>(crypt)!;
        Assert.True(marker.lockLockationView);
        play.PlayQueue();
        Assert.True(play.Stage(6).easyUnlocked);
        Assert.False(marker.lockLockationView);
    }

    [Fact]
    public void The_bosss_stage_opens_the_arena_and_the_rift_which_closes_again_once_won()
    {
        using var play = new ProgressGame();
        var arena = play.Find<MetaArenaStage>("Arena_001");
        var rift = play.Find<MetaRiftStage>("Rift_001");
        var next = play.Find<MetaRiftStage>("Rift_002");
        // Index 4 is stage 5, the last one the loop below wins.
        Assert.Equal(4, arena.UnlocksAfterStageOfIndex);
        Assert.False(arena.easyUnlocked);
        Assert.Equal(MetaRiftStage.State.NotYetAvailable, rift.GetCurrentState());
        for (int i = 1; i <= 5; i++)
            play.Win(play.Stage(i));

        Assert.True(arena is { easyUnlocked: true, hardUnlocked: true, justUnlocked: true });
        Assert.True(rift.easyUnlocked);
        Assert.False(rift.justUnlocked);
        Assert.Equal(MetaRiftStage.State.AvailableNow, rift.GetCurrentState());

        play.Win(rift, stars: 2);

        Assert.Equal(MetaRiftStage.State.Finished, rift.GetCurrentState());
        // Winning a rift takes its unlocked flag away again and passes it to the next rift, so a
        // finished rift cannot be told from an unopened one by that flag alone; the state tells
        // them apart.
        Assert.False(rift.easyUnlocked);
        Assert.True(next.easyUnlocked);
        // The earlier wins' queue is played out first, and the slot is then read with the arena
        // win's own queue still unplayed.
        play.PlayQueue();
        play.Win(arena, stars: 2);
        Assert.Equal("Chest_ArenaSilver", play.RewardSlots[0].chest!.metaID);
    }
}
