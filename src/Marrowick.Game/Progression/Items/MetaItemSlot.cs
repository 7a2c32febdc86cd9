using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Reflection;
using Marrowick.Game.MetaModel.Workbook;

namespace Marrowick.Game.Progression.Items;

/// <summary>An equipment slot: the one item of its kind that the hero wears.</summary>
[WorkbookLoad("ItemSlots"), WorkbookAssetPath("ItemSlots")]
public class MetaItemSlot : MetaObject
{
    public const string itemProperty = "item";

    public MetaItemType acceptedItemType;

    /// <summary>What a new game wears here.</summary>
    public MetaItem? initialItem;

    [MetaData]
    MetaItem? _item;

    public MetaItem? item
    {
        get => _item;
        set => PropertySetter(ref _item, value, itemProperty);
    }

    /// <summary>The first slot, in load order, that takes items of the kind; none when none does or no meta game runs.</summary>
    public static MetaItemSlot? For(MetaItemType type)
    {
        foreach (var slot in MetaItem.Slots)
            if (slot.acceptedItemType == type)
                return slot;
        return null;
    }

    // Before the save is read, so a saved item replaces the starting one.
    protected void MetaAwake() => _item = initialItem;

    // The hero always wears a class: a save that holds none here was damaged, and the starting class comes back.
    protected void MetaStart()
    {
        if (_item != null || acceptedItemType != MetaItemType.SetItem || initialItem == null)
            return;
        item = initialItem;
        initialItem.found = true;
    }
}
