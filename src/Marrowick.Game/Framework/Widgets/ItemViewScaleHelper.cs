/*
 * Recomputes the local scale on every frame, so the view follows a parent whose size changes.
 */
using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;

namespace Marrowick.Game.Framework.Widgets;

/// <summary>Keeps an item view scaled to fill its parent's rectangle.</summary>
public sealed class ItemViewScaleHelper : Component
{
    protected override void OnFirstFrame() => Fit();

    protected override void OnFrame() => Fit();

    void Fit()
    {
        if (SceneObject.Rect is not { } own)
            return;
        // Without a rectangular parent the view is measured against itself, giving scale 1.
        var parent = Transform.Parent as RectTransform ?? own;
        var ownSize = own.Rect.Size;
        var parentSize = parent.Rect.Size;
        // Avoids dividing by zero and keeps the previous scale.
        if (ownSize.X == 0 || ownSize.Y == 0)
            return;
        // The axes scale separately: 100 by 50 inside 200 by 200 gives 2 and 4.
        Transform.LocalScale = new Vector3(parentSize.X / ownSize.X, parentSize.Y / ownSize.Y, 1f);
    }
}
