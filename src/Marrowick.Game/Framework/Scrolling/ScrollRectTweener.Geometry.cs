using System.Numerics;
using Marrowick.Engine.Ui;

namespace Marrowick.Game.Framework.Scrolling;

public sealed partial class ScrollRectTweener
{
    /// <summary>A blend, per axis, from the min position to the max position.</summary>
    public Vector2 CalculatePosition(RectTransform target, float xAnchor, float yAnchor)
    {
        var min = CalculateMinPosition(target);
        var max = CalculateMaxPosition(target);
        return new Vector2(
            min.X + (max.X - min.X) * Math.Clamp(xAnchor, 0f, 1f),
            min.Y + (max.Y - min.Y) * Math.Clamp(yAnchor, 0f, 1f)
        );
    }

    /// <summary>The position that puts the target at the far end of its room: its size and the bottom margin above the view's bottom.</summary>
    public Vector2 CalculateMinPosition(RectTransform target)
    {
        Awake();
        var g = Read(target);
        return Solve(g, g.Pc - g.Pt - g.V + g.T + new Vector2(bounds.left, bounds.bottom));
    }

    /// <summary>The position that puts the target's pivot the top margin below the view's top.</summary>
    public Vector2 CalculateMaxPosition(RectTransform target)
    {
        Awake();
        var g = Read(target);
        return Solve(g, g.Pc - g.Pt - new Vector2(bounds.right, bounds.top));
    }

    /// <summary>The signed normalised distance from here to the nearest position at which the target shows; zero when it shows.</summary>
    public Vector2 CalculateDistanceToShow(RectTransform target)
    {
        var min = CalculateMinPosition(target);
        var max = CalculateMaxPosition(target);
        var pos = GetCurrentPos();
        var result = Vector2.Zero;
        if (_scrollRect is { Horizontal: true })
        {
            if (pos.X > min.X + Threshold)
                result.X = pos.X - min.X;
            else if (pos.X < max.X - Threshold)
                result.X = pos.X - max.X;
        }
        if (_scrollRect is { Vertical: true })
        {
            if (pos.Y > min.Y + Threshold)
                result.Y = pos.Y - min.Y;
            else if (pos.Y < max.Y - Threshold)
                result.Y = pos.Y - max.Y;
        }
        return result;
    }

    readonly record struct Geometry(
        Vector2 V,
        Vector2 C,
        Vector2 T,
        Vector2 H,
        Vector2 Pc,
        Vector2 Pt,
        Vector2 P
    );

    Geometry Read(RectTransform target)
    {
        var view = _scrollRect!.ViewRect;
        var content = _scrollRect.Content!;
        var v = view.Rect.Size;
        var c = content.Rect.Size;
        var own = Transform;
        var pc = own.InverseTransformPoint(content.Position);
        var pt = own.InverseTransformPoint(target.Position);
        return new Geometry(
            v,
            c,
            target.Rect.Size,
            Vector2.Max(Vector2.Zero, c - v),
            new Vector2(pc.X, pc.Y),
            new Vector2(pt.X, pt.Y),
            content.Pivot
        );
    }

    Vector2 Solve(Geometry g, Vector2 d)
    {
        var result = GetCurrentPos();
        if (g.H.X > 0 && _scrollRect!.Horizontal)
            result.X = Math.Clamp(g.P.X - d.X / g.H.X, 0f, 1f);
        if (g.H.Y > 0 && _scrollRect!.Vertical)
            result.Y = Math.Clamp(g.P.Y - d.Y / g.H.Y, 0f, 1f);
        return result;
    }
}
