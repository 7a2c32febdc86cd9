using Marrowick.Game.Progression.Chests;
using Marrowick.Game.Progression.Items;

namespace Marrowick.Game.Screens.Chests;

/// <summary>The chest a chest window shows, with its level, fixed content, chance item, slot and purpose.</summary>
public sealed class ChestWindowContext
{
    public MetaChest? chest;

    /// <summary>Below 1: the player's level.</summary>
    public int chestLevel = -1;
    public MetaChestContent? content;
    public MetaItem? chanceItem;
    public DateTime? openTime;
    public MetaRewardChestSlot? slot;
    public ChestWindowState state = ChestWindowState.OpenNow;
}
