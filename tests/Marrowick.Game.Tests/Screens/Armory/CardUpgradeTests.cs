/*
 * Follows one upgrade from a tap on an armory card, through the item window and the coin shortage
 * offer, and back to the same upgrade button, checking price and balances at each stop.
 */
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Screens.Hub;
using Marrowick.Game.Screens.Items;
using Marrowick.Game.Screens.Shortage;

namespace Marrowick.Game.Tests.Screens.Armory;

public class CardUpgradeTests
{
    [Fact]
    public void An_upgrade_short_of_coins_offers_them_for_thirty_gems_and_then_goes_through()
    {
        using var hub = new HubGame();
        var weapon = (MetaItem)Meta.Instance!.FindObject("Item_PaladinWeapon")!;
        weapon.count = 5;
        hub.Coins.count = 3;
        hub.Gems.count = 100;
        hub.Game.Step(2);
        hub.GoTo(ScreenID.Hero);
        ArmoryScreen.WaitAtTop(hub);
        var card = hub.Find<Game.Screens.Armory.Armory>()
            .slotsView[MetaItemType.MainHand]
            .itemView!;
        hub.Tap(card);
        var selectable = card.Get<MetaItemViewSelectable>()!;
        // Read before anything is bought, as the price belongs to the present level. With 3 coins
        // held, the offer must sell exactly cost - 3.
        int cost = weapon.GetCoinsRequiredToUpdate();

        hub.Tap(selectable.upgradeButton!);
        var window = hub.Open<ItemWindow>()!;
        hub.Tap(window.upgradeButton!);
        var offer = hub.Open<NotEnoughCoinsWindow>()!;
        Assert.Equal((30, cost - 3), (offer.requiredGems, offer.coinsToBuy));
        hub.Tap(offer.buyButton!);
        Assert.Equal((70, cost), (hub.Gems.count, hub.Coins.count));

        // The first tap only led to the offer. The coins now equal the cost, so this one goes
        // through and leaves 0.
        hub.Tap(window.upgradeButton!);
        Assert.Equal(2, weapon.level);
        Assert.Equal(0, hub.Coins.count);
        Assert.NotNull(hub.Open<ItemLevelUpWindow>());
    }
}
