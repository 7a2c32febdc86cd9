/*
 * Checks the quest slots on the hub and the window they open: their order, what the window shows,
 * and what Go and collecting do. Most tests set a quest's state directly instead of playing to its
 * goal, then step some frames so that the slots catch up before they are read. From there they tap
 * the slot and the window's buttons. The quests belong to the loaded game data, so a hub has to be
 * running before any of them is looked up.
 */
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Quests;
using Marrowick.Game.Screens.Items;
using Marrowick.Game.Screens.Quests;

namespace Marrowick.Game.Tests.Screens.Quests;

public class QuestWindowTests
{
    static MetaQuest Quest(string id) =>
        Array.Find(Meta.Instance!.FindObjects<MetaQuest>(), q => q.metaID == id)!;

    static MetaQuestView SlotOf(HubGame hub, MetaQuest quest)
    {
        foreach (var view in hub.Find<MetaQuestContainer>().container!.contents)
            if (view is MetaQuestView slot && slot.GetObject() == quest)
                return slot;
        throw new InvalidOperationException($"No slot shows {quest.metaID}.");
    }

    /// <summary>
    /// Keeps the container's order, so index 0 is the top slot and a comparison with a list checks
    /// order and content at once.
    /// </summary>
    static List<MetaQuest> Shown(HubGame hub) =>
        hub.Find<MetaQuestContainer>()
            .container!.contents.ConvertAll(v => (MetaQuest)((MetaQuestView)v).GetObject()!);

    [Fact]
    public void The_quest_slots_list_the_quests_under_way_the_one_changed_last_on_top()
    {
        using var hub = new HubGame();
        var first = Quest("Quest_01");
        var other = Quest("Quest_07");
        Assert.Equal([first], Shown(hub));

        // A win of its level stage opens the second chain; its quest comes in on top.
        hub.Game.Step(60);
        (
            (Marrowick.Game.Progression.Stages.MetaStage)Meta.Instance!.FindObject("Stage_005")!
        ).easyGrinds = 1;
        hub.Game.Step(60);
        Assert.Equal([other, first], Shown(hub));

        // No quest joins or leaves the list here: the change of state alone turns [other, first]
        // into [first, other].
        first.state = MetaQuestState.Complete;
        hub.Game.Step(60);
        Assert.Equal([first, other], Shown(hub));

        // Collected, it leaves the list and its successor takes the top.
        first.state = MetaQuestState.Finished;
        hub.Game.Step(2);
        Assert.Equal([Quest("Quest_02"), other], Shown(hub));
    }

    [Fact]
    public void A_new_quest_opens_with_its_giver_progress_and_rewards_and_Go_sends_the_player_on()
    {
        using var hub = new HubGame();
        var quest = Quest("Quest_01");
        Assert.Equal(MetaQuestState.Active, quest.state);
        var slot = SlotOf(hub, quest);
        // The quest is listed but its window has not been opened yet; opening it below is what
        // clears this marker.
        Assert.True(slot.newMarker!.ActiveSelf);

        hub.Tap(slot.interactButton!);
        var window = hub.Open<QuestWindow>()!;
        Assert.Equal("0/1", window.progressText!.Text);
        Assert.Equal(0, window.progressBar!.FillAmount);
        Assert.NotNull(window.currentNPC);
        Assert.NotEqual("", window.titleText!.text);
        Assert.Single(window.rewardsContainer!.contents); // 50 coins
        Assert.True(window.goButton!.SceneObject.ActiveSelf);
        Assert.False(window.completeButton!.SceneObject.ActiveSelf);
        Assert.False(slot.newMarker.ActiveSelf);

        hub.Tap(window.goButton);
        // Go closes the window within the tap, and the window lets go of its quest giver as it
        // closes.
        Assert.Null(hub.Open<QuestWindow>());
        Assert.Null(window.currentNPC);
        // The stage's window opens and goes on to the fight's class choice at once.
        hub.Game.WaitUntil(() =>
            hub.Open<Marrowick.Game.Screens.Fight.ChooseClassWindow>() != null
        );
    }

    [Fact]
    public void A_quest_at_its_goal_is_collected_by_pointer_and_the_next_one_takes_its_slot()
    {
        using var hub = new HubGame();
        var quest = Quest("Quest_01");
        quest.state = MetaQuestState.Complete;
        // The slot needs a few frames to take up the new state before its marker can be read.
        hub.Game.Step(2);
        var slot = SlotOf(hub, quest);
        Assert.True(slot.completeMarker!.ActiveSelf);
        int coins = hub.Coins.count;

        hub.Tap(slot.interactButton!);
        var window = hub.Open<QuestWindow>()!;
        Assert.False(window.goButton!.SceneObject.ActiveSelf);
        hub.Tap(window.completeButton!);
        hub.Game.Step(120);

        Assert.Null(hub.Open<QuestWindow>());
        Assert.Equal(MetaQuestState.Finished, quest.state);
        Assert.Equal(coins + 50, hub.Coins.count);
        Assert.Equal(MetaQuestState.Active, Quest("Quest_02").state);
        // The call is itself the check: it throws if the next quest has no slot.
        SlotOf(hub, Quest("Quest_02"));
    }

    [Fact]
    public void Coins_and_an_item_show_as_a_coins_view_then_an_item_card_without_its_badges()
    {
        using var hub = new HubGame();
        var quest = Quest("Quest_01");
        // The first main-hand item found will do, since the test only compares the card with this
        // same object.
        var weapon = Array.Find(
            Meta.Instance!.FindObjects<MetaItem>(),
            i => i.itemType == MetaItemType.MainHand
        )!;
        // The quest already pays 50 coins, so one item gives it two kinds of reward. Both are set
        // before the window opens and lists them.
        quest.itemReward = weapon;
        quest.itemCount = 1;

        hub.Tap(SlotOf(hub, quest).interactButton!);
        var views = hub.Open<QuestWindow>()!.rewardsContainer!.contents;

        Assert.Equal(2, views.Count);
        Assert.Same(hub.Coins, views[0].GetObject());
        // exactMatch: false also accepts a type derived from the item view.
        var card = Assert.IsType<MetaItemView>(views[1], exactMatch: false);
        Assert.Same(weapon, card.GetObject());
        Assert.True(card.hideItemLevelAlways && card.hideJustFoundAlways);
    }

    [Fact]
    public void Collecting_experience_that_brings_a_level_up_plays_the_queued_presentation_at_once()
    {
        using var hub = new HubGame();
        var quest = Quest("Quest_01");
        quest.expReward = 50; // past the 40 of the second level
        quest.state = MetaQuestState.Complete;
        hub.Game.Step(2);
        var player = Marrowick.Game.Progression.Player.MetaPlayer.local!;
        int level = player.level;

        hub.Tap(SlotOf(hub, quest).interactButton!);
        hub.Tap(hub.Open<QuestWindow>()!.completeButton!);

        // Checked with no extra frames stepped, so the experience must count as soon as the
        // collect button is tapped.
        Assert.Equal(level + 1, player.level);
        var sequences = Marrowick.Game.Framework.Sequences.SequenceManager.Instance!;
        // Holds when a presentation is playing or when none is left waiting. It fails only if
        // something is queued while nothing plays, which is the delay this test guards against.
        Assert.True(sequences.playing || sequences.queued.Count == 0);
    }
}
