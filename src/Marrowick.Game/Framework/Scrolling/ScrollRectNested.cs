using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui.Events;
using Marrowick.Engine.Ui.Scroll;

namespace Marrowick.Game.Framework.Scrolling;

/// <summary>A scroll view that hands a drag to its parent scroll view when the drag runs along an axis it does not scroll.</summary>
public class ScrollRectNested : ScrollView
{
    public ScrollView? m_ParentScrollRect;

    [NotCopied]
    bool m_Rerouting;

    public bool rerouting => m_Rerouting;

    public ScrollView? parentScrollRect => m_ParentScrollRect;

    /// <summary>The parent while the current drag is handed to it.</summary>
    public ScrollView? parentScrollRectIfRerouting => m_Rerouting ? m_ParentScrollRect : null;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (m_ParentScrollRect == null && SceneObject.Parent is { } parent)
            m_ParentScrollRect = parent.FindInParents<ScrollView>();
    }

    public override void OnInitializePotentialDrag(PointerEvent e)
    {
        m_ParentScrollRect?.OnInitializePotentialDrag(e);
        base.OnInitializePotentialDrag(e);
    }

    public override void OnBeginDrag(PointerEvent e)
    {
        if (Across(e.Delta))
        {
            m_Rerouting = true;
            m_ParentScrollRect?.OnBeginDrag(e);
        }
        else
        {
            m_Rerouting = false;
            base.OnBeginDrag(e);
        }
    }

    public override void OnDrag(PointerEvent e)
    {
        if (m_Rerouting)
            m_ParentScrollRect?.OnDrag(e);
        else
            base.OnDrag(e);
    }

    /// <summary>
    /// The wheel by the same rule as a drag: one turned along an axis this view does not scroll moves the parent, so
    /// that a sideways row in a list never stops the list's wheel.
    /// </summary>
    public override void OnScroll(PointerEvent e)
    {
        if (Across(e.ScrollDelta))
            m_ParentScrollRect?.OnScroll(e);
        else
            base.OnScroll(e);
    }

    public override void OnEndDrag(PointerEvent e)
    {
        if (m_Rerouting)
            m_ParentScrollRect?.OnEndDrag(e);
        else
            base.OnEndDrag(e);
        m_Rerouting = false;
    }

    // A move mostly along an axis this view does not scroll; an exactly diagonal one is its own.
    bool Across(System.Numerics.Vector2 d) =>
        (!Horizontal && MathF.Abs(d.X) > MathF.Abs(d.Y))
        || (!Vertical && MathF.Abs(d.X) < MathF.Abs(d.Y));
}
