using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui.Events;

namespace Marrowick.Engine.Ui.Scroll;

/// <summary>Which way a scroll bar's value grows.</summary>
public enum ScrollBarDirection : byte
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>
/// A track with a handle whose length shows how much of the content is visible and whose place shows where;
/// dragging it scrolls. The handle is a child of the track, stretched across it; the bar sets its anchors.
/// </summary>
public class ScrollBar : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler
{
    float value,
        size = 0.2f;

    [NotCopied]
    float dragStartValue;

    [NotCopied]
    Vector2 dragStart;

    /// <summary>The handle's rectangle, a child of the bar's own.</summary>
    public RectTransform? Handle { get; set; }

    public ScrollBarDirection Direction { get; set; } = ScrollBarDirection.LeftToRight;

    /// <summary>0 to 1 along <see cref="Direction"/>.</summary>
    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The handle's length as a fraction of the track, 0 to 1.</summary>
    public float Size
    {
        get => size;
        set
        {
            size = Math.Clamp(value, 0, 1);
            PlaceHandle();
        }
    }

    /// <summary>The calls made when the player moves the bar or code sets its value.</summary>
    public Callbacks<float> ValueChanged { get; } = new();

    bool Horizontal =>
        Direction is ScrollBarDirection.LeftToRight or ScrollBarDirection.RightToLeft;

    bool Reversed => Direction is ScrollBarDirection.RightToLeft or ScrollBarDirection.TopToBottom;

    /// <summary>Moves the handle without telling the listeners, as the scroll view does.</summary>
    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    protected override void OnShown() => PlaceHandle();

    public void OnInitializePotentialDrag(PointerEvent e) { }

    public void OnBeginDrag(PointerEvent e)
    {
        if (
            SceneObject.Rect is { } track
            && CanvasSpace.ScreenToLocal(track, e.Position, out dragStart)
        )
            dragStartValue = value;
    }

    public void OnDrag(PointerEvent e)
    {
        if (
            SceneObject.Rect is not { } track
            || !CanvasSpace.ScreenToLocal(track, e.Position, out var at)
        )
            return;
        float travel = (Horizontal ? track.Rect.Width : track.Rect.Height) * (1 - size);
        if (travel <= 0)
            return;
        float moved = Horizontal ? at.X - dragStart.X : at.Y - dragStart.Y;
        if (Reversed)
            moved = -moved;
        Value = dragStartValue + moved / travel;
    }

    void Set(float v, bool notify)
    {
        v = Math.Clamp(float.IsNaN(v) ? 0 : v, 0, 1);
        if (v == value)
            return;
        value = v;
        PlaceHandle();
        if (notify)
            ValueChanged.Invoke(v);
    }

    void PlaceHandle()
    {
        if (Handle == null)
            return;
        float start = value * (1 - size);
        if (Reversed)
            start = 1 - start - size;
        var min = Vector2.Zero;
        var max = Vector2.One;
        if (Horizontal)
        {
            min.X = start;
            max.X = start + size;
        }
        else
        {
            min.Y = start;
            max.Y = start + size;
        }
        Handle.AnchorMin = min;
        Handle.AnchorMax = max;
    }
}
