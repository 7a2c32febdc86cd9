using Marrowick.Engine.Scenes;
using Marrowick.Game.Screens.Hub;

namespace Marrowick.Game.Services.Tutorial.Navigators;

/// <summary>Points at the screen bar's button of a hub screen and completes while the hub shows that screen.</summary>
public sealed class ShowScreen : Navigator
{
    public ScreenID expectedScreen;

    protected override SceneObject? FindTarget()
    {
        var all = World.FindAll<Component>();
        foreach (var c in all)
            if (
                TutorialLookup.IsA(c, "ScreenButton")
                && TutorialLookup.TryRead<ScreenID>(c, "targetScreen", out var screen)
                && screen == expectedScreen
            )
                return c.SceneObject;
        return null;
    }

    // Without a button there is nothing to point at, but the screen may still be reached.
    protected override void OnActivate() => Point(FindTarget());

    protected override void OnFrame()
    {
        if (active && ScreenMgr.instance is { } hub)
            complete = hub.GetCurrentScreenID() == expectedScreen;
    }
}
