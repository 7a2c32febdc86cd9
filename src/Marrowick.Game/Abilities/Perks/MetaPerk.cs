namespace Marrowick.Game.Abilities.Perks;

/// <summary>An item perk worn by the hero.</summary>
public class MetaPerk { }
