using System.Numerics;
using Marrowick.Content.Theme;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Layout;
using Marrowick.Game.Framework.Windows;

namespace Marrowick.Content.Windows;

/// <summary>The kit's framed box for a window of the window manager: frame, title ribbon, an optional close button, and a column for the body.</summary>
static class ThemedDialog
{
    /// <summary>The frame, whose <paramref name="body"/> column holds the window's pieces and sizes the frame.</summary>
    public static SceneObject Frame(
        Window window,
        string title,
        float width,
        out RectTransform body,
        out Label titleLabel,
        out ThemeButton? close,
        bool closable = true
    )
    {
        var frame = new SceneObject("Dialog", window.Transform, rect: true);
        frame.Add<Image>(i =>
        {
            i.Sprite = ThemeArt.Sprite(ThemeArt.DialogFrame);
            i.Kind = ImageKind.Sliced;
        });
        frame.Add<CanvasGroup>();
        frame.Add<UIWindowTweener>(t =>
        {
            t.showAnimation = UITweener.WindowAnimation.ScaleFromPivot;
            t.showInterpolation = UITweener.InterpolationType.Berp;
            t.showTime = 0.35f;
            t.hideAnimation = UITweener.WindowAnimation.Fade;
            t.hideInterpolation = UITweener.InterpolationType.QuadIn;
            t.hideTime = 0.2f;
        });
        frame.Add<VerticalLayoutGroup>(g =>
        {
            g.Padding = new Padding(
                Kit.DialogSide,
                Kit.DialogSide,
                Kit.DialogTop,
                Kit.DialogBottom
            );
            g.Spacing = 16;
            g.ChildControlWidth = true;
            g.ChildControlHeight = true;
            g.ChildForceExpandWidth = true;
            g.ChildForceExpandHeight = false;
            g.ChildAlignment = Alignment.UpperCentre;
        });
        frame.Add<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);
        frame.Rect!.SizeDelta = new Vector2(width, Kit.DialogTop + Kit.DialogBottom);
        body = frame.Rect;

        titleLabel = Kit.Label(TextStyle.Title, title);
        var ribbon = new SceneObject("Ribbon", frame.Transform, rect: true);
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
        float ribbonWidth = Math.Clamp(Kit.TextSize(titleLabel).X + 2 * 76, 280, width + 48);
        rr.SizeDelta = new Vector2(ribbonWidth, 100);
        ribbon.Add<LayoutElement>(e => e.IgnoreLayout = true);
        titleLabel.Transform.SetParent(ribbon.Transform, keepWorld: false);
        var lr = titleLabel.RectTransform;
        lr.Stretch();
        lr.OffsetMin = new Vector2(60, 22);
        lr.OffsetMax = new Vector2(-60, -6);

        close = null;
        if (closable)
        {
            close = Kit.CloseButton();
            close.Transform.SetParent(frame.Transform, keepWorld: false);
            close.At(Anchors.TopRight, new Vector2(14, 14));
            close.SceneObject.Get<LayoutElement>()!.IgnoreLayout = true;
            window.closeButtons.Add(close);
        }
        return frame;
    }

    /// <summary>Puts pieces into the body column in order.</summary>
    public static void Add(RectTransform body, params ReadOnlySpan<Piece> pieces)
    {
        foreach (var piece in pieces)
            piece.Object.Transform.SetParent(body, keepWorld: false);
    }
}
