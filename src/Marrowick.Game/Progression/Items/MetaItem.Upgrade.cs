/*
 * Prices an item's next level, scales its stats by level and carries out the level-up. The
 * instance methods pass level + 1 and the item's rarity to static lookups, which read the
 * MetaBalance tables by rarity first and level second. Upgrade takes cards from the item itself
 * and coins from the shared MetaResource.coins, then reports the new level to analytics.
 */
using System.Globalization;
using Marrowick.Game.Progression.Analytics;
using Marrowick.Game.Progression.Balance;
using Marrowick.Game.Progression.Player;
using Marrowick.Game.Progression.Resources;
using Marrowick.Game.Services.Analytics;

namespace Marrowick.Game.Progression.Items;

public partial class MetaItem
{
    public int GetMaxItemLevel() => GetMaxItemLevel(rarity);

    public static int GetMaxItemLevel(MetaItemRarity rarity) => RarityTable.MaxLevel(rarity);

    /// <summary>The coins of the next level-up.</summary>
    public int GetCoinsRequiredToUpdate() =>
        baseUpgradeCost * GetCoinsRequiredToUpdate(level + 1, rarity);

    /// <summary>The cards of the next level-up; none at the maximum level.</summary>
    public int GetCardsNumRequiredToUpdate() =>
        level < GetMaxItemLevel() ? GetCardsNumRequiredToUpdate(level + 1, rarity) : 0;

    /// <summary>
    /// The level is used as the index with no offset, so an item at the starting level 1 reads
    /// entry 1 of its rarity's row; MetaBalance.Instance must exist and the row must reach that
    /// level.
    /// </summary>
    public static float GetStatsMultiplier(int itemLevel, MetaItemRarity rarity) =>
        MetaBalance.Instance!.itemsStatsCurve[(int)rarity][itemLevel];

    public static int GetCardsNumRequiredToUpdate(int newLevel, MetaItemRarity rarity) =>
        MetaBalance.Instance!.itemsLevelUpRequirements[(int)rarity][newLevel];

    /// <summary>A factor: the coins are this times the item's base upgrade cost.</summary>
    public static int GetCoinsRequiredToUpdate(int newLevel, MetaItemRarity rarity) =>
        MetaBalance.Instance!.itemsUpgradeCost[(int)rarity][newLevel];

    public static Stats GetMetaItemStats(MetaItem item, int level) =>
        item.baseStats * GetStatsMultiplier(level, item.rarity);

    public static Stats GetMetaItemPercentStats(MetaItem item, int level) =>
        item.basePercentStats * GetStatsMultiplier(level, item.rarity);

    /// <summary>One level up for cards and coins; false, changing nothing, when either is short.</summary>
    public bool Upgrade()
    {
        // Both costs depend on the current level, so they are read before it changes: at level 4
        // they are the costs of level 5.
        int factor = GetCoinsRequiredToUpdate(level + 1, rarity);
        int cards = GetCardsNumRequiredToUpdate();
        var coins = MetaResource.coins!;
        int price = baseUpgradeCost * factor;
        if (coins.count < price || count < cards)
            return false;
        count -= cards;
        coins.count -= price;
        level += 1;
        AnalyticsManager.ResourceSink(coins.analyticsID, price, "ItemUpgrade", analyticsID);
        // The level is already raised here, so going from 6 to 7 logs "Level007".
        AnalyticsManager.Design(
            "ItemUpgrade",
            analyticsID,
            "Level" + level.ToString("000", CultureInfo.InvariantCulture),
            MetaAnalytics.UpgradeSnapshot()
        );
        return true;
    }
}
