/*
 * Buys shop chests of different kinds and follows each from its tile through the offer window to
 * the opening window. The test checks the pictures shown, the single payment, the rewards and the
 * 3D chest, then leaves the opening either with the back key or by tapping through the cards.
 * Balances are compared again after closing, because rewards are credited when the opening starts
 * and not when it ends.
 */
using Marrowick.Content.Chests;
using Marrowick.Engine.Input;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Chests;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Resources;
using Marrowick.Game.Screens.Chests;
using Marrowick.Game.Screens.Hub;
using Marrowick.Game.Screens.Items;
using Marrowick.Game.Screens.Shop;
using Marrowick.Testing;

namespace Marrowick.Content.Tests.Shop;

public class ShopChestTests
{
    [Theory]
    [InlineData("ShopChest_Tokens", false)]
    [InlineData("ShopChest_Gear", true)]
    [InlineData("ShopChest_Gold", true)]
    [InlineData("ShopChest_Druid", false)]
    public void Each_shop_chest_shows_its_own_look_is_bought_once_and_opened_in_its_own_3D_chest(
        string id,
        bool backKey
    )
    {
        using var shop = new ShopGame();
        var chest = Array.Find(Meta.Instance!.FindObjects<MetaShopChest>(), c => c.metaID == id)!;
        if (chest is MetaClassSetChest classChest)
        {
            // Its class unlocked, the chest joins the shop when the player comes back to it.
            var set = Array.Find(
                Meta.Instance.FindObjects<MetaClassSet>(),
                s => s.set == classChest.classSet
            )!;
            (set.found, set.itemUnlocked) = (true, true);
            // Setting the flags alone does not add the tile; the shop has to regain focus, hence
            // the trip to another screen and back.
            shop.GoTo(ScreenID.Main);
            shop.GoTo(ScreenID.Shop);
        }
        var tile = shop.Tile<ShopChestView>(id);
        var look = ChestKinds.Of(chest);
        Assert.NotNull(chest.icon);
        Assert.Same(chest.icon, tile.iconImage!.Sprite);
        // The additional icon must be visible exactly when the chest's look has a badge, so both
        // cases are covered by one comparison.
        Assert.Equal(look.Badge != null, tile.additionalIconImage!.SceneObject.ActiveInHierarchy);
        if (chest is MetaClassSetChest c)
        {
            var visual = Array.Find(tile.shopchestVisuals, v => v.metaClass == c.classSet)!;
            Assert.Same(visual.classHeader, tile.chestClassHeader!.Sprite);
            Assert.Same(visual.classCardsIcon, tile.cardIcon!.Sprite);
        }

        // The 7 left over shows that the price was taken exactly once, even though the buy button
        // is tapped twice.
        shop.Gems = chest.priceInGems + 7;
        shop.Game.Step(2);
        int before = shop.Coins;
        shop.Tap(tile);
        var offer = shop.Game.WaitOpen<ChestWindow>();
        shop.DoubleTap(offer.buyButton!);
        var opening = shop.Game.WaitOpen<OpenChestWindow>();
        Assert.Equal(7, shop.Gems);
        Assert.StartsWith("Chest " + look.Name, opening.chest3D!.Name);
        Assert.NotNull(chest.vis3D!.handle);
        int paid = 0;
        // Coins may be among the rewards, so they are summed to predict the balance. With no coin
        // reward the sum is 0 and the balance must not move.
        foreach (var link in opening.rewards)
            if (link.metaObject == MetaResource.coins)
                paid += link.GetPropertyOrDefault<int>("count");
        Assert.NotEmpty(opening.rewards);
        Assert.Equal(before + paid, shop.Coins);

        // However the window goes, the rewards were paid as it opened, and are not paid again.
        if (backKey)
        {
            // One tap and ten steps put the opening under way before the back key interrupts it.
            shop.Tap(opening);
            shop.Game.Step(10);
            shop.Game.PressKey(Key.Escape);
        }
        else
            for (int i = 0; i < 40 && PlayerMoves.Open<OpenChestWindow>() != null; i++)
            {
                // Every card that flies out has a face, class tokens included.
                foreach (var card in opening.reward!.FindAllInChildren<MetaItemView>())
                    Assert.NotNull(card.iconImage!.Sprite);
                // The loop gives up after 40 taps, so a window that never closes is left to the
                // wait below rather than tapped forever.
                shop.Tap(opening);
                shop.Game.Step(45);
            }
        shop.WaitClosed<OpenChestWindow>();
        Assert.Equal(before + paid, shop.Coins);
        Assert.Equal(7, shop.Gems);
        // The handle was set while the chest was on show and must be cleared once the window has
        // gone.
        Assert.Null(chest.vis3D.handle);
    }
}
