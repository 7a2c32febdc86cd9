using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Indicators;

namespace Marrowick.Game.Services.Tutorial;

/// <summary>The look of a tutorial indicator: it pops in and fades out with its indicator, the hand taps towards the target, and the info text stays on screen.</summary>
public sealed class TutorialPointer : Component
{
    /// <summary>The hand, its pivot at the fingertip, pointing up at the target from below.</summary>
    public RectTransform? hand;

    /// <summary>The optional info text under the hand.</summary>
    public RectTransform? info;

    public CanvasGroup? group;

    /// <summary>How far the hand moves back and forth, and how many taps a second.</summary>
    public float bobDistance = 14;
    public float bobRate = 1.4f;

    /// <summary>
    /// Whether the fingertip rests just inside the edge of the control the hand comes from, so that the hand lies
    /// outside it, over none of its words; off for a card, whose middle is what the hand shows.
    /// </summary>
    public bool restAtEdge = true;

    /// <summary>How far inside a control's edge the fingertip rests.</summary>
    public float edgeInset = 10;

    /// <summary>The side the hand comes from: by where the target stands, or always from above or below.</summary>
    public HandSide handSide;

    /// <summary>Alpha per second while showing or hiding.</summary>
    public float fadeSpeed = 6;

    /// <summary>Targets lower than this on the screen are pointed at from above.</summary>
    public float flipBelow = 300;

    /// <summary>The screen's width, and the margin the info text keeps from its edges.</summary>
    public float screenWidth = 576;
    public float margin = 12;

    /// <summary>Where the info text stands: under the hand, or in a band at an edge of the screen.</summary>
    public InfoPlace infoPlace;

    /// <summary>The screen's height, and the heights of the middles of the two bands, clear of the hub's bars.</summary>
    public float screenHeight = 1024;
    public float topBand = 848;
    public float bottomBand = 120;

    [NotCopied]
    Indicator? indicator;

    [NotCopied]
    float shown;

    [NotCopied]
    Vector2 infoRest;

    // For a target seen through a camera, the side the hand comes from, by where the target itself stands.
    [NotCopied]
    bool? seenFromAbove;

    // The camera that shows the target, for a target seen through one.
    [NotCopied]
    Camera? seenThrough;

    protected override void OnCreate()
    {
        indicator = Get<Indicator>();
        if (info != null)
            infoRest = info.AnchoredPosition;
        Apply();
    }

    protected override void OnLateFrame()
    {
        PlaceOverSeenTarget();
        bool visible = indicator != null && indicator.showing;
        float target = visible ? 1 : 0;
        shown = visible
            ? MathF.Min(1, shown + fadeSpeed * Time.UnscaledDelta)
            : MathF.Max(0, shown - fadeSpeed * Time.UnscaledDelta);
        shown = MathF.Abs(shown - target) < 1e-4f ? target : shown;
        Apply();
    }

    // A target seen through a camera (a map marker in 3D, a control on a hub screen standing in the world) is
    // pointed at where that camera shows it on the screen.
    void PlaceOverSeenTarget()
    {
        seenFromAbove = null;
        seenThrough = null;
        if (indicator == null || !indicator.followTransform.Exists())
            return;
        var target = indicator.followTransform;
        if ((indicator.fromCamera ?? WorldCanvasCamera(target)) is not { } camera)
            return;
        seenThrough = camera;
        var anchor = target.SceneObject.Get<IndicatorAnchor>();
        var screen = camera.WorldToScreenPoint(anchor?.position ?? target.Position);
        // The shift leads a hand from below to what hangs under the target; a hand from above points at the target
        // itself, so that it does not lie over what hangs under it. The side is the target's own, not the shifted
        // point's.
        bool fromAbove = SideFromAbove(screen.Y);
        seenFromAbove = fromAbove;
        var shift = fromAbove ? Vector2.Zero : anchor?.screenOffset ?? Vector2.Zero;
        Transform.Position = new Vector3(screen.X + shift.X, screen.Y + shift.Y, 0);
    }

    /// <summary>
    /// Where, in the pointer's units and from its point, the fingertip rests on a control: just inside the edge the
    /// hand comes from, so that the hand lies clear of the control's words. None for a target given an anchor (whose
    /// point is chosen for it) or one too small to have an inside.
    /// </summary>
    float EdgeOfTarget(bool fromAbove)
    {
        if (!restAtEdge || TargetSpan() is not var (bottom, top) || top - bottom <= 2 * edgeInset)
            return 0;
        return fromAbove ? top - edgeInset : bottom + edgeInset;
    }

    /// <summary>The target's lower and upper edges, in the pointer's units from its point; none for a target given
    /// an anchor or not laid out as a rectangle.</summary>
    (float bottom, float top)? TargetSpan()
    {
        if (
            indicator?.followTransform is not { } target
            || !target.Exists()
            || target.SceneObject.Rect is not { } rect
            || target.SceneObject.Get<IndicatorAnchor>() != null
        )
            return null;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        if (seenThrough != null)
            for (int i = 0; i < 4; i++)
                corners[i] = seenThrough.WorldToScreenPoint(corners[i]);
        float scale = MathF.Abs(Transform.LossyScale.Y);
        scale = scale > 1e-6f ? scale : 1;
        float y = Transform.Position.Y;
        return (
            (MathF.Min(corners[0].Y, corners[2].Y) - y) / scale,
            (MathF.Max(corners[0].Y, corners[2].Y) - y) / scale
        );
    }

    bool SideFromAbove(float y) =>
        handSide switch
        {
            HandSide.Above => true,
            HandSide.Below => false,
            _ => y < flipBelow,
        };

    static Camera? WorldCanvasCamera(Transform target)
    {
        if (target.SceneObject.FindInParents<Canvas>() is not { } canvas)
            return null;
        var root = canvas.RootCanvas;
        return root.Mode == CanvasMode.Overlay ? null : root.Camera ?? Camera.Main;
    }

    void Apply()
    {
        if (group != null)
        {
            group.Alpha = shown;
            group.BlocksHits = false;
        }
        bool fromAbove = seenFromAbove ?? SideFromAbove(Transform.Position.Y);
        float side = fromAbove ? -1 : 1;
        float edge = EdgeOfTarget(fromAbove);
        if (hand != null)
        {
            // A tap: quick towards the target, slower back.
            float phase = (float)(Time.UnscaledNow * bobRate % 1.0);
            float push = phase < 0.3f ? phase / 0.3f : 1 - (phase - 0.3f) / 0.7f;
            float pop = 0.6f + 0.4f * EaseOutBack(shown);
            hand.AnchoredPosition = new Vector2(0, edge - side * (bobDistance * (1 - push) + 4));
            hand.LocalScale = new Vector3(pop, pop * side, 1);
        }
        if (info != null)
        {
            var rest = infoPlace switch
            {
                // Words under the hand follow it to the edge; words beside it keep to the gap by the target.
                InfoPlace.UnderHand => new Vector2(
                    infoRest.X,
                    (fromAbove ? -infoRest.Y : infoRest.Y) + (MathF.Abs(infoRest.X) < 1 ? edge : 0)
                ),
                // As far under the target's lower edge as the hand's reach, clear of what hangs under it.
                InfoPlace.UnderTarget => new Vector2(
                    infoRest.X,
                    infoRest.Y + (TargetSpan() is var (bottom, _) ? bottom : 0)
                ),
                _ => new Vector2(infoRest.X, BandY() - Transform.Position.Y),
            };
            float half = info.Rect.Width / 2;
            float x = Transform.Position.X + rest.X;
            float clamped = Math.Clamp(
                x,
                margin + half,
                MathF.Max(margin + half, screenWidth - margin - half)
            );
            info.AnchoredPosition = new Vector2(rest.X + clamped - x, rest.Y);
        }
    }

    // A target in a list has rows and headers all round it: the band away from it covers none of them.
    float BandY() =>
        infoPlace switch
        {
            InfoPlace.Top => topBand,
            InfoPlace.Bottom => bottomBand,
            _ => Transform.Position.Y < screenHeight / 2 ? topBand : bottomBand,
        };

    static float EaseOutBack(float t)
    {
        const float c = 1.70158f;
        float u = t - 1;
        return 1 + (c + 1) * u * u * u + c * u * u;
    }
}

/// <summary>The side a tutorial pointer's hand comes from.</summary>
public enum HandSide
{
    /// <summary>From below, or from above for a target low on the screen.</summary>
    ByPlace,

    /// <summary>From above: for a control whose neighbour below holds words.</summary>
    Above,

    /// <summary>From below.</summary>
    Below,
}

/// <summary>Where a tutorial pointer's info text stands.</summary>
public enum InfoPlace
{
    /// <summary>Under the hand, or over it when the hand points down.</summary>
    UnderHand,

    /// <summary>In the band at the top of the screen: for a swipe that brings things in from below.</summary>
    Top,

    /// <summary>In the band at the bottom of the screen: for a swipe that brings things in from above.</summary>
    Bottom,

    /// <summary>In whichever band lies farther from the target.</summary>
    AwayFromTarget,

    /// <summary>Under the target whichever side the hand comes from, a hand's reach below its lower edge: for a hand
    /// from above over a control whose neighbour below holds words.</summary>
    UnderTarget,
}
