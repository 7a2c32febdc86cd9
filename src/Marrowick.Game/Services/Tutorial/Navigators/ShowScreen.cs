using Marrowick.Engine.Scenes;
using Marrowick.Game.Screens.Hub;

namespace Marrowick.Game.Services.Tutorial.Navigators;

/// <summary>Points at the screen bar's button of a hub screen and completes while the hub shows that screen.</summary>
public sealed class ShowScreen : Navigator
{
    public ScreenID expectedScreen;

    protected override SceneObject? FindTarget()
    {
        foreach (var button in World.FindAll<ScreenButton>())
            if (button.targetScreen == expectedScreen)
                return button.SceneObject;
        return null;
    }

    protected override string Sought => $"screen bar button for {expectedScreen}";

    // Without a button there is nothing to point at, but the screen may still be reached.
    protected override void OnActivate()
    {
        if (!Point(FindTarget()))
            WarnMissing(Sought, "it points at nothing until the screen is reached");
    }

    protected override void OnFrame()
    {
        if (active && ScreenMgr.instance is { } hub)
            complete = hub.GetCurrentScreenID() == expectedScreen;
    }
}
