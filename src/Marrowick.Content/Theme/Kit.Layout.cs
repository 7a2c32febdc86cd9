using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;

namespace Marrowick.Content.Theme;

public partial class Kit
{
    // Until layouts land a piece keeps the size it was made with; these record what layouts will be told.
    static void PreferSize(SceneObject obj, Vector2 size) { }

    static void Measured(Label label, float width) { }

    /// <summary>Pieces side by side, left to right, a gap apart, centred on one line.</summary>
    public static RectTransform Row(float gap, params ReadOnlySpan<Piece> children) =>
        Line("Row", 0, gap, children);

    /// <summary>Pieces one under another, top to bottom, a gap apart, centred.</summary>
    public static RectTransform Column(float gap, params ReadOnlySpan<Piece> children) =>
        Line("Column", 1, gap, children);

    static RectTransform Line(string name, int axis, float gap, ReadOnlySpan<Piece> children)
    {
        var obj = Node(name);
        Adopt(obj, children);
        Vector2 total = Vector2.Zero;
        foreach (var c in children)
        {
            var s = RectOf(c.Object).Rect.Size;
            total =
                axis == 0
                    ? new Vector2(total.X + s.X, MathF.Max(total.Y, s.Y))
                    : new Vector2(MathF.Max(total.X, s.X), total.Y + s.Y);
        }
        if (children.Length > 1)
            total +=
                axis == 0
                    ? new Vector2(gap * (children.Length - 1), 0)
                    : new Vector2(0, gap * (children.Length - 1));
        SetSize(obj, total);
        float at = 0;
        foreach (var c in children)
        {
            var r = RectOf(c.Object);
            var s = r.Rect.Size;
            if (axis == 0)
            {
                r.AnchorMin = r.AnchorMax = r.Pivot = new Vector2(0, 0.5f);
                r.AnchoredPosition = new Vector2(at, 0);
                at += s.X + gap;
            }
            else
            {
                r.AnchorMin = r.AnchorMax = r.Pivot = new Vector2(0.5f, 1);
                r.AnchoredPosition = new Vector2(0, -at);
                at += s.Y + gap;
            }
        }
        return obj.Rect!;
    }

    /// <summary>Pieces laid over one another, centred in a box of a size: a reward on its glow, a badge on a picture.</summary>
    public static RectTransform Stack(
        float width,
        float height,
        params ReadOnlySpan<Piece> children
    )
    {
        var obj = Node("Stack");
        Adopt(obj, children);
        foreach (var c in children)
        {
            var r = RectOf(c.Object);
            r.AnchorMin = r.AnchorMax = r.Pivot = new Vector2(0.5f);
            r.AnchoredPosition = Vector2.Zero;
        }
        SetSize(obj, new Vector2(width, height));
        return obj.Rect!;
    }
}
