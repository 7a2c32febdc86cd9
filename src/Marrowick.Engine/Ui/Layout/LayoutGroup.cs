using System.Numerics;
using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Ui.Layout;

/// <summary>
/// Places the active children of its rectangle (those not ignoring layout) inside its padding, and tells its own
/// layout the room they need. Children are placed from the top left corner, counting right and down.
/// </summary>
public abstract partial class LayoutGroup : LayoutDriver, ILayoutSize
{
    [NotCopied]
    readonly List<RectTransform> children = new(8);

    [NotCopied]
    readonly List<Seen> seen = new(8);

    [NotCopied]
    Vector2 totalMin,
        totalPreferred,
        totalFlexible;

    Padding padding;
    Alignment childAlignment = Alignment.UpperLeft;

    public Padding Padding
    {
        get => padding;
        set => Set(ref padding, value);
    }

    /// <summary>Where the children sit when they do not fill the rectangle.</summary>
    public Alignment ChildAlignment
    {
        get => childAlignment;
        set => Set(ref childAlignment, value);
    }

    /// <summary>The children placed by the last rebuild, in order.</summary>
    protected IReadOnlyList<RectTransform> Children => children;

    float ILayoutSize.MinWidth => totalMin.X;
    float ILayoutSize.PreferredWidth => totalPreferred.X;
    float ILayoutSize.FlexibleWidth => totalFlexible.X;
    float ILayoutSize.MinHeight => totalMin.Y;
    float ILayoutSize.PreferredHeight => totalPreferred.Y;
    float ILayoutSize.FlexibleHeight => totalFlexible.Y;
    int ILayoutSize.LayoutPriority => 0;

    void ILayoutSize.MeasureWidth()
    {
        CollectChildren();
        Measure(Axis.Horizontal);
    }

    void ILayoutSize.MeasureHeight() => Measure(Axis.Vertical);

    /// <summary>Works out the room the children need along an axis and reports it through <see cref="SetTotals"/>.</summary>
    protected abstract void Measure(Axis axis);

    protected void SetTotals(Axis axis, float min, float preferred, float flexible)
    {
        Vector2Axis.Set(ref totalMin, axis, min);
        Vector2Axis.Set(ref totalPreferred, axis, preferred);
        Vector2Axis.Set(ref totalFlexible, axis, flexible);
    }

    protected float TotalMin(Axis axis) => Vector2Axis.Get(totalMin, axis);

    protected float TotalPreferred(Axis axis) => Vector2Axis.Get(totalPreferred, axis);

    protected float TotalFlexible(Axis axis) => Vector2Axis.Get(totalFlexible, axis);

    /// <summary>
    /// Where the children start along an axis when they need <paramref name="needed"/> (padding excluded):
    /// the padding, plus the alignment's share of whatever room is left.
    /// </summary>
    protected float StartOffset(Axis axis, float needed)
    {
        float available = Vector2Axis.Get(RectTransform.Rect.Size, axis);
        float surplus = available - needed - padding.Along(axis);
        return padding.Start(axis) + surplus * childAlignment.Along(axis);
    }

    /// <summary>Sizes and places a child along an axis; positions count from the top left corner.</summary>
    protected static void PlaceChild(RectTransform child, Axis axis, float position, float size)
    {
        PinToTopLeft(child);
        var sizeDelta = child.SizeDelta;
        Vector2Axis.Set(ref sizeDelta, axis, size);
        child.SizeDelta = sizeDelta;
        MoveChild(child, axis, position);
    }

    /// <summary>Places a child along an axis, keeping its size.</summary>
    protected static void MoveChild(RectTransform child, Axis axis, float position)
    {
        PinToTopLeft(child);
        float size = Vector2Axis.Get(child.SizeDelta, axis);
        float pivot = Vector2Axis.Get(child.Pivot, axis);
        var at = child.AnchoredPosition;
        Vector2Axis.Set(
            ref at,
            axis,
            axis == Axis.Horizontal ? position + size * pivot : -position - size * (1 - pivot)
        );
        child.AnchoredPosition = at;
    }

    static void PinToTopLeft(RectTransform child)
    {
        var corner = new Vector2(0, 1);
        child.AnchorMin = corner;
        child.AnchorMax = corner;
    }

    void CollectChildren()
    {
        children.Clear();
        var t = RectTransform;
        for (int i = 0; i < t.ChildCount; i++)
            if (
                t.GetChild(i) is RectTransform child
                && child.SceneObject.ActiveInHierarchy
                && !LayoutSizes.Ignores(child)
            )
                children.Add(child);
    }

    /// <summary>Changes a setting and asks for a rebuild when the value differs.</summary>
    protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        SetDirty();
    }
}
