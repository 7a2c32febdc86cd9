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

    public void GoToShop()
    {
        CloseWindow(true);
        ScreenMgr.ShowScreen(ScreenID.Shop);
        ShopGems()?.ShowGems();
    }

    // The shop screen is the hub's child at the shop's place.
    static IShopGemsSection? ShopGems()
    {
        var hub = ScreenMgr.instance;
        if (hub == null || (int)ScreenID.Shop >= hub.SceneObject.Transform.ChildCount)
            return null;
        var screen = hub.SceneObject.Transform.GetChild((int)ScreenID.Shop).SceneObject;
        return screen.FindInChildren<IShopGemsSection>(includeInactive: true);
    }
}
