using System.Collections;
using Marrowick.Engine.Routines;
using Marrowick.Game.Battle.Cameras;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Framework.Audio;
using Marrowick.Game.Framework.Utils;

namespace Marrowick.Game.Battle.Enemies;

// The enemy's presentation routines, each waiting on its animators' state tags.
public partial class M3Mob
{
    /// <summary>Reacts to a wound it survives.</summary>
    public IEnumerator Hit()
    {
        M3TileManager.Log("M3Mob.Hit: Begin");
        VariantizeControllers();
        SetTriggerOnAll(hashes.triggerHit);
        // An overlapping wound that kills takes the animators to their death instead.
        while (anims.Count > 0 && hp > 0 && !AnimatorIsInState(hashes.stateHit))
            yield return null;
        Shake(shakerOnHit);
        AudioManager.PlaySafe(sounds.sfxHit);
        // A later wound may kill it meanwhile; once dissolved its animators may never move again.
        while (
            anims.Count > 0
            && !m_dissolved
            && !AnimatorIsInState(hashes.stateIdle)
            && !AnimatorIsInState(hashes.stateDead)
        )
            yield return null;
        M3TileManager.Log("M3Mob.Hit: End");
    }

    /// <summary>Dies: the death animation, the fades and the dissolve; the bar goes back to the stage.</summary>
    public IEnumerator Die()
    {
        M3TileManager.Log("M3Mob.Die: Begin");
        TakeNoTouches();
        Notify.Each(MobDeath, this, this);
        var face = Get<M3FaceStageCamera>();
        if (face != null)
            face.Enabled = false;
        SetTriggerOnAll(hashes.triggerDie);
        while (anims.Count > 0 && !AnimatorIsInState(hashes.stateDeath))
            yield return null;
        AudioManager.PlaySafe(sounds.sfxDeath);
        Shake(shakerOnDeath);
        if (m_createdOnStageFX != null)
        {
            m_createdOnStageFX.SceneObject.Destroy();
            m_createdOnStageFX = null;
        }
        StartRoutine(TurnOffOutlineAndShadow());
        StartRoutine(RunDestroAndDeactivate(false));
        yield return Wait.Seconds(0.5f);
        GiveBarBack();
        // A model that never shows its DEAD state still ends its death once it has dissolved.
        while (!m_dissolved && !AnimatorIsInState(hashes.stateDead))
            yield return null;
        M3TileManager.Log("M3Mob.Die: End");
    }

    /// <summary>Appears: the spawn animation, the model shown and the outline faded in.</summary>
    public IEnumerator Spawn()
    {
        RandomizeControllers();
        VariantizeControllers();
        SetTriggerOnAll(hashes.triggerSpawn);
        while (anims.Count > 0 && !AnimatorIsInState(hashes.stateSpawn))
            yield return null;
        AudioManager.PlaySafe(sounds.sfxSpawn);
        ToggleVisibility(true);
        StartRoutine(TurnOnOutlineAndShadow());
        Shake(shakerOnSpawn);
        while (anims.Count > 0 && !AnimatorIsInState(hashes.stateIdle))
            yield return null;
    }

    /// <summary>Plays the attack until its blow lands.</summary>
    public IEnumerator AttackAnim()
    {
        SetTriggerOnAll(hashes.triggerAttack);
        flags.damageDealt = false;
        // Without animators no clip will call the blow event.
        while (anims.Count > 0 && !flags.damageDealt)
            yield return null;
        AudioManager.PlaySafe(sounds.sfxAttack);
        Shake(shakerOnAttack);
        Notify.Each(AfterMobAttack, this, this);
    }

    /// <summary>One enemy turn: counts down, or attacks the hero when the countdown is at 1.</summary>
    public IEnumerator PerformTurn(M3Player player)
    {
        M3TileManager.Log("M3Mob.PerformTurn: Begin");
        if (turnsToAttack > 1)
        {
            turnsToAttack--;
            if (turnsToAttack == 1)
                attackWarning?.Fade(true, false);
            M3TileManager.Log("M3Mob.PerformTurn: End");
            yield break;
        }
        yield return AttackAnim();
        yield return player.Wound(this);
        turnsToAttack = metaStats.atkInterval;
        if (turnsToAttack > 1)
            attackWarning?.Fade(false, false);
        M3TileManager.Log("M3Mob.PerformTurn: End");
    }

    static void Shake(M3MoveShaker? shaker)
    {
        if (shaker != null)
            shaker.TriggerShake(1);
    }
}
