using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Layout;
using Marrowick.Game.Framework.Windows;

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
        where T : Component, new() => Dialog(title, width, build, out _, closable);

    /// <inheritdoc cref="Dialog{T}(string, float, Action{T, RectTransform}, bool)"/>
    /// <param name="parts">The frame, its title and its close button, for a window that sets its title when shown.
    /// A window's close button closes it through the window manager; any other piece wires its own.</param>
    public static T Dialog<T>(
        string title,
        float width,
        Action<T, RectTransform> build,
        out DialogParts parts,
        bool closable = true
    )
        where T : Component, new()
    {
        var root = Node(typeof(T).Name);
        root.Rect!.Stretch();
        FillNode("Backdrop", root).Add<ColourRect>(r => r.Colour = Palette.Backdrop);
        var box = DialogBox(
            "Frame",
            root.Transform,
            title,
            width,
            closable,
            out var ribbonLabel,
            out var close
        );
        var body = Node("Body", box.Transform).Rect!;
        // Under the ribbon and the close button, which overhang the body's top.
        body.SetAsFirstSibling();
        body.SizeDelta = new Vector2(width - 2 * DialogSide, 0);
        DialogColumn(box);

        var window = root.Add<T>();
        if (close != null && window is Window managed)
            managed.closeButtons.Add(close);
        build(window, body);
        parts = new DialogParts(box.Rect!, ribbonLabel!, close);
        return window;
    }

    /// <summary>A dialog's frame (which its animator moves), the title on its ribbon and its close button.</summary>
    public readonly record struct DialogParts(RectTransform Frame, Label Title, ThemeButton? Close);

    /// <summary>
    /// Makes a dialog's frame a column that grows with what it holds, kept clear of the frame's edges and ribbon;
    /// the ribbon and the close button stay out of it.
    /// </summary>
    public static void DialogColumn(SceneObject frame, float gap = 0) =>
        frame
            .Add<VerticalLayoutGroup>(g =>
            {
                g.Padding = new Padding(DialogSide, DialogSide, DialogTop, DialogBottom);
                g.Spacing = gap;
                g.ChildControlWidth = true;
                g.ChildControlHeight = true;
                g.ChildForceExpandWidth = true;
                g.ChildForceExpandHeight = false;
                g.ChildAlignment = Alignment.UpperCentre;
            })
            .SceneObject.Add<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);

    /// <summary>
    /// Shows a dialog that no window manager holds (the kit's gallery) the way every window shows: its frame's
    /// animator springs it in.
    /// </summary>
    public static void ShowDialog(Component dialog)
    {
        dialog.SceneObject.SetActive(true);
        dialog.SceneObject.FindInChildren<UIWindowTweener>()?.InvokeShowAnim(false, null);
    }

    /// <summary>Hides a dialog that no window manager holds the way every window hides, then switches it off.</summary>
    public static void HideDialog(Component dialog)
    {
        var obj = dialog.SceneObject;
        if (obj.FindInChildren<UIWindowTweener>() is { } tweener)
            tweener.InvokeHideAnim(false, () => obj.SetActive(false));
        else
            obj.SetActive(false);
    }

    /// <summary>
    /// The frame every dialog wears: the gold-trimmed sliced box of the given width (as tall as the top and bottom room
    /// until its content sizes it), the title on a ribbon across its top edge unless there is none, and the round close
    /// button on its top-right corner when it can be closed. A title set later wants its ribbon's width given. Its
    /// animator is the one every window shows and hides with: a spring in, a fade out.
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
        frame.Add<CanvasGroup>();
        frame.Add<UIWindowTweener>(t =>
        {
            t.showAnimation = UITweener.WindowAnimation.ScaleFromPivot;
            t.showInterpolation = UITweener.InterpolationType.Berp;
            t.showTime = 0.35f;
            t.hideAnimation = UITweener.WindowAnimation.Fade;
            t.hideInterpolation = UITweener.InterpolationType.QuadIn;
            t.hideTime = 0.2f;
            // A window that stops game time (the old save's reward, the pause) still shows and hides.
            t.useUnscaledTime = true;
        });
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
