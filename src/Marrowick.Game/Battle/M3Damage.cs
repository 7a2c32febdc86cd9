using Marrowick.Game.Board.Model;

namespace Marrowick.Game.Battle;

/// <summary>One pending attack: its element, its value and the targets chosen for it.</summary>
public sealed class M3Damage
{
    public M3Orb attackType = M3Orb.None;
    public int damage;
    public int numberOfTargets = 1;
    public readonly List<object> targets = new();
    public readonly List<M3AttackModifier> modifiers = new();
}
