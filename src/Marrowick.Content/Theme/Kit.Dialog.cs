using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Layout;

namespace Marrowick.Content.Theme;

public partial class Kit
{
    /// <summary>Room between the frame's edges and the body: top (under the ribbon), sides, bottom.</summary>
    public const float DialogTop = 72,
        DialogSide = 40,
        DialogBottom = 40;

    /// <summary>
    /// A window: the component <typeparamref name="T"/> on a root that covers its parent, ink over what lies
    /// behind, and a framed box of the given width with the title on a ribbon and a close button. The body is
    /// filled by <paramref name="build"/> (<c>(window, body) =&gt; body.Column(…)</c>) and the frame grows to fit it.
    /// </summary>
    public static T Dialog<T>(
        string title,
        float width,
        Action<T, RectTransform> build,
        bool closable = true
    )
        where T : Component, new()
    {
        var root = Node(typeof(T).Name);
        root.Rect!.Stretch();
        var group = root.Add<CanvasGroup>();
        FillNode("Backdrop", root).Add<ColourRect>(r => r.Colour = Palette.Backdrop);
        var frame = DialogBox(
            "Frame",
            root.Transform,
            title,
            width,
            closable,
            out var ribbonLabel,
            out var close
        );
        var body = Node("Body", frame.Transform).Rect!;
        // Under the ribbon and the close button, which overhang the body's top.
        body.SetAsFirstSibling();
        body.SizeDelta = new Vector2(width - 2 * DialogSide, 0);
        frame.Add<VerticalLayoutGroup>(g =>
        {
            g.Padding = new Padding(DialogSide, DialogSide, DialogTop, DialogBottom);
            g.ChildControlWidth = true;
            g.ChildControlHeight = true;
            g.ChildForceExpandWidth = true;
            g.ChildForceExpandHeight = false;
        });
        frame.Add<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);

        var window = root.Add<T>();
        var dialog = root.Add<DialogFrame>(d =>
        {
            d.Group = group;
            d.Frame = frame.Rect;
            d.Title = ribbonLabel;
            d.Close = close;
            d.Body = body;
        });
        close?.Wire(dialog.Dismiss);
        build(window, body);
        return window;
    }

    /// <summary>
    /// The frame every dialog wears: the gold-trimmed sliced box of the given width (as tall as the top and bottom room
    /// until its content sizes it), the title on a ribbon across its top edge unless there is none, and the round close
    /// button on its top-right corner when it can be closed. A title set later wants its ribbon's width given.
    /// </summary>
    public static SceneObject DialogBox(
        string name,
        Transform parent,
        string? title,
        float width,
        bool closable,
        out Label? titleLabel,
        out ThemeButton? close,
        float ribbonWidth = 0
    )
    {
        var frame = Node(name, parent);
        frame.Add<Image>(i =>
        {
            i.Sprite = ThemeArt.Sprite(ThemeArt.DialogFrame);
            i.Kind = ImageKind.Sliced;
        });
        frame.Rect!.SizeDelta = new Vector2(width, DialogTop + DialogBottom);

        titleLabel = null;
        if (title != null)
        {
            var label = Label(TextStyle.Title, title);
            if (ribbonWidth <= 0)
                ribbonWidth = Math.Clamp(TextSize(label).X + 2 * 76, 280, width + 48);
            var ribbon = Node("Ribbon", frame.Transform);
            ribbon.Add<Image>(i =>
            {
                i.Sprite = ThemeArt.Sprite(ThemeArt.Ribbon);
                i.Kind = ImageKind.Sliced;
                i.RaycastTarget = false;
            });
            var rr = ribbon.Rect!;
            rr.AnchorMin = rr.AnchorMax = new Vector2(0.5f, 1);
            rr.Pivot = new Vector2(0.5f, 0.58f);
            rr.AnchoredPosition = new Vector2(0, -6);
            rr.SizeDelta = new Vector2(ribbonWidth, 100);
            ribbon.Add<LayoutElement>(e => e.IgnoreLayout = true);
            label.Transform.SetParent(ribbon.Transform, keepWorld: false);
            var lr = label.RectTransform;
            lr.Stretch();
            lr.OffsetMin = new Vector2(60, 22);
            lr.OffsetMax = new Vector2(-60, -6);
            label.Style = label.Style with
            {
                BestFit = true,
                Wrap = Engine.Ui.Text.TextWrap.Overflow,
            };
            titleLabel = label;
        }

        close = null;
        if (closable)
        {
            close = CloseButton();
            close.Transform.SetParent(frame.Transform, keepWorld: false);
            close.At(Anchors.TopRight, new Vector2(14, 14));
            close.SceneObject.Get<LayoutElement>()!.IgnoreLayout = true;
        }
        return frame;
    }

    /// <summary>The round red close button, a 56-unit target.</summary>
    public static ThemeButton CloseButton()
    {
        var root = Node("Close");
        var body = FillNode("Body", root);
        var face = body.Add<Image>(i =>
        {
            i.Sprite = ThemeArt.Sprite(ThemeArt.Close);
            i.PreserveAspect = true;
        });
        var button = root.Add<ThemeButton>(b =>
        {
            b.Face = null;
            b.TargetGraphic = face;
            b.SquashTarget = body.Transform;
            b.Colours = ThemeButton.Feel;
            b.PressScale = 0.88f;
        });
        SetSize(root, new Vector2(56, 56));
        return button;
    }
}
