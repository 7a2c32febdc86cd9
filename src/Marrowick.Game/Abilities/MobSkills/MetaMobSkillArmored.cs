using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.MetaModel.Workbook;

namespace Marrowick.Game.Abilities.MobSkills;

/// <summary>The enemy fights with a fixed defence in place of its own.</summary>
public class MetaMobSkillArmored : MetaMobSkill
{
    [WorkbookAlias("ValueInt")]
    public int m_armorForMob = 100;

    /// <summary>Seconds from the set-up to the sound.</summary>
    public float delay;

    public override void InitSkill(M3Mob mob)
    {
        base.InitSkill(mob);
        mob.MetaStats.Defence = m_armorForMob;
        PlayDelayedSound(delay);
        SpawnOnHealthBar(mob, fxTemplate);
    }
}
