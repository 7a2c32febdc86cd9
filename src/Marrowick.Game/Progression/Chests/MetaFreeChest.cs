namespace Marrowick.Game.Progression.Chests;

/// <summary>The chest of the free chest slot.</summary>
public class MetaFreeChest : MetaChest;
