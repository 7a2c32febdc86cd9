using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.MetaModel.Workbook;

namespace Marrowick.Game.Abilities.MobSkills;

/// <summary>Each attack of the enemy heals it by a share of its attack, before the blow lands.</summary>
public class MetaMobSkillVampiric : MetaMobSkill
{
    [WorkbookAlias("ValueFloat")]
    public float m_healFactor;

    public override void InitSkill(M3Mob mob)
    {
        base.InitSkill(mob);
        mob.AfterMobAttack += HealAfterMobAtack;
        mob.MobDeath += OnMobDead;
        SpawnOnHealthBar(mob, fxTemplate);
    }

    void HealAfterMobAtack(M3Mob mob)
    {
        mob.Heal((int)MathF.Floor(mob.MetaStats.atk * m_healFactor), false);
        SpawnOnHealthBar(mob, fxTemplate2);
    }

    void OnMobDead(M3Mob mob)
    {
        mob.AfterMobAttack -= HealAfterMobAtack;
        mob.MobDeath -= OnMobDead;
    }
}
