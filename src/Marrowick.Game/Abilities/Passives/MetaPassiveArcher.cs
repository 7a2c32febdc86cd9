namespace Marrowick.Game.Abilities.Passives;

/// <summary>The archer's passive: healing may raise the hero past its maximum.</summary>
public class MetaPassiveArcher : MetaPassiveAbility;
