using System.Collections;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Cameras;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Hero;

namespace Marrowick.Game.Battle.Stage;

/// <summary>The stage variant that opens with a camera flight over the scene before the hero walks.</summary>
public partial class M3StageOpenAnim : M3Stage
{
    /// <summary>The hero model shown during the flight.</summary>
    public SceneObject? m_hero;

    /// <summary>Seconds before the flight starts.</summary>
    public float cameraAnimTime = 4.5f;

    [NotCopied]
    public SceneObject? cameraObj;

    [NotCopied]
    public M3Player? m_player;

    protected override void OnCreate()
    {
        allowLoadingContinue = false;
        m_hero?.SetActive(false);
    }

    protected override void OnFirstFrame() => loaded = true;

    public void InitAnim()
    {
        m_hero?.SetActive(true);
        var camera = cameraObj = World.Find<M3StageCamera>()?.SceneObject;
        m_player = M3Player.instance;
        SetCameraParts(camera, false);
        M3TileManager.instance?.ToggleInteractionAllowed(false);
        StartRoutine(PlayAnimCamSequence());
    }

    public IEnumerator PlayAnimCamSequence()
    {
        M3TileManager.instance?.orbHit?.SetActive(false);
        yield return Wait.Seconds(cameraAnimTime);
        OpenAnimEnded();
    }

    public virtual void OpenAnimEnded()
    {
        m_hero?.SetActive(false);
        allowLoadingContinue = true;
        var manager = M3TileManager.instance;
        manager?.OnSceneLoaded();
        if (cameraObj?.Get<M3HeadUpDown>() is { } head)
        {
            head.Enabled = true;
            head.HeadUp(CurrentBattle?.cameraXAngle ?? 0, 0);
        }
        SetCameraParts(cameraObj, true);
        manager?.orbHit?.SetActive(true);
        manager?.ToggleInteractionAllowed(true);
    }

    static void SetCameraParts(SceneObject? camera, bool on)
    {
        if (camera == null)
            return;
        if (camera.Get<M3StageCamera>() is { } stageCamera)
            stageCamera.Enabled = on;
        if (!on && camera.Get<M3HeadUpDown>() is { } head)
            head.Enabled = false;
    }
}
