using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Screens.Canvases;

/// <summary>Keeps an interface element turned as the interface camera is.</summary>
public sealed class CanvasKeepRotation : Component
{
    [NotCopied]
    public Transform? canvasTransform;

    protected override void OnFirstFrame()
    {
        canvasTransform = CanvasReference.Find(SceneObject);
        if (canvasTransform == null)
            Enabled = false;
    }

    protected override void OnFrame()
    {
        if (canvasTransform != null && canvasTransform.SceneObject.Exists())
            Transform.Rotation = canvasTransform.Rotation;
    }
}
