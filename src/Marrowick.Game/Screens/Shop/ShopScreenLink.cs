using Marrowick.Engine.Scenes;
using Marrowick.Game.Screens.Hub;

namespace Marrowick.Game.Screens.Shop;

/// <summary>Stands on the hub's shop screen for the shop inside it, which the hub asks for its gem or coin packs.</summary>
public sealed class ShopScreenLink : Component, IShopScreen
{
    public Shop? shop;

    public void ShowGems()
    {
        if (shop.Exists())
            shop.ShowGems();
    }

    public void ShowCoins()
    {
        if (shop.Exists())
            shop.ShowCoins();
    }
}
