/*
 * Resolves the slot to the item it holds at activation, then has SelectableCards find a live,
 * active button for the base Navigator to point at.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Progression.Items;

namespace Marrowick.Game.Services.Tutorial.Navigators;

/// <summary>Points at an action button of the selectable card that shows the item worn in the slot.</summary>
public sealed class ShowItemSlotButton : Navigator
{
    public enum ButtonType
    {
        /// <summary>
        /// FindTarget casts by number, so these values must equal those of
        /// ShowItemButton.ButtonType.
        /// </summary>
        Use = 0,
        Swap = 1,
        View = 2,
        Upgrade = 3,
    }

    public string namedGroup = "";
    public MetaItemSlot? slot;
    public ButtonType buttonType;

    [NotCopied]
    public Button? target;

    protected override string Sought =>
        $"{buttonType} button on the card of the item in {slot?.ToString() ?? "any slot"} under '{namedGroup}'";

    protected override SceneObject? FindTarget()
    {
        var type = (ShowItemButton.ButtonType)buttonType;
        // An unset slot accepts any card; a set but empty slot passes a null item with false,
        // which matches no card.
        target =
            slot == null
                ? SelectableCards.ButtonOf(namedGroup, null, true, type)
                : SelectableCards.ButtonOf(namedGroup, slot.item, false, type);
        return target?.SceneObject;
    }
}
