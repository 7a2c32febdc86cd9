using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui.Events;

namespace Marrowick.Engine.Ui.Scroll;

public partial class ScrollView
{
    [NotCopied]
    Vector2 pointerStart,
        contentStart;

    /// <summary>A press on the view stops its glide, so a touch catches a flicked list.</summary>
    public virtual void OnInitializePotentialDrag(PointerEvent e) => velocity = Vector2.Zero;

    public virtual void OnBeginDrag(PointerEvent e)
    {
        if (!IsActiveAndEnabled || content == null)
            return;
        UpdateBounds();
        if (!CanvasSpace.ScreenToLocal(ViewRect, e.Position, out pointerStart))
            return;
        contentStart = content.AnchoredPosition;
        dragging = true;
    }

    public virtual void OnDrag(PointerEvent e)
    {
        if (!dragging || !IsActiveAndEnabled || content == null)
            return;
        if (!CanvasSpace.ScreenToLocal(ViewRect, e.Position, out var pointer))
            return;
        UpdateBounds();
        var position = contentStart + (pointer - pointerStart);
        var offset = Offset(position - content.AnchoredPosition);
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            // Past an end the content follows the finger less and less.
            if (offset.X != 0)
                position.X -= RubberBand(offset.X, viewBounds.Width);
            if (offset.Y != 0)
                position.Y -= RubberBand(offset.Y, viewBounds.Height);
        }
        SetContentPosition(position);
    }

    public virtual void OnEndDrag(PointerEvent e) => dragging = false;

    /// <summary>
    /// The wheel: a positive step (rolled away from the player) shows what lies above, or to the left on a view that
    /// only scrolls sideways.
    /// </summary>
    public virtual void OnScroll(PointerEvent e)
    {
        if (!IsActiveAndEnabled || content == null)
            return;
        EnsureLaidOut();
        UpdateBounds();
        var delta = e.ScrollDelta;
        var move = new Vector2(-delta.X, -delta.Y);
        if (Vertical && !Horizontal && MathF.Abs(delta.X) > MathF.Abs(delta.Y))
            move = new Vector2(0, delta.X);
        else if (Horizontal && !Vertical)
            move = new Vector2(MathF.Abs(delta.Y) >= MathF.Abs(delta.X) ? delta.Y : -delta.X, 0);
        var position = content.AnchoredPosition + move * ScrollSensitivity;
        if (MovementType == MovementType.Clamped)
            position += Offset(position - content.AnchoredPosition);
        SetContentPosition(position);
        wheeling = true;
    }

    /// <summary>How much of an overstretch shows: it tends to the view's length however far the finger goes.</summary>
    static float RubberBand(float overStretch, float viewSize) =>
        viewSize <= 0
            ? 0
            : (1 - 1 / (MathF.Abs(overStretch) * 0.55f / viewSize + 1))
                * viewSize
                * MathF.Sign(overStretch);
}
