using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Items;

namespace Marrowick.Game.Services.Tutorial;

/// <summary>The item slot that holds the hero's class: the first slot, in load order, that accepts class sets.</summary>
public static class HeroClassSlot
{
    /// <summary>Whether the meta data are there to be searched; before they load a search finds nothing yet.</summary>
    public static bool Ready => Meta.InstanceOrNone is { Loaded: true };

    public static MetaItemSlot? Find() => MetaItemSlot.For(MetaItemType.SetItem);

    /// <summary>Whether the slot holds an item of that class.</summary>
    public static bool Wears(MetaItemSlot? slot, MetaClass heroClass) =>
        slot?.item is { } worn && worn.set == heroClass;
}
