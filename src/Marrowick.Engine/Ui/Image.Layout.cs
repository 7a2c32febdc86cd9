using Marrowick.Engine.Ui.Layout;

namespace Marrowick.Engine.Ui;

// An image asks layouts for its sprite's natural size; a sliced or tiled one only for room for its borders.
public partial class Image : ILayoutSize
{
    float ILayoutSize.MinWidth => 0;
    float ILayoutSize.PreferredWidth => PreferredAlong(Axis.Horizontal);
    float ILayoutSize.FlexibleWidth => -1;
    float ILayoutSize.MinHeight => 0;
    float ILayoutSize.PreferredHeight => PreferredAlong(Axis.Vertical);
    float ILayoutSize.FlexibleHeight => -1;
    int ILayoutSize.LayoutPriority => 0;

    float PreferredAlong(Axis axis)
    {
        if (sprite == null)
            return 0;
        if (kind is ImageKind.Sliced or ImageKind.Tiled)
        {
            var b = sprite.Border;
            return axis == Axis.Horizontal ? b.Left + b.Right : b.Bottom + b.Top;
        }
        return axis == Axis.Horizontal ? sprite.Size.X : sprite.Size.Y;
    }

    void LayoutChanged()
    {
        // Content fills fields before the component is on an object; there is nothing to tell then.
        if (created && SceneObject.Rect is { } rect)
            LayoutRebuilder.MarkDirty(rect);
    }
}
