/*
 * Finds the item's card once, on activation, and then copies that card's selected flag into
 * complete on each frame, so deselecting it makes the step incomplete again.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Screens.Items;

namespace Marrowick.Game.Services.Tutorial.Steps;

/// <summary>Complete while the selectable card of the item, found on activation, is selected.</summary>
public sealed class ItemSelected : Element
{
    public string namedGroup = "";
    public MetaItem? item;

    [NotCopied]
    public MetaItemViewSelectable? target;

    protected override void OnActivate()
    {
        target = SelectableCards.Showing(namedGroup, item, anyWhenUnset: true);
        if (target == null)
            CompleteMissing(
                $"selectable card of {item?.ToString() ?? "any item"} under '{namedGroup}'"
            );
    }

    protected override void OnFrame()
    {
        // With no card found, complete keeps what CompleteMissing left.
        if (target != null)
            complete = target.selected;
    }
}
