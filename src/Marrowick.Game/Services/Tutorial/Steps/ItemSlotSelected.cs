/*
 * Resolves the slot to its item and that item to a card on activation only, then follows the
 * card's selected flag on each frame. An item put into the slot later is not looked up until the
 * next activation.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Screens.Items;

namespace Marrowick.Game.Services.Tutorial.Steps;

/// <summary>Complete while the selectable card of the item worn in the slot, found on activation, is selected.</summary>
public sealed class ItemSlotSelected : Element
{
    public string namedGroup = "";
    public MetaItemSlot? slot;

    [NotCopied]
    public MetaItemViewSelectable? target;

    protected override void OnActivate()
    {
        // A set but empty slot gives a null item with anyWhenUnset false, so no card matches.
        target =
            slot == null
                ? SelectableCards.Showing(namedGroup, null, anyWhenUnset: true)
                : SelectableCards.Showing(namedGroup, slot.item, anyWhenUnset: false);
        if (target == null)
            CompleteMissing(
                $"selectable card of the item in {slot?.ToString() ?? "any slot"} under '{namedGroup}'"
            );
    }

    protected override void OnFrame()
    {
        if (target != null)
            complete = target.selected;
    }
}
