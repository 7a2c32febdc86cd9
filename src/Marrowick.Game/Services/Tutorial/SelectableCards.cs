using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Screens.Items;
using Marrowick.Game.Services.Tutorial.Navigators;

namespace Marrowick.Game.Services.Tutorial;

/// <summary>The selectable item cards of the screens: their object, their selection and their action buttons.</summary>
public static class SelectableCards
{
    /// <summary>The first selectable card under the group that shows the item; with the item unset and <paramref name="anyWhenUnset"/>, the first at all.</summary>
    public static MetaItemViewSelectable? Showing(
        string namedGroup,
        MetaItem? item,
        bool anyWhenUnset
    )
    {
        foreach (var card in TutorialLookup.ViewsUnder<MetaItemViewSelectable>(namedGroup))
            if (Matches(card, item, anyWhenUnset))
                return card;
        return null;
    }

    /// <summary>The button of that kind of the first selectable card showing the item that has one.</summary>
    public static Button? ButtonOf(
        string namedGroup,
        MetaItem? item,
        bool anyWhenUnset,
        ShowItemButton.ButtonType type
    )
    {
        foreach (var card in TutorialLookup.ViewsUnder<MetaItemViewSelectable>(namedGroup))
            if (
                Matches(card, item, anyWhenUnset)
                && Button(card, type) is { IsDestroyed: false } found
                // The card hides the buttons its item has no use for (Upgrade short of cards, Use when worn).
                && found.SceneObject.ActiveSelf
            )
                return found;
        return null;
    }

    static Button? Button(MetaItemViewSelectable card, ShowItemButton.ButtonType type) =>
        type switch
        {
            ShowItemButton.ButtonType.Swap => card.swapButton,
            ShowItemButton.ButtonType.View => card.viewButton,
            ShowItemButton.ButtonType.Upgrade => card.upgradeButton,
            _ => card.useButton,
        };

    static bool Matches(MetaItemViewSelectable card, MetaItem? item, bool anyWhenUnset) =>
        item == null ? anyWhenUnset : ReferenceEquals(card.GetObject(), item);
}
