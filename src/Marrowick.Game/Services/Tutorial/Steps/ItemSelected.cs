using Marrowick.Engine.Scenes;
using Marrowick.Game.MetaModel.Views;
using Marrowick.Game.Progression.Items;

namespace Marrowick.Game.Services.Tutorial.Steps;

/// <summary>Complete while the selectable card of the item, found on activation, is selected.</summary>
public sealed class ItemSelected : Element
{
    public string namedGroup = "";
    public MetaItem? item;

    [NotCopied]
    public MetaView? target;

    protected override void OnActivate()
    {
        target = SelectableCards.Showing(namedGroup, item, anyWhenUnset: true);
        if (target == null)
            complete = true;
    }

    protected override void OnFrame()
    {
        if (target != null)
            complete = SelectableCards.IsSelected(target);
    }
}
