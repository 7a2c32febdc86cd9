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
        if (indicator == null || !indicator.followTransform.Exists())
            return;
        var target = indicator.followTransform;
        if ((indicator.fromCamera ?? WorldCanvasCamera(target)) is not { } camera)
            return;
        var anchor = target.SceneObject.Get<IndicatorAnchor>();
        var screen = camera.WorldToScreenPoint(anchor?.position ?? target.Position);
        // The shift leads a hand from below to what hangs under the target; a hand from above points at the target
        // itself, so that it does not lie over what hangs under it. The side is the target's own, not the shifted
        // point's.
        bool fromAbove = screen.Y < flipBelow;
        seenFromAbove = fromAbove;
        var shift = fromAbove ? Vector2.Zero : anchor?.screenOffset ?? Vector2.Zero;
        Transform.Position = new Vector3(screen.X + shift.X, screen.Y + shift.Y, 0);
    }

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
        bool fromAbove = seenFromAbove ?? Transform.Position.Y < flipBelow;
        float side = fromAbove ? -1 : 1;
        if (hand != null)
        {
            // A tap: quick towards the target, slower back.
            float phase = (float)(Time.UnscaledNow * bobRate % 1.0);
            float push = phase < 0.3f ? phase / 0.3f : 1 - (phase - 0.3f) / 0.7f;
            float pop = 0.6f + 0.4f * EaseOutBack(shown);
            hand.AnchoredPosition = new Vector2(0, -side * (bobDistance * (1 - push) + 4));
            hand.LocalScale = new Vector3(pop, pop * side, 1);
        }
        if (info != null)
        {
            var rest = infoPlace switch
            {
                InfoPlace.UnderHand => fromAbove ? new Vector2(infoRest.X, -infoRest.Y) : infoRest,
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
}
