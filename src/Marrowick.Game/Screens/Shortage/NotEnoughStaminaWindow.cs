using System.Globalization;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Framework.Widgets;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.Progression.Resources;
using Marrowick.Game.Services.Analytics;

namespace Marrowick.Game.Screens.Shortage;

/// <summary>Offers to refill stamina for gems; without the gems it leads to the shop and then closes with a boxed false.</summary>
public class NotEnoughStaminaWindow : Window
{
    public Button? buyButton;
    public TextWithQuads? priceText;
    public int requiredGems;
    public int staminaToBuy;

    protected override void OnShown()
    {
        if (context is NotEnoughStaminaWindowContext c)
            InitWithContext(c);
    }

    public void InitWithContext(NotEnoughStaminaWindowContext c)
    {
        requiredGems = c.requiredGems;
        staminaToBuy = c.staminaToBuy;
        Helpers.SetTextWithQuads(
            priceText,
            "Refill "
                + (MetaResource.gems?.quadText ?? "")
                + requiredGems.ToString(CultureInfo.InvariantCulture)
        );
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Helpers.AddListenerOnClick(buyButton, BuyStamina);
    }

    public void BuyStamina()
    {
        if (MetaResource.gems is not { } gems || MetaResource.stamina is not { } stamina)
            return;
        if (gems.count >= requiredGems)
        {
            gems.count -= requiredGems;
            stamina.count += staminaToBuy;
            AnalyticsManager.ResourceSink(
                gems.analyticsID,
                requiredGems,
                "IAP",
                "NotEnoughStamina"
            );
            AnalyticsManager.ResourceSource(
                stamina.analyticsID,
                staminaToBuy,
                "IAP",
                "NotEnoughStamina"
            );
            CloseWindow();
        }
        else
            WindowManager.Instance?.OpenWindow<GoToShopWindow>(null, OnGoToShopWindowClosed);
    }

    public void OnGoToShopWindowClosed(Window window, object? value)
    {
        if (value != null)
            CloseWindow(false);
    }
}
