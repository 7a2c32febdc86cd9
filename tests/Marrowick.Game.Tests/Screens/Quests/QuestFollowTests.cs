using Marrowick.Engine.Input;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Quests;
using Marrowick.Game.Screens.Hub;
using Marrowick.Game.Screens.Items;
using Marrowick.Game.Screens.Quests;

namespace Marrowick.Game.Tests.Screens.Quests;

public class QuestFollowTests
{
    static MetaQuest Quest(string id) =>
        Array.Find(Meta.Instance!.FindObjects<MetaQuest>(), q => q.metaID == id)!;

    static MetaQuestView SlotOf(HubGame hub, MetaQuest quest)
    {
        foreach (var view in hub.Find<MetaQuestList>().container!.contents)
            if (view is MetaQuestView slot && slot.GetObject() == quest)
                return slot;
        throw new InvalidOperationException($"No slot shows {quest.metaID}.");
    }

    [Fact]
    public void An_upgrade_quest_is_followed_to_the_hero_screen_reached_there_and_paid_once()
    {
        using var hub = new HubGame();
        Quest("Quest_01").state = MetaQuestState.Finished;
        Quest("Quest_02").state = MetaQuestState.Finished;
        var quest = Quest("Quest_03");
        var weapon = (MetaItem)Meta.Instance!.FindObject("Item_PaladinWeapon")!;
        weapon.count = 5;
        hub.Coins.count = 10_000;
        hub.Game.Step(2);
        Assert.Equal(MetaQuestState.Active, quest.state);

        // The back key closes the window without a grant; Go leads to the hero screen.
        hub.Tap(SlotOf(hub, quest).interactButton!);
        hub.Game.PressKey(Key.Escape);
        hub.Game.Step(30);
        Assert.Null(hub.Open<QuestWindow>());
        hub.Tap(SlotOf(hub, quest).interactButton!);
        hub.Tap(hub.Open<QuestWindow>()!.goButton!);
        hub.Game.WaitUntil(() => ScreenMgr.GetScreen(ScreenID.Hero)!.hasFocus);
        hub.Game.Step(10);

        var card = hub.Find<WornItemCards>().cards.Find(c => c.GetObject() == weapon)!;
        hub.Tap(card);
        hub.Tap(card.Get<MetaItemViewSelectable>()!.upgradeButton!);
        Assert.Equal(MetaQuestState.Complete, quest.state);

        hub.GoTo(ScreenID.Main);
        var slot = SlotOf(hub, quest);
        Assert.True(slot.completeMarker!.ActiveSelf);
        int coins = hub.Coins.count;
        hub.Tap(slot.interactButton!);
        var window = hub.Open<QuestWindow>()!;
        Assert.Equal("2/2", window.progressText!.Text);
        var complete = window.completeButton!;
        hub.Game.Tap(HubGame.CentreOf(complete));
        hub.Game.Tap(HubGame.CentreOf(complete));
        hub.Game.PressKey(Key.Escape);
        hub.Game.Step(120);

        Assert.Equal(MetaQuestState.Finished, quest.state);
        Assert.Equal(coins + 100, hub.Coins.count);
        Assert.Null(hub.Open<QuestWindow>());
        hub.Restart();
        Assert.Equal(MetaQuestState.Finished, Quest("Quest_03").state);
        Assert.Equal(coins + 100, hub.Coins.count);
    }
}
