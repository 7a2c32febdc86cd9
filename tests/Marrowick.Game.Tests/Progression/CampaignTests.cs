/*
 * Plays ten stages, a rift and an arena, and works out separately what each step should pay. Win
 * books experience and chests before it plays the stage, OpenEverything grants and books what is
 * on offer, and RestartAndCheck reloads the game and compares the totals. A chest booked by Win
 * stays in the ledger's waiting list until the next OpenEverything, so a restart between the two
 * must find it in a reward slot. The helpers share the game and the ledger, so a new way to earn
 * or spend gems in the run has to be booked too, or the next check fails.
 */
using Marrowick.Game.Progression.Chests;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Locations;
using Marrowick.Game.Progression.Quests;
using Marrowick.Game.Progression.Resources;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Chests;
using Marrowick.Game.Screens.Player;
using Marrowick.Game.Screens.Resources;

namespace Marrowick.Game.Tests.Progression;

/// <summary>
/// A new player's run over both locations, with the hub's counters on screen so that rewards wait behind their
/// count-ups, quitting and starting again along the way. A ledger of what the run earned, kept by the test, must
/// match the game after every start: nothing earned is lost, nothing is given twice.
/// </summary>
[RunsLong]
public class CampaignTests
{
    sealed class Ledger
    {
        public int exp;
        public int gems;
        /// <summary>
        /// Chests expected in the reward slots, in slot order. Null content means the chest's own
        /// gems count; otherwise the gems listed in the content do.
        /// </summary>
        public readonly List<(MetaChest chest, MetaChestContent? content)> waiting = new();
        public int chestsOpened;
        public readonly HashSet<string> chestKinds = new();
        public readonly HashSet<string> questKinds = new();
        public int medals;
        public int upgrades;
    }

    ProgressGame play = null!;
    /// <summary>
    /// The test runner makes a new instance for each seed, so the ledger starts empty each time.
    /// </summary>
    readonly Ledger ledger = new();

    [Theory]
    [InlineData(3ul)]
    [InlineData(11ul)]
    public void A_run_of_fights_earns_levels_unlocks_medals_chests_upgrades_and_every_kind_of_quest_and_a_restart_keeps_them_all(
        ulong seed
    )
    {
        using var _ = play = new ProgressGame(seed);
        // Gems are counted from the starting balance, whereas experience is counted from zero.
        ledger.gems = play.Gems.count;
        play.KeepMasterView<MetaPlayerView>(() => play.Player);
        play.KeepMasterView<MetaResourceView>(() => play.Gems);
        play.KeepMasterView<MetaResourceView>(() => play.Coins);
        for (int i = 0; i < 3; i++)
        {
            // The lambda needs its own copy: captured directly, i would read 3 in all three views
            // once the loop is over.
            int slot = i;
            play.KeepMasterView<MetaRewardChestSlotView>(() => play.RewardSlots[slot]);
        }

        for (int n = 1; n <= 10; n++)
        {
            // Restarts fall on both sides of the opening: after even stages with chests still
            // waiting, after every third with the slots emptied, and at 6 both ways. Stage 6 is
            // also won twice, which takes Win through its path for a stage already won.
            Win(play.Stage(n));
            if (n == 6)
                Win(play.Stage(6));
            if (n % 2 == 0)
                RestartAndCheck(TimeSpan.FromHours(5));
            OpenEverything();
            if (n % 3 == 0)
                RestartAndCheck(TimeSpan.FromMinutes(10));
        }
        Win(play.Find<MetaRiftStage>("Rift_001"));
        Win(play.Find<MetaArenaStage>("Arena_001"));
        BuyShopChest("ShopChest_Gold");
        OpenEverything();
        RestartAndCheck(TimeSpan.Zero);

        Assert.True(play.Player.level >= 5, $"level {play.Player.level}");
        Assert.True(
            play.Stage(10).easyGrinds == 1 && play.Find<MetaArenaStage>("Arena_001").easyGrinds == 1
        );
        Assert.True(ledger.medals >= 1);
        Assert.True(ledger.upgrades >= 1);
        Assert.Empty(ledger.waiting);
        Assert.True(ledger.chestsOpened >= 10);
        // These chest kinds must at least appear, while the quest kinds below must match exactly,
        // so a further kind of quest completed in the run breaks the test. They are sorted because
        // a hash set promises no order.
        Assert.Superset(
            new HashSet<string> { "Reward", "GemsOnly", "Free", "Victory", "Shop" },
            ledger.chestKinds
        );
        Assert.Equal(
            [
                "MetaQuestLocationMastering",
                "MetaQuestLocationUnlock",
                "MetaQuestStageFinish",
                "MetaQuestStageFinishWithClass",
                "MetaQuestStageMastering",
                "MetaQuestUpgradeItem",
            ],
            ledger.questKinds.Order()
        );
    }

    void Win(MetaStage stage)
    {
        var d = MetaStageDifficulty.Easy;
        // Grinds and empty slots are read before play.Win, since the win itself raises the one and
        // may fill the other.
        bool first = stage.GetGrinds(d) == 0;
        var chest = first && stage.GetFirstChest(d) is { } f ? f : stage.GetNormalChest(3);
        // A gems-only chest pays without taking a slot. Any other chest is booked only if a slot
        // is empty; with all slots full, the win is expected to leave no chest.
        if (chest is { showGemsOnlyWindow: true })
        {
            ledger.gems += chest.gems;
            ledger.chestKinds.Add("GemsOnly");
        }
        else if (chest != null && MetaRewardChestSlot.FindEmptySlot() != null)
            ledger.waiting.Add((chest, first ? stage.GetFirstChestContent(d) : null));
        ledger.exp += stage.GetExp(d);
        play.Win(stage, stars: 3, d);
    }

    /// <summary>What the hub's screens would do: play the queue, then take every chest, reward, medal and upgrade on offer.</summary>
    void OpenEverything()
    {
        play.PlayQueue();
        Assert.All(play.RewardSlots, s => Assert.Null(s.chest));
        foreach (var (chest, content) in ledger.waiting)
        {
            ledger.gems += content != null ? GemsIn(content) : chest.gems;
            ledger.chestsOpened++;
            ledger.chestKinds.Add("Reward");
        }
        ledger.waiting.Clear();

        var free = play.Find<MetaFreeChestSlot>("ChestSlot_Free");
        // The count is lowered here by hand, which is what ends the loop. No gems are booked, so
        // the next check relies on the free chest giving none.
        while (free.chestCount > 0)
        {
            OpenChestWindow.Grant(new OpenChestWindowContext { chest = free.connectedChest });
            free.chestCount--;
            ledger.chestKinds.Add("Free");
        }
        var victory = play.Find<MetaVictoryChestSlot>("ChestSlot_Victory");
        if (victory.state == MetaVictoryChestSlotState.WithChest)
        {
            OpenChestWindow.Grant(new OpenChestWindowContext { chest = victory.connectedChest });
            ledger.gems += victory.connectedChest!.gems;
            // Disabling the slot keeps the next call from granting the same chest again.
            victory.state = MetaVictoryChestSlotState.Disabled;
            ledger.chestKinds.Add("Victory");
        }

        // Passes repeat until one finds no complete quest, so a quest completed through another's
        // reward is taken too. Collect must move the quest out of the Complete state, or this
        // never ends.
        for (bool any = true; any; )
        {
            any = false;
            foreach (var quest in play.Meta.FindObjects<MetaQuest>())
                if (quest.state == MetaQuestState.Complete)
                {
                    ledger.exp += quest.expReward;
                    ledger.gems += quest.gemsReward;
                    ledger.questKinds.Add(quest.GetType().Name);
                    QuestTests.Collect(play, quest);
                    any = true;
                }
        }
        foreach (var location in play.Meta.FindObjects<MetaLocation>())
        foreach (
            var medal in (MetaLocationState[])
                [MetaLocationState.Bronze, MetaLocationState.Silver, MetaLocationState.Gold]
        )
            if (location.CollectReward(MetaStageDifficulty.Easy, medal))
            {
                ledger.gems += location.GetRewardValue(MetaStageDifficulty.Easy, medal);
                ledger.medals++;
            }
        // Cards are bought before the upgrade loop so that the items wanted by active quests can
        // be upgraded in it. Quests finished that way are collected at the next call, as the quest
        // loop is already over.
        foreach (var quest in play.Meta.FindObjects<MetaQuestUpgradeItem>())
            if (quest.state == MetaQuestState.Active)
                BuyCardsFor(quest.targetItem!);
        foreach (var item in play.Meta.FindObjects<MetaItem>())
            if (item.found && item.canUpgrade && item.Upgrade())
                ledger.upgrades++;
        play.PlayQueue();
    }

    /// <summary>Buys the cards an upgrade lacks, one at a time at the shop's rising price, while the coins last.</summary>
    void BuyCardsFor(MetaItem item)
    {
        while (
            item.count < item.GetCardsNumRequiredToUpdate() && item.purchasedCount < item.toBuyCount
        )
        {
            // The price grows by the first price with each card bought: a first price of 10 gives
            // 10, 20, 30. Buying stops unless the coins cover both this card and the upgrade, so
            // cards never eat up the upgrade's cost.
            int price = item.firstPurchasePrice * (item.purchasedCount + 1);
            if (play.Coins.count < price + item.GetCoinsRequiredToUpdate())
                return;
            play.Coins.count -= price;
            item.count++;
            item.purchasedCount++;
        }
    }

    /// <summary>
    /// Takes the price from the game and the ledger alike, without looking at the balance, so call
    /// it only once the run has earned enough.
    /// </summary>
    void BuyShopChest(string id)
    {
        var chest = play.Find<MetaShopChest>(id);
        play.Gems.count -= chest.priceInGems;
        ledger.gems -= chest.priceInGems;
        OpenChestWindow.Grant(new OpenChestWindowContext { chest = chest });
        ledger.chestKinds.Add("Shop");
    }

    // By id: a content kept in the ledger across a restart belongs to the game before it.
    static int GemsIn(MetaChestContent content) =>
        content
            .entryObjects.Select(
                (o, i) => o.metaID == MetaResource.gems!.metaID ? content.entryCounts[i] : 0
            )
            .Sum();

    /// <summary>Quits with whatever the queue still holds, comes back after the absence and compares with the ledger.</summary>
    void RestartAndCheck(TimeSpan away)
    {
        play.Restart(away);
        // Gems for levelling up are not in the ledger but derived from the level: reaching level 5
        // means four payments.
        int levelGems = (play.Player.levelUpGems) * (play.Player.level - 1);
        Assert.Equal(ledger.exp, play.Exp.count);
        Assert.Equal(ledger.gems + levelGems, play.Gems.count);
        Assert.Equal(
            ledger.waiting.Select(w => w.chest.metaID),
            play.RewardSlots.Where(s => s.chest != null).Select(s => s.chest!.metaID)
        );
    }
}
