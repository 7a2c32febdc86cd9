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

    /// <summary>Whether this component holds the rectangle now; otherwise it is left to others.</summary>
    [field: NotCopied]
    public bool Controls { get; private set; }

    protected override void OnShown()
    {
        canvas = Get<Canvas>();
        rectTransform = SceneObject.Rect;
        Adjust();
    }

    protected override void OnLateFrame() => Adjust();

    protected override void OnHidden() => Controls = false;

    public void Adjust()
    {
        if (
            canvas == null
            || rectTransform == null
            || canvas.Mode != CanvasMode.World
            || Camera.Main is not { Orthographic: true } camera
        )
        {
            Controls = false;
            return;
        }
        Controls = true;
        var at = camera.Transform.Position;
        rectTransform.AnchorMin = rectTransform.AnchorMax = rectTransform.Pivot = new Vector2(0.5f);
        rectTransform.LocalScale = Vector3.One;
        float size = camera.OrthographicSize;
        rectTransform.SizeDelta = new Vector2(2 * size * camera.Aspect, 2 * size);
        rectTransform.Position = new Vector3(at.X, at.Y, rectTransform.Position.Z);
    }
}
