/*
 * Plays the shop's card offers by tapping, from the tile through the item window to payment or the
 * shortage windows. Each test starts its own game through ShopGame and sets balances or item state
 * directly, then compares what the taps changed with prices read from the tile beforehand.
 */
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Screens.Shop;
using Marrowick.Game.Screens.Shortage;
using Marrowick.Testing;

namespace Marrowick.Content.Tests.Shop;

public class CardOfferTests
{
    [Fact]
    public void Cards_bought_one_and_then_all_by_double_taps_are_paid_once_and_sell_out()
    {
        using var shop = new ShopGame();
        var offer = shop.Tile<ShopItemView>("Item_PaladinWeapon");
        var item = offer.item!;
        int cards = item.count;
        int first = item.firstPurchasePrice;
        shop.Coins = 1_000_000;

        shop.Tap(offer);
        var window = shop.Game.WaitOpen<ShopItemWindow>();
        shop.Tap(window.buyButton!);
        shop.Game.Step(5);
        // The price climbs with each card bought: if the first cost 10, the next costs 20. The
        // total is therefore read after this purchase and covers only the remaining cards.
        Assert.Equal((1, first * 2), (item.purchasedCount, offer.GetPrice()));
        int total = offer.GetTotalPrice();
        shop.DoubleTap(window.buyAllButton!);
        shop.WaitClosed<ShopItemWindow>();

        Assert.Equal(1_000_000 - first - total, shop.Coins);
        // toBuyCount is the size of the whole offer, so it already includes the card bought
        // singly.
        Assert.Equal(cards + item.toBuyCount, item.count);
        Assert.Equal(ShopItemView.SoldOut, offer.priceText!.Text);
        shop.Tap(offer);
        shop.Game.Step(30);
        Assert.Null(PlayerMoves.Open<ShopItemWindow>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Short_of_coins_one_card_or_all_ask_for_exactly_the_difference(bool all)
    {
        using var shop = new ShopGame();
        var offer = shop.Tile<ShopItemView>("Item_AssassinCharm");
        shop.Coins = 3;
        shop.Tap(offer);
        var window = shop.Game.WaitOpen<ShopItemWindow>();
        // Read before the tap, so the expected shortage does not depend on anything the purchase
        // attempt changes. A price of 50 against 3 coins must ask for 47.
        int price = all ? offer.GetTotalPrice() : offer.GetPrice();

        shop.Tap(all ? window.buyAllButton! : window.buyButton!);
        var shortage = shop.Game.WaitOpen<NotEnoughCoinsWindow>();

        Assert.Equal(price - 3, shortage.coinsToBuy);
        Assert.Equal((3, 0), (shop.Coins, offer.item!.purchasedCount));
        // With no gems to pay for the missing coins, the buy button leads on to the window that
        // offers the shop.
        shop.Gems = 0;
        shop.Tap(shortage.buyButton!);
        shop.Tap(shop.Game.WaitOpen<GoToShopWindow>().goToShopButton!);
        shop.WaitClosed<ShopItemWindow>();
        Assert.Empty(WindowManager.Instance!.opened);
    }

    [Fact]
    public void The_level_bar_hidden_for_an_item_at_its_top_level_is_back_for_the_next_offer()
    {
        using var shop = new ShopGame();
        var top = shop.Tile<ShopItemView>("Item_PaladinWeapon");
        top.item!.level = top.item.GetMaxItemLevel();
        shop.Tap(top);
        var window = shop.Game.WaitOpen<ShopItemWindow>();
        Assert.False(window.levelBar!.SceneObject.ActiveSelf);
        window.CloseWindow();
        shop.WaitClosed<ShopItemWindow>();

        // The second item opens the same window type, so the bar hidden for the first must be
        // switched on again.
        shop.Tap(shop.Tile<ShopItemView>("Item_DruidArmour"));
        window = shop.Game.WaitOpen<ShopItemWindow>();

        Assert.True(window.levelBar!.SceneObject.ActiveSelf);
    }
}
