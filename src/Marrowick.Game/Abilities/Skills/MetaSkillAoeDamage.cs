namespace Marrowick.Game.Abilities.Skills;

/// <summary>The skill kind AoeDamage; its fight behaviour comes with the skill bar.</summary>
public class MetaSkillAoeDamage : MetaSkill;
