namespace Marrowick.Game.Battle.Attacks;

/// <summary>An empty record handed to the perks' structure hook beside the attack modifiers.</summary>
public sealed class M3DefenseModifier { }
