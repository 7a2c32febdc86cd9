namespace Marrowick.Engine.Ui.Layout;

/// <summary>Sizing a rectangle along one axis.</summary>
public static class RectSizing
{
    /// <summary>
    /// Gives the rectangle this size along an axis while keeping its anchors: the part the anchors span stays, the
    /// rest goes into the size delta.
    /// </summary>
    public static void SetSizeAlong(this RectTransform rect, Axis axis, float size)
    {
        var sizeDelta = rect.SizeDelta;
        float spanned = Vector2Axis.Get(rect.Rect.Size - sizeDelta, axis);
        Vector2Axis.Set(ref sizeDelta, axis, size - spanned);
        rect.SizeDelta = sizeDelta;
    }
}
