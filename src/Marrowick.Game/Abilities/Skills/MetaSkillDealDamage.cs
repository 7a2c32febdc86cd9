namespace Marrowick.Game.Abilities.Skills;

/// <summary>The skill kind DealDamage; its fight behaviour comes with the skill bar.</summary>
public class MetaSkillDealDamage : MetaSkill;
