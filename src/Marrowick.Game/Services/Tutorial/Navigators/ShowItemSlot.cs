using Marrowick.Engine.Scenes;
using Marrowick.Game.MetaModel.Views;
using Marrowick.Game.Progression.Items;

namespace Marrowick.Game.Services.Tutorial.Navigators;

/// <summary>Points at the first equipment slot view showing the slot (any with a slot, when unset).</summary>
public sealed class ShowItemSlot : Navigator
{
    public string namedGroup = "";
    public MetaItemSlot? slot;

    [NotCopied]
    public MetaView? target;

    protected override SceneObject? FindTarget()
    {
        target = ViewFinder.First(namedGroup, "MetaItemSlotView", slot);
        return target?.SceneObject;
    }
}
