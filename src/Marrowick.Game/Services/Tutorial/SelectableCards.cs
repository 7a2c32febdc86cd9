using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.MetaModel.Views;
using Marrowick.Game.Progression.Items;

namespace Marrowick.Game.Services.Tutorial;

/// <summary>The selectable item cards of the screens, found by class name: their object, their selection and their action buttons.</summary>
public static class SelectableCards
{
    public const string ClassName = "MetaItemViewSelectable";

    /// <summary>The first selectable card under the group that shows the item; with the item unset and <paramref name="anyWhenUnset"/>, the first at all.</summary>
    public static MetaView? Showing(string namedGroup, MetaItem? item, bool anyWhenUnset)
    {
        foreach (var view in TutorialLookup.ViewsUnder(namedGroup))
            if (TutorialLookup.IsA(view, ClassName) && Matches(view, item, anyWhenUnset))
                return view;
        return null;
    }

    /// <summary>The named button of the first selectable card showing the item that has one.</summary>
    public static Button? ButtonOf(
        string namedGroup,
        MetaItem? item,
        bool anyWhenUnset,
        string button
    )
    {
        foreach (var view in TutorialLookup.ViewsUnder(namedGroup))
            if (
                TutorialLookup.IsA(view, ClassName)
                && Matches(view, item, anyWhenUnset)
                && TutorialLookup.Read<Button>(view, button) is { } found
                && !found.IsDestroyed
                // The card hides the buttons its item has no use for (Upgrade short of cards, Use when worn).
                && found.SceneObject.ActiveSelf
            )
                return found;
        return null;
    }

    static bool Matches(MetaView view, MetaItem? item, bool anyWhenUnset) =>
        item == null ? anyWhenUnset : ReferenceEquals(view.GetObject(), item);

    public static bool IsSelected(MetaView card) => TutorialLookup.Read<bool>(card, "selected");
}
