using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Enemies;

namespace Marrowick.Game.Abilities.Targeting;

/// <summary>The player's mark on one enemy, which the hero's attacks and skills prefer.</summary>
public class M3CombatSight : Component
{
    [NotCopied]
    public M3Mob? target;

    /// <summary>Whether the enemy is the mark.</summary>
    public bool IsTarget(M3Mob mob) => target != null && ReferenceEquals(target, mob);
}
