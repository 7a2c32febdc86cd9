/*
 * Tests on each frame whether the item has a slot; without an item, complete stays untouched.
 */
using Marrowick.Game.Progression.Items;

namespace Marrowick.Game.Services.Tutorial.Steps;

/// <summary>Complete while the item is worn.</summary>
public sealed class ItemInSlot : Element
{
    public MetaItem? item;

    protected override void OnFrame()
    {
        if (item != null)
            complete = item.slot != null;
    }
}
