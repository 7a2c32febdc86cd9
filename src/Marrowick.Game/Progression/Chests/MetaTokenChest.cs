/*
 * Turns the shop chest into a draw of class sets by overriding its pool and its count, while the
 * inherited PickRewards still adds the coins first.
 */
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Progression.Chests;

/// <summary>A shop chest of class tokens, spread in random piles over the owned classes.</summary>
public class MetaTokenChest : MetaShopChest
{
    public int numberOfClassTokensInChest = 1;

    public override MetaItem[] ItemsAvabileFromThisChest()
    {
        var list = new List<MetaItem>();
        foreach (var item in MetaItem.All)
            if (
                item.itemType == MetaItemType.SetItem
                && item.set != MetaClass.Soon
                && item.itemUnlocked
                && item.found
            )
                list.Add(item);
        return [.. list];
    }

    /// <summary>
    /// A fixed number, so the card multiplier has no part in it and there is no fall to 1 before
    /// any win.
    /// </summary>
    public override int GetCardCount(MetaStage? stage) => numberOfClassTokensInChest;

    /// <summary>
    /// The key "cards" goes to the base, which asks GetCardCount and so shows the same number as
    /// "tokens".
    /// </summary>
    public override string? ResolveText(string key) =>
        key == "tokens" ? Helpers.Number(numberOfClassTokensInChest) : base.ResolveText(key);
}
