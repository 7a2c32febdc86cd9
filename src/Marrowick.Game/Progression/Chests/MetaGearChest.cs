using Marrowick.Game.Progression.Items;

namespace Marrowick.Game.Progression.Chests;

/// <summary>A shop chest of some kinds of gear only.</summary>
public class MetaGearChest : MetaShopChest
{
    public List<MetaItemType> gearTypes = new();

    /// <summary>Owned, unlocked gear of the chest's kinds, kind after kind.</summary>
    public override MetaItem[] ItemsAvabileFromThisChest()
    {
        var list = new List<MetaItem>();
        foreach (var type in gearTypes)
        {
            if (type == MetaItemType.SetItem)
                continue;
            foreach (var item in MetaItem.All)
                if (item.itemType == type && item.itemUnlocked && item.found)
                    list.Add(item);
        }
        return [.. list];
    }
}
