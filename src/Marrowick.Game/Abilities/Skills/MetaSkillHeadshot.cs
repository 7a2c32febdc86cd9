/*
 * Marks the living enemies so that each wound may kill them outright, until the hero's next new
 * turn. Execute hooks the turn event and then waits for a battle to mark enemies in. The lists of
 * effects and marked enemies record what was added, and Undo takes back just that.
 */
using System.Collections;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Board.Model;
using Marrowick.Game.MetaModel.Workbook;

namespace Marrowick.Game.Abilities.Skills;

/// <summary>Lasting: until the next turn every wound of the marked enemies may kill at once.</summary>
public class MetaSkillHeadshot : LastingSkill
{
    [WorkbookAlias("ValueFloat")]
    public float instaKillChance;

    public readonly List<SceneObject> createdFXEffects = new();
    public readonly List<M3Mob> appliedToMobs = new();
    Action<int, M3Mob>? woundHandler;

    public override IEnumerator Execute(M3Battle? battle, M3BoardBase board, M3Player player)
    {
        EndRunningUse();
        BeginEffect(player);
        yield return StartRoutine(StartSkillWhenBattleNotNull());
    }

    public IEnumerator StartSkillWhenBattleNotNull()
    {
        // The manager's battle is polled each frame instead of using Execute's parameter, which
        // may be null.
        while (M3TileManager.instance?.Battle == null)
            yield return null;
        var battle = M3TileManager.instance.Battle;
        PlaySound();
        woundHandler ??= OnMobWounded;
        foreach (var mob in battle.Mobs)
            if (mob.Exists() && mob.IsAlive() && mob.hpProgressBar != null)
            {
                // Enemies are marked once, here; one that joins the battle later carries no mark.
                appliedToMobs.Add(mob);
                mob.MobWounded += woundHandler;
                if (fxTemplate != null)
                    createdFXEffects.Add(M3HPBarFx.PlaceOn(mob.hpProgressBar, fxTemplate));
            }
    }

    public void OnMobWounded(int damage, M3Mob mob)
    {
        // A wound that already killed draws nothing. With a chance of 0.25, a draw of 0.2 kills
        // and one of 0.25 does not.
        if (mob.IsAlive() && Engine.Maths.Dice.Range(0f, 1f) < instaKillChance)
            mob.KillMobFromWoundCallback();
    }

    public override void OnEndOfEffect(M3Player player)
    {
        Undo();
        FinishEffect();
    }

    protected override void Undo()
    {
        foreach (var fx in createdFXEffects)
            DestroyIfAlive(fx);
        createdFXEffects.Clear();
        // The handler is null until a first use has marked enemies, and ResetRunState may call
        // this before then.
        if (woundHandler != null)
            foreach (var mob in appliedToMobs)
                if (mob.Exists())
                    mob.MobWounded -= woundHandler;
        appliedToMobs.Clear();
    }
}
