using Marrowick.Game.MetaModel.Links;
using Marrowick.Game.MetaModel.Random;
using Marrowick.Game.Progression.Balance;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Resources;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Progression.Chests;

public partial class MetaChest
{
    /// <summary>The rewards of one opening, resources first, then items by rising rarity weight.</summary>
    public virtual List<MetaLink> PickRewards(MetaStage? stage, MetaItem? chanceItem)
    {
        var result = new List<MetaLink>();
        int cards = GetCardCount(stage);
        AddCoins(result, CountChestGold(stage));
        if (gems > 0)
            result.Add(MetaLink.Create(MetaResource.gems, "count", gems));
        if (fixedChest)
        {
            for (int i = 0; i < items.Count; i++)
                result.Add(
                    MetaLink.Create(
                        items[i],
                        "count",
                        i < itemChances.Count ? (int)itemChances[i] : 0
                    )
                );
            return Ordered(result);
        }
        cards = AddFirstCards(result, cards);
        AddCycleTokens(result);
        PickItems(result, chanceItem, cards, CommGroups);
        return Ordered(result);
    }

    protected static void AddCoins(List<MetaLink> result, int gold)
    {
        if (gold > 0)
            result.Add(MetaLink.Create(MetaResource.coins, "count", gold));
    }

    /// <summary>One card each to the unowned, unlocked items that unlock earliest, while cards last.</summary>
    int AddFirstCards(List<MetaLink> result, int cards)
    {
        var candidates = new List<MetaItem>();
        foreach (var item in MetaItem.All)
            if (item.available && item.itemUnlocked && !item.found)
                candidates.Add(item);
        if (cards <= 0 || candidates.Count == 0)
            return cards;
        int m = int.MaxValue;
        foreach (var c in candidates)
            m = Math.Min(m, c.unlockAfterStageOfIndex);
        foreach (var c in candidates)
        {
            if (cards <= 0)
                break;
            if (c.unlockAfterStageOfIndex == m)
            {
                result.Add(MetaLink.Create(c, "count", 1));
                cards--;
            }
        }
        return cards;
    }

    /// <summary>The class-token cycle: one opening in every cycle gives tokens of an owned class.</summary>
    void AddCycleTokens(List<MetaLink> result)
    {
        if (tokenCycleLength <= 0)
            return;
        if (indexinCycle >= tokenCycleLength)
        {
            rewardIndexInCycle = UniformInclusive(0, tokenCycleLength - 1);
            indexinCycle = 0;
        }
        if (indexinCycle == rewardIndexInCycle && nrOfTokensInCycle > 0)
        {
            var owned = new List<MetaClassSet>();
            foreach (var item in MetaItem.All)
                if (item is MetaClassSet set && set.set != MetaClass.Soon && set.found)
                    owned.Add(set);
            // Without an owned class there is nobody to give tokens to.
            if (owned.Count > 0)
                result.Add(
                    MetaLink.Create(
                        owned[Rand.UniformRangeInt(0, owned.Count)],
                        "count",
                        nrOfTokensInCycle
                    )
                );
        }
        indexinCycle += 1;
    }

    /// <summary>Random cards over at most as many items as groups remain after the rewards already listed.</summary>
    public virtual int PickItems(List<MetaLink> result, MetaItem? chanceItem, int count, int groups)
    {
        var candidates = ItemsAvabileFromThisChest();
        int n = Math.Max(0, Math.Min(groups + 1 - result.Count, candidates.Length));
        var groupCount = PickGroups(count, n);
        return PickItemsForGroups(result, candidates, chanceItem, groupCount);
    }

    /// <summary>Splits the cards into at most that many random piles, smallest first.</summary>
    public virtual int[] PickGroups(int count, int groups) =>
        SplitIntoPiles(count, groups, static remaining => UniformInclusive(0, remaining));

    /// <summary>
    /// k = min(count, groups) draws, each a pile when above 0; the rest goes to the last pile. When every draw was 0
    /// the promised cards would vanish, so they become one pile.
    /// </summary>
    protected static int[] SplitIntoPiles(int count, int groups, Func<int, int> draw)
    {
        int k = Math.Min(count, groups);
        if (k <= 0)
            return [];
        if (k == 1)
            return [count];
        var piles = new List<int>(k);
        int remaining = count;
        for (int i = 0; i < k; i++)
        {
            int d = draw(remaining);
            if (d > 0)
                piles.Add(d);
            remaining -= d;
        }
        if (piles.Count == 0)
            return [count];
        if (remaining > 0)
            piles[^1] += remaining;
        piles.Sort();
        return [.. piles];
    }

    /// <summary>Gives each pile to a distinct item; the chance item weighs four times as much.</summary>
    public static int PickItemsForGroups(
        List<MetaLink> result,
        MetaItem[] items,
        MetaItem? chanceItem,
        int[] groupCount
    )
    {
        if (groupCount.Length == 0)
            return 0;
        var weights = new float[items.Length];
        for (int i = 0; i < items.Length; i++)
            weights[i] = items[i] == chanceItem ? ChanceItemMul : 1f;
        var indices = Rand.PickIndicesUniqueByWeight(weights, groupCount.Length);
        int sum = 0;
        for (int i = 0; i < groupCount.Length && i < indices.Length; i++)
        {
            result.Add(MetaLink.Create(items[indices[i]], "count", groupCount[i]));
            sum += groupCount[i];
        }
        return sum;
    }

    /// <summary>Gear the player owns: random cards never introduce an item.</summary>
    public virtual MetaItem[] ItemsAvabileFromThisChest()
    {
        var list = new List<MetaItem>();
        foreach (var item in MetaItem.All)
            if (
                item.itemType != MetaItemType.SetItem
                && item.available
                && item.itemUnlocked
                && item.found
            )
                list.Add(item);
        return [.. list];
    }

    /// <summary>Stable, by the rarity weight of items times their count; anything else weighs 0.</summary>
    protected static List<MetaLink> Ordered(List<MetaLink> links)
    {
        var elitarism = MetaParts.Find<MetaConsts>()?.elitarismByRarity;
        return [.. links.OrderBy(l => Weight(l, elitarism))];
    }

    static float Weight(MetaLink link, float[]? elitarism) =>
        link.metaObject is MetaItem item && elitarism is { Length: > 0 }
            ? elitarism[Math.Clamp((int)item.rarity, 0, elitarism.Length - 1)]
                * link.GetPropertyOrDefault<int>("count")
            : 0f;
}
