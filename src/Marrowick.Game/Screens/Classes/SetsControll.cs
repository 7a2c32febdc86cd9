/*
 * Changes the worn class and its gear in one go. The button methods each hand one class to
 * OnChangeSet, which walks SwitchedTypes in order and lets EquipIfItemAvailable fill or empty the
 * slot of each type.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Items;

namespace Marrowick.Game.Screens.Classes;

/// <summary>Buttons' targets that switch the worn class together with that class's found items.</summary>
public class SetsControll : Component
{
    static readonly MetaItemType[] SwitchedTypes =
    [
        MetaItemType.MainHand,
        MetaItemType.Torso,
        MetaItemType.Trophy,
        MetaItemType.Misc,
        MetaItemType.SetItem,
    ];

    public void ChangeToPaladinSet() => OnChangeSet(MetaClass.Paladin);

    /// <summary>
    /// Puts on MetaClass.Druid; the class passed here counts, not the method's name.
    /// </summary>
    public void ChangeToWizardSet() => OnChangeSet(MetaClass.Druid);

    public void ChangeToAssasinSet() => OnChangeSet(MetaClass.Assassin);

    public void ChangeToDarkKnight() => OnChangeSet(MetaClass.Darkknight);

    public void OnChangeSet(MetaClass metaSet)
    {
        foreach (var type in SwitchedTypes)
            EquipIfItemAvailable(type, metaSet);
    }

    public void EquipIfItemAvailable(MetaItemType metaItemType, MetaClass classset)
    {
        var live = Meta.Live;
        // With no live meta game, neither slots nor found flags are touched.
        if (live == null)
            return;
        if (MetaItem.ToWearFor(metaItemType, classset) is { } item)
        {
            // A class set's default item counts as found from the moment the set is put on.
            if (item is MetaClassSet { defaultItem: { } gear })
                gear.found = true;
            item.InsertToSlot();
            return;
        }
        // Nothing to wear for this class: the slot is emptied, so the former class's item does not
        // stay on.
        if (MetaItemSlot.For(metaItemType) is { } slot)
            slot.item = null;
    }

    /// <summary>Keeps nothing: sets are not saved apart from the worn items.</summary>
    public void OnSaveSet(int setToSave) { }
}
