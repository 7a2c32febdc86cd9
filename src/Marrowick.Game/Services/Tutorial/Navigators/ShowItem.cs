using Marrowick.Engine.Scenes;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Screens.Items;

namespace Marrowick.Game.Services.Tutorial.Navigators;

/// <summary>Points at the first item card showing the item (any card with an item, when unset).</summary>
public sealed class ShowItem : Navigator
{
    public string namedGroup = "";
    public MetaItem? item;

    [NotCopied]
    public MetaItemView? target;

    protected override string Sought =>
        $"item card of {item?.ToString() ?? "any item"} under '{namedGroup}'";

    protected override SceneObject? FindTarget()
    {
        target = ViewFinder.First<MetaItemView>(namedGroup, item);
        return target?.SceneObject;
    }
}
