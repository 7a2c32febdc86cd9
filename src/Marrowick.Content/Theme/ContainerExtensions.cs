using System.Numerics;
using Marrowick.Engine.Ui;

namespace Marrowick.Content.Theme;

/// <summary>Fills an existing container, such as a dialog's body, with pieces.</summary>
public static class ContainerExtensions
{
    /// <summary>Fills a container (a dialog's body) with pieces one under another, texts wrapping at its width; it takes their height.</summary>
    public static RectTransform Column(
        this RectTransform parent,
        float gap,
        params ReadOnlySpan<Piece> children
    )
    {
        float width = parent.Rect.Width;
        foreach (var c in children)
            if (
                c.Object.Get<Label>() is { } label
                && label.Style.Wrap == Engine.Ui.Text.TextWrap.Wrap
            )
                Kit.FitText(label, width);
        var column = Kit.Column(gap, children);
        column.SetParent(parent, keepWorld: false);
        column.AnchorMin = column.AnchorMax = column.Pivot = new Vector2(0.5f, 1);
        column.AnchoredPosition = Vector2.Zero;
        parent.SizeDelta = new Vector2(parent.SizeDelta.X, column.Rect.Height);
        return parent;
    }
}
