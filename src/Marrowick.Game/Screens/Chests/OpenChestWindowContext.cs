using Marrowick.Game.Progression.Chests;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Screens.Chests;

/// <summary>The chest to open, with its level, fixed content, chance item and the stage it was won on.</summary>
public sealed class OpenChestWindowContext
{
    public MetaChest? chest;
    public int chestLevel = -1;
    public MetaChestContent? content;
    public MetaItem? chanceItem;
    public MetaStage? stage;
}
