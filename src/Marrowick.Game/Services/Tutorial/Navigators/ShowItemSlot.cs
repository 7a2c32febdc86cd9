using Marrowick.Engine.Scenes;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Screens.Armory;

namespace Marrowick.Game.Services.Tutorial.Navigators;

/// <summary>Points at the first equipment slot view showing the slot (any with a slot, when unset).</summary>
public sealed class ShowItemSlot : Navigator
{
    public string namedGroup = "";
    public MetaItemSlot? slot;

    [NotCopied]
    public MetaItemSlotView? target;

    protected override string Sought =>
        $"equipment slot view of {slot?.ToString() ?? "any slot"} under '{namedGroup}'";

    protected override SceneObject? FindTarget()
    {
        target = ViewFinder.First<MetaItemSlotView>(namedGroup, slot);
        return target?.SceneObject;
    }
}
