using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Events;
using Marrowick.Engine.Ui.Scroll;

namespace Marrowick.Game.Framework.Scrolling;

/// <summary>Moves a scroll view's content to a normalised position, or to where an element of it shows, along a sine ease-out.</summary>
public sealed partial class ScrollRectTweener : Component, IDragHandler
{
    /// <summary>The room kept between a target element and the view's edges.</summary>
    public struct Margins
    {
        public int left;
        public int right;
        public int top;
        public int bottom;
    }

    public const float Threshold = 0.001f;

    [NotCopied]
    Vector2 startPos;

    [NotCopied]
    Vector2 targetPos;

    [NotCopied]
    bool wasHorizontal;

    [NotCopied]
    bool wasVertical;

    public Margins bounds;

    /// <summary>Content units per second.</summary>
    public float moveSpeed = 1000f;
    public float moveSpeedFast = 5000f;

    /// <summary>Lock both scroll axes while a scroll runs.</summary>
    public bool disableDragWhileTweening;

    [NotCopied]
    ScrollView? _scrollRect;

    [NotCopied]
    bool awoken;

    public ScrollView? scrollRect
    {
        get => _scrollRect;
        set => _scrollRect = value;
    }

    protected override void OnCreate() => Awake();

    void Awake()
    {
        if (awoken)
            return;
        awoken = true;
        _scrollRect = Get<ScrollView>();
        if (_scrollRect != null)
        {
            wasHorizontal = _scrollRect.Horizontal;
            wasVertical = _scrollRect.Vertical;
        }
    }

    public void ScrollHorizontal(float x, bool fast) =>
        Scroll(new Vector2(x, GetCurrentPos().Y), fast);

    public void ScrollHorizontal(float x, float duration) =>
        Scroll(new Vector2(x, GetCurrentPos().Y), duration);

    public void ScrollVertical(float y, bool fast) =>
        Scroll(new Vector2(GetCurrentPos().X, y), fast);

    public void ScrollVertical(float y, float duration) =>
        Scroll(new Vector2(GetCurrentPos().X, y), duration);

    public void Scroll(Vector2 position, bool fast) =>
        Scroll(position, GetScrollDuration(position, fast));

    /// <summary>Where the element shows: the left end of its room sideways, its top end up and down.</summary>
    public void Scroll(RectTransform target, bool fast) =>
        Scroll(CalculatePosition(target, 0, 1), fast);

    public void Scroll(RectTransform target, float duration) =>
        Scroll(CalculatePosition(target, 0, 1), duration);

    /// <summary>Seconds for a scroll from here to there over the whole content, at the normal or the fast speed.</summary>
    public float GetScrollDuration(Vector2 position, bool fast)
    {
        float distance = (DeNormalize(GetCurrentPos()) - DeNormalize(position)).Length();
        return distance / (fast ? moveSpeedFast : moveSpeed);
    }

    public Vector2 DeNormalize(Vector2 position)
    {
        var size = _scrollRect?.Content?.Rect.Size ?? Vector2.Zero;
        return position * size;
    }

    public Vector2 GetCurrentPos() => _scrollRect?.NormalisedPosition ?? Vector2.Zero;

    public static Vector2 EaseVector(float t, Vector2 start, Vector2 change, float duration) =>
        start + change * MathF.Sin(t / duration * 1.5707964f);

    public void StopScroll()
    {
        StopAllRoutines();
        if (disableDragWhileTweening)
            RestoreScrollability();
    }

    public void LockScrollability()
    {
        if (_scrollRect == null)
            return;
        _scrollRect.Horizontal = false;
        _scrollRect.Vertical = false;
    }

    public void RestoreScrollability()
    {
        if (_scrollRect == null)
            return;
        _scrollRect.Horizontal = wasHorizontal;
        _scrollRect.Vertical = wasVertical;
    }

    /// <summary>The player's drag takes over at once, unless the scroll locked dragging.</summary>
    public void OnDrag(PointerEvent e)
    {
        if (!disableDragWhileTweening)
            StopScroll();
    }
}
