using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Framework.Widgets;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.Progression.Resources;
using Marrowick.Game.Services.Analytics;

namespace Marrowick.Game.Screens.Shortage;

/// <summary>
/// A shortage window's common part: it sells an amount of one resource for gems and, when the gems fall short,
/// leads to the shop and closes with its own value once the player went there.
/// </summary>
public abstract class GemsOfferWindow : Window
{
    public Button? buyButton;
    public TextWithQuads? priceText;
    public int requiredGems;

    /// <summary>The resource the offer adds to.</summary>
    protected abstract MetaResource? Bought { get; }

    /// <summary>How much of it the offer adds.</summary>
    protected abstract int AmountToBuy { get; }

    /// <summary>Written before the gem price.</summary>
    protected abstract string PricePrefix { get; }

    /// <summary>The analytics' name for this shortage.</summary>
    protected abstract string Shortage { get; }

    /// <summary>What the window closes with when the player left for the shop.</summary>
    protected abstract bool WentToShop { get; }

    /// <summary>The buy button's own handler.</summary>
    protected abstract Action BuyClicked { get; }

    protected void ShowPrice(int gems)
    {
        requiredGems = gems;
        Helpers.SetTextWithQuads(
            priceText,
            PricePrefix + (MetaResource.gems?.quadText ?? "") + Helpers.Number(requiredGems)
        );
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Helpers.AddListenerOnClick(buyButton, BuyClicked);
    }

    // Too few gems never makes a count negative: then the only way on is the shop.
    protected void Buy()
    {
        if (MetaResource.gems is not { } gems || Bought is not { } bought)
            return;
        if (gems.count >= requiredGems)
        {
            gems.count -= requiredGems;
            bought.count += AmountToBuy;
            AnalyticsManager.ResourceSink(gems.analyticsID, requiredGems, "IAP", Shortage);
            AnalyticsManager.ResourceSource(bought.analyticsID, AmountToBuy, "IAP", Shortage);
            CloseWindow();
        }
        else
            WindowManager.Instance?.OpenWindow<GoToShopWindow>(null, OnGoToShopWindowClosed);
    }

    public void OnGoToShopWindowClosed(Window window, object? value)
    {
        if (value != null)
            CloseWindow(WentToShop);
    }
}
