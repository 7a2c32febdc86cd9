using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui.Layout;
using Marrowick.Game.Framework.Scrolling;

namespace Marrowick.Content.Theme;

/// <summary>
/// Keeps a sideways row's stops on its cards as cards come and go, one stop for each card it can step by. An empty
/// row takes no room; and while every card shows, the row leaves its drags to the list around it, so that a sideways
/// drag there still swipes the hub.
/// </summary>
public sealed class PagedRow : Component
{
    /// <summary>One card and the gap after it, in the row's units.</summary>
    public float step;

    [NotCopied]
    int cards = -1;

    protected override void OnLateFrame()
    {
        if (Get<ScrollRectNested>() is not { Content: { } content } view)
            return;
        int count = 0;
        for (int i = 0; i < content.ChildCount; i++)
            if (content.GetChild(i).SceneObject.ActiveSelf)
                count++;
        if (count == cards)
            return;
        cards = count;
        LayoutRebuilder.ForceRebuild(content);
        // An empty row takes no room in its list.
        if (Get<LayoutElement>() is { } element)
            element.PreferredHeight = count > 0 ? content.Rect.Height : 0;
        float hidden = content.Rect.Width - view.ViewRect.Rect.Width;
        int stops = step > 0 ? (int)MathF.Round(hidden / step) : 0;
        bool pages = stops > 0;
        view.Enabled = pages;
        if (Get<ScrollRectSnap>() is not { } snap)
            return;
        snap.Enabled = pages;
        snap.ClearHorizontalSnaps();
        for (int i = 0; pages && i <= stops; i++)
            snap.AddHorizontalSnap(i / (float)stops);
    }
}
