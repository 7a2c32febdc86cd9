namespace Marrowick.Game.Screens.Hub;

/// <summary>The shop on the Shop screen's root, which the hub opens on its gem or coin offers.</summary>
public interface IShopScreen
{
    void ShowGems();

    void ShowCoins();
}
