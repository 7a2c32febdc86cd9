/*
 * Holds the poses, settings and state of a show and hide animation, which InvokeAnim starts and
 * UpdateAnim advances from OnFrame. OnShown takes the object's first pose as the default and makes
 * it the shown pose. Until then the shown pose is zero in scale and alpha, so OnShown or
 * SetDefaults has to run before an animation starts. Each animation derives its hide pose from the
 * shown one, and ReadPose and WritePose carry poses from and to the transform.
 */
using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Utils;

namespace Marrowick.Game.Framework.Windows;

/// <summary>Moves, scales and fades its object between a shown pose and a hide pose, and calls back when an animation ends.</summary>
public partial class UITweener : Component
{
    /// <summary>
    /// Chooses how the hide pose differs from the shown one; showing starts there and hiding ends
    /// there.
    /// </summary>
    public enum WindowAnimation
    {
        Fade = 0,
        ScaleFromPivot = 1,
        OutsideTopScreenEdge = 2,
        OutsideBottomScreenEdge = 3,
        OutsideLeftScreenEdge = 4,
        OutsideRightScreenEdge = 5,
        ForcedPosition = 6,
    }

    public enum State
    {
        Shown = 0,
        Hidden = 1,
        Showing = 2,
        Hiding = 3,
    }

    public WindowAnimation showAnimation = WindowAnimation.ScaleFromPivot;
    public WindowAnimation hideAnimation = WindowAnimation.ScaleFromPivot;
    public InterpolationType showInterpolation = InterpolationType.Linear;
    public InterpolationType hideInterpolation = InterpolationType.Linear;
    /// <summary>
    /// The length of a full run; at 0 InvokeAnim finishes, callback included, before it returns.
    /// </summary>
    public float showTime;
    public float hideTime;

    /// <summary>The hide position of <see cref="WindowAnimation.ForcedPosition"/>.</summary>
    public Vector2 animForcedHidePosition;

    /// <summary>Advance by real time, so the animation also runs while game time stands still.</summary>
    public bool useUnscaledTime;

    /// <summary>
    /// Starts as Hidden without touching the pose, so a hide asked for first only runs its
    /// callback.
    /// </summary>
    [NotCopied]
    public State animState = State.Hidden;

    [NotCopied]
    public float animTime;

    /// <summary>
    /// The length of the current run, which an interruption can make shorter than showTime or
    /// hideTime; 0 at rest.
    /// </summary>
    [NotCopied]
    public float animDurr;

    /// <summary>
    /// The hide pair is worked out anew from the shown pair as each animation starts, so a value
    /// written to it from outside lasts only until then.
    /// </summary>
    [NotCopied]
    public Vector2 animPositionShow,
        animScaleShow,
        animPositionHide,
        animScaleHide;

    [NotCopied]
    public float animAlphaShow,
        animAlphaHide;

    [NotCopied]
    public Vector2 defaultPosition,
        defaultScale;

    [NotCopied]
    public float defaultAlpha;

    [NotCopied]
    public bool defaultsInitialized;

    [NotCopied]
    Action? onAnimEnd;

    protected override void OnShown()
    {
        // Read only once: on a later showing the object may still stand in its hide pose, which
        // would then become the shown one.
        if (!defaultsInitialized)
        {
            ReadPose(out defaultPosition, out defaultScale, out defaultAlpha);
            defaultsInitialized = true;
        }
        animPositionShow = defaultPosition;
        animScaleShow = defaultScale;
        animAlphaShow = defaultAlpha;
    }

    protected override void OnFrame() =>
        UpdateAnim(useUnscaledTime ? Time.UnscaledDelta : Time.Delta);

    /// <summary>
    /// InvokeAnim returns true on every path, so the result does not tell whether an animation
    /// started.
    /// </summary>
    public bool InvokeShowAnim(bool instant, Action? callback) =>
        InvokeAnim(true, instant, callback);

    public bool InvokeHideAnim(bool instant, Action? callback) =>
        InvokeAnim(false, instant, callback);

    /// <summary>Completes the running animation at once.</summary>
    public void SkipAnim() => UpdateAnim(float.PositiveInfinity);

    /// <summary>
    /// The elapsed share of the time, before easing; it is 1 at rest, where the duration is 0.
    /// </summary>
    public float GetAnimProgress() => animDurr > 0 ? animTime / animDurr : 1f;

    /// <summary>Takes the current pose as the default and the shown pose.</summary>
    public void SetDefaults()
    {
        // Call it in the shown pose: during an animation it would take the in-between pose as the
        // one to show.
        ReadPose(out defaultPosition, out defaultScale, out defaultAlpha);
        animPositionShow = defaultPosition;
        animScaleShow = defaultScale;
        animAlphaShow = defaultAlpha;
    }

    /// <summary>Runs the stored end callback once; it is cleared before it runs, so it may start another animation.</summary>
    public void OnAnimEnd()
    {
        var callback = onAnimEnd;
        onAnimEnd = null;
        callback?.Invoke();
    }

    /// <summary>Completes the running animation at once without its end callback.</summary>
    public void DropAnimEnd()
    {
        // Cleared first, because SkipAnim runs whatever callback is still stored.
        onAnimEnd = null;
        SkipAnim();
    }

    public void OnAnimStart() { }

    /// <summary>
    /// Without a CanvasGroup the alpha reads as 1 and SetAlpha does nothing, so a Fade changes
    /// nothing on screen but still takes its time.
    /// </summary>
    public float GetAlpha() => Get<CanvasGroup>() is { } group ? group.Alpha : 1f;

    public void SetAlpha(float alpha)
    {
        if (Get<CanvasGroup>() is { } group)
            group.Alpha = alpha;
    }

    void ReadPose(out Vector2 position, out Vector2 scale, out float alpha)
    {
        var p = Transform.LocalPosition;
        var s = Transform.LocalScale;
        position = new Vector2(p.X, p.Y);
        scale = new Vector2(s.X, s.Y);
        alpha = GetAlpha();
    }

    void WritePose(Vector2 position, Vector2 scale, float alpha)
    {
        // Depth is not part of a pose: Z becomes 0 in both position and scale, whatever it was
        // before.
        Transform.LocalPosition = new Vector3(position, 0);
        Transform.LocalScale = new Vector3(scale, 0);
        SetAlpha(alpha);
    }

    /// <summary>The easing curve of an interpolation type; Linear and unknown values give t.</summary>
    public static float Apply(float t, InterpolationType type) =>
        type switch
        {
            InterpolationType.Hermite => Helpers.simple_hermite(t),
            InterpolationType.Sinerp => Helpers.simple_sinerp(t),
            InterpolationType.Coserp => Helpers.simple_coserp(t),
            InterpolationType.Berp => Helpers.simple_berp(t),
            InterpolationType.SmoothStep => Helpers.simple_smooth_step(t),
            InterpolationType.Bounce6 => Helpers.simple_bounce6(t),
            InterpolationType.Bounce3 => Helpers.simple_bounce3(t),
            InterpolationType.QuadIn => Helpers.simple_quad_in(t),
            InterpolationType.QuadOut => Helpers.simple_quad_out(t),
            InterpolationType.QuadInOut => Helpers.simple_quad_inout(t),
            InterpolationType.SinIn => Helpers.simple_sin_in(t),
            InterpolationType.SinOut => Helpers.simple_sin_out(t),
            InterpolationType.SinInOut => Helpers.simple_sin_inout(t),
            InterpolationType.ExpIn => Helpers.simple_exp_in(t),
            InterpolationType.ExpOut => Helpers.simple_exp_out(t),
            InterpolationType.ExpInOut => Helpers.simple_exp_inout(t),
            InterpolationType.CircIn => Helpers.simple_circ_in(t),
            InterpolationType.CircOut => Helpers.simple_circ_out(t),
            InterpolationType.CircInOut => Helpers.simple_circ_inout(t),
            InterpolationType.CubeIn => Helpers.simple_cube_in(t),
            InterpolationType.CubeOut => Helpers.simple_cube_out(t),
            InterpolationType.CubeInOut => Helpers.simple_cube_inout(t),
            InterpolationType.QuarticIn => Helpers.simple_quartic_in(t),
            InterpolationType.QuarticOut => Helpers.simple_quartic_out(t),
            InterpolationType.QuarticInOut => Helpers.simple_quartic_inout(t),
            InterpolationType.QuinticIn => Helpers.simple_quintic_in(t),
            InterpolationType.QuinticOut => Helpers.simple_quintic_out(t),
            InterpolationType.QuinticInOut => Helpers.simple_quintic_inout(t),
            _ => t,
        };
}
