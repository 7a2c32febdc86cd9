/*
 * Covers the shop's pricing and the crediting of store purchases. Pricing tests compare
 * `MetaProduct`'s calculations with figures worked out from the packs and the best stage won.
 * Purchase tests either call a pack's handler directly or go through `PurchaseManager` with the
 * nested `Store` in place of a real one, then check gems, saving, analytics and confirmation.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Widgets;
using Marrowick.Game.Progression.Shop;
using Marrowick.Game.Services.Purchases;

namespace Marrowick.Game.Tests.Progression;

public class ShopTests
{
    [Fact]
    public void Coin_packs_grow_with_the_best_stage_won_and_price_any_amount_between_and_beyond_them()
    {
        using var play = new ProgressGame();
        var packs = MetaProduct.coinProducts;
        Assert.Equal(
            ["Product_Coins1", "Product_Coins2", "Product_Coins3"],
            packs.Select(p => p.metaID)
        );
        // With no stage won there is no reward to scale by, and a pack falls back to a single
        // coin.
        Assert.All(packs, p => Assert.Equal(1, p.ValueProp));
        Assert.Equal(30, MetaProduct.CalculateGemPriceForCoinsForUpgradeItem());

        play.Win(play.Stage(1));

        var stage = play.Stage(1);
        // A pack is worth its factor times the average of the stage's smallest and largest easy
        // coin reward, rounded up.
        Assert.Equal(
            (int)
                MathF.Ceiling(
                    packs[0].valueFloat * (stage.easyCoinsMax + stage.easyCoinsMin) * 0.5f
                ),
            packs[0].ValueProp
        );
        // Packs of 100, 500 and 2000 coins at 10, 40 and 120 gems.
        packs[0].valueFloat = 100f / 15f;
        // The division by 15 cancels stage 1's average reward, so the packs come out at round coin
        // amounts.
        packs[1].valueFloat = 500f / 15f;
        packs[2].valueFloat = 2000f / 15f;
        Assert.Equal([100, 500, 2000], packs.Select(p => p.ValueProp));
        // 55 coins at the first pack's 0.1 gems a coin make 5.5, so 6. 250 lies 0.375 of the way
        // from 100 to 500, so its rate falls between 0.1 and 0.08 at 0.0925, giving 23.125, so 24.
        // 4010 at the last pack's 0.06 makes 240.6, so 241.
        Assert.Equal(
            [6, 24, 241],
            new[] { 55, 250, 4010 }.Select(MetaProduct.CalculateGemPriceForCoins)
        );
    }

    [Fact]
    public void A_coin_packs_price_shows_the_gems_picture_inline()
    {
        using var play = new ProgressGame();
        var pack = MetaProduct.coinProducts[0];
        Assert.Equal("gem", play.Gems.icon!.Name);

        var price = new SceneObject("Price", rect: true).Add<TextWithQuads>(t =>
            t.Text = pack.priceText
        );
        play.Game.Step(2);

        // The price holds exactly one inline picture, and it is the same sprite object as the gem
        // resource's icon.
        Assert.Same(play.Gems.icon, Assert.Single(price.quads).image!.Sprite);
    }

    [Fact]
    public void Stamina_costs_the_first_packs_rate_and_at_least_one_gem()
    {
        using var play = new ProgressGame();
        var pack = MetaProduct.staminaProducts[0];
        int max = play.Player.maxStamina;

        Assert.Equal(1, MetaProduct.CalculateGemPriceForStamina(0));
        Assert.Equal(pack.price, MetaProduct.CalculateGemPriceForStamina(max));
        // The float 7 keeps the division fractional, so a part of a gem is rounded up and not cut
        // off.
        Assert.Equal(
            (int)MathF.Ceiling(7f * pack.price / max),
            MetaProduct.CalculateGemPriceForStamina(7)
        );
    }

    [Fact]
    public void A_store_purchase_is_credited_once_per_purchase_and_on_disk_at_once()
    {
        using var play = new ProgressGame(record: true);
        var pack = play.Find<MetaProduct>("Product_Gems1");
        int gems = play.Gems.count;
        var product = new StoreProduct("gems_small", new("EUR", 1.99m, "€1.99"));

        pack.InitProduct(product);
        pack.HandlePurchase(product);
        // The same product handled twice pays twice: a pack can be bought repeatedly, so the
        // handler does not filter by product.
        pack.HandlePurchase(product);

        Assert.Equal(("€1.99", true), (pack.priceText, pack.active));
        Assert.Equal(gems + 2 * pack.value, play.Gems.count);
        // Nothing is left to save, which means the handler has already written the credit.
        Assert.False(play.Meta.SaveNeeded);
        // The two spaces at the end stand for the empty receipt and signature.
        Assert.Contains("Business EUR 1.99 Gems Gems1 Shop  ", play.Events);
        Assert.Contains("Source Gems 100 Product Gems1", play.Events);
    }

    [Fact]
    public void A_purchase_waiting_for_its_handler_is_delivered_and_confirmed_when_the_handler_registers()
    {
        using var play = new ProgressGame();
        // The game's own manager, with the pack's handler taken away as if it had not registered yet.
        var manager = PurchaseManager.Instance!;
        var store = new Store();
        var pack = play.Find<MetaProduct>("Product_Gems1");
        PurchaseManager.RemHandler(pack);
        int gems = play.Gems.count;
        manager.OnInitialized(store);
        // False tells the store that the purchase is still pending, as nobody has taken it yet.
        Assert.False(manager.ProcessPurchase(store.product));

        PurchaseManager.AddHandler(pack);

        Assert.Equal(gems + pack.value, play.Gems.count);
        Assert.Equal(1, store.confirmed);
        // The pending mark is cleared on delivery, so the same purchase is not paid again to a
        // later handler.
        Assert.False(manager.FindData("gems_small")!.purchased);
        Assert.True(manager.ProcessPurchase(store.product));
        Assert.Equal(gems + 2 * pack.value, play.Gems.count);
        // With a handler present, the true result itself reports completion, so the count of
        // explicit confirmations stays at 1.
        Assert.Equal(1, store.confirmed);
    }

    /// <summary>
    /// A store with one product that counts confirmations. Starting a purchase does nothing,
    /// because the test calls `ProcessPurchase` itself.
    /// </summary>
    sealed class Store : IStoreController
    {
        public readonly StoreProduct product = new("gems_small", new("EUR", 1.99m, "€1.99"));
        public int confirmed;

        public StoreProduct? Find(string productID) => productID == product.id ? product : null;

        public void InitiatePurchase(StoreProduct product) { }

        public void ConfirmPendingPurchase(StoreProduct product) => confirmed++;
    }
}
