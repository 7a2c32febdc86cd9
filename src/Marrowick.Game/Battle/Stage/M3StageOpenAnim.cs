/*
 * Runs a stage's opening, in which an intro hero shows and the camera flies before play begins.
 * OnCreate holds loading back through allowLoadingContinue; InitAnim then shows the hero, locks
 * input, switches off the camera's own movers and starts PlayAnimCamSequence. After a wait that
 * routine starts the flight, or ends the opening itself when there is none. OpenAnimEnded reverses
 * the setup using cameraObj and m_player, which InitAnim fills, so InitAnim has to come first.
 */
using System.Collections;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Cameras;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Visuals.Hero;

namespace Marrowick.Game.Battle.Stage;

/// <summary>The stage variant that opens with a camera flight over the scene before the hero walks.</summary>
public partial class M3StageOpenAnim : M3Stage
{
    /// <summary>The hero's animation during the flight.</summary>
    public AnimatorController? m_controller;

    /// <summary>The hero model shown during the flight.</summary>
    public HeroVisualisation? m_hero;

    /// <summary>Seconds before the flight starts.</summary>
    public float cameraAnimTime = 4.5f;

    [NotCopied]
    public AnimatedCamera? animCam;

    [NotCopied]
    public SceneObject? cameraObj;

    [NotCopied]
    public M3Player? m_player;

    protected override void OnCreate()
    {
        allowLoadingContinue = false;
        animCam = Get<AnimatedCamera>();
        m_hero?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Replaces the base version, so this stage counts as loaded without adding the battle scene
    /// when no tile manager exists.
    /// </summary>
    protected override void OnFirstFrame() => loaded = true;

    public void InitAnim()
    {
        if (m_hero != null)
        {
            m_hero.SceneObject.SetActive(true);
            m_hero.PlayIntro();
        }
        var camera = cameraObj = World.Find<M3StageCamera>()?.SceneObject;
        m_player = M3Player.instance;
        SetCameraParts(camera, false);
        if (m_player != null && m_controller != null)
        {
            // A player without an animator gets one here, and it stays on the player, only
            // disabled, after the opening.
            var animator =
                m_player.SceneObject.Get<Animator>() ?? m_player.SceneObject.Add<Animator>();
            animator.Controller = m_controller;
            animator.Enabled = true;
        }
        M3TileManager.instance?.ToggleInteractionAllowed(false);
        StartRoutine(PlayAnimCamSequence());
    }

    public IEnumerator PlayAnimCamSequence()
    {
        var manager = M3TileManager.instance;
        manager?.orbHit?.SetActive(false);
        var camera = cameraObj?.Get<Camera>();
        if (animCam != null && camera != null)
        {
            // Parts the manager lacks fall back to the stage's own object, so Init gets an object
            // for each of them.
            animCam.Init(
                camera,
                manager?.background ?? SceneObject,
                NM3Board.instance?.GetBoardHolder() ?? SceneObject,
                manager?.orbLabels ?? SceneObject,
                manager?.hpBar ?? SceneObject,
                manager?.statusBar?.SceneObject ?? SceneObject
            );
            yield return Wait.Seconds(cameraAnimTime);
            // The flight calls OpenAnimEnded when it lands.
            animCam.PlayAnimatedCamera();
            // Leaving here keeps the ending below from running while the camera is still in
            // flight.
            yield break;
        }
        // Without a flight to play, the opening ends after its wait.
        yield return Wait.Seconds(cameraAnimTime);
        OpenAnimEnded();
    }

    public virtual void OpenAnimEnded()
    {
        // Tests m_controller as InitAnim does, so an animator the opening did not take over keeps
        // its state.
        if (m_player?.SceneObject.Get<Animator>() is { } animator && m_controller != null)
            animator.Enabled = false;
        m_hero?.SceneObject.SetActive(false);
        allowLoadingContinue = true;
        var manager = M3TileManager.instance;
        manager?.OnSceneLoaded();
        // The head tilt is enabled here because SetCameraParts only ever switches it off; with no
        // current battle the angle is 0.
        if (cameraObj?.Get<M3HeadUpDown>() is { } head)
        {
            head.Enabled = true;
            head.HeadUp(CurrentBattle?.cameraXAngle ?? 0, 0);
        }
        SetCameraParts(cameraObj, true);
        manager?.orbHit?.SetActive(true);
        manager?.ToggleInteractionAllowed(true);
    }

    // The flight moves the camera itself: shakes, the stage camera's follow, the head tilt and the enemy zoom wait.
    static void SetCameraParts(SceneObject? camera, bool on)
    {
        // No stage camera was found, so there is nothing to switch.
        if (camera == null)
            return;
        if (camera.Get<M3ShakeManager>() is { } shakes)
            shakes.Enabled = on;
        if (camera.Get<M3StageCamera>() is { } stageCamera)
            stageCamera.Enabled = on;
        if (camera.Get<M3MobZoomer>() is { } zoomer)
            zoomer.Enabled = on;
        if (!on && camera.Get<M3HeadUpDown>() is { } head)
            head.Enabled = false;
    }
}
