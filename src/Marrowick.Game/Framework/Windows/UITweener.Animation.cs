/*
 * Runs the tweener's animations as a small state machine. InvokeAnim settles an animation in
 * progress, works out the hide pose and sets the state and duration; UpdateAnim, called each
 * frame, then blends between the two poses until the time is up. The end writes the exact end
 * pose, enters the resting state and runs the callback last.
 */
using System.Numerics;
using Marrowick.Engine.Ui;

namespace Marrowick.Game.Framework.Windows;

public partial class UITweener
{
    /// <summary>
    /// An infinite dt completes the animation within this call, since infinity over the duration is
    /// not below 1; at rest the call does nothing.
    /// </summary>
    public void UpdateAnim(float dt)
    {
        if (animState is not (State.Showing or State.Hiding))
            return;
        animTime += dt;
        if (animDurr > 0 && animTime / animDurr < 1f)
        {
            // A hide runs its curve backwards, from 1 down to 0: a quarter of the way in, it
            // evaluates the curve at 0.75.
            float a =
                animState == State.Showing
                    ? Apply(animTime / animDurr, showInterpolation)
                    : Apply(1f - animTime / animDurr, hideInterpolation);
            // Clamped, so curves that overshoot stop at the shown pose.
            a = Math.Clamp(a, 0f, 1f);
            WritePose(
                Vector2.Lerp(animPositionHide, animPositionShow, a),
                Vector2.Lerp(animScaleHide, animScaleShow, a),
                animAlphaHide + (animAlphaShow - animAlphaHide) * a
            );
            return;
        }
        animTime = 0;
        animDurr = 0;
        if (animState == State.Showing)
        {
            WritePose(animPositionShow, animScaleShow, animAlphaShow);
            animState = State.Shown;
        }
        else
        {
            WritePose(animPositionHide, animScaleHide, animAlphaHide);
            animState = State.Hidden;
        }
        // Last, so a callback that starts another animation finds a resting state and cleared
        // times.
        OnAnimEnd();
    }

    /// <summary>Starts the show or the hide; one that interrupts the other takes only the fraction of its time the other had done.</summary>
    public bool InvokeAnim(bool show, bool instant, Action? callback)
    {
        if (animState == (show ? State.Shown : State.Hidden))
        {
            callback?.Invoke();
            return true;
        }
        // The animation under way keeps its own callback; the one passed here is not stored.
        if (animState == (show ? State.Showing : State.Hiding))
            return true;
        var mode = show ? showAnimation : hideAnimation;
        float time =
            instant ? 0f
            : show ? showTime
            : hideTime;
        // Read before the interrupted animation is completed, which zeroes both times. Stopped at
        // 0.1 of 0.4, the fraction is 0.25, so an opposite animation of 0.2 takes 0.05.
        float fraction = animDurr > 0 ? animTime / animDurr : 1f;
        // Puts the interrupted animation at its end pose and runs its callback, before the hide
        // pose and callback it uses are replaced.
        if (animState is State.Showing or State.Hiding)
            UpdateAnim(float.PositiveInfinity);
        CalculateAnimHideProperties(mode);
        animState = show ? State.Showing : State.Hiding;
        onAnimEnd = callback;
        if (time * fraction <= 0)
            UpdateAnim(float.PositiveInfinity);
        else
        {
            animTime = 0;
            animDurr = time * fraction;
            UpdateAnim(0);
        }
        return true;
    }

    void CalculateAnimHideProperties(WindowAnimation mode)
    {
        animPositionHide = animPositionShow;
        animScaleHide = animScaleShow;
        animAlphaHide = animAlphaShow;
        // The size of the nearest canvas's rectangle: a window's own canvas is stretched, so its position says nothing.
        var canvas = SceneObject.FindInParents<Canvas>(includeInactive: true);
        var screen = canvas?.SceneObject.Rect?.Rect.Size ?? Vector2.Zero;
        var own = SceneObject.Rect?.SizeDelta ?? Vector2.Zero;
        switch (mode)
        {
            case WindowAnimation.Fade:
                animAlphaHide = 0;
                break;
            case WindowAnimation.ScaleFromPivot:
                animScaleHide = Vector2.Zero;
                break;
            case WindowAnimation.OutsideTopScreenEdge:
                // Half of both heights: 1000 and 200 give 600, so a centred object's lower edge
                // sits at 500, the screen's top edge.
                animPositionHide.Y = (screen.Y + own.Y) / 2;
                break;
            case WindowAnimation.OutsideBottomScreenEdge:
                animPositionHide.Y = -(screen.Y + own.Y) / 2;
                break;
            case WindowAnimation.OutsideLeftScreenEdge:
                animPositionHide.X = -(screen.X + own.X) / 2;
                break;
            case WindowAnimation.OutsideRightScreenEdge:
                animPositionHide.X = (screen.X + own.X) / 2;
                break;
            case WindowAnimation.ForcedPosition:
                animPositionHide = animForcedHidePosition;
                break;
        }
    }
}
