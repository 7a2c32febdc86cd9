namespace Marrowick.Game.Screens.Armory;

/// <summary>How the armory's item grids sort their cards.</summary>
public enum ArmoryOrder
{
    Rarity = 0,
    Level = 1,
}
