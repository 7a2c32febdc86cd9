using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui.Layout;

namespace Marrowick.Engine.Ui.Scroll;

public partial class ScrollView
{
    // Both in the viewport's local space; content smaller than the view counts as the view's size, kept at the
    // content's pivot side, so that it rests against that end.
    [NotCopied]
    RectF viewBounds,
        contentBounds;

    /// <summary>Both normalised positions: x 0 left to 1 right, y 0 bottom to 1 top.</summary>
    public Vector2 NormalisedPosition
    {
        get => new(HorizontalNormalisedPosition, VerticalNormalisedPosition);
        set
        {
            SetNormalisedPosition(value.X, Axis.Horizontal);
            SetNormalisedPosition(value.Y, Axis.Vertical);
        }
    }

    /// <summary>0 shows the left end, 1 the right end; content that fits reads 0.</summary>
    public float HorizontalNormalisedPosition
    {
        get => GetNormalisedPosition(Axis.Horizontal);
        set => SetNormalisedPosition(value, Axis.Horizontal);
    }

    /// <summary>0 shows the bottom end, 1 the top end; content that fits reads 1.</summary>
    public float VerticalNormalisedPosition
    {
        get => GetNormalisedPosition(Axis.Vertical);
        set => SetNormalisedPosition(value, Axis.Vertical);
    }

    float GetNormalisedPosition(Axis axis)
    {
        UpdateBounds();
        float hidden = Vector2Axis.Get(contentBounds.Size - viewBounds.Size, axis);
        if (hidden <= 0.001f)
            return axis == Axis.Horizontal ? 0 : 1;
        return (Vector2Axis.Get(viewBounds.Min, axis) - Vector2Axis.Get(contentBounds.Min, axis))
            / hidden;
    }

    /// <summary>Moves the content to a normalised position along an axis and stops its movement there.</summary>
    protected void SetNormalisedPosition(float value, Axis axis)
    {
        if (content == null)
            return;
        EnsureLaidOut();
        UpdateBounds();
        float hidden = Vector2Axis.Get(contentBounds.Size - viewBounds.Size, axis);
        float wantedMin = Vector2Axis.Get(viewBounds.Min, axis) - value * hidden;
        float shift = wantedMin - Vector2Axis.Get(contentBounds.Min, axis);
        if (MathF.Abs(shift) <= 0.01f)
            return;
        var at = content.AnchoredPosition;
        Vector2Axis.Set(ref at, axis, Vector2Axis.Get(at, axis) + shift);
        content.AnchoredPosition = at;
        Vector2Axis.Set(ref velocity, axis, 0);
        UpdateBounds();
    }

    /// <summary>
    /// Reads the viewport and content rectangles as they stand now. False, the content's rectangle left as it was,
    /// while the view is scaled to nothing (a window popping in from a point): its content cannot be placed in it.
    /// </summary>
    protected bool UpdateBounds()
    {
        var view = ViewRect;
        viewBounds = view.Rect;
        if (content == null)
        {
            contentBounds = default;
            return true;
        }
        Span<Vector3> corners = stackalloc Vector3[4];
        content.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            if (!PlanePoint.ToLocal(view, corners[i], out var p))
                return false;
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        var size = max - min;
        var centre = (min + max) * 0.5f;
        var excess = viewBounds.Size - size;
        var pivot = content.Pivot;
        if (excess.X > 0)
        {
            centre.X -= excess.X * (pivot.X - 0.5f);
            size.X = viewBounds.Width;
        }
        if (excess.Y > 0)
        {
            centre.Y -= excess.Y * (pivot.Y - 0.5f);
            size.Y = viewBounds.Height;
        }
        contentBounds = new RectF(
            centre.X - size.X * 0.5f,
            centre.Y - size.Y * 0.5f,
            size.X,
            size.Y
        );
        return true;
    }

    /// <summary>
    /// How far the content, moved by <paramref name="delta"/>, would have to move back to rest within its ends;
    /// zero on axes that do not scroll and for unrestricted movement.
    /// </summary>
    protected Vector2 Offset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == MovementType.Unrestricted)
            return offset;
        var min = contentBounds.Min + delta;
        var max = contentBounds.Max + delta;
        if (Horizontal)
        {
            float toLeft = viewBounds.X - min.X;
            float toRight = viewBounds.XMax - max.X;
            if (toLeft < -0.001f)
                offset.X = toLeft;
            else if (toRight > 0.001f)
                offset.X = toRight;
        }
        if (Vertical)
        {
            float toTop = viewBounds.YMax - max.Y;
            float toBottom = viewBounds.Y - min.Y;
            if (toTop > 0.001f)
                offset.Y = toTop;
            else if (toBottom < -0.001f)
                offset.Y = toBottom;
        }
        return offset;
    }

    /// <summary>Moves the content, leaving the axes that do not scroll alone.</summary>
    protected virtual void SetContentPosition(Vector2 position)
    {
        if (content == null)
            return;
        var current = content.AnchoredPosition;
        if (!Horizontal)
            position.X = current.X;
        if (!Vertical)
            position.Y = current.Y;
        if (position == current)
            return;
        content.AnchoredPosition = position;
        UpdateBounds();
    }

    /// <summary>Content built this frame has no size until the layout pass; lay it out early the first time.</summary>
    void EnsureLaidOut()
    {
        if (laidOut)
            return;
        laidOut = true;
        LayoutRebuilder.RebuildPending();
    }
}
