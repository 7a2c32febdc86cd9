namespace Marrowick.Game.Screens.Chests;

/// <summary>Why the chest window is shown: to start opening, to open at once, forced to open at once, or to sell.</summary>
public enum ChestWindowState
{
    Open = 0,
    OpenNow = 1,
    OpenNowForced = 2,
    BuyFromShop = 3,
}
