namespace Marrowick.Engine.Ui.Layout;

/// <summary>
/// Lays children out one after another along one axis (a row or a column) and across the whole inner room on the
/// other. Sizes shrink from preferred towards minimum when room is short and grow by flexible shares when room is spare.
/// </summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    float spacing;
    bool controlWidth = true,
        controlHeight = true,
        expandWidth = true,
        expandHeight = true;

    /// <summary>The axis children follow one another along.</summary>
    protected abstract Axis MainAxis { get; }

    /// <summary>Room between neighbours along the main axis.</summary>
    public float Spacing
    {
        get => spacing;
        set => Set(ref spacing, value);
    }

    /// <summary>The group sets its children's widths; otherwise it keeps them and only places the children.</summary>
    public bool ChildControlWidth
    {
        get => controlWidth;
        set => Set(ref controlWidth, value);
    }

    public bool ChildControlHeight
    {
        get => controlHeight;
        set => Set(ref controlHeight, value);
    }

    /// <summary>Every child takes at least a flexible share of one, so spare width is spread over them.</summary>
    public bool ChildForceExpandWidth
    {
        get => expandWidth;
        set => Set(ref expandWidth, value);
    }

    public bool ChildForceExpandHeight
    {
        get => expandHeight;
        set => Set(ref expandHeight, value);
    }

    bool Controls(Axis axis) => axis == Axis.Horizontal ? controlWidth : controlHeight;

    bool Expands(Axis axis) => axis == Axis.Horizontal ? expandWidth : expandHeight;

    protected override void Measure(Axis axis)
    {
        float padding = Padding.Along(axis);
        float min = padding,
            preferred = padding,
            flexible = 0;
        bool across = axis != MainAxis;
        var children = Children;
        for (int i = 0; i < children.Count; i++)
        {
            var (cMin, cPreferred, cFlexible) = SizesOf(children[i], axis);
            if (across)
            {
                min = MathF.Max(cMin + padding, min);
                preferred = MathF.Max(cPreferred + padding, preferred);
                flexible = MathF.Max(cFlexible, flexible);
            }
            else
            {
                min += cMin + spacing;
                preferred += cPreferred + spacing;
                flexible += cFlexible;
            }
        }
        if (!across && children.Count > 0)
        {
            min -= spacing;
            preferred -= spacing;
        }
        SetTotals(axis, min, MathF.Max(min, preferred), flexible);
    }

    protected internal override void Arrange(Axis axis)
    {
        if (axis == MainAxis)
            ArrangeAlong(axis);
        else
            ArrangeAcross(axis);
    }

    void ArrangeAcross(Axis axis)
    {
        float size = Vector2Axis.Get(RectTransform.Rect.Size, axis);
        float inner = size - Padding.Along(axis);
        float alignment = ChildAlignment.Along(axis);
        var children = Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var (min, preferred, flexible) = SizesOf(child, axis);
            // The minimum wins over a smaller upper bound.
            float room = MathF.Max(min, MathF.Min(inner, flexible > 0 ? size : preferred));
            float start = StartOffset(axis, room);
            if (Controls(axis))
                PlaceChild(child, axis, start, room);
            else
            {
                float own = Vector2Axis.Get(child.SizeDelta, axis);
                MoveChild(child, axis, start + (room - own) * alignment);
            }
        }
    }

    void ArrangeAlong(Axis axis)
    {
        float size = Vector2Axis.Get(RectTransform.Rect.Size, axis);
        float totalMin = TotalMin(axis),
            totalPreferred = TotalPreferred(axis),
            totalFlexible = TotalFlexible(axis);
        float position = Padding.Start(axis);
        float perFlexible = 0;
        float surplus = size - totalPreferred;
        if (surplus > 0)
        {
            if (totalFlexible == 0)
                position = StartOffset(axis, totalPreferred - Padding.Along(axis));
            else
                perFlexible = surplus / totalFlexible;
        }
        // Short of room, every child gives up the same fraction of the way from preferred to minimum.
        float towardsPreferred =
            totalMin == totalPreferred
                ? 0
                : Math.Clamp((size - totalMin) / (totalPreferred - totalMin), 0, 1);
        float alignment = ChildAlignment.Along(axis);
        var children = Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var (min, preferred, flexible) = SizesOf(child, axis);
            float childSize = min + (preferred - min) * towardsPreferred + flexible * perFlexible;
            if (Controls(axis))
                PlaceChild(child, axis, position, childSize);
            else
            {
                float own = Vector2Axis.Get(child.SizeDelta, axis);
                MoveChild(child, axis, position + (childSize - own) * alignment);
            }
            position += childSize + spacing;
        }
    }

    (float min, float preferred, float flexible) SizesOf(RectTransform child, Axis axis)
    {
        float min,
            preferred,
            flexible;
        if (Controls(axis))
        {
            min = LayoutSizes.Min(child, axis);
            preferred = LayoutSizes.Preferred(child, axis);
            flexible = LayoutSizes.Flexible(child, axis);
        }
        else
        {
            min = preferred = Vector2Axis.Get(child.SizeDelta, axis);
            flexible = 0;
        }
        if (Expands(axis))
            flexible = MathF.Max(flexible, 1);
        return (min, preferred, flexible);
    }
}
