using Marrowick.Game.Abilities.Skills;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Items;

namespace Marrowick.Game.Progression.Player;

public partial class MetaPlayer
{
    void RefreshStats()
    {
        stats = CalculatePlayerStats(null);
        statsDeltaForSelectedItem = MetaItem.selectedItem is { } selected
            ? CalculatePlayerStatsWith(selected) - CalculatePlayerStatsWithout(selected)
            : new Stats();
    }

    /// <summary>The total stats with the items worn now; the argument has no effect.</summary>
    public Stats CalculatePlayerStats(MetaItem? selectedItem) => Total(MetaItem.WornItems());

    /// <summary>The total stats if the item were worn in place of the worn one of its kind.</summary>
    public Stats CalculatePlayerStatsWith(MetaItem? item)
    {
        var items = MetaItem.WornItems();
        if (item == null)
            return Total(items);
        items.RemoveAll(i => i.itemType == item.itemType);
        items.Add(item);
        return Total(items);
    }

    public Stats CalculatePlayerStatsWithout(MetaItem? item)
    {
        var items = MetaItem.WornItems();
        if (item != null)
            items.Remove(item);
        return Total(items);
    }

    /// <summary>Base stats plus the items' flat stats scaled by their summed percentages.</summary>
    Stats Total(List<MetaItem> items)
    {
        var flat = new Stats();
        var percent = new Stats() + 100;
        foreach (var item in items)
        {
            flat += item.stats;
            percent += item.percentStats;
        }
        return baseStats + flat * percent * 0.01f;
    }

    void CopyAttackOrbs()
    {
        if (MetaClassSet.Worn() is { } set)
            playerAttackOrbs = [.. set.attackOrbs];
    }

    /// <summary>Wears a whole hero class: its found gear of the main kinds, what was worn last first, or empties those slots.</summary>
    public void EquipClass(MetaClass classToEquip)
    {
        if (classToEquip == MetaClass.Soon)
            return;
        // Only a class whose class item has been found can be worn.
        if (MetaItem.ToWearFor(MetaItemType.SetItem, classToEquip) == null)
            return;
        foreach (
            var type in (MetaItemType[])
                [
                    MetaItemType.MainHand,
                    MetaItemType.Torso,
                    MetaItemType.Misc,
                    MetaItemType.Trophy,
                    MetaItemType.SetItem,
                ]
        )
        {
            var item = MetaItem.ToWearFor(type, classToEquip);
            if (item != null)
                item.InsertToSlot();
            else
                foreach (var slot in MetaItem.Slots)
                    if (slot.acceptedItemType == type)
                        slot.item = null;
        }
    }

    public static MetaSkill? GetSkillForSlot(int slotNr)
    {
        if (MetaClassSet.Worn() is not { } set)
            return null;
        int tokens = set.appliedTokensCount;
        MetaSkill? best = null;
        foreach (var skill in Meta.Live?.FindObjects<MetaSkill>() ?? [])
            if (
                skill.skillSlot == slotNr
                && skill.metaClass == set.set
                && skill.tokensToUnlock <= tokens
                && (best == null || skill.tokensToUnlock > best.tokensToUnlock)
            )
                best = skill;
        return best;
    }

    public static MetaSkill? GetNextSkillForSlot(int slotNr)
    {
        if (MetaClassSet.Worn() is not { } set)
            return null;
        int tokens = set.appliedTokensCount;
        MetaSkill? next = null;
        foreach (var skill in Meta.Live?.FindObjects<MetaSkill>() ?? [])
            if (
                skill.skillSlot == slotNr
                && skill.metaClass == set.set
                && skill.tokensToUnlock > tokens
                && (next == null || skill.tokensToUnlock < next.tokensToUnlock)
            )
                next = skill;
        return next;
    }
}
