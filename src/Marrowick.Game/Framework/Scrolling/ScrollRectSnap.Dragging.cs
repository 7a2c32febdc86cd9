/*
 * Settles a scroll view on a snap point after a drag. OnDrag follows the reroute targets to the
 * snapper that takes the drag and notes its nearest point on each axis. OnEndDrag passes along the
 * same chain, and its last snapper picks a target per axis and raises that axis's glide flag.
 * OnFrame then moves the view through Glide until the flag falls; a new movement lowers both
 * flags, so no glide pulls against the drag.
 */
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Ui.Events;

namespace Marrowick.Game.Framework.Scrolling;

public sealed partial class ScrollRectSnap
{
    /// <summary>Every movement stops the glides on the way; the first records, on the snapper that takes the drag, where it began.</summary>
    public void OnDrag(PointerEvent e)
    {
        var s = this;
        while (true)
        {
            s.m_InVerSnap = false;
            s.m_InHorSnap = false;
            if (s.m_RerouteTarget != null)
            {
                s = s.m_RerouteTarget;
                continue;
            }
            if (s.m_InDrag)
                return;
            // Set before the search, so the reroute target and start points are settled once per
            // drag, until OnEndDrag clears it.
            s.m_InDrag = true;
            s.m_RerouteTarget = s.FindRerouteTarget();
            if (s.m_RerouteTarget != null)
            {
                s = s.m_RerouteTarget;
                continue;
            }
            var view = s.m_ScrollRect!;
            s.m_VerDragStartIndex = FindNearestIndex(
                s.m_VerSnaps!,
                view.VerticalNormalisedPosition
            );
            s.m_HorDragStartIndex = FindNearestIndex(
                s.m_HorSnaps!,
                view.HorizontalNormalisedPosition
            );
            return;
        }
    }

    public void OnEndDrag(PointerEvent e)
    {
        m_InDrag = false;
        if (m_RerouteTarget != null)
        {
            m_RerouteTarget.OnEndDrag(e);
            m_RerouteTarget = null;
            return;
        }
        if (m_ScrollRect == null)
            return;
        float v = m_ScrollRect.VerticalNormalisedPosition;
        float h = m_ScrollRect.HorizontalNormalisedPosition;
        float dt = Time.Delta;
        // A frame of zero length counts as zero speed, which avoids dividing by zero.
        var w = dt > 0 ? e.Delta / dt : default;
        // No glide starts at or beyond either end.
        if (
            v > 0
            && v < 1
            && verticalAllowed
            && Target(m_VerSnaps!, v, m_VerDragStartIndex, w.Y) is { } vt
        )
        {
            m_VerTarget = vt;
            m_InVerSnap = true;
        }
        if (
            h > 0
            && h < 1
            && horizontalAllowed
            && Target(m_HorSnaps!, h, m_HorDragStartIndex, w.X) is { } ht
        )
        {
            m_HorTarget = ht;
            m_InHorSnap = true;
        }
    }

    // Up or right past the trigger steps to the next lower point, down or left to the next higher one.
    float? Target(List<float> snaps, float at, int startIndex, float speed)
    {
        int i = FindNearestIndex(snaps, at);
        if (i < 0)
            return null;
        // Speed counts only while the start point is still nearest; a drag that reached another
        // point settles there. With snaps 0, 0.5 and 1, start index 1 and a speed above the
        // trigger, i becomes 0.
        if (i == startIndex)
        {
            if (speed > m_SwipeTriggerSpeed)
                i = Math.Clamp(i - 1, 0, snaps.Count - 1);
            else if (speed < -m_SwipeTriggerSpeed)
                i = Math.Clamp(i + 1, 0, snaps.Count - 1);
        }
        return snaps[i];
    }

    protected override void OnFrame()
    {
        if (m_ScrollRect == null)
            return;
        // Capped at 1, so a long frame does not overshoot the target.
        float step = Math.Clamp(m_SnapSpeed * Time.Delta, 0f, 1f);
        if (m_InVerSnap)
        {
            float before = m_ScrollRect.VerticalNormalisedPosition;
            m_ScrollRect.VerticalNormalisedPosition = Glide(
                before,
                m_VerTarget,
                step,
                ref m_InVerSnap
            );
            // The view ignores moves below a hundredth of a unit: there the glide has arrived.
            if (m_InVerSnap && step > 0 && m_ScrollRect.VerticalNormalisedPosition == before)
                m_InVerSnap = false;
        }
        if (m_InHorSnap)
        {
            float before = m_ScrollRect.HorizontalNormalisedPosition;
            m_ScrollRect.HorizontalNormalisedPosition = Glide(
                before,
                m_HorTarget,
                step,
                ref m_InHorSnap
            );
            // A frame with step 0 moves nothing, so an unchanged position is no sign of arrival
            // then.
            if (m_InHorSnap && step > 0 && m_ScrollRect.HorizontalNormalisedPosition == before)
                m_InHorSnap = false;
        }
    }

    static float Glide(float current, float target, float step, ref bool gliding)
    {
        // From 0.2 towards 0.6, a step of 0.25 gives 0.3, then 0.375.
        float next = current + (target - current) * step;
        // With a target of 0 the relative part shrinks along with next; the tiny floor lets the
        // strict comparison hold even when both are 0.
        float tolerance = MathF.Max(
            1e-6f * MathF.Max(MathF.Abs(next), MathF.Abs(target)),
            8f * float.Epsilon
        );
        if (MathF.Abs(next - target) < tolerance)
        {
            next = target;
            gliding = false;
        }
        return next;
    }
}
