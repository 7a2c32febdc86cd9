using System.Globalization;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Framework.Widgets;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.Progression.Resources;
using Marrowick.Game.Services.Analytics;

namespace Marrowick.Game.Screens.Shortage;

/// <summary>Offers the missing coins for gems; without the gems it leads to the shop and then closes with a boxed true.</summary>
public class NotEnoughCoinsWindow : Window
{
    public Button? buyButton;
    public TextWithQuads? priceText;
    public int requiredGems;
    public int coinsToBuy;

    protected override void OnShown()
    {
        if (context is NotEnoughCoinsWindowContext c)
            InitWithContext(c);
    }

    public void InitWithContext(NotEnoughCoinsWindowContext c)
    {
        requiredGems = c.requiredGems;
        coinsToBuy = c.coinsToBuy;
        Helpers.SetTextWithQuads(
            priceText,
            (MetaResource.gems?.quadText ?? "")
                + requiredGems.ToString(CultureInfo.InvariantCulture)
        );
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Helpers.AddListenerOnClick(buyButton, BuyCoins);
    }

    public void BuyCoins()
    {
        if (MetaResource.gems is not { } gems || MetaResource.coins is not { } coins)
            return;
        if (gems.count >= requiredGems)
        {
            gems.count -= requiredGems;
            coins.count += coinsToBuy;
            AnalyticsManager.ResourceSink(gems.analyticsID, requiredGems, "IAP", "NotEnoughCoins");
            AnalyticsManager.ResourceSource(coins.analyticsID, coinsToBuy, "IAP", "NotEnoughCoins");
            CloseWindow();
        }
        else
            WindowManager.Instance?.OpenWindow<GoToShopWindow>(null, OnGoToShopWindowClosed);
    }

    public void OnGoToShopWindowClosed(Window window, object? value)
    {
        if (value != null)
            CloseWindow(true);
    }
}
