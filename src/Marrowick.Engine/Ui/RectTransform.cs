using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Ui;

/// <summary>
/// A transform laid out inside its parent's rectangle: anchors (fractions of the parent), a pivot, a position of the
/// pivot relative to the anchors, and a size on top of the anchors' span.
/// </summary>
public sealed class RectTransform : Transform
{
    Vector2 anchorMin = new(0.5f),
        anchorMax = new(0.5f),
        pivot = new(0.5f),
        anchoredPosition,
        sizeDelta = new(100, 100);
    RectF rect;
    bool rectDirty = true;

    /// <summary>Raised whenever the rectangle's size or placement may have changed.</summary>
    public int RectVersion { get; private set; }

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Change(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Change(ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => Change(ref pivot, value);
    }

    /// <summary>The pivot's position relative to the anchors' reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Change(ref anchoredPosition, value);
    }

    /// <summary>The size beyond the anchors' span (the whole size when both anchors are one point).</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Change(ref sizeDelta, value);
    }

    /// <summary>Sets the size along both axes, keeping anchors.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - ParentSize * (anchorMax - anchorMin);
    }

    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var delta = value - OffsetMin;
            sizeDelta -= delta;
            anchoredPosition += delta * (Vector2.One - pivot);
            Changed();
        }
    }

    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var delta = value - OffsetMax;
            sizeDelta += delta;
            anchoredPosition += delta * pivot;
            Changed();
        }
    }

    /// <summary>The rectangle in local space, relative to the pivot.</summary>
    public RectF Rect
    {
        get
        {
            if (rectDirty)
            {
                var size = ParentSize * (anchorMax - anchorMin) + sizeDelta;
                rect = new RectF(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
                rectDirty = false;
            }
            return rect;
        }
    }

    RectTransform? ParentRect => Parent as RectTransform;

    Vector2 ParentSize => ParentRect?.Rect.Size ?? Vector2.Zero;

    Vector2 AnchorReference
    {
        get
        {
            if (ParentRect is not { } p)
                return Vector2.Zero;
            var pr = p.Rect;
            var a = anchorMin + (anchorMax - anchorMin) * pivot;
            return new Vector2(pr.X + pr.Width * a.X, pr.Y + pr.Height * a.Y);
        }
    }

    public override Vector3 LocalPosition
    {
        get => base.LocalPosition;
        set
        {
            anchoredPosition = new Vector2(value.X, value.Y) - AnchorReference;
            SetLocalPositionRaw(value);
        }
    }

    /// <summary>Stretches over the whole parent with no margin.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
        Changed();
    }

    /// <summary>The four corners in world space: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = Rect;
        corners[0] = TransformPoint(new Vector3(r.X, r.Y, 0));
        corners[1] = TransformPoint(new Vector3(r.X, r.YMax, 0));
        corners[2] = TransformPoint(new Vector3(r.XMax, r.YMax, 0));
        corners[3] = TransformPoint(new Vector3(r.XMax, r.Y, 0));
    }

    void Change(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        Changed();
    }

    void Changed()
    {
        var before = rect;
        bool wasKnown = !rectDirty;
        rectDirty = true;
        RectVersion++;
        var z = base.LocalPosition.Z;
        var p = AnchorReference + anchoredPosition;
        SetLocalPositionRaw(new Vector3(p, z));
        // Children hang on this rectangle's size and pivot only, not on where it sits.
        if (wasKnown && Rect == before)
            return;
        for (int i = 0; i < ChildCount; i++)
            if (GetChild(i) is RectTransform child)
                child.Changed();
    }

    protected internal override void OnParentChanged() => Changed();

    internal override void CopyFrom(Transform source)
    {
        base.CopyFrom(source);
        if (source is RectTransform r)
        {
            anchorMin = r.anchorMin;
            anchorMax = r.anchorMax;
            pivot = r.pivot;
            anchoredPosition = r.anchoredPosition;
            sizeDelta = r.sizeDelta;
            Changed();
        }
    }
}
