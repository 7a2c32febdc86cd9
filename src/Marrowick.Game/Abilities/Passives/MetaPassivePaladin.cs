namespace Marrowick.Game.Abilities.Passives;

/// <summary>The paladin's passive: the board never brings ranged orbs.</summary>
public class MetaPassivePaladin : MetaPassiveAbility;
