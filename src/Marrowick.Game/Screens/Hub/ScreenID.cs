namespace Marrowick.Game.Screens.Hub;

/// <summary>The hub's screens, by their place under the hub manager.</summary>
public enum ScreenID
{
    Shop = 0,
    Hero = 1,
    Main = 2,
    Arena = 3,
    PVP = 4,
    Cheats = 5,
}
