/*
 * Prepares and plays the opening flight. Init supplies the camera and the HUD parts, and the end
 * of loading clears isLoadingScreen; whichever comes second lets TurnOnAnimationCamera record the
 * camera's final viewport and set the starting picture. PlayAnimatedCamera must come after that,
 * because Flight steers toward the recorded height and Y.
 */
using System.Collections;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Stage;
using Marrowick.Game.Framework.Scenes;

namespace Marrowick.Game.Battle.Cameras;

/// <summary>The opening flight: the stage camera shrinks from the full screen to its place while the HUD slides in.</summary>
public sealed partial class AnimatedCamera : Component
{
    public float speed = 1;
    public Curve bgIncomeMod = Curve.Constant(1);
    public float startCamFov = 105;
    public float targetCamFov = 70;

    [NotCopied]
    Camera? m_stageCamera;

    [NotCopied]
    public float targetCamHeight,
        targetCamY;

    [NotCopied]
    public AnimateProp[] animObjs = [];

    [NotCopied]
    public bool isLoadingScreen = true;

    [NotCopied]
    bool m_turnedOn;

    // Made once per live component, so subscribing and unsubscribing allocate nothing more.
    [NotCopied]
    Action? m_onEndLoading;

    protected override void OnFirstFrame()
    {
        m_onEndLoading ??= OnEndLoading;
        SceneLoader.EndLoading += m_onEndLoading;
    }

    protected override void OnDestroy()
    {
        if (m_onEndLoading != null)
            SceneLoader.EndLoading -= m_onEndLoading;
    }

    void OnEndLoading()
    {
        isLoadingScreen = false;
        // One shot: a later loading screen must not trigger this again. OnDestroy may remove the
        // handler a second time, which does nothing.
        SceneLoader.EndLoading -= m_onEndLoading;
        TurnOnAnimationCamera();
    }

    public void Init(
        Camera cam,
        SceneObject bg,
        SceneObject boardHolder,
        SceneObject orbLabel,
        SceneObject hpbar,
        SceneObject statBar
    )
    {
        animObjs =
        [
            new AnimateProp(bg, -300, +1),
            new AnimateProp(boardHolder, -600, +1),
            new AnimateProp(orbLabel, -100, +1),
            new AnimateProp(hpbar, -100, +1),
            new AnimateProp(statBar, 1200, -1),
        ];
        m_stageCamera = cam;
        TurnOnAnimationCamera();
    }

    void TurnOnAnimationCamera()
    {
        // Both callers pass through here, and m_turnedOn keeps a repeat from recording the
        // full-screen viewport as the target.
        if (isLoadingScreen || m_stageCamera == null || m_turnedOn)
            return;
        m_turnedOn = true;
        var rect = m_stageCamera.Viewport;
        targetCamHeight = rect.Height;
        targetCamY = rect.Y;
        m_stageCamera.Viewport = new RectF(0, 0, 1, 1);
        m_stageCamera.FieldOfView = startCamFov;
        foreach (var prop in animObjs)
            prop.SetHeight(prop.m_startVal);
    }

    public void PlayAnimatedCamera()
    {
        if (m_stageCamera != null)
            StartRoutine(Flight(m_stageCamera));
    }

    IEnumerator Flight(Camera cam)
    {
        var rect = cam.Viewport;
        float distHeight = MathF.Abs(targetCamHeight - rect.Height);
        float distFov = MathF.Abs(targetCamFov - startCamFov);
        float progress = 0;
        // Stops on the first frame that takes the height below the target; a zero distance skips
        // the loop, which also keeps the division by distHeight valid.
        while (rect.Height >= targetCamHeight && distHeight > 0)
        {
            float step = Time.Delta * speed * bgIncomeMod.Evaluate(progress);
            // The share of the whole flight done this frame drives everything else. With a height
            // distance of 0.5, a step of 0.01 is 0.02 of the flight: a part 300 away moves 6, and
            // the field of view drops 0.7 of its 35 degrees.
            float fraction = step / distHeight;
            foreach (var prop in animObjs)
                prop.Move(prop.m_dir * prop.m_distance * fraction);
            // Y grows by what Height loses, so the edge at Y + Height stays put.
            rect = rect with { Y = rect.Y + step, Height = rect.Height - step };
            cam.Viewport = rect;
            cam.FieldOfView -= fraction * distFov;
            progress += fraction;
            yield return null;
        }
        // The last step usually overshoots, so the camera and the HUD parts are set to their exact
        // targets.
        cam.Viewport = rect with { Y = targetCamY, Height = targetCamHeight };
        cam.FieldOfView = targetCamFov;
        foreach (var prop in animObjs)
            prop.SetHeight(prop.m_targetVal);
        animObjs = [];
        SceneObject.Get<M3StageOpenAnim>()?.OpenAnimEnded();
    }
}
