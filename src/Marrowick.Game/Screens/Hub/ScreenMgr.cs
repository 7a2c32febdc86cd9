using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Scenes;

namespace Marrowick.Game.Screens.Hub;

/// <summary>The hub of side-by-side screens, one child per screen; the static entry point that switches screens.</summary>
/// <remarks>Every static operation does nothing without a hub, so windows and quests call it from anywhere.</remarks>
public partial class ScreenMgr : ExternalSceneLoader, ISceneWarmingElement
{
    /// <summary>Seconds of every camera flight between screens.</summary>
    public const float FlightTime = 0.25f;

    sealed class Registry
    {
        public ScreenMgr? hub;
    }

    static readonly EngineLocal<Registry> registry = new(() => new Registry());

    /// <summary>The narrowest width-to-height ratio a hub screen takes.</summary>
    public float minAspect = GameScreen.Width / GameScreen.Height;

    /// <summary>The first screen's size, whose width every screen-index computation uses.</summary>
    [NotCopied]
    public Vector2 screenSize = GameScreen.Size;

    [NotCopied]
    public Camera? screenCamera;

    [NotCopied]
    public Transform? screenCameraTransform;

    public static ScreenMgr? instance => registry.Value.hub.OrNull();

    protected override void OnCreate()
    {
        base.OnCreate();
        registry.Value.hub = this;
    }

    protected override void OnDestroy()
    {
        if (registry.Value.hub == this)
            registry.Value.hub = null;
    }

    protected override void OnLoaded()
    {
        if (Transform.ChildCount > 0 && Transform.GetChild(0).SceneObject.Rect is { } first)
            screenSize = first.Rect.Size;
        screenCamera = Camera.Main;
        screenCameraTransform = screenCamera?.Transform;
        Get<ScreenSeparators>()?.Initialze();
        AddDeselectors();
    }

    /// <summary>The main camera's mover, which every screen switch needs.</summary>
    internal static FlyTo? CameraMover => Camera.Main?.Get<FlyTo>();

    public float GetScreenWidth() => screenSize.X;

    public float GetScreenHeight() => screenSize.Y;

    public int GetScreenCount() => Transform.ChildCount;

    /// <summary>The screen nearest the camera; halfway between two counts as the right one.</summary>
    public int GetCurrentScreen() =>
        GetScreenCount() == 0 ? 0 : (int)(GetCurrentScreenAcurate() + 0.5f);

    public ScreenID GetCurrentScreenID() => (ScreenID)GetCurrentScreen();

    /// <summary>The camera's place in screen widths, unrounded and unclamped (2.5 is halfway between Main and Arena).</summary>
    public float GetCurrentScreenAcurate()
    {
        var camera = screenCameraTransform ?? Camera.Main?.Transform;
        float width = GetScreenWidth();
        return camera == null || width == 0 ? 0 : camera.Position.X / width;
    }

    /// <summary>Flies the recorded camera to a screen; the screen bar's buttons call it.</summary>
    public void ShowScreenHUD(int screen)
    {
        var camera = screenCameraTransform ?? Camera.Main?.Transform;
        if (camera == null || camera.SceneObject.Get<FlyTo>() is not { } mover)
            return;
        if (screen < 0 || screen >= GetScreenCount())
            return;
        mover.flyTo(TargetOf(screen), FlightTime, time: true, local: false);
    }

    public void ShowScreenHUD(ScreenID id) => ShowScreenHUD((int)id);

    // Height and depth stay those of the camera recorded at set-up.
    Vector3 TargetOf(int screen)
    {
        var camera = (screenCameraTransform ?? Camera.Main?.Transform)!;
        return new(Transform.GetChild(screen).Position.X, camera.Position.Y, camera.Position.Z);
    }
}
