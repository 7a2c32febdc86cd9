using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Layout;
using Marrowick.Engine.Ui.Scroll;
using Marrowick.Game.Framework.Scrolling;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.Progression.Map;

namespace Marrowick.Game.Screens.Map;

/// <summary>
/// Binds the map's vertical scroll view to the drum: the content is as tall as the drum's span, the map opens on the
/// last location opened, and every scroll rolls the drum.
/// </summary>
public class MapController : Component, IMetaScrollable
{
    public Map3D? map;

    /// <summary>Content height per degree of drum span.</summary>
    public float dragFactor = 40f;

    public float nearTolerance = -0.024f;
    public float farTolerance = 0.1f;

    [NotCopied]
    ScrollView? scrollRect;

    [NotCopied]
    RectTransform? rect;

    [NotCopied]
    bool dirty;

    protected override void OnFirstFrame()
    {
        scrollRect = SceneObject.FindInParents<ScrollView>();
        rect = SceneObject.Rect;
        dirty = true;
    }

    protected override void OnFrame()
    {
        if (!dirty || map == null || rect == null)
            return;
        rect.SizeDelta = new Vector2(rect.SizeDelta.X, map.GetMapWidth() * dragFactor);
        LayoutRebuilder.ForceRebuild(rect);
        if (scrollRect != null)
        {
            var last = MapComponent.Instance?.lastLocation;
            scrollRect.VerticalNormalisedPosition =
                last != null ? map.GetNormalizePosition(last) : 0;
        }
        dirty = false;
    }

    protected override void OnLateFrame()
    {
        if (map != null && scrollRect != null)
            map.SetNormalizePosition(scrollRect.VerticalNormalisedPosition);
    }

    public float RequiredScrollToShow(MetaObject metaObject)
    {
        if (map == null || scrollRect == null)
            return 0;
        float d = map.GetNormalizePosition(metaObject) - scrollRect.VerticalNormalisedPosition;
        return d > nearTolerance && d < farTolerance ? 0 : d;
    }
}
