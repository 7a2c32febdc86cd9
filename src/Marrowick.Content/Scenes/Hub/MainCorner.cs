using System.Numerics;
using Marrowick.Content.Theme;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Screens.Hub;
using Marrowick.Game.Screens.Settings;
using static Marrowick.Content.Theme.Kit;

namespace Marrowick.Content.Scenes.Hub;

/// <summary>The settings gear in the main screen's top corner, under the top bar.</summary>
static class MainCorner
{
    public static void Build(Transform root, FullScreenCanvas main)
    {
        // An overlay of its own, since the map's interface covers the main screen and takes its taps.
        var gear = IconButton("icons/settings").Named("Settings");
        gear.SceneObject.Add<SettingsWindowButton>();
        var canvas = Screen(
            "Main corner",
            MetaHub.HudOrder,
            gear.At(Anchors.TopRight, new Vector2(-16, -MetaHub.TopBarHeight - 16))
        );
        canvas.Transform.SetParent(root, keepWorld: false);
        canvas.SceneObject.Add<ShownWithScreen>(s => s.screen = main);
        Quests.QuestSlots.Build(canvas.Transform);
    }
}
