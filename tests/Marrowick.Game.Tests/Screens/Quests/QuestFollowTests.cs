/*
 * Plays two quests from their slot on the hub to the collected reward, using the pointer and the
 * back key as a player would. The first goes through the hero screen and an item upgrade, the
 * second through a whole fight. Both follow the same path: the slot opens the quest window, Go
 * leads to the task, the task turns the quest from Active to Complete, and collecting it back on
 * the hub makes it Finished and pays the coins. Slots are looked up anew at each use, because the
 * views may have changed in between.
 */
using Marrowick.Engine.Input;
using Marrowick.Game.Framework.Windows;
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

    /// <summary>
    /// Matches by the quest object itself, not by its id. It throws when no slot shows the quest,
    /// so a lookup is also a check that the quest is listed.
    /// </summary>
    static MetaQuestView SlotOf(HubGame hub, MetaQuest quest)
    {
        foreach (var view in hub.Find<MetaQuestContainer>().container!.contents)
            if (view is MetaQuestView slot && slot.GetObject() == quest)
                return slot;
        throw new InvalidOperationException($"No slot shows {quest.metaID}.");
    }

    [Fact]
    public void An_upgrade_quest_is_followed_to_the_hero_screen_reached_there_and_paid_once()
    {
        using var hub = new HubGame();
        // Finishing the two quests before it is what makes the third one Active, which the check
        // after the two frames confirms.
        Quest("Quest_01").state = MetaQuestState.Finished;
        Quest("Quest_02").state = MetaQuestState.Finished;
        var quest = Quest("Quest_03");
        // The lesson before has the hero wear the second stage's sword.
        var weapon = (MetaItem)Meta.Instance!.FindObject("Item_PaladinWeaponRare")!;
        weapon.found = true;
        // The item has to be worn, because the test later takes its card from the main-hand slot.
        weapon.InsertToSlot();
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

        Armory.ArmoryScreen.WaitAtTop(hub);
        var card = hub.Find<Game.Screens.Armory.Armory>()
            .slotsView[MetaItemType.MainHand]
            .itemView!;
        // The first tap selects the card, the second opens the item window from the card's own
        // upgrade button, and the third makes the upgrade.
        hub.Tap(card);
        hub.Tap(card.Get<MetaItemViewSelectable>()!.upgradeButton!);
        hub.Tap(hub.Open<ItemWindow>()!.upgradeButton!);
        // Reaching the goal only completes the quest, while the item windows are still open; the
        // coins wait until the player collects them.
        Assert.Equal(MetaQuestState.Complete, quest.state);
        // The level-up window lies over the item window, so each press of the back key closes one
        // of them and the test waits before pressing again.
        hub.Game.PressKey(Key.Escape);
        hub.Game.WaitUntil(() => hub.Open<ItemLevelUpWindow>() == null);
        hub.Game.PressKey(Key.Escape);
        hub.Game.WaitUntil(() => hub.Open<ItemWindow>() == null);

        hub.GoTo(ScreenID.Main);
        var slot = SlotOf(hub, quest);
        Assert.True(slot.completeMarker!.ActiveSelf);
        // Read after the upgrade, so that its cost can't blur the 100 coins the quest pays.
        int coins = hub.Coins.count;
        hub.Tap(slot.interactButton!);
        var window = hub.Open<QuestWindow>()!;
        Assert.Equal("2/2", window.progressText!.Text);
        var complete = window.completeButton!;
        // Two taps and the back key come without a wait between them, while the window may still
        // be collecting. The count below must rise by 100, not 200, and the quest must still end
        // as Finished.
        hub.Game.Tap(HubGame.CentreOf(complete));
        hub.Game.Tap(HubGame.CentreOf(complete));
        hub.Game.PressKey(Key.Escape);
        hub.Game.Step(120);

        Assert.Equal(MetaQuestState.Finished, quest.state);
        Assert.Equal(coins + 100, hub.Coins.count);
        Assert.Null(hub.Open<QuestWindow>());
        hub.Restart();
        // The quest is fetched again because the restart loads the quests afresh; the earlier
        // object would only show its old state.
        Assert.Equal(MetaQuestState.Finished, Quest("Quest_03").state);
        Assert.Equal(coins + 100, hub.Coins.count);
    }
}

public class QuestFightTests
{
    [Fact]
    public void A_stage_quest_is_followed_by_Go_into_its_fight_won_there_and_collected_on_return()
    {
        using var f = new Battle.FightPlay(hub: true);
        var game = f.Game;
        var quest = Array.Find(
            Meta.Instance!.FindObjects<MetaQuest>(),
            q => q.metaID == "Quest_01"
        )!;
        // The meta scene is built again after the fight: the slots are looked up each time.
        MetaQuestView? Shown() =>
            game
                .Runtime.Scenes.Loaded.SelectMany(s => s.Roots)
                .Select(r => r.FindInChildren<MetaQuestContainer>())
                .FirstOrDefault(l => l != null)
                ?.container!.contents.OfType<MetaQuestView>()
                .FirstOrDefault(v => v.GetObject() == quest);
        // Shown gives null while no quest container is loaded, and the pattern rejects null, so
        // the wait lasts through the scene change until the slot is active.
        MetaQuestView Slot()
        {
            game.WaitUntil(() => Shown() is { SceneObject.ActiveInHierarchy: true });
            return Shown()!;
        }

        game.Tap(HubGame.CentreOf(Slot().interactButton!));
        f.WaitForWindow<QuestWindow>();
        game.Step(30);
        game.Tap(HubGame.CentreOf(WindowManager.Instance!.GetOpenWindow<QuestWindow>()!.goButton!));
        f.WaitForWindow<Marrowick.Game.Screens.Fight.ChooseClassWindow>();
        f.TapButton(
            WindowManager
                .Instance.GetOpenWindow<Marrowick.Game.Screens.Fight.ChooseClassWindow>()!
                .m_startButton!.SceneObject.Name
        );
        // There may be no scene loader for a moment during the change; null fails the pattern and
        // the wait simply goes on.
        game.WaitUntil(() =>
            Marrowick.Game.Framework.Scenes.SceneLoader.InstanceOrNone
                is { inMatch3: true, loading: false }
        );
        f.MoveUntilWon();
        f.WaitForWindow<Marrowick.Game.Screens.Fight.StageWinWindow>();
        f.TapButton("Collect");
        f.Play.WaitInMeta();

        Assert.Equal(MetaQuestState.Complete, quest.state);
        // Read after the stage's own winnings are collected, so the 50 coins checked at the end
        // come from the quest alone.
        int coins = f.Play.Coins.count;
        game.Tap(HubGame.CentreOf(Slot().interactButton!));
        f.WaitForWindow<QuestWindow>();
        game.Step(30);
        game.Tap(
            HubGame.CentreOf(WindowManager.Instance.GetOpenWindow<QuestWindow>()!.completeButton!)
        );
        game.Step(60);
        Assert.Equal((MetaQuestState.Finished, coins + 50), (quest.state, f.Play.Coins.count));
    }
}
