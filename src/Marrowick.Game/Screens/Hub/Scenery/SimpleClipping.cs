using System.Numerics;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;

namespace Marrowick.Game.Screens.Hub;

/// <summary>Switches the camera on its object with the visibility of one hub screen.</summary>
public sealed class SimpleClipping : Component
{
    public Canvas? canvas;

    protected override void OnFrame()
    {
        if (canvas?.SceneObject.Rect is not { } rect || Get<Camera>() is not { } own)
            return;
        if (Camera.Main is not { } main)
            return;
        own.Enabled =
            Vector3.Distance(main.Transform.Position, rect.Position) <= 0.95f * rect.Rect.Width;
    }
}
