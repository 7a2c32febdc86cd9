/*
 * Checks content that must exist exactly once: the player, the four listed resource types, and one
 * slot for each item type in use. Each group follows the same pattern: an empty one is a fault of
 * the sheet, and every entry after the first is a fault of its own row. Stamina and the hero-class
 * slot have a further rule each.
 */
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Player;
using Marrowick.Game.Progression.Resources;

namespace Marrowick.Content.Workbook.Rules;

public sealed partial class ContentRules
{
    /// <summary>One player, one resource of each special kind with timed stamina, and one slot for each kind of item.</summary>
    void CheckSingles()
    {
        var players = All<MetaPlayer>().ToList();
        if (players.Count == 0)
            AtSheet("Players", "Id", "there is no player");
        // Skip(1) keeps the first player in content order and reports the rest; on an empty list
        // it yields nothing, so the fault above stands alone.
        foreach (var extra in players.Skip(1))
            At(extra, "Id", $"a second player; the game has exactly one ({players.Count} found)");

        foreach (
            var kind in (MetaResourceType[])
                [
                    MetaResourceType.Coins,
                    MetaResourceType.Gems,
                    MetaResourceType.Exp,
                    MetaResourceType.Stamina,
                ]
        )
        {
            var of = All<MetaResource>().Where(r => r.type == kind).ToList();
            if (of.Count == 0)
                AtSheet("Resources", "type", $"there is no {kind} resource");
            foreach (var extra in of.Skip(1))
                At(extra, "type", $"a second {kind} resource; there must be exactly one");
            // This looks at every stamina resource, duplicates included, so an extra one of the
            // wrong class gets two faults.
            if (kind == MetaResourceType.Stamina)
                foreach (var r in of.Where(r => r is not MetaTimedResource))
                    At(r, "Class", "stamina must be a MetaTimedResource, which refills over time");
        }

        var slots = All<MetaItemSlot>().ToList();
        // The types come from the items themselves, so a slot whose type no item has is not
        // reported. Order makes the sequence of checks independent of the order of the items.
        foreach (var type in All<MetaItem>().Select(i => i.itemType).Distinct().Order())
        {
            var of = slots.Where(s => s.acceptedItemType == type).ToList();
            if (of.Count == 0)
                AtSheet("ItemSlots", "acceptedItemType", $"no slot accepts items of type {type}");
            foreach (var extra in of.Skip(1))
                At(
                    extra,
                    "acceptedItemType",
                    $"a second slot for {type}; there must be exactly one"
                );
        }
        // Only SetItem slots need an initial item; the others may start empty. If there is no such
        // slot at all, this loop says nothing.
        foreach (var slot in slots)
            if (slot.acceptedItemType == MetaItemType.SetItem && slot.initialItem == null)
                At(
                    slot,
                    "initialItem",
                    "the hero-class slot needs the class a new game starts with"
                );
    }
}
