namespace Marrowick.Game.Screens.Shortage;

/// <summary>The part of the shop screen that can show its gem packs; the go-to-shop window asks for it.</summary>
public interface IShopGemsSection
{
    void ShowGems();
}
