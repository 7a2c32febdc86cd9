using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Layout;
using Marrowick.Engine.Ui.Text;

namespace Marrowick.Content.Theme;

public partial class Kit
{
    /// <summary>Pieces side by side, left to right, a gap apart, centred on one line; it takes their size.</summary>
    public static HorizontalLayoutGroup Row(float gap, params ReadOnlySpan<Piece> children)
    {
        var obj = Node("Row");
        Adopt(obj, children);
        obj.Add<ContentSizeFitter>(Fitted);
        return obj.Add<HorizontalLayoutGroup>(g => Lined(g, gap));
    }

    /// <summary>
    /// Pieces one under another, top to bottom, a gap apart, centred; it takes their size. Texts that wrap take the
    /// column's whole width.
    /// </summary>
    public static VerticalLayoutGroup Column(float gap, params ReadOnlySpan<Piece> children)
    {
        var obj = Node("Column");
        Adopt(obj, children);
        WidenWrapping(children);
        obj.Add<ContentSizeFitter>(Fitted);
        return obj.Add<VerticalLayoutGroup>(g => Lined(g, gap));
    }

    /// <summary>Pieces in cells of one size, a number to a row, filled from the top left; it takes their size.</summary>
    public static GridLayoutGroup Grid(
        Vector2 cell,
        int columns,
        float gap,
        params ReadOnlySpan<Piece> children
    )
    {
        var obj = Node("Grid");
        Adopt(obj, children);
        obj.Add<ContentSizeFitter>(Fitted);
        return obj.Add<GridLayoutGroup>(g =>
        {
            g.CellSize = cell;
            g.Spacing = new Vector2(gap);
            g.Constraint = GridConstraint.FixedColumnCount;
            g.ConstraintCount = Math.Max(1, columns);
            g.ChildAlignment = Alignment.UpperCentre;
        });
    }

    /// <summary>Pieces laid over one another, centred in a box of a size: a reward on its glow, a badge on a picture.</summary>
    public static LayoutElement Stack(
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
        return obj.Get<LayoutElement>()!;
    }

    /// <summary>Empty room of a size in a row or a column.</summary>
    public static LayoutElement Space(float width, float height = 0)
    {
        var obj = Node("Space");
        SetSize(obj, new Vector2(width, height));
        return obj.Get<LayoutElement>()!;
    }

    /// <summary>Sets the size an object shows and asks of layouts.</summary>
    internal static void SetSize(SceneObject obj, Vector2 size, bool tellLayouts = true)
    {
        var rect = RectOf(obj);
        rect.SizeDelta = size - ParentSpan(rect);
        if (!tellLayouts)
            return;
        var element = obj.Get<LayoutElement>() ?? obj.Add<LayoutElement>();
        element.PreferredWidth = size.X;
        element.PreferredHeight = size.Y;
    }

    internal static void Fitted(ContentSizeFitter f)
    {
        f.HorizontalFit = FitMode.PreferredSize;
        f.VerticalFit = FitMode.PreferredSize;
    }

    internal static void Lined(LinearLayoutGroup g, float gap)
    {
        g.Spacing = gap;
        g.ChildControlWidth = true;
        g.ChildControlHeight = true;
        g.ChildForceExpandWidth = false;
        g.ChildForceExpandHeight = false;
        g.ChildAlignment = Alignment.MiddleCentre;
    }

    /// <summary>Wrapping texts in a column take its width, and wrap at it.</summary>
    internal static void WidenWrapping(ReadOnlySpan<Piece> children)
    {
        foreach (var c in children)
            if (c.Object.Get<Label>() is { Style.Wrap: TextWrap.Wrap })
            {
                var element = c.Object.Get<LayoutElement>() ?? c.Object.Add<LayoutElement>();
                element.FlexibleWidth = 1;
            }
    }
}
