namespace Marrowick.Game.Screens.Shop;

/// <summary>A coin pack of the shop; a tap opens the coins window.</summary>
public class ShopCoinsView : MetaProductView { }
