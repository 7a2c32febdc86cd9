using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Framework.Audio;
using Marrowick.Game.MetaModel.Workbook;

namespace Marrowick.Game.Abilities.MobSkills;

/// <summary>At every start of a hero turn each living enemy with this ability heals a share of its maximum.</summary>
public class MetaMobSkillRegeneration : MetaMobSkill
{
    [WorkbookAlias("ValueFloat")]
    public float hpPartToRegen = 0.1f;

    /// <summary>The enemies heal at every this many hero turns; 1, or less, is every turn.</summary>
    [WorkbookAlias("ValueInt")]
    public int turnsPerRegen = 1;

    int turnsSinceRegen;

    /// <summary>The living enemies with this ability, in the order they entered; one hook on the hero serves all.</summary>
    public List<M3Mob> mobs = new();

    void MetaStart()
    {
        mobs = new();
        turnsSinceRegen = 0;
    }

    public override void InitSkill(M3Mob mob)
    {
        base.InitSkill(mob);
        mob.MobDeath += OnMobDead;
        if (mobs.Count == 0 && M3Player.instance is { } hero)
            hero.NewTurnStarting += OnTurnStart;
        mobs.Add(mob);
        SpawnOnHealthBar(mob, fxTemplate);
    }

    void OnTurnStart(M3Player player)
    {
        if (++turnsSinceRegen < turnsPerRegen)
            return;
        turnsSinceRegen = 0;
        for (int i = 0; i < mobs.Count; i++)
        {
            var mob = mobs[i];
            if (!mob.IsAlive())
                continue;
            int max = mob.MetaStats.hp;
            int amount = Math.Min(max - mob.HP, (int)MathF.Floor(max * hpPartToRegen));
            if (amount <= 0)
                continue;
            SpawnOnHealthBar(mob, fxTemplate2);
            AudioManager.PlaySafe(sfxSample);
            mob.Heal(amount, false);
        }
    }

    void OnMobDead(M3Mob mob)
    {
        mobs.Remove(mob);
        mob.MobDeath -= OnMobDead;
        if (mobs.Count == 0 && M3Player.instance is { } hero)
            hero.NewTurnStarting -= OnTurnStart;
    }
}
