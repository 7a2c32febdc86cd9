using System.Collections;
using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Battle.Save;
using Marrowick.Game.Board.Model;

namespace Marrowick.Game.Battle.Enemies;

// The spot's enemies appearing, entering the fight, coming back, and their save.
public partial class M3Battle
{
    /// <summary>Makes the enemies appear shortly before the hero arrives after the planned walking time.</summary>
    public IEnumerator SpawnSequence(float moveTimeApprox)
    {
        if (moveTimeApprox > spawnBeforeFightTimeOffset)
            yield return Wait.Seconds(moveTimeApprox - spawnBeforeFightTimeOffset);
        foreach (var mob in mobs)
        {
            mob.SceneObject.SetActive(true);
            StartRoutine(mob.Spawn());
        }
        spawned = true;
        yield return null;
    }

    /// <summary>Every enemy, dead or alive, enters the fight with a bar from the stage's pool.</summary>
    public bool Enter(Quaternion playerRotation)
    {
        var stage = FindStage(this);
        foreach (var mob in mobs)
            mob.EnterFight(stage?.GetHPBar(), playerRotation);
        return mobs.Count > 0;
    }

    /// <summary>Brings the dead enemy at the index back as a new instance that keeps its stats record.</summary>
    public void ResurrectMobOnPosition(int mobIdx)
    {
        var old = mobs[mobIdx];
        if (old.IsAlive())
        {
            Log.Error("Cannot resurrect, mob still alive");
            return;
        }
        var template = TemplateOf(old.metaMob);
        if (template == null)
        {
            Log.Warning("Cannot resurrect, the mob's template is not loaded");
            return;
        }
        var created = Instantiation.Instantiate(template, Transform).Get<M3Mob>()!;
        created.Transform.LocalPosition = old.Transform.LocalPosition;
        created.Transform.LocalScale = old.Transform.LocalScale;
        created.Transform.LocalRotation = old.Transform.LocalRotation;
        created.Init();
        created.PrepareFromClone(old);
        created.MobPositionOnStage = old.MobPositionOnStage;
        mobs[mobIdx] = created;
        created.ToggleVisibility(false);
        created.SceneObject.SetActive(false);
        created.SceneObject.SetActive(true);
        // The returning enemy is lit like the others of its spot.
        ApplyEnemyDirectionalLight(created);
        StartRoutine(SpawnMobAndInit(created));
    }

    SceneObject? TemplateOf(MetaMob? definition)
    {
        var map = (tileManager ?? M3TileManager.instance)?.MobDictionary;
        if (definition?.template == null || map == null)
            return null;
        return map.TryGetValue(definition.template, out var handle) ? handle.asset : null;
    }

    /// <summary>A returning enemy's appearance; the player can do nothing until it has entered the fight.</summary>
    public IEnumerator SpawnMobAndInit(M3Mob mob)
    {
        var drag = NM3Board.instance?.DragSystem;
        var manager = tileManager ?? M3TileManager.instance;
        drag?.IncreaseDisableRequests();
        manager?.ToggleInteractionAllowed(false);
        yield return mob.Spawn();
        var hero = M3Player.instance;
        mob.EnterFight(
            FindStage(this)?.GetHPBar(),
            hero != null ? hero.Transform.Rotation : Quaternion.Identity
        );
        manager?.OnMobBroughtBack(mob);
        manager?.SaveGame();
        manager?.ToggleInteractionAllowed(true);
        drag?.DecreaseDisableRequests();
    }

    /// <summary>Writes every enemy's health and countdown, in line-up order.</summary>
    public void Save(M3SaveBattle saveBattle)
    {
        saveBattle.saveMobs.Clear();
        foreach (var mob in mobs)
            saveBattle.saveMobs.Add(new M3SaveMob(mob.HP, mob.Cooldown));
    }

    /// <summary>Restores the enemies from the save; false when it holds another number of enemies.</summary>
    public bool Load(M3SaveBattle saveBattle, Quaternion playerRotation)
    {
        if (saveBattle.saveMobs.Count != mobs.Count)
            return false;
        foreach (var mob in mobs)
            mob.SceneObject.SetActive(true);
        Enter(playerRotation);
        for (int i = 0; i < mobs.Count; i++)
            if (!mobs[i].Load(saveBattle.saveMobs[i]))
                return false;
        return true;
    }
}
