namespace Marrowick.Game.Battle;

/// <summary>A modifier of an attack: its range, damage and defence multipliers and extra targets.</summary>
public sealed class M3AttackModifier
{
    public float damageMultiplier = 1;
    public float defenceMultiplier = 1;
    public int additionalTargets;
}
