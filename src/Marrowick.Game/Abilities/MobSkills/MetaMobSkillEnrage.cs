using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Framework.Audio;
using Marrowick.Game.MetaModel.Workbook;

namespace Marrowick.Game.Abilities.MobSkills;

/// <summary>Once the enemy's health falls below a share of its maximum, its attack is multiplied for good.</summary>
public class MetaMobSkillEnrage : MetaMobSkill
{
    [WorkbookAlias("ValueFloat")]
    public float hpPartToEnrage = 0.5f;

    [WorkbookAlias("ValueFloat2")]
    public float attackMultiplyFactor = 0.5f;

    /// <summary>The enemies that have enraged; each enemy with this ability enrages once, on its own.</summary>
    public readonly HashSet<M3Mob> attackMultiplied = new(ReferenceEqualityComparer.Instance);

    public override void InitSkill(M3Mob mob)
    {
        base.InitSkill(mob);
        attackMultiplied.Remove(mob);
        mob.MobWounded += OnMobWounded;
        mob.MobDeath += OnMobDead;
        // An enemy that enters below the threshold enrages at once.
        OnMobWounded(0, mob);
        SpawnOnHealthBar(mob, fxTemplate);
    }

    void OnMobWounded(int damage, M3Mob mob)
    {
        if (attackMultiplied.Contains(mob))
            return;
        if (mob.HP >= mob.MetaStats.hp * hpPartToEnrage)
            return;
        mob.MetaStats.MultiplyAttack(attackMultiplyFactor);
        attackMultiplied.Add(mob);
        AudioManager.PlaySafe(sfxSample);
        SpawnOnHealthBar(mob, fxTemplate2);
    }

    void OnMobDead(M3Mob mob)
    {
        mob.MobWounded -= OnMobWounded;
        mob.MobDeath -= OnMobDead;
        attackMultiplied.Remove(mob);
    }
}
