namespace Marrowick.Game.Progression.Shop;

/// <summary>What a shop product sells.</summary>
public enum MetaProductType
{
    Coins = 0,
    Gems = 1,
    Stamina = 2,
}
