using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Progression.Items;

public partial class MetaItem
{
    MetaStage? unlockStage;

    protected void MetaStart()
    {
        var own = MetaItemSlot.For(itemType);
        // An item no slot accepts is never worn and never unlocks by itself.
        if (own == null)
            return;
        slot = own.item == this ? own : null;
        DependsOn(own);
        if (!itemUnlocked)
        {
            if (unlockAfterStageOfIndex == -1)
                itemUnlocked = true;
            else if (FindUnlockStage() is { } stage)
            {
                if (stage.easyGrinds > 0)
                    itemUnlocked = true;
                else
                {
                    unlockStage = stage;
                    DependsOn(stage);
                }
            }
        }
        if (slot != null && !found)
        {
            found = true;
            justFound = false;
        }
    }

    MetaStage? FindUnlockStage()
    {
        foreach (var stage in Meta.Live?.FindObjects<MetaStage>() ?? [])
            if (
                stage.globalIndex == unlockAfterStageOfIndex
                && stage.StageType == MetaStageType.Normal
            )
                return stage;
        return null;
    }

    protected override void OnDependencyChanged(
        MetaObject metaObject,
        string propertyName,
        MetaValue before,
        MetaValue after
    )
    {
        base.OnDependencyChanged(metaObject, propertyName, before, after);
        if (metaObject is MetaItemSlot s)
            slot = s.item == this ? s : null;
        else if (
            metaObject == unlockStage
            && propertyName == MetaStage.easyGrindsProperty
            && unlockStage.easyGrinds > 0
        )
            itemUnlocked = true;
    }

    protected override void OnPropertyChanged(
        string propertyName,
        MetaValue before,
        MetaValue after
    )
    {
        base.OnPropertyChanged(propertyName, before, after);
        switch (propertyName)
        {
            case countProperty when count > 0 && !found:
                found = true;
                break;
            case foundProperty:
                justFound = true;
                EquipIntoEmptySlotOfWornClass();
                break;
            case selectedProperty:
                justFound = false;
                break;
            case slotProperty when slot != null:
                MarkWornLast();
                break;
        }
    }

    void MarkWornLast()
    {
        foreach (var other in All)
            if (other != this && other.itemType == itemType && other.set == set)
                other.wornLast = false;
        wornLast = true;
    }

    /// <summary>
    /// The found item of a kind that a class puts on: the one worn last for that class, else the first in load order;
    /// none when the class has none found.
    /// </summary>
    public static MetaItem? ToWearFor(MetaItemType type, MetaClass metaClass)
    {
        MetaItem? first = null;
        foreach (var item in All)
            if (item.itemType == type && item.set == metaClass && item.found)
            {
                if (item.wornLast)
                    return item;
                first ??= item;
            }
        return first;
    }

    // A newly found piece for the class being worn fills its empty slot by itself.
    void EquipIntoEmptySlotOfWornClass()
    {
        MetaItemSlot? empty = null;
        foreach (var s in Slots)
            if (s.acceptedItemType == itemType && s.item == null)
            {
                empty = s;
                break;
            }
        if (empty == null)
            return;
        foreach (var other in All)
            if (other.set == set && other.IsWorn())
            {
                empty.item = this;
                return;
            }
    }

    /// <summary>Whether the one slot of the item's kind holds it; more or fewer such slots is an error.</summary>
    public bool IsWorn() => OnlySlot() is { } s && s.item == this;

    /// <summary>Puts the item into the one slot of its kind; the item there before leaves it.</summary>
    public MetaItemSlot? InsertToSlot()
    {
        if (OnlySlot() is not { } s)
            return null;
        s.item = this;
        return s;
    }

    MetaItemSlot? OnlySlot()
    {
        MetaItemSlot? found = null;
        int n = 0;
        foreach (var s in Slots)
            if (s.acceptedItemType == itemType)
            {
                found ??= s;
                n++;
            }
        if (n == 1)
            return found;
        LogSlotError(this);
        return null;
    }
}
