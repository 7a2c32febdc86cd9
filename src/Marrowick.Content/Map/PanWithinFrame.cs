using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;

namespace Marrowick.Content.Map;

/// <summary>Holds a plane wider than its frame so that it always covers the frame: a pan stops at either end.</summary>
public sealed class PanWithinFrame : Component
{
    protected override void OnLateFrame()
    {
        if (SceneObject.Rect is not { } plane || plane.Parent is not RectTransform frame)
            return;
        float room = MathF.Min(0, frame.Rect.Width - plane.Rect.Width);
        var p = plane.AnchoredPosition;
        float x = Math.Clamp(p.X, room, 0);
        if (x != p.X)
            plane.AnchoredPosition = p with { X = x };
    }
}
