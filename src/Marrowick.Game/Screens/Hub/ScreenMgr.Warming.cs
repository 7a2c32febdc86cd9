using System.Numerics;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Screens.Hub;

public partial class ScreenMgr
{
    // A screen's canvas comes on in the frame after the camera reaches it, and is drawn in that frame.
    const int WarmFramesPerScreen = 2;

    [NotCopied]
    int warmStep = -1;

    [NotCopied]
    Vector3 warmHome;

    /// <summary>
    /// While the loading canvas still covers the hub, puts the camera on each other screen in turn for a frame or
    /// two, then between each two neighbours, then back: the first flight to a screen would otherwise upload its backdrop's
    /// meshes, rasterise its pictures and texts and have the driver compile its shaders, all in frames the player
    /// sees.
    /// </summary>
    public bool IsWarming()
    {
        var camera = screenCameraTransform;
        int screens = GetScreenCount();
        if (camera == null || screens < 2 || warmStep == int.MaxValue)
            return false;
        if (warmStep < 0)
        {
            warmHome = camera.Position;
            warmStep = 0;
        }
        int home = HomeScreen();
        int screen = warmStep / WarmFramesPerScreen;
        if (screen == home)
        {
            warmStep += WarmFramesPerScreen;
            screen++;
        }
        if (screen < screens)
        {
            camera.Position = TargetOf(screen);
            warmStep++;
            return true;
        }
        // Then a frame halfway between each two neighbours: a first flight between two screens that the driver had not
        // yet drawn side by side took 10-15 ms a frame longer than a later one.
        int halfway = warmStep - screens * WarmFramesPerScreen;
        if (halfway < screens - 1)
        {
            camera.Position = (TargetOf(halfway) + TargetOf(halfway + 1)) / 2;
            warmStep++;
            return true;
        }
        camera.Position = warmHome;
        if (halfway < screens - 1 + WarmFramesPerScreen)
        {
            warmStep++;
            return true;
        }
        warmStep = int.MaxValue;
        return false;
    }

    int HomeScreen()
    {
        float width = GetScreenWidth();
        return width == 0 ? 0 : (int)MathF.Round(warmHome.X / width);
    }
}
