namespace Marrowick.Game.Abilities.Skills;

/// <summary>The skill kind Heal; its fight behaviour comes with the skill bar.</summary>
public class MetaSkillHeal : MetaSkill;
