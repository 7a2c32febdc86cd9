namespace Marrowick.Game.Progression.Chests;

/// <summary>The life of the victory chest slot.</summary>
public enum MetaVictoryChestSlotState
{
    Disabled = 0,
    Enabled = 1,
    WithChest = 2,
}
