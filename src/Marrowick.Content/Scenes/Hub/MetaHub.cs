using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Naming;
using Marrowick.Game.Screens.Hub;
using Marrowick.Game.Screens.Player;
using Marrowick.Game.Screens.Settings;

namespace Marrowick.Content.Scenes.Hub;

/// <summary>
/// The meta scene's frame: the row of hub screens with their 3D backdrops, the camera that slides along them, the
/// top bar with the player's level and stock, the screen bar, the first-run name entry and the old save's reward.
/// </summary>
static class MetaHub
{
    /// <summary>The layer of the hub's canvases, which only the hub camera draws.</summary>
    public const int UiLayer = 5;

    /// <summary>The top bar and the screen bar sort over the screens and under the sequence queue's lock.</summary>
    public const int HudOrder = 20;

    public const float TopBarHeight = 76;

    /// <summary>The one root everything of the hub stands under.</summary>
    public const string RootName = "Hub";

    /// <param name="map">The location map, which hangs on the main screen.</param>
    public static void Build(SceneObject map)
    {
        var root = new SceneObject(RootName).Transform;
        Sun(root);
        HubLight.Build(root);
        var camera = Cameras(root);
        HubScreens.Build(root, map);
        HubSky.Build(root, camera, Enum.GetValues<ScreenID>().Length);
        TopBar.Build(root);
        ScreenBar.Build(root);
        new SceneObject("CreateHero", root).Add<CreateHero>();
        root.SceneObject.Add<OldSaveRewardWindowShower>();
    }

    static void Sun(Transform root)
    {
        var sun = new SceneObject("Sun", root);
        sun.Transform.LocalEulerAngles = new Vector3(50, 35, 0);
        sun.Add<Light>(l =>
        {
            l.Type = LightType.Directional;
            l.Colour = new Colour(1f, 0.9f, 0.74f);
            l.Intensity = 1.05f;
        });
    }

    static SceneObject Cameras(Transform root)
    {
        var ui = new SceneObject("Ui camera", root) { Tag = Camera.MainTag };
        ui.Transform.Position = new Vector3((int)ScreenID.Main * GameScreen.Width, 0, -100);
        ui.Add<Camera>(c =>
        {
            c.Orthographic = true;
            c.OrthographicSize = GameScreen.Height / 2;
            c.NearClip = 1f;
            c.FarClip = 400f;
            c.Depth = 10;
            c.Clear = CameraClear.DepthOnly;
            c.CullingMask = 1 << UiLayer;
        });
        ui.Add<FlyTo>();
        ui.Add<NamedObject>(n => n.globalName = "Ui_camera");
        // Whatever no screen's backdrop covers is sky.
        HubSky.Camera(ui);
        return ui;
    }
}
