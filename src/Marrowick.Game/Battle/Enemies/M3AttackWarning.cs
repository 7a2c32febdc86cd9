using System.Collections;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Utils;

namespace Marrowick.Game.Battle.Enemies;

/// <summary>The health bar's marker that the enemy attacks at the end of this turn; pulses while shown.</summary>
public class M3AttackWarning : Component
{
    public Image? glow;
    public Image? exclamationMark;
    public float pulseFrequency = 1;
    public float fadeDuration = 0.5f;
    public float scaleAmplitude = 0.1f;

    [NotCopied]
    public bool active;

    [NotCopied]
    Routine? m_ownFade,
        m_markFade,
        m_glowFade;

    /// <summary>Shows or hides the warning, at once when instant.</summary>
    public void Fade(bool fadeIn, bool instant)
    {
        var from = Colour.White;
        var to = Colour.White;
        if (fadeIn)
            from = from.WithAlpha(0);
        else
            to = to.WithAlpha(0);
        float t = instant ? 0 : fadeDuration;
        m_ownFade = Restart(m_ownFade, Get<Image>(), from, to, t);
        if (exclamationMark != null)
            m_markFade = Restart(m_markFade, exclamationMark, from, to, t);
        if (!fadeIn && glow != null)
            m_glowFade = Restart(m_glowFade, glow, glow.Colour, to, t);
        active = fadeIn;
    }

    Routine? Restart(Routine? running, Image? image, Colour from, Colour to, float time)
    {
        StopRoutine(running);
        if (image == null)
            return null;
        // An instant fade, or one on a hidden bar, needs no routine.
        if (time <= float.Epsilon || !SceneObject.ActiveInHierarchy)
        {
            image.Colour = to;
            return null;
        }
        return StartRoutine(FadeImage(image, from, to, time));
    }

    /// <summary>Blends the image's colour with smoothstep over the time; at once when the time is 0.</summary>
    public IEnumerator FadeImage(Image image, Colour colorFrom, Colour colorTo, float fadeTime)
    {
        if (fadeTime <= float.Epsilon)
        {
            image.Colour = colorTo;
            yield break;
        }
        float time = 0;
        while (true)
        {
            time += Time.Delta;
            image.Colour = Helpers.SmoothStepColor(colorFrom, colorTo, time / fadeTime);
            if (time >= fadeTime)
                yield break;
            yield return null;
        }
    }

    protected override void OnFrame()
    {
        if (!active)
            return;
        float a = MathF.Sin(2 * MathF.PI * pulseFrequency * (float)Time.UnscaledNow);
        if (exclamationMark != null)
        {
            float s = 1 + a * scaleAmplitude;
            exclamationMark.Transform.LocalScale = new System.Numerics.Vector3(s, s, 1);
        }
        if (glow != null)
            glow.Colour = glow.Colour.WithAlpha(0.7f + 0.3f * a);
    }
}
