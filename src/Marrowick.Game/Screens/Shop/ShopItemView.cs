/*
 * Prices and sells the cards of one item, working from the item's firstPurchasePrice,
 * purchasedCount and toBuyCount. A tap opens ShopItemWindow with this view in its context; the
 * window reads GetPrice and GetTotalPrice, compares them with the player's coins and calls back
 * BuyOneCard or BuyAllCards. Neither buying method checks the coins itself, so a caller must do so
 * first.
 */
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Views;
using Marrowick.Game.Progression;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Resources;
using Marrowick.Game.Services.Analytics;

namespace Marrowick.Game.Screens.Shop;

/// <summary>A card offer: the cards of one item for coins, each dearer than the last, up to a number set by rarity.</summary>
public class ShopItemView : MetaView
{
    public const string SoldOut = "SOLD OUT";

    public Label? priceText;

    /// <summary>What the buy button's background is drawn with once the offer is sold out.</summary>
    public DrawMaterial soldOutMaterial = DrawMaterial.Grey;
    public Image? buyButtonBkg;

    public MetaItem? item => GetObject() as MetaItem;

    public override bool AcceptsObject(MetaObject? value) => value is null or MetaItem;

    /// <summary>
    /// With a first price of 100 and 2 cards bought, the next costs 100 * 3 = 300.
    /// </summary>
    public int GetPrice() => item is { } i ? i.firstPurchasePrice * (i.purchasedCount + 1) : 0;

    public int GetTotalPrice()
    {
        if (item is not { } i)
            return 0;
        // Sums the evenly rising prices as (next price + last price) * cards left / 2. With a
        // first price of 100 and 2 bought of 5, that is (300 + 500) * 3 / 2 = 1200, the same as
        // 300 + 400 + 500.
        long sum = (long)GetPrice() + (long)i.firstPurchasePrice * i.toBuyCount;
        return (int)(sum * (i.toBuyCount - i.purchasedCount) / 2);
    }

    protected override void OnObjectChanged() => ShowPrice();

    protected override void OnChanged() => ShowPrice();

    protected override void OnInteract()
    {
        if (item is { } i && i.toBuyCount - i.purchasedCount > 0)
            Presenter.Open<ShopItemWindow>(new ShopItemWindowContext(i, this));
    }

    public void BuyOneCard()
    {
        if (item is not { } i || MetaResource.coins is not { } coins)
            return;
        // Read before purchasedCount rises, or the player would pay the following card's price.
        int price = GetPrice();
        coins.count -= price;
        i.purchasedCount += 1;
        i.count += 1;
        AnalyticsManager.ResourceSink(coins.analyticsID, price, "ItemBuy", i.analyticsID);
        ShowPrice();
    }

    public void BuyAllCards()
    {
        if (item is not { } i || MetaResource.coins is not { } coins)
            return;
        int total = GetTotalPrice();
        coins.count -= total;
        // The cards left must be added before purchasedCount reaches toBuyCount, or the difference
        // would be 0.
        i.count += i.toBuyCount - i.purchasedCount;
        i.purchasedCount = i.toBuyCount;
        AnalyticsManager.ResourceSink(coins.analyticsID, total, "ItemBuy", i.analyticsID);
        ShowPrice();
    }

    void ShowPrice()
    {
        if (item is not { } i)
            return;
        bool soldOut = i.purchasedCount >= i.toBuyCount;
        // Set both ways, so a view given another item loses the sold-out look.
        if (buyButtonBkg.Exists())
            buyButtonBkg.Material = soldOut ? soldOutMaterial : DrawMaterial.Normal;
        Helpers.SetTextWithQuads(
            priceText,
            soldOut
                ? SoldOut
                : (MetaResource.coins?.quadText ?? "") + " " + Helpers.Number(GetPrice())
        );
    }
}
