/*
 * Moves the content while no drag holds it, measures the speed of a drag and reports changes, in
 * one late pass per frame. The bounds are read first, since the offset from the ends is worked out
 * from them. Glide then advances the position, and the outcome is compared with the state
 * remembered at the last report. That remembered position is also the start point for the drag's
 * speed.
 */
using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Ui.Scroll;

public partial class ScrollView
{
    [NotCopied]
    RectF seenView,
        seenContent;

    [NotCopied]
    Vector2 seenPosition;

    [NotCopied]
    bool refresh;

    // Glides, springs and the drag's speed run late in the frame, on real time so that a paused game still scrolls.
    protected override void OnLateFrame()
    {
        if (content == null)
            return;
        EnsureLaidOut();
        // A view scaled to nothing gives no bounds to spring back into, nor a drag's speed.
        float dt = UpdateBounds() ? Runtime.Current?.Clock.UnscaledDeltaTime ?? 0 : 0;
        var offset = Offset(Vector2.Zero);
        if (dt > 0)
        {
            if (!dragging && (offset != Vector2.Zero || velocity != Vector2.Zero))
                Glide(offset, dt);
            if (dragging && Inertia)
            {
                var seen = (content.AnchoredPosition - seenPosition) / dt;
                // Blended so that one uneven frame does not decide the flick: at a dt of 0.02, a
                // fifth of the newly seen speed is taken.
                velocity = Vector2.Lerp(velocity, seen, MathF.Min(1, dt * 10));
            }
        }
        if (
            refresh
            || viewBounds != seenView
            || contentBounds != seenContent
            || content.AnchoredPosition != seenPosition
        )
        {
            if (ValueChanged.Count > 0)
                ValueChanged.Invoke(NormalisedPosition);
            // Taken after the listeners have run, so content they move is not reported again next
            // frame.
            RememberState();
            refresh = false;
        }
        wheeling = false;
    }

    void Glide(Vector2 offset, float dt)
    {
        var position = content!.AnchoredPosition;
        for (int axis = 0; axis < 2; axis++)
        {
            float at = axis == 0 ? position.X : position.Y;
            float off = axis == 0 ? offset.X : offset.Y;
            float speed = axis == 0 ? velocity.X : velocity.Y;
            if (MovementType == MovementType.Elastic && off != 0)
            {
                // A wheel pushes in small steps; a softer spring keeps it from stuttering at the end.
                float smooth = wheeling ? Elasticity * 3 : Elasticity;
                at = Spring.Damp(at, at + off, ref speed, smooth, dt);
                if (MathF.Abs(speed) < 1)
                    speed = 0;
            }
            else if (Inertia)
            {
                // The power makes the loss independent of frame rate: at a rate of 0.135, a speed
                // of 1000 falls to 135 after one second.
                speed *= MathF.Pow(DecelerationRate, dt);
                if (MathF.Abs(speed) < 1)
                    speed = 0;
                at += speed * dt;
            }
            else
                speed = 0;
            if (axis == 0)
            {
                position.X = at;
                velocity.X = speed;
            }
            else
            {
                position.Y = at;
                velocity.Y = speed;
            }
        }
        // The bounds still belong to the old anchored position, so Offset gets the difference.
        // This also brings back content that lies past an end with no speed.
        if (MovementType == MovementType.Clamped)
            position += Offset(position - content.AnchoredPosition);
        SetContentPosition(position);
    }

    void RememberState()
    {
        if (content == null)
            return;
        UpdateBounds();
        seenView = viewBounds;
        seenContent = contentBounds;
        seenPosition = content.AnchoredPosition;
    }
}
