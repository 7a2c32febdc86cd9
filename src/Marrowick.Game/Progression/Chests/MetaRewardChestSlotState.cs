namespace Marrowick.Game.Progression.Chests;

/// <summary>The life of a reward chest slot.</summary>
public enum MetaRewardChestSlotState
{
    Empty = 0,
    WithChest = 1,
    OpeningChest = 2,
    WithOpenChest = 3,
}
