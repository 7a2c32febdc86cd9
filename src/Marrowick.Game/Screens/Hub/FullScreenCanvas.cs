using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Scenes;

namespace Marrowick.Game.Screens.Hub;

/// <summary>
/// One hub screen: a world canvas standing in the row, switched on while the camera is near and focused while the
/// camera rests on it; a horizontal swipe anywhere on it moves the camera along the row.
/// </summary>
public partial class FullScreenCanvas : ExternalSceneElement
{
    /// <summary>The screen the camera starts on.</summary>
    public bool mainScreen;

    /// <summary>Overlays kept at the device's own aspect and centred on the screen.</summary>
    public List<RectTransform?> keepScreenSize = new();

    /// <summary>Raised once each time the screen gains the focus.</summary>
    public event Action? onGainFocus;

    /// <summary>Raised once each time the focused screen loses it.</summary>
    public event Action? onLostFocus;

    /// <summary>Raised when the screen's canvas comes on.</summary>
    public event Action? onShow;

    [field: NotCopied]
    public bool hasFocus { get; private set; }

    [NotCopied]
    Canvas? canvas;

    /// <summary>While any touch is down, screens keep their state, so a resting finger holds the focus.</summary>
    public static bool isDragged =>
        Runtime.Current?.Input is { } input && (input.TouchCount > 0 || input.PointerDown);

    protected void RaiseGainFocus() => onGainFocus?.Invoke();

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        canvas = Get<Canvas>();
        if (canvas != null)
            canvas.Enabled = mainScreen;
        var hub = ScreenMgr.instance;
        float aspect = GameScreen.Width / GameScreen.Height;
        if (hub != null)
            aspect = MathF.Max(hub.minAspect, aspect);
        if (SceneObject.Rect is { } rect)
        {
            float height = rect.Rect.Height;
            rect.SizeDelta = new Vector2(aspect * height, height) - Span(rect);
            if (rect.Parent != null)
                Transform.Position = new Vector3(Transform.SiblingIndex * aspect * height, 0, 0);
            if (hub != null && Transform.Parent == hub.Transform && Transform.SiblingIndex == 0)
                hub.screenSize = new Vector2(aspect * height, height);
        }
        dragAxis = new Vector2(1, 0);
        if (mainScreen && Camera.Main is { } main)
            main.Transform.Position = new Vector3(Transform.Position.X, 0, -100);
        AdjustKeepScreenSize();
    }

    static Vector2 Span(RectTransform rect) =>
        rect.Parent is RectTransform p ? p.Rect.Size * (rect.AnchorMax - rect.AnchorMin) : default;

    protected override void OnFrame()
    {
        AdjustKeepScreenSize();
        float width = Width;
        bool wasEnabled = canvas?.Enabled ?? false;
        var main = Camera.Main;
        if (main == null)
            return;
        bool near = Vector3.Distance(main.Transform.Position, Transform.Position) <= 0.95f * width;
        if (near)
        {
            SetCanvas(true);
            if (!wasEnabled)
                onShow?.Invoke();
        }
        else if (!isDragged)
        {
            if (hasFocus)
            {
                Log.Info(SceneObject.Name + ": onLostFocus");
                onLostFocus?.Invoke();
            }
            SetCanvas(false);
            hasFocus = false;
        }
        if (
            !hasFocus
            && SceneLoader.InstanceOrNone is not { loading: true }
            && (canvas?.Enabled ?? near)
            && !isDragged
            && main.Get<FlyTo>() is not { isFlaying: true }
        )
        {
            hasFocus = true;
            onGainFocus?.Invoke();
            Log.Info(SceneObject.Name + ": onGainFocus");
        }
    }

    void SetCanvas(bool on)
    {
        if (canvas != null)
            canvas.Enabled = on;
    }

    float Width => SceneObject.Rect?.Rect.Width ?? GameScreen.Width;

    /// <summary>Keeps the listed overlays at the device's aspect, centred on the screen.</summary>
    public void AdjustKeepScreenSize()
    {
        if (keepScreenSize.Count == 0 || SceneObject.Rect is not { } rect)
            return;
        float height = rect.Rect.Height;
        var half = new Vector2(0.5f);
        foreach (var overlay in keepScreenSize)
        {
            if (overlay == null)
                continue;
            overlay.AnchorMin = overlay.AnchorMax = overlay.Pivot = half;
            overlay.SizeDelta = new Vector2(GameScreen.Width / GameScreen.Height * height, height);
            overlay.LocalScale = Vector3.One;
            overlay.Position = Transform.Position;
        }
    }
}
