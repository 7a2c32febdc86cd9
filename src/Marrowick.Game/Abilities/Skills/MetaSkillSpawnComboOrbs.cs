namespace Marrowick.Game.Abilities.Skills;

/// <summary>The skill kind SpawnComboOrbs; its fight behaviour comes with the skill bar.</summary>
public class MetaSkillSpawnComboOrbs : MetaSkill;
