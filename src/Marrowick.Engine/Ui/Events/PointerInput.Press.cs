using System.Numerics;
using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Ui.Events;

public sealed partial class PointerInput
{
    void Press(PointerState p, Vector2 position)
    {
        var e = p.Event;
        e.Position = position;
        e.Delta = Vector2.Zero;
        e.ScrollDelta = Vector2.Zero;
        e.PressPosition = position;
        e.Dragging = false;
        e.EligibleForClick = true;
        e.PointerDrag = null;
        var hit = HitObject(position);
        e.Over = hit;
        p.Down = true;
        Hover(p, hit);
        // Every target is chosen before any handler runs, since handlers may change what lies here.
        var down = Nearest<IPointerDownHandler>(hit);
        p.ClickTarget = Nearest<IPointerClickHandler>(hit);
        p.UpTarget = Nearest<IPointerUpHandler>(hit);
        p.DragTarget = Nearest<IDragHandler>(hit);
        e.PointerPress = down ?? p.ClickTarget;
        Send(down, e, static (IPointerDownHandler h, PointerEvent e) => h.OnPointerDown(e));
        Send(
            p.DragTarget,
            e,
            static (IInitializePotentialDragHandler h, PointerEvent e) =>
                h.OnInitializePotentialDrag(e)
        );
    }

    void Move(PointerState p, Vector2 position)
    {
        var e = p.Event;
        e.Delta = position - e.Position;
        e.Position = position;
        var hit = HitObject(position);
        e.Over = hit;
        Hover(p, hit);
        var drag = p.DragTarget;
        if (drag == null || !p.Down)
            return;
        if (
            !e.Dragging
            && Vector2.DistanceSquared(position, e.PressPosition) >= DragThreshold * DragThreshold
        )
        {
            e.Dragging = true;
            e.PointerDrag = drag;
            Send(drag, e, static (IBeginDragHandler h, PointerEvent e) => h.OnBeginDrag(e));
            // A drag past the threshold is never a tap, even where one object takes both.
            e.EligibleForClick = false;
            // A drag taken by another object than the one that would be clicked ends the press there.
            if (drag != p.ClickTarget)
            {
                var up = p.UpTarget;
                p.UpTarget = null;
                p.ClickTarget = null;
                Send(up, e, static (IPointerUpHandler h, PointerEvent e) => h.OnPointerUp(e));
            }
        }
        if (e.Dragging && e.Delta != Vector2.Zero)
            Send(drag, e, static (IDragHandler h, PointerEvent e) => h.OnDrag(e));
    }

    /// <summary>
    /// Lifts a pointer. Lifted where this frame's move left it, the release's movement is that move's, so that the
    /// end of a drag tells how fast the finger went as it lifted.
    /// </summary>
    void Release(PointerState p, Vector2 position, bool cancel, bool movedNow = false)
    {
        var e = p.Event;
        var step = position - e.Position;
        if (!movedNow || step != Vector2.Zero)
            e.Delta = step;
        e.Position = position;
        var hit = HitObject(position);
        e.Over = hit;
        var releasedOn = Nearest<IPointerClickHandler>(hit);
        var up = p.UpTarget;
        var click =
            !cancel && e.EligibleForClick && releasedOn == p.ClickTarget ? p.ClickTarget : null;
        var drag = e.Dragging ? p.DragTarget : null;
        p.Down = false;
        p.UpTarget = p.ClickTarget = p.DragTarget = null;
        Send(up, e, static (IPointerUpHandler h, PointerEvent e) => h.OnPointerUp(e));
        Send(click, e, static (IPointerClickHandler h, PointerEvent e) => h.OnPointerClick(e));
        Send(drag, e, static (IEndDragHandler h, PointerEvent e) => h.OnEndDrag(e));
        e.Dragging = false;
        e.EligibleForClick = false;
        e.PointerPress = null;
        e.PointerDrag = null;
        Hover(p, null);
    }

    void Scroll(Vector2 position, float amount)
    {
        var hit = HitObject(position);
        wheel.Position = position;
        wheel.Over = hit;
        wheel.ScrollDelta = new Vector2(0, amount);
        Send(
            Nearest<IScrollHandler>(hit),
            wheel,
            static (IScrollHandler h, PointerEvent e) => h.OnScroll(e)
        );
    }

    /// <summary>Enter for what came under the pointer (outermost first), exit for what left it (innermost first).</summary>
    void Hover(PointerState p, SceneObject? hit)
    {
        var next = p.Next;
        next.Clear();
        for (var at = hit; at != null; at = at.Parent)
            next.Add(at);
        var old = p.Hovered;
        p.Hovered = next;
        p.Next = old;
        for (int i = 0; i < old.Count; i++)
            if (!next.Contains(old[i]))
                Send(
                    old[i],
                    p.Event,
                    static (IPointerExitHandler h, PointerEvent e) => h.OnPointerExit(e)
                );
        for (int i = next.Count - 1; i >= 0; i--)
            if (!old.Contains(next[i]))
                Send(
                    next[i],
                    p.Event,
                    static (IPointerEnterHandler h, PointerEvent e) => h.OnPointerEnter(e)
                );
    }
}
