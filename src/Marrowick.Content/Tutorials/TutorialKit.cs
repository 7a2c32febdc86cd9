using System.Numerics;
using Marrowick.Content.Theme;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Indicators;
using Marrowick.Game.Services.Tutorial;
using static Marrowick.Content.Theme.Kit;

namespace Marrowick.Content.Tutorials;

/// <summary>The pieces tutorials are authored from: a root whose pointers draw over the screens, and the pointer with its info text.</summary>
public static class TutorialKit
{
    /// <summary>A tutorial template root with its own overlay canvas, so its pointers draw wherever the tutorial lives.</summary>
    public static Game.Services.Tutorial.Tutorial Root(
        string name,
        bool inMeta = true,
        bool inBattle = false
    )
    {
        var root = SceneObject.Template(name, rect: true);
        root.Add<Canvas>(c => c.SortingOrder = 95);
        return root.Add<Game.Services.Tutorial.Tutorial>(t =>
        {
            t.activeInMeta = inMeta;
            t.activeInM3 = inBattle;
        });
    }

    /// <summary>
    /// A tapping hand that points at its target, with an info text below it when one is given; or, for a target in a
    /// list, a one-line info at the hand's left whose middle stands that far from the target, between two rows; or
    /// the info in a band at an edge of the screen, for a target among rows and headers on every side. The fingertip
    /// rests inside the control's edge, the hand outside it (<paramref name="atEdge"/> off: on a card's middle), from
    /// the side <paramref name="handSide"/> names.
    /// </summary>
    public static Indicator Pointer(
        string? info = null,
        float? besideHand = null,
        InfoPlace place = InfoPlace.UnderHand,
        HandSide handSide = HandSide.ByPlace,
        bool atEdge = true
    )
    {
        var root = SceneObject.Template("Pointer", rect: true);
        root.Rect!.SizeDelta = Vector2.Zero;
        root.Add<Canvas>();
        root.Add<IndicatorCanvas>();
        var group = root.Add<CanvasGroup>();
        var indicator = root.Add<Indicator>();

        var glow = Icon(ThemeArt.Glow, 120, Palette.GoldLight with { A = 0.55f });
        glow.Transform.SetParent(root.Transform, keepWorld: false);
        var hand = Icon("tutorial/pointer", 96);
        var handRect = hand.RectTransform;
        // The fingertip is the pivot: the hand's art points up from (0.45, 0.94).
        handRect.Pivot = new Vector2(0.45f, 0.94f);
        hand.Transform.SetParent(root.Transform, keepWorld: false);

        RectTransform? infoRect = null;
        if (!string.IsNullOrEmpty(info))
        {
            // Between two rows, or in the narrow band between a screen's title and its content, the words must
            // stay clear of what is round them: smaller, on one line as wide as they are, on a slim panel.
            bool slim =
                besideHand is not null
                || place is not (InfoPlace.UnderHand or InfoPlace.UnderTarget);
            var style = slim ? TextStyle.Body with { Size = 18 } : TextStyle.Body;
            float wrap = slim ? 0 : 320;
            var text = Label(style with { Anchor = Alignment.MiddleCentre }, info, wrap);
            var size = TextSize(text, wrap) + (slim ? new Vector2(28, 6) : new(48, 36));
            var panel = Panel(size.X, size.Y, gold: true, text.At(Anchors.Centre));
            panel.RaycastTarget = false;
            infoRect = panel.RectTransform;
            infoRect.AnchoredPosition = besideHand is { } between
                ? new Vector2(-56 - size.X / 2, -between)
                : new Vector2(0, -96 - size.Y / 2);
            panel.Transform.SetParent(root.Transform, keepWorld: false);
        }

        root.Add<TutorialPointer>(p =>
        {
            p.hand = handRect;
            p.info = infoRect;
            p.group = group;
            p.infoPlace = place;
            p.handSide = handSide;
            p.restAtEdge = atEdge;
        });
        return indicator;
    }
}
