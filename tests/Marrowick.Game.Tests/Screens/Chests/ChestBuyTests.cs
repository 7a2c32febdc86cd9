/*
 * Opens the buying window for a shop chest, taps its button twice and checks the outcome for a
 * player who can pay and for one who is a single gem short.
 */
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Chests;
using Marrowick.Game.Screens.Chests;
using Marrowick.Game.Screens.Shortage;

namespace Marrowick.Game.Tests.Screens.Chests;

public class ChestBuyTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(50)]
    public void A_shop_chest_is_bought_once_by_a_double_tap_and_opened_or_the_shop_is_offered(
        int extra
    )
    {
        using var hub = new HubGame();
        var chest = Meta.Instance!.FindObjects<MetaShopChest>()[0];
        bool enough = extra > 0;
        // An extra of 0 stands for the short case and leaves the player one gem under the price.
        // With 50, exactly 50 must remain.
        hub.Gems.count = enough ? chest.priceInGems + extra : chest.priceInGems - 1;
        hub.Game.Step(2);
        int gems = hub.Gems.count;
        hub.Windows.OpenWindow<ChestWindow>(
            new ChestWindowContext { chest = chest, state = ChestWindowState.BuyFromShop }
        );
        hub.Game.Step(30);
        var window = hub.Open<ChestWindow>()!;
        Assert.True(window.buyButton!.SceneObject.ActiveInHierarchy);
        Assert.Contains(window.closeButtons, b => b.SceneObject.ActiveInHierarchy);
        // The place is read once, before the first tap, because that tap may close the window. The
        // second then lands on the same spot.
        var buy = HubGame.CentreOf(window.buyButton);
        hub.Game.Tap(buy);
        hub.Game.Tap(buy);
        hub.Game.Step(30);

        if (enough)
        {
            // Any further charge from the second tap would leave a different balance.
            Assert.Equal(extra, hub.Gems.count);
            Assert.Null(hub.Open<ChestWindow>());
            Assert.NotEmpty(hub.Open<OpenChestWindow>()!.rewards);
        }
        else
        {
            Assert.Equal(gems, hub.Gems.count);
            Assert.NotNull(hub.Open<GoToShopWindow>());
            Assert.Null(hub.Open<OpenChestWindow>());
        }
    }
}
