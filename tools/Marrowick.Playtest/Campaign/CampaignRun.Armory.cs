using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Quests;
using Marrowick.Game.Progression.Resources;
using Marrowick.Game.Screens.Armory;
using Marrowick.Game.Screens.Hub;
using Marrowick.Game.Screens.Items;
using Marrowick.Playtest.Fight;
using Marrowick.Testing;

namespace Marrowick.Playtest.Campaign;

sealed partial class CampaignRun
{
    /// <summary>Item levels bought and items put on in the armory.</summary>
    public int Upgrades { get; private set; }
    public int Equips { get; private set; }

    /// <summary>On the hero screen: wears the best item found for each slot, then buys the levels its coins cover.</summary>
    void SpendOnGear()
    {
        if (!StageRoads.ToScreen(d, ScreenID.Hero))
            return;
        // A first visit glides up from the bottom.
        d.Frames(90);
        if (World.Find<Armory>() is not { } armory)
            throw new InvalidOperationException("The hero screen has no armory.");
        WearTheBest(armory);
        for (int i = 0; i < 40 && Cheapest(armory) is { } card; i++)
            Upgrade(card);
        // Back to the top, where the worn slots stand.
        d.Drag(new Vector2(288, 300), new Vector2(288, 900));
        d.Frames(40);
    }

    // What a card's numbers add up to at a level: attack counts most, then defence and recovery, then health.
    static int Worth(MetaItem item, int level)
    {
        var s = MetaItem.GetMetaItemStats(item, level);
        return s.totalAttack * 4 + s.Def * 3 + s.Rcv * 2 + s.HP;
    }

    static int Worth(MetaItem item) => Worth(item, item.level);

    // The level a found card reaches with the cards and coins in hand, as a player weighs a rarer find against a worn
    // piece already raised: weighed at its own level only, a rare found after the common was raised never beat it,
    // was never worn and never grew, and a run whose hero kept its first gear stopped where the enemies outgrew it.
    static int LevelInHand(MetaItem item)
    {
        int level = item.level;
        int cards = item.count;
        int coins = MetaResource.coins!.count;
        while (
            level < item.GetMaxItemLevel()
            && MetaItem.GetCardsNumRequiredToUpdate(level + 1, item.rarity) is var need
            && item.baseUpgradeCost * MetaItem.GetCoinsRequiredToUpdate(level + 1, item.rarity)
                is var price
            && cards >= need
            && coins >= price
        )
        {
            cards -= need;
            coins -= price;
            level++;
        }
        return level;
    }

    void WearTheBest(Armory armory)
    {
        foreach (var (type, grid) in armory.itemContainers)
        {
            var worn = armory.slotsView.TryGetValue(type, out var slot) ? slot.GetMetaItem() : null;
            MetaItemView? best = null;
            foreach (var view in grid.contents)
                if (
                    view is MetaItemView { } card
                    && card.GetObject() is MetaItem { found: true } found
                    && !found.IsWorn()
                    && Worth(found, LevelInHand(found)) > (worn == null ? -1 : Worth(worn))
                    && (
                        best == null
                        || Worth(found, LevelInHand(found))
                            > Worth(
                                (MetaItem)best.GetObject()!,
                                LevelInHand((MetaItem)best.GetObject()!)
                            )
                    )
                )
                    best = card;
            if (best == null || best.Get<MetaItemViewSelectable>() is not { } selectable)
                continue;
            var item = (MetaItem)best.GetObject()!;
            TapCard(best.SceneObject);
            if (selectable.useButton is not { SceneObject.ActiveInHierarchy: true } use)
                continue;
            d.Tap(Tour.MapTour.OnScreen(use.SceneObject));
            d.Until("the item to be worn", () => item.IsWorn(), 240);
            d.Frames(30);
            Equips++;
        }
    }

    // The worn item, or a quest's item, with the cheapest level its cards and the coins cover.
    MetaItemView? Cheapest(Armory armory)
    {
        MetaItemView? cheapest = null;
        int cost = int.MaxValue;
        void Consider(MetaItemView? view, bool wanted)
        {
            if (
                wanted
                && view?.GetObject() is MetaItem { canUpgrade: true } item
                && item.GetCoinsRequiredToUpdate() is var price
                && price <= MetaResource.coins!.count
                && price < cost
            )
            {
                cheapest = view;
                cost = price;
            }
        }
        foreach (var slot in armory.slotsView.Values)
            Consider(slot.itemView, true);
        foreach (var grid in armory.itemContainers.Values)
        foreach (var view in grid.contents)
            if (view is MetaItemView card)
                Consider(card, QuestWants(card.GetObject() as MetaItem));
        return cheapest;
    }

    static bool QuestWants(MetaItem? item)
    {
        foreach (
            var quest in Game.MetaModel.Root.Meta.Instance!.FindObjects<MetaQuestUpgradeItem>()
        )
            if (quest is { state: MetaQuestState.Active } && quest.targetItem == item)
                return true;
        return false;
    }

    /// <summary>The card's window, its upgrade paid, the level-up shown to its end and both windows closed.</summary>
    void Upgrade(MetaItemView card)
    {
        var item = (MetaItem)card.GetObject()!;
        int level = item.level;
        TapCard(card.SceneObject);
        var selectable = card.Get<MetaItemViewSelectable>();
        var opener = selectable?.upgradeButton is { SceneObject.ActiveInHierarchy: true } up
            ? up
            : selectable?.viewButton;
        if (opener is not { SceneObject.ActiveInHierarchy: true })
            throw new InvalidOperationException($"The card of {item.metaID} offers no upgrade.");
        d.Tap(Tour.MapTour.OnScreen(opener.SceneObject));
        d.Until("the item window", () => PlayerMoves.Open<ItemWindow>() != null, 120);
        d.Frames(30);
        if (PlayerMoves.Open<ItemWindow>()!.upgradeButton is { Interactable: true } pay)
        {
            d.Tap(pay.SceneObject);
            d.Until(
                "the level-up window",
                () => PlayerMoves.Open<ItemLevelUpWindow>() != null,
                120
            );
            d.Until(
                "the level-up's end",
                () =>
                    PlayerMoves.Open<ItemLevelUpWindow>()
                        is { closeButtons: [{ SceneObject.ActiveInHierarchy: true }, ..] },
                900
            );
            d.Frames(30);
            d.Tap(PlayerMoves.Open<ItemLevelUpWindow>()!.closeButtons[0].SceneObject);
            d.Until(
                "the level-up to close",
                () => PlayerMoves.Open<ItemLevelUpWindow>() == null,
                600
            );
        }
        if (PlayerMoves.Open<ItemWindow>() is { closeButtons: [var close, ..] })
            d.Tap(close.SceneObject);
        d.Until("the item window to close", () => PlayerMoves.Open<ItemWindow>() == null, 240);
        d.Frames(10);
        if (item.level == level)
            throw new InvalidOperationException($"The upgrade of {item.metaID} bought no level.");
        Upgrades++;
        Verb.Say($"  upgraded {item.metaID} to level {item.level}");
    }

    /// <summary>Scrolls the armory until the card shows between the bars, then taps it to select it.</summary>
    void TapCard(SceneObject card)
    {
        // The buttons of a selected card stand below it, clear of the screen bar.
        StageRoads.ScrollIntoView(d, card, 340, 820, 500, 300);
        if (card.Get<MetaItemViewSelectable>() is { selected: true })
            return;
        // A window just closed by a tap here holds taps on that spot for a moment; a player's next tap comes later.
        d.Until(
            "the closed window's tap guard to lift",
            () => WindowManager.InstanceOrNone is not { guardingTaps: true },
            120
        );
        d.Tap(Tour.MapTour.OnScreen(card));
        d.Frames(30);
    }
}
