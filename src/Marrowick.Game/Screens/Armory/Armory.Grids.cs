using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Screens.Items;

namespace Marrowick.Game.Screens.Armory;

public partial class Armory
{
    [NotCopied]
    MetaAction? itemListener;

    [NotCopied]
    MetaAction? slotListener;

    [NotCopied]
    bool gridsDirty;

    [NotCopied]
    readonly Dictionary<MetaItemType, SceneObject> gridLabels = new();

    void ListenForItems(bool on)
    {
        if (Meta.Live is not { } meta)
            return;
        itemListener ??= OnItemChanged;
        slotListener ??= OnItemChanged;
        meta.SetTypePropertyListener(on, typeof(MetaItem), MetaItem.foundProperty, itemListener);
        meta.SetTypeListener(on, typeof(MetaItemSlot), slotListener);
    }

    // Found items and changed slots (the class's among them) change what the grids hold; rebuilt once, late.
    void OnItemChanged(MetaObject changed, string property) => gridsDirty = true;

    protected override void OnLateFrame()
    {
        if (gridsDirty)
            RebuildGrids();
    }

    /// <summary>
    /// One grid per item type, in <see cref="gridTypes"/> order: the items of the worn class and of any class that
    /// are not worn, already sorted by the current order.
    /// </summary>
    public void RebuildGrids()
    {
        gridsDirty = false;
        if (contentNode == null || itemContainerTemplate == null || Meta.Live is not { } meta)
            return;
        // A selected grid card is about to be taken back.
        if (MetaItemViewSelectable.selectedItemView is { } selected && IsInGrid(selected))
            MetaItemViewSelectable.TryDeselect();
        var worn = WornClass();
        var items = meta.FindObjects<MetaItem>();
        int foundCards = 0;
        for (int t = 0; t < gridTypes.Count; t++)
        {
            var type = gridTypes[t];
            var container = ContainerFor(type, t);
            container.ResetItemContainer();
            var shown = new List<MetaItem>();
            foreach (var item in items)
                if (
                    item.itemType == type
                    && item is not MetaClassSet
                    && (item.set == worn || item.set == MetaClass.Soon)
                    && !item.IsWorn()
                )
                    shown.Add(item);
            var sorted = new List<(MetaItem Item, int Index)>(shown.Count);
            for (int i = 0; i < shown.Count; i++)
                sorted.Add((shown[i], i));
            var order = currentOrder;
            sorted.Sort(
                (a, b) => ArmoryItemContainer.Compare(a.Item, a.Index, b.Item, b.Index, order)
            );
            foreach (var (item, _) in sorted)
                if (item.found)
                    foundCards++;
            // A kind with nothing to show takes no room, heading and all.
            container.SceneObject.SetActive(sorted.Count > 0);
            if (gridLabels.TryGetValue(type, out var heading))
                heading.SetActive(sorted.Count > 0);
            foreach (var (item, _) in sorted)
            {
                var template =
                    item.found || itemToBeFoundTemplate == null
                        ? itemTemplate
                        : itemToBeFoundTemplate;
                if (template != null)
                    container.Add(item, template);
            }
            container.InitializeItemContainer();
        }
        // Cards still to be found may wait in the grids; the hint is about what can be worn.
        if (emptyHint != null)
            emptyHint.SetActive(foundCards == 0);
    }

    bool IsInGrid(Component card)
    {
        foreach (var container in itemContainers.Values)
            if (card.Transform.IsChildOf(container.Transform))
                return true;
        return false;
    }

    ArmoryItemContainer ContainerFor(MetaItemType type, int index)
    {
        if (itemContainers.TryGetValue(type, out var container) && container.Exists())
            return container;
        if (itemContainerLabelTemplate != null)
        {
            var label = Instantiation.Instantiate(
                itemContainerLabelTemplate.SceneObject,
                contentNode!.Transform
            );
            if (index < gridTitles.Count && label.FindInChildren<Label>() is { } text)
                text.Text = gridTitles[index];
            label.SetActive(true);
            gridLabels[type] = label;
        }
        container = Instantiation.Instantiate(itemContainerTemplate!, contentNode!.Transform);
        container.SceneObject.Name = type + " items";
        container.SceneObject.SetActive(true);
        itemContainers[type] = container;
        return container;
    }

    /// <summary>The class of the worn class set; the any-class value when none is worn.</summary>
    public static MetaClass WornClass() => MetaClassSet.Worn()?.set ?? MetaClass.Soon;
}
