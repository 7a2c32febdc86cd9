namespace Marrowick.Game.Progression.Chests;

/// <summary>A chest won in a fight, kept in a reward-chest slot; the element of stage rewards and the chest sequence.</summary>
public class MetaRewardChest : MetaChest;
