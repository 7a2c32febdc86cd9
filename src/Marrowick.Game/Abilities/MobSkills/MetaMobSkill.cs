using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.MetaModel.Objects;

namespace Marrowick.Game.Abilities.MobSkills;

/// <summary>An enemy ability: set up once each time an enemy that names it enters the fight.</summary>
public abstract class MetaMobSkill : MetaObject
{
    public string displayName = "";
    public string description = "";

    /// <summary>Sets the ability up for the enemy that has just entered the fight.</summary>
    public virtual void InitSkill(M3Mob mob) { }
}
