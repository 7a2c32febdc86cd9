using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Windows;
using Marrowick.Game.Progression.Resources;
using Marrowick.Game.Progression.Shop;
using Marrowick.Game.Services.Analytics;

namespace Marrowick.Game.Screens.Shop;

/// <summary>Sells a coin pack for gems; its context is the pack, and it closes without a value.</summary>
public class ShopCoinsWindow : MetaWindow
{
    public MetaProduct? product { get; private set; }

    public override bool AcceptsObject(MetaObject? value) => value is null or MetaProduct;

    protected internal override void OnWindowOpening()
    {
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
        if (Buy())
            CloseWindow(null);
    }
}
