/*
 * Checks the quest line from activation to payout by winning stages in a `ProgressGame` and
 * reading quest state, progress and recorded analytics lines. Tests fetch a quest by number with
 * `Quest`, read its goal with `Progress` and pay it out with `Collect`. A quest moves from
 * Inactive to Active, to Complete once its goal is met, and to Finished when collected. The order
 * of wins within a test matters, because later assertions build on stages won earlier.
 */
using Marrowick.Game.MetaModel.Links;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Locations;
using Marrowick.Game.Progression.Quests;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Tests.Progression;

public class QuestTests
{
    /// <summary>What the quest window does when the player collects.</summary>
    internal static void Collect(ProgressGame play, MetaQuest quest)
    {
        // A caller whose quest has not met its goal fails here, before anything is paid. Rewards
        // go out while the quest is still Complete, and Finished comes last. By the time this
        // returns, the next quest in line has activated, so callers check it without stepping a
        // frame.
        Assert.Equal(MetaQuestState.Complete, quest.state);
        play.Meta.Invoke(quest.BuildRewards(), MetaActionType.Inc);
        quest.state = MetaQuestState.Finished;
    }

    /// <summary>
    /// The ID has at least two digits: 7 gives `Quest_07` and 10 gives `Quest_10`.
    /// </summary>
    static MetaQuest Quest(ProgressGame play, int n) => play.Find<MetaQuest>($"Quest_{n:00}");

    static (int, int) Progress(MetaQuest quest)
    {
        quest.GetProgress(out int current, out int total);
        return (current, total);
    }

    [Fact]
    public void No_shipped_quest_is_done_before_play_and_no_two_read_alike()
    {
        // The hub is needed because the delegate that fills in the givers' words is read from a
        // container in its scene.
        using var play = new ProgressGame(hub: true);
        var quests = play.Meta.FindObjects<MetaQuest>();
        Assert.All(quests, q => Assert.False(q.CheckConditions(), q.metaID + " is done at once"));
        // The hub's quest list gives each quest its giver's words as it shows it.
        var fill = Engine.Scenes.World.Find<MetaQuestContainer>()!.completeQuestData!;
        foreach (var quest in quests)
            fill(quest);
        var texts = quests.Select(q => (q.title.key, q.npcText.key)).ToList();
        Assert.Equal(texts.Count, texts.Distinct().Count());
        // Stricter than the pair check above: two quests may not share a title key even when their
        // givers' words differ.
        Assert.All(texts, t => Assert.Equal(1, texts.Count(u => u.Item1 == t.Item1)));
    }

    [Fact]
    public void Before_any_win_a_shop_chest_says_the_card_count_it_gives()
    {
        using var play = new ProgressGame();
        foreach (
            var chest in play.Meta.FindObjects<Marrowick.Game.Progression.Chests.MetaShopChest>()
        )
            if (chest.ResolveText("cards") is { } words)
                Assert.Equal(chest.GetCardCount(null).ToString(), words);
    }

    [Fact]
    public void Quests_activate_one_after_another_complete_on_their_goal_and_pay_when_collected()
    {
        using var play = new ProgressGame(record: true);
        var first = Quest(play, 1);
        Assert.Equal(
            (MetaQuestState.Active, MetaQuestNotification.New),
            (first.state, first.notification)
        );
        // Range takes a start and a count, so this covers quests 2 to 7.
        Assert.All(
            Enumerable.Range(2, 6),
            n => Assert.Equal(MetaQuestState.Inactive, Quest(play, n).state)
        );
        // The recorder writes the keys of the event's data in their order and leaves out the
        // values, so a renamed, added or reordered key breaks this line.
        Assert.Contains(
            "Design Quest/Active/01 {Grinds,GemsSpent,CoinsSpent,GemsCurrent,CoinsCurrent,ItemsUpgradable,RealTime,GameTime}",
            play.Events
        );

        play.Win(play.Stage(1), stars: 2);
        Assert.Equal(MetaQuestState.Complete, first.state);
        Assert.Equal((1, 1), Progress(first));
        int coins = play.Coins.count;

        Collect(play, first);

        Assert.Equal(coins + first.coinsReward, play.Coins.count);
        var second = Quest(play, 2);
        Assert.Equal(
            (MetaQuestState.Active, MetaQuestNotification.New),
            (second.state, second.notification)
        );
        // The two stars from stage 1 do not count here: the goal is three stars, and it is stage 2
        // that moves it, to 2 of 3 and then to done.
        Assert.Equal((0, 3), Progress(second));
        play.Win(play.Stage(2), stars: 2);
        Assert.Equal((2, 3), Progress(second));
        Assert.Equal(MetaQuestState.Active, second.state);
        play.Win(play.Stage(2), stars: 3);
        Assert.Equal(MetaQuestState.Complete, second.state);
    }

    [Fact]
    public void A_quest_whose_goal_is_met_when_it_activates_goes_straight_to_complete_with_two_complete_events()
    {
        using var play = new ProgressGame(record: true);
        play.Win(play.Stage(1));
        play.Win(play.Stage(2), stars: 3);
        // Drops what start-up and the two wins recorded, so the events counted below come from
        // collecting the first quest.
        play.Events.Clear();

        Collect(play, Quest(play, 1));

        var second = Quest(play, 2);
        Assert.Equal(
            (MetaQuestState.Complete, MetaQuestNotification.New),
            (second.state, second.notification)
        );
        var states = play
            .Events.Where(e =>
                e.StartsWith("Design Quest/", StringComparison.Ordinal) && e.Contains("/02")
            )
            .ToList();
        // Both events for quest 02 say Complete. There is no Active event, because the goal was
        // already met at activation, yet the notification is still New.
        Assert.Equal(2, states.Count);
        Assert.All(states, e => Assert.StartsWith("Design Quest/Complete/02", e));
    }

    [Fact]
    public void Each_kind_measures_its_goal_at_its_difficulty()
    {
        using var play = new ProgressGame();
        var finish = (MetaQuestStageFinish)Quest(play, 7);
        finish.targetStage = play.Stage(1);
        finish.targetDifficulty = MetaStageDifficultyWithAny.Any;
        play.Win(play.Stage(1), d: MetaStageDifficulty.Easy);
        play.Win(play.Stage(1), d: MetaStageDifficulty.Hard);
        // One Easy and one Hard win read as 1 of 2: with `Any`, wins at different difficulties are
        // not added up. The third win uses the helper's default difficulty and meets the goal.
        Assert.Equal((1, 2), Progress(finish));
        Assert.False(finish.CheckConditions());
        play.Win(play.Stage(1));
        Assert.True(finish.CheckConditions());

        var mastering = (MetaQuestLocationMastering)Quest(play, 6);
        mastering.targetLocation = play.Find<MetaLocation>("Location_Rift");
        Assert.Equal((0, 1), Progress(mastering));
        mastering.targetLocation = play.Find<MetaLocation>("Location_01");
        // Stage 1 is already won above, which leaves the location at Unlocked. Winning stages 2
        // and 3 as well lifts it to Bronze, and that is enough for this quest.
        Assert.Equal(MetaLocationState.Unlocked, mastering.targetLocation.easyState);
        play.Win(play.Stage(2));
        play.Win(play.Stage(3));
        Assert.Equal(MetaLocationState.Bronze, mastering.targetLocation.easyState);
        Assert.True(mastering.CheckConditions());

        var upgrade = (MetaQuestUpgradeItem)Quest(play, 3);
        Assert.Equal((1, 2), Progress(upgrade));
        // Progress follows the item's present level, so setting it directly moves the goal from 1
        // to 2 without a win.
        upgrade.targetItem!.level = 7;
        Assert.Equal((2, 2), Progress(upgrade));

        var withClass = (MetaQuestStageFinishWithClass)Quest(play, 5);
        // The wins above already satisfy the class this quest ships with. Changing the class to
        // Druid takes that away, as no counted win was made with it.
        Assert.True(withClass.CheckConditions());
        withClass.setClass = MetaClass.Druid;
        Assert.False(withClass.CheckConditions());
        Assert.Equal("Druid", withClass.ResolveText("SetClass"));

        var unlock = (MetaQuestLocationUnlock)Quest(play, 10);
        Assert.False(unlock.CheckConditions());
        // Retargeted to a location that the wins on stages 1 to 3 have opened by now.
        unlock.targetLocation = play.Find<MetaLocation>("Location_02");
        Assert.True(unlock.CheckConditions());
    }

    [Fact]
    public void A_quest_waiting_on_a_level_stage_activates_with_that_stages_first_easy_win()
    {
        using var play = new ProgressGame();
        var after = Quest(play, 7);
        for (int i = 1; i <= 4; i++)
            play.Win(play.Stage(i));
        // Nothing is collected in this test, so the quest waits on stage 5 and not on the quests
        // numbered before it.
        Assert.Equal(MetaQuestState.Inactive, after.state);

        play.Win(play.Stage(5));

        Assert.Equal(MetaQuestState.Active, after.state);
        play.Restart();
        // Looked up again after the restart, so the state read belongs to the restarted game and
        // shows that the activation was saved.
        Assert.Equal(MetaQuestState.Active, Quest(play, 7).state);
    }
}
