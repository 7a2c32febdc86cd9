using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.MetaModel.Containers;

namespace Marrowick.Game.Screens.Map;

/// <summary>
/// Stacks a scroll content's active children from the bottom up, first child lowest, and makes the content at least as
/// tall as its viewport, so a short list rests on the bottom edge where the list opens.
/// </summary>
public sealed class BottomUpList : Component
{
    public float rowHeight = 120;
    public float gap = 12;
    public float padding = 16;

    protected override void OnFrame() => Arrange();

    public void Arrange()
    {
        if (SceneObject.Rect is not { } content)
            return;
        // A container's shown views only: views it took back stay active until the frame's end.
        var views = SceneObject.Get<MetaContainer>()?.contents;
        int n = views?.Count ?? content.ChildCount;
        float y = padding;
        int count = 0;
        for (int i = 0; i < n; i++)
        {
            var child = views != null ? views[i].Transform : content.GetChild(i);
            if (!child.SceneObject.ActiveSelf || child is not RectTransform rect)
                continue;
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0);
            rect.AnchoredPosition = new Vector2(0, y);
            y += rowHeight + gap;
            count++;
        }
        float height = count > 0 ? y - gap + padding : 2 * padding;
        float view = content.Parent is RectTransform viewport ? viewport.Rect.Height : 0;
        height = MathF.Max(height, view);
        if (MathF.Abs(content.SizeDelta.Y - height) > 0.01f)
            content.SizeDelta = new Vector2(content.SizeDelta.X, height);
    }
}
