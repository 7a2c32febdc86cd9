using Marrowick.Game.Framework.Utils;
using Marrowick.Game.MetaModel.Links;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Progression.Chests;

/// <summary>A shop chest of one class: its tokens and cards of its gear, owned or not.</summary>
public class MetaClassSetChest : MetaShopChest
{
    public MetaClass classSet;
    public int numberOfClassTokensInChest = 1;

    int cards => ShopCards();

    // Its cards come from the card stage even before any win, and the shop shows what it gives.
    public override int GetCardCount(MetaStage? stage) => cards;

    public override List<MetaLink> PickRewards(MetaStage? stage, MetaItem? chanceItem)
    {
        var result = new List<MetaLink>();
        int n = cards;
        // The coin link stands even for a draw of 0; a chest without cards has no coins either.
        if (cardMultiplier > 0)
            result.Add(
                MetaLink.Create(Resources.MetaResource.coins, "count", CountChestGold(stage))
            );
        if (ClassSet() is { } set)
            result.Add(MetaLink.Create(set, "count", numberOfClassTokensInChest));
        PickItems(result, chanceItem, n - 1, CommGroups);
        return Ordered(result);
    }

    MetaClassSet? ClassSet() => MetaClassSet.Of(classSet);

    /// <summary>A draw never takes the whole rest, so the last pile always keeps cards.</summary>
    public override int[] PickGroups(int count, int groups) =>
        SplitIntoPiles(
            count,
            groups,
            static remaining =>
                UniformInclusive(0, Math.Max(0, (int)MathF.Floor(0.9f * remaining) - 1))
        );

    public override MetaItem[] ItemsAvabileFromThisChest()
    {
        var list = new List<MetaItem>();
        foreach (var item in MetaItem.All)
            if (item.itemType != MetaItemType.SetItem && item.set == classSet)
                list.Add(item);
        return [.. list];
    }

    public override string? ResolveText(string key) =>
        key switch
        {
            "tokens" => Helpers.Number(numberOfClassTokensInChest),
            "cards" => Helpers.Number(cards),
            _ => base.ResolveText(key),
        };

    /// <summary>The class's place in unlock order; the shop orders and unlocks these chests by it.</summary>
    public int GetChestUnlockOrder() => ClassSet()?.unlockOrder ?? 0;
}
