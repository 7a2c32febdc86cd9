using Marrowick.Engine.Hosting;
using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.MetaModel.Workbook;

namespace Marrowick.Game.Abilities.Passives;

/// <summary>The druid's passive: every kill brings the skills closer.</summary>
public class MetaPassiveDruid : MetaPassiveAbility
{
    [WorkbookAlias("ValueInt")]
    public int cooldownReductionPerKill;

    /// <summary>The enemies watched in this fight; each is counted at its first death only.</summary>
    readonly HashSet<M3Mob> watched = new(ReferenceEqualityComparer.Instance);

    public override void AfterStageInit(bool fromLoad)
    {
        watched.Clear();
        if (M3TileManager.instance is not { } manager)
            return;
        manager.NewBattleStart += OnNewBattleStart;
        manager.MobBroughtBack += Watch;
        // A resumed fight announced its restored spot before this hook: its living enemies are watched now.
        if (fromLoad)
            OnNewBattleStart(manager);
    }

    void OnNewBattleStart(M3TileManager manager)
    {
        if (manager.Battle is not { } battle)
            return;
        foreach (var mob in battle.Mobs)
            Watch(mob);
    }

    void Watch(M3Mob mob)
    {
        if (mob.IsAlive() && watched.Add(mob))
            mob.MobDeath += OnMobDeath;
    }

    void OnMobDeath(M3Mob mob)
    {
        mob.MobDeath -= OnMobDeath;
        watched.Remove(mob);
        Log.Info($"The druid's kill brings the skills {cooldownReductionPerKill} closer.", this);
        M3Player.instance?.OnCollectOrbsReduceSkillsCD(cooldownReductionPerKill);
    }
}
