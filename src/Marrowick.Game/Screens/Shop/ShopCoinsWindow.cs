/*
 * Trades gems for a coin pack. OnWindowOpening takes the pack from the window's context, OnChanged
 * writes its name, amount and gem price, and the buy button runs OnBuyClicked, which leaves the
 * exchange itself to Buy. A successful trade closes the window; a failed one opens GoToShopWindow,
 * whose answer comes back to OnGoToShopWindowClosed.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Windows;
using Marrowick.Game.Progression.Resources;
using Marrowick.Game.Progression.Shop;
using Marrowick.Game.Screens.Fliers;
using Marrowick.Game.Screens.Shortage;
using Marrowick.Game.Services.Analytics;

namespace Marrowick.Game.Screens.Shop;

/// <summary>Sells a coin pack for gems; its context is the pack, and it closes without a value.</summary>
public class ShopCoinsWindow : MetaWindow
{
    public Image? iconImage;
    public Label? titleText;
    public Label? descText;
    public Label? priceText;
    public Button? buyButton;

    public MetaProduct? product { get; private set; }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Helpers.AddListenerOnClick(buyButton, OnBuyClicked);
    }

    protected override void OnChanged()
    {
        if (product is not { } p)
            return;
        if (titleText.Exists())
            titleText.Text = "Get " + p.displayName;
        if (descText.Exists())
            descText.Text = "And get " + Helpers.Number(p.ValueProp) + " gold";
        if (iconImage.Exists())
            iconImage.Sprite = p.icon;
        Helpers.SetTextWithQuads(
            priceText,
            (MetaResource.gems?.quadText ?? "") + " " + Helpers.Number(p.price)
        );
    }

    public override bool AcceptsObject(MetaObject? value) => value is null or MetaProduct;

    protected internal override void OnWindowOpening()
    {
        // A context of another type leaves product null; OnChanged then writes nothing and Buy
        // returns false.
        product = context as MetaProduct;
        SetObject(product);
        base.OnWindowOpening();
    }

    /// <summary>Pays the pack's gems and grants its coins; false, changing nothing, when the gems are short.</summary>
    public bool Buy()
    {
        if (
            product == null
            || MetaResource.gems is not { } gems
            || MetaResource.coins is not { } coins
        )
            return false;
        // Equal counts pass, so a price of 20 with 20 gems leaves 0. The checks stand before the
        // first change, so a false return has moved neither resource.
        if (gems.count < product.price)
            return false;
        gems.count -= product.price;
        coins.count += product.ValueProp;
        AnalyticsManager.ResourceSink(gems.analyticsID, product.price, product);
        AnalyticsManager.ResourceSource(coins.analyticsID, product.ValueProp, product);
        return true;
    }

    public void OnBuyClicked()
    {
        if (closing || product == null)
            return;
        // False also covers a missing gems or coins resource, so that case leads to the shop
        // question too.
        if (Buy())
        {
            FloatingWord.Say("Bought: " + Helpers.Number(product.ValueProp) + " gold");
            CloseWindow(null);
        }
        else
            WindowManager.Instance?.OpenWindow<GoToShopWindow>(null, OnGoToShopWindowClosed);
    }

    public void OnGoToShopWindowClosed(Window window, object? value)
    {
        // GoToShopWindow closes with true once the player goes to the shop; a null value keeps
        // this window open with the pack still on offer.
        if (value != null)
            CloseWindow(null);
    }
}
