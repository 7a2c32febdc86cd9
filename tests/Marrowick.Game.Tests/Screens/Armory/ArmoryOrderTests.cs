/*
 * Checks the armory's card order by sorting made-up items through ArmoryItemContainer.Compare,
 * with no game running. Item builds the MetaItems and Sorted joins the sorted names into one
 * string, so a single assertion covers the whole order.
 */
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Screens.Armory;

namespace Marrowick.Game.Tests.Screens.Armory;

public class ArmoryOrderTests
{
    static MetaItem Item(
        string name,
        MetaItemRarity rarity,
        bool found,
        int level = 1,
        bool soon = false
    )
    {
        var item = new MetaItem
        {
            AssetName = name,
            rarity = rarity,
            availableSoon = soon,
        };
        item.found = found;
        item.level = level;
        return item;
    }

    static string Sorted(ArmoryOrder order, params MetaItem[] items)
    {
        // List.Sort may reorder equal elements, so each item carries its starting index for
        // Compare to settle ties with.
        var indexed = items.Select((item, i) => (item, i)).ToList();
        indexed.Sort((a, b) => ArmoryItemContainer.Compare(a.item, a.i, b.item, b.i, order));
        return string.Join(" ", indexed.Select(x => x.item.AssetName));
    }

    [Fact]
    public void Available_then_found_come_first_whatever_the_rarity_and_ties_keep_their_place()
    {
        var items = new[]
        {
            Item("soonCommon", MetaItemRarity.Common, found: false, soon: true),
            Item("legendaryUnfound", MetaItemRarity.Legendary, found: false),
            Item("epic", MetaItemRarity.Epic, found: true, level: 1),
            Item("commonA", MetaItemRarity.Common, found: true, level: 5),
            Item("commonB", MetaItemRarity.Common, found: true, level: 2),
        };
        Assert.Equal(
            "commonA commonB epic legendaryUnfound soonCommon",
            Sorted(ArmoryOrder.Rarity, items)
        );
        // By level the found items run 1, 2, 5; legendaryUnfound is level 1 too, yet follows them
        // because being found outranks level.
        Assert.Equal(
            "epic commonB commonA legendaryUnfound soonCommon",
            Sorted(ArmoryOrder.Level, items)
        );
    }
}
