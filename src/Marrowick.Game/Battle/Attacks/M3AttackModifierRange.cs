namespace Marrowick.Game.Battle.Attacks;

/// <summary>Which pending damages an attack modifier reaches.</summary>
public enum M3AttackModifierRange
{
    Structure = 0,
    Orb = 1,
    Global = 2,
    Count = 3,
}
