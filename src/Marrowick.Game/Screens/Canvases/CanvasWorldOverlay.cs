using System.Numerics;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;

namespace Marrowick.Game.Screens.Canvases;

/// <summary>Stretches a world canvas over the whole view of an orthographic main camera, every frame.</summary>
public sealed class CanvasWorldOverlay : Component
{
    [NotCopied]
    public Canvas? canvas;

    [NotCopied]
    public RectTransform? rectTransform;

    /// <summary>The rectangle's properties this component holds now; none while it is left to others.</summary>
    [NotCopied]
    public DrivenRect rectTracker;

    /// <summary>Whether this component holds the rectangle now.</summary>
    public bool Controls => rectTracker != DrivenRect.None;

    protected override void OnShown()
    {
        canvas = Get<Canvas>();
        rectTransform = SceneObject.Rect;
        Adjust();
    }

    protected override void OnLateFrame() => Adjust();

    protected override void OnHidden() => rectTracker = DrivenRect.None;

    public void Adjust()
    {
        if (
            canvas == null
            || rectTransform == null
            || canvas.Mode != CanvasMode.World
            || Camera.Main is not { Orthographic: true } camera
        )
        {
            rectTracker = DrivenRect.None;
            return;
        }
        rectTracker = DrivenRect.Overlay;
        var at = camera.Transform.Position;
        rectTransform.AnchorMin = rectTransform.AnchorMax = rectTransform.Pivot = new Vector2(0.5f);
        // Only what differs is written: a transform written every frame would have its canvas rebuilt every frame.
        if (rectTransform.LocalScale != Vector3.One)
            rectTransform.LocalScale = Vector3.One;
        float size = camera.OrthographicSize;
        rectTransform.SizeDelta = new Vector2(2 * size * camera.Aspect, 2 * size);
        var position = rectTransform.Position;
        if (position.X != at.X || position.Y != at.Y)
            rectTransform.Position = new Vector3(at.X, at.Y, position.Z);
    }
}
