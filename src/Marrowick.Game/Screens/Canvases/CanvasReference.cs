using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;

namespace Marrowick.Game.Screens.Canvases;

/// <summary>The transform an interface element measures itself against: its root canvas's camera, or that canvas.</summary>
static class CanvasReference
{
    public static Transform? Find(SceneObject from)
    {
        var canvas = from.FindInParents<Canvas>(includeInactive: true);
        if (canvas == null)
            return null;
        var root = canvas.RootCanvas;
        return root.Camera is { } camera ? camera.Transform : root.Transform;
    }
}
