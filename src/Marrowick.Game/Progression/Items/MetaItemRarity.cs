namespace Marrowick.Game.Progression.Items;

/// <summary>How rare an item is; it fixes the item's shop prices, maximum level and stat curve.</summary>
public enum MetaItemRarity
{
    Common = 0,
    Rare = 1,
    Epic = 2,
    Legendary = 3,
    Count = 4,
}
