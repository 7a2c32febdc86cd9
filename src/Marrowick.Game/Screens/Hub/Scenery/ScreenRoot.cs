/*
 * Switches a 3D root on or off each late frame by the main camera's distance from the hub canvas.
 * Only while the content counts as on does it turn the horizontal gap into an offset in screen
 * widths, which shifts the cameras and is handed to each ScreenCamara, whose render callback
 * builds its viewport from it. Nothing runs without a canvas rectangle, looked up once on the
 * first frame.
 */
using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;

namespace Marrowick.Game.Screens.Hub;

/// <summary>A hub screen's own 3D content: switched off out of sight, else shifted with a parallax and drawn where its screen shows.</summary>
public sealed class ScreenRoot : Component
{
    public Canvas? uiCanvas;
    public SceneObject? sceneRoot3D;
    public List<ScreenCamara?> camera3D = new();
    public bool clippingEnabled = true;
    public float clippingTolerance = 0.95f;
    public bool parallaxEnabled = true;
    public float parallaxFactor = 10f;
    public Vector3 parallaxAxis = new(1, 0, 0);

    [NotCopied]
    public List<Vector3> parallaxCameraStartPos = new();

    [NotCopied]
    RectTransform? canvasRect;

    protected override void OnFirstFrame()
    {
        canvasRect = uiCanvas?.SceneObject.Rect;
        parallaxCameraStartPos.Clear();
        // A missing camera still adds a zero, so both lists share their indexes.
        foreach (var camera in camera3D)
            parallaxCameraStartPos.Add(camera?.Transform.LocalPosition ?? Vector3.Zero);
    }

    protected override void OnLateFrame()
    {
        if (canvasRect == null || Camera.Main is not { } main)
            return;
        if (!UpdateClipping(main))
            return;
        float width = ScreenMgr.instance?.GetScreenWidth() ?? canvasRect.Rect.Width;
        // A camera at 1500 and a canvas at 1000, with width 1000, give 0.5.
        float offset =
            width == 0
                ? 0
                : Math.Clamp((main.Transform.Position.X - canvasRect.Position.X) / width, -1f, 1f);
        UpdateParallax(offset);
        UpdateViewport(offset);
    }

    /// <summary>Whether the 3D content is active after the clipping step.</summary>
    public bool UpdateClipping(Camera main)
    {
        if (sceneRoot3D == null)
            return true;
        // The distance includes depth: with width 1000, tolerance 0.95 and the camera 100 in
        // front, content stays on to about 945 sideways.
        bool on =
            !clippingEnabled
            || Vector3.Distance(main.Transform.Position, canvasRect!.Position)
                <= clippingTolerance * canvasRect.Rect.Width;
        if (sceneRoot3D.ActiveSelf != on)
            sceneRoot3D.SetActive(on);
        return on;
    }

    public void UpdateParallax(float offset)
    {
        if (camera3D.Count != parallaxCameraStartPos.Count)
        {
            Log.Error("Powinno byc tyle samo elemetów", this);
            return;
        }
        if (!parallaxEnabled)
            return;
        // Adding to the recorded start keeps the shift from accumulating over frames.
        for (int i = 0; i < camera3D.Count; i++)
            if (camera3D[i] is { } camera)
                camera.Transform.LocalPosition =
                    parallaxCameraStartPos[i] + parallaxAxis * (parallaxFactor * offset);
    }

    public void UpdateViewport(float offset)
    {
        float b = GameScreen.Width / GameScreen.Height;
        // The larger aspect wins, so oversize is at least 1: a minimum of 0.6 on a 0.5 display
        // gives 1.2.
        float a = ScreenMgr.instance is { } hub ? MathF.Max(hub.minAspect, b) : b;
        foreach (var camera in camera3D)
            if (camera != null)
            {
                camera.offset = offset;
                camera.oversize = a / b;
            }
    }
}
