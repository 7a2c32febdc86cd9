namespace Marrowick.Game.Progression.Chests;

/// <summary>The chest of the victory chest slot.</summary>
public class MetaVictoryChest : MetaChest;
