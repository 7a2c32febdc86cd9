using Marrowick.Engine.Scenes;
using Marrowick.Game.Progression.Items;

namespace Marrowick.Game.Services.Tutorial.Navigators;

/// <summary>Points at a named object until the hero wears the given class.</summary>
public sealed class HeroSlotSelected : ShowNamedObject
{
    public MetaClass setToSelect;

    [NotCopied]
    MetaItemSlot? classSlot;

    // The slots are looked up once: the search makes an array.
    [NotCopied]
    bool searched;

    // Replaces the search for a late target: this navigator completes by its own condition.
    protected override void OnFrame()
    {
        if (!searched)
            (classSlot, searched) = (HeroClassSlot.Find(), HeroClassSlot.Ready);
        complete = HeroClassSlot.Wears(classSlot, setToSelect);
    }
}
