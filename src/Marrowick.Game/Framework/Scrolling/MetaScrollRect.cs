using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Scroll;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Views;

namespace Marrowick.Game.Framework.Scrolling;

/// <summary>Answers how far the view of a meta object lies outside a scroll view's visible area.</summary>
public sealed class MetaScrollRect : Component, IMetaScrollable
{
    [NotCopied]
    ScrollView? scroll;

    [NotCopied]
    ScrollRectTweener? tweener;

    [NotCopied]
    readonly List<MetaView> views = new();

    protected override void OnFirstFrame()
    {
        scroll = Get<ScrollView>();
        tweener = Get<ScrollRectTweener>();
    }

    /// <summary>The rectangle of the first active view in the content bound to that very object.</summary>
    public RectTransform? FindTarget(MetaObject metaObject)
    {
        if (scroll?.Content is not { } content)
            return null;
        views.Clear();
        content.SceneObject.FindAllInChildren(views);
        RectTransform? found = null;
        foreach (var view in views)
            if (view.GetObject() == metaObject)
            {
                found = view.SceneObject.Rect;
                break;
            }
        views.Clear();
        return found;
    }

    public float RequiredScrollToShow(MetaObject metaObject)
    {
        if (FindTarget(metaObject) is not { } target || tweener == null)
            return 0;
        var distance = tweener.CalculateDistanceToShow(target);
        return scroll!.Horizontal ? distance.X : distance.Y;
    }
}
