using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Input;
using Marrowick.Engine.Ui.Layout;
using Marrowick.Engine.Ui.Scroll;
using Marrowick.Engine.Ui.Text;
using Marrowick.Game.Framework.Scrolling;

namespace Marrowick.Content.Theme;

public partial class Kit
{
    /// <summary>
    /// A panel of a size whose pieces, one under another, scroll up and down inside it: dragged, flicked or wheeled,
    /// with elastic ends.
    /// </summary>
    public static ScrollView Scroll(
        float width,
        float height,
        float gap,
        params ReadOnlySpan<Piece> children
    )
    {
        var root = Node("Scroll");
        root.Add<Image>(i =>
        {
            i.Sprite = ThemeArt.Sprite(ThemeArt.Panel);
            i.Kind = ImageKind.Sliced;
        });
        SetSize(root, new Vector2(width, height));
        var viewport = FillNode("Viewport", root);
        viewport.Rect!.OffsetMin = new Vector2(6);
        viewport.Rect.OffsetMax = new Vector2(-6);
        viewport.Add<Mask>();
        var content = Node("Content", viewport.Transform).Rect!;
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        Adopt(content.SceneObject, children);
        WidenWrapping(children);
        content.SceneObject.Add<VerticalLayoutGroup>(g =>
        {
            Lined(g, gap);
            g.ChildAlignment = Alignment.UpperCentre;
            g.Padding = new Padding(16, 16, 24, 24);
        });
        content.SceneObject.Add<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);
        return root.Add<ScrollView>(s =>
        {
            s.Content = content;
            s.Viewport = viewport.Rect;
            s.Horizontal = false;
        });
    }

    /// <summary>
    /// A sideways row of cards standing in a list, <paramref name="shown"/> of them in view: more cards than that are
    /// swiped through and come to rest on a card, and an up-and-down drag begun on the row scrolls the list. It
    /// returns the grid the cards go in.
    /// </summary>
    public static GridLayoutGroup PagedRow(Vector2 cell, int shown, float gap)
    {
        var root = Node("Paged row");
        float width = shown * cell.X + (shown - 1) * gap;
        SetSize(root, new Vector2(width, cell.Y));
        root.Add<Mask>();
        var cards = Grid(cell, 1, gap);
        cards.Constraint = GridConstraint.FixedRowCount;
        cards.Transform.SetParent(root.Transform, keepWorld: false);
        var rect = cards.RectTransform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0, 1);
        rect.AnchoredPosition = Vector2.Zero;
        // Few cards stand centred in the row, as in a grid.
        cards.SceneObject.Add<LayoutElement>(e => e.MinWidth = width);
        root.Add<ScrollRectNested>(v =>
        {
            v.Content = rect;
            v.Vertical = false;
        });
        root.Add<ScrollRectSnap>(s => s.m_Horizontal = ScrollRectSnap.SnapType.FromScript);
        root.Add<PagedRow>(p => p.step = cell.X + gap);
        return cards;
    }

    /// <summary>
    /// Keeps a list's up-and-down drags its own and hands a mostly sideways one to the drag handler above it, the
    /// hub's row of screens, or above <paramref name="handler"/> for a list that stands outside its screen.
    /// </summary>
    public static DraggableUI HandSidewaysUp(
        ScrollView scroll,
        Engine.Scenes.Transform? handler = null
    ) =>
        scroll.SceneObject.Add<DraggableUI>(d =>
        {
            d.dragAxis = DraggableUI.DragAxis.Vertical;
            d.forcedParent = handler;
        });

    /// <summary>A sunken text field of a width: tap it to type; a hint shows while it is empty.</summary>
    public static TextInputField Field(string hint, float width, int limit = 24)
    {
        var root = Node("Field");
        var back = root.Add<Image>(i =>
        {
            i.Sprite = ThemeArt.Sprite(ThemeArt.Field);
            i.Kind = ImageKind.Sliced;
        });
        SetSize(root, new Vector2(width, 56));
        var style = TextStyle.Body with
        {
            Anchor = Alignment.MiddleLeft,
            Wrap = TextWrap.Overflow,
            BestFit = false,
        };
        var text = FillNode("Text", root)
            .Add<FieldLabel>(l =>
            {
                l.Style = style;
                l.RaycastTarget = false;
            });
        Inset(text.RectTransform, 18, 6);
        var placeholder = FillNode("Hint", root);
        placeholder.Add<Label>(l =>
        {
            l.Style = style with { Weight = FontWeight.Bold, OutlineWidth = 0 };
            l.Colour = Palette.Muted with { A = 0.8f };
            l.Text = hint;
            l.RaycastTarget = false;
        });
        Inset(placeholder.Rect!, 18, 6);
        var caretRect = Node("Caret", text.Transform)
            .Add<ColourRect>(r =>
            {
                r.Colour = Palette.GoldLight;
                r.RaycastTarget = false;
            });
        var selection = Node("Selection", text.Transform)
            .Add<ColourRect>(r =>
            {
                r.Colour = new Colour(0.88f, 0.66f, 0.22f, 0.45f);
                r.RaycastTarget = false;
            });
        selection.Transform.SiblingIndex = 0;
        // Hidden until the field has focus: the caret shows them by giving them a size and a scale.
        foreach (
            var r in (ReadOnlySpan<RectTransform>)[caretRect.RectTransform, selection.RectTransform]
        )
        {
            r.SizeDelta = Vector2.Zero;
            r.LocalScale = Vector3.Zero;
        }
        var caret = text.SceneObject.Add<RectCaret>(c =>
        {
            c.Caret = caretRect.RectTransform;
            c.Selection = selection.RectTransform;
            c.CaretWidth = 3;
        });
        return root.Add<TextInputField>(f =>
        {
            f.TextView = text;
            f.Caret = caret;
            f.Placeholder = placeholder;
            f.CharacterLimit = limit;
            f.TargetGraphic = back;
            f.Colours = ThemeButton.Feel;
            f.PressScale = 0.98f;
        });
    }

    static void Inset(RectTransform rect, float x, float y)
    {
        rect.OffsetMin = new Vector2(x, y);
        rect.OffsetMax = new Vector2(-x, -y);
    }
}
