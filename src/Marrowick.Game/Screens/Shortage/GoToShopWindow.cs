using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.MetaModel.Windows;
using Marrowick.Game.Screens.Hub;

namespace Marrowick.Game.Screens.Shortage;

/// <summary>Sends a player short of gems to the shop's gems; closes with a boxed true when the player goes.</summary>
public class GoToShopWindow : MetaWindow
{
    public Button? goToShopButton;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Helpers.AddListenerOnClick(goToShopButton, GoToShop);
    }

    // Closing first lets the windows beneath close on the way to the shop.
    public void GoToShop()
    {
        CloseWindow(true);
        ScreenMgr.GoToShopAndShowGems();
    }
}
