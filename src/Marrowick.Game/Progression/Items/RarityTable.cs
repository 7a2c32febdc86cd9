/*
 * Maps a rarity to fixed numbers through switches that hold no state and need no loaded balance
 * data; MetaItem reads the prices and stock through its properties and checks the level cap before
 * looking up card costs.
 */
namespace Marrowick.Game.Progression.Items;

/// <summary>What rarity fixes in code: shop prices, shop stock and the maximum level; other values take the last column.</summary>
public static class RarityTable
{
    public static int FirstPurchasePrice(MetaItemRarity rarity) =>
        rarity switch
        {
            MetaItemRarity.Common => 2,
            MetaItemRarity.Rare => 20,
            MetaItemRarity.Epic => 2000,
            MetaItemRarity.Legendary => 40000,
            _ => 2,
        };

    public static int ToBuyCount(MetaItemRarity rarity) =>
        rarity switch
        {
            MetaItemRarity.Common => 100,
            MetaItemRarity.Rare => 50,
            MetaItemRarity.Epic => 10,
            MetaItemRarity.Legendary => 3,
            _ => 100,
        };

    /// <summary>
    /// A value outside the four rarities, such as Count, gets 1, the level items start at, so
    /// canUpgrade is false for it.
    /// </summary>
    public static int MaxLevel(MetaItemRarity rarity) =>
        rarity switch
        {
            MetaItemRarity.Common => 30,
            MetaItemRarity.Rare => 24,
            MetaItemRarity.Epic => 19,
            MetaItemRarity.Legendary => 16,
            _ => 1,
        };
}
