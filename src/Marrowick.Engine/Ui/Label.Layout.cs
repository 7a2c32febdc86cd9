using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui.Layout;

namespace Marrowick.Engine.Ui;

// A label asks layouts for its text's natural width and, once its width is set, for the height the text wraps to.
public partial class Label : ILayoutSize
{
    [NotCopied]
    Vector2 preferred;

    void ILayoutSize.MeasureWidth() => preferred.X = PreferredSize.X;

    void ILayoutSize.MeasureHeight() => preferred.Y = PreferredSize.Y;

    float ILayoutSize.MinWidth => 0;
    float ILayoutSize.PreferredWidth => preferred.X;
    float ILayoutSize.FlexibleWidth => -1;
    float ILayoutSize.MinHeight => 0;
    float ILayoutSize.PreferredHeight => preferred.Y;
    float ILayoutSize.FlexibleHeight => -1;
    int ILayoutSize.LayoutPriority => 0;

    void LayoutChanged()
    {
        // Content fills fields before the component is on an object; there is nothing to tell then.
        if (created && SceneObject.Rect is { } rect)
            LayoutRebuilder.MarkDirty(rect);
    }
}
