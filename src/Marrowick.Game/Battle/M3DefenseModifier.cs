namespace Marrowick.Game.Battle;

/// <summary>A modifier of the hero's defence during one attack sequence.</summary>
public sealed class M3DefenseModifier
{
    public float defenceMultiplier = 1;
}
