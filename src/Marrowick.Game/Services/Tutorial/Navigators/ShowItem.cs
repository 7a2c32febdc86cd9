using Marrowick.Engine.Scenes;
using Marrowick.Game.MetaModel.Views;
using Marrowick.Game.Progression.Items;

namespace Marrowick.Game.Services.Tutorial.Navigators;

/// <summary>Points at the first item card showing the item (any card with an item, when unset).</summary>
public sealed class ShowItem : Navigator
{
    public string namedGroup = "";
    public MetaItem? item;

    [NotCopied]
    public MetaView? target;

    protected override SceneObject? FindTarget()
    {
        target = ViewFinder.First(namedGroup, "MetaItemView", item);
        return target?.SceneObject;
    }
}
