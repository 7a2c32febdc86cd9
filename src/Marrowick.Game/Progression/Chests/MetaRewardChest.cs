namespace Marrowick.Game.Progression.Chests;

/// <summary>A chest won in a fight, placed in a reward-chest slot.</summary>
public class MetaRewardChest : MetaChest;
