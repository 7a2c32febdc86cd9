namespace Marrowick.Game.Abilities.Skills;

/// <summary>The skill kind Stun; its fight behaviour comes with the skill bar.</summary>
public class MetaSkillStun : MetaSkill;
