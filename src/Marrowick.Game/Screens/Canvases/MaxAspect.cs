using System.Numerics;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;

namespace Marrowick.Game.Screens.Canvases;

/// <summary>Caps an element's width at an aspect ratio of its height, and at the screen's own.</summary>
public sealed class MaxAspect : Component
{
    public float maxAspect = 0.72f;

    [NotCopied]
    public RectTransform? rect;

    protected override void OnFirstFrame() => rect = SceneObject.Rect;

    protected override void OnFrame()
    {
        if (rect == null)
            return;
        float a = MathF.Min(maxAspect, GameScreen.Width / GameScreen.Height);
        var size = new Vector2(a * rect.Rect.Height, 0);
        if (rect.SizeDelta != size)
            rect.SizeDelta = size;
    }
}
