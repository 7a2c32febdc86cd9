using System.Collections;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Routines;
using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Attacks;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.MetaModel.Workbook;

namespace Marrowick.Game.Abilities.Passives;

/// <summary>The dark knight's passive: each new turn costs health, and every wound dealt to an enemy heals.</summary>
public partial class MetaPassiveDarkKnight : MetaPassiveAbility
{
    /// <summary>The share of the current health each new turn costs.</summary>
    [WorkbookAlias("ValueFloat")]
    public float selfDamage;

    /// <summary>The share of a wound dealt that comes back as health.</summary>
    [WorkbookAlias("ValueFloat2")]
    public float lifeStealMultiplayer;

    [WorkbookAlias("Duration")]
    public float animationDuration;

    /// <summary>Seconds from the new turn to the self-inflicted wound.</summary>
    public float delay;

    /// <summary>The first new turn of a fresh fight is free.</summary>
    public bool firstTurn;

    /// <summary>The enemies watched in this fight, each once.</summary>
    readonly HashSet<M3Mob> watched = new(ReferenceEqualityComparer.Instance);

    public override void AfterStageInit(bool fromLoad)
    {
        watched.Clear();
        if (M3Player.instance is { } hero)
            hero.NewTurnStarting += OnNewTurn;
        var manager = M3TileManager.instance;
        if (fromLoad)
        {
            firstTurn = false;
            if (manager != null)
                OnNewBattleStart(manager);
        }
        else
            firstTurn = true;
        if (manager != null)
        {
            manager.NewBattleStart += OnNewBattleStart;
            manager.MobBroughtBack += Watch;
        }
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
        {
            mob.MobWounded += OnMobWounded;
            mob.MobDeath += OnMobDeath;
        }
    }

    void OnNewTurn(M3Player hero)
    {
        if (!firstTurn)
            StartRoutine(SelfDamage(hero));
        firstTurn = false;
    }

    void OnMobWounded(int damage, M3Mob mob)
    {
        if (M3Player.instance is not { } hero)
            return;
        int amount = DamageMath.Ceil(damage * lifeStealMultiplayer);
        Log.Info(
            $"The dark knight drinks {amount} from the {mob.metaMob?.displayName}'s wound.",
            this
        );
        StartRoutine(Heal(hero, amount));
    }

    void OnMobDeath(M3Mob mob)
    {
        mob.MobWounded -= OnMobWounded;
        mob.MobDeath -= OnMobDeath;
        watched.Remove(mob);
    }

    IEnumerator SelfDamage(M3Player hero)
    {
        yield return Wait.Seconds(delay);
        StartRoutine(hero.TakeDamage(0, selfDamage));
        yield return Wait.Seconds(animationDuration);
        hero.ClearLabels();
    }
}
