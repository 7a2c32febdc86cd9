using Marrowick.Game.Progression.Items;

namespace Marrowick.Game.Services.Tutorial.Steps;

/// <summary>Complete while the item's just-found mark has the given value.</summary>
public sealed class ItemJustFound : Element
{
    public MetaItem? item;
    public bool justFound = true;

    protected override void OnFrame()
    {
        if (item != null)
            complete = item.justFound == justFound;
    }
}
