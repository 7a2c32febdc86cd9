/*
 * Runs a fade as a time value that the subclass turns into a look through ApplyAt. FadeIn counts
 * the time up to the duration and FadeOut counts it down to 0, one step per frame, while the
 * instant methods jump straight to the end value. They all go through SetCurrTime, so the stored
 * time and the applied look stay in step. As iterators, the two fades do nothing until they are
 * stepped.
 */
using System.Collections;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Framework.Tweens;

/// <summary>The shared timing of the two sprite fades: a fade time running up to its duration or down to 0.</summary>
public abstract class SpriteFade : FadeSpriteTweenBase
{
    public Curve m_fadeCurve = Curve.Linear(0, 0, 1, 1);
    public float m_fadeDuration = 1f;

    [NotCopied]
    protected float m_currFadeTime;

    /// <summary>Stores the fade time and applies the fade's rule at it.</summary>
    public void SetCurrTime(float f)
    {
        m_currFadeTime = f;
        ApplyAt(f);
    }

    protected abstract void ApplyAt(float f);

    protected virtual void BeforeFadeIn() { }

    protected virtual void BeforeFadeOut() { }

    protected virtual void AfterFadeOut() { }

    public override IEnumerator FadeIn()
    {
        // Runs before the first SetCurrTime, so a subclass can still read the sprite as it was
        // before the fade touches it.
        BeforeFadeIn();
        m_effectInProgress = true;
        StopAllRoutines();
        float f = 0;
        SetCurrTime(f);
        yield return null;
        while (true)
        {
            f += Time.Delta;
            if (f >= m_fadeDuration)
                break;
            SetCurrTime(f);
            yield return null;
        }
        // The loop leaves before applying an overshoot, so the end is exact: with a duration of 1,
        // a time of 1.02 is dropped and 1 is applied.
        SetCurrTime(m_fadeDuration);
        m_effectInProgress = false;
    }

    public override IEnumerator FadeOut()
    {
        BeforeFadeOut();
        m_effectInProgress = true;
        StopAllRoutines();
        float f = m_fadeDuration;
        SetCurrTime(f);
        yield return null;
        while (true)
        {
            f -= Time.Delta;
            if (f <= 0)
                break;
            SetCurrTime(f);
            yield return null;
        }
        // The hook runs before time 0 is applied and while the effect still counts as in progress.
        AfterFadeOut();
        SetCurrTime(0);
        m_effectInProgress = false;
    }

    public override void InstantFadeIn()
    {
        // The Before and After hooks are not called on the instant paths, so ApplyAt cannot rely
        // on them having run.
        StopAllRoutines();
        SetCurrTime(m_fadeDuration);
        m_effectInProgress = false;
    }

    public override void InstantFadeOut()
    {
        StopAllRoutines();
        SetCurrTime(0);
        m_effectInProgress = false;
    }

    protected float CurveAt(float f) =>
        m_fadeCurve.Evaluate(m_fadeDuration > 0 ? f / m_fadeDuration : 1f);
}
