/*
 * Slides value towards 1 or 0 in a routine run by the parent component. SlideUp and SlideDown
 * choose the start and duration, and Slide replaces any slide under way, so one routine at a time
 * writes value. Run clears routine when it ends.
 */
using System.Collections;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Utils;

namespace Marrowick.Game.Abilities.Hud;

/// <summary>A 0 to 1 value slid up or down over a time, read as value × amplitude + offset.</summary>
public sealed class M3InterpolatedFloat
{
    public float value;
    public float amplitude;
    public float offset;
    public readonly Component parent;
    public M3InterpolationMode interpolationMode;
    public Routine? routine;

    public M3InterpolatedFloat(
        Component parent,
        M3InterpolationMode mode,
        float amplitude,
        float offset
    )
    {
        this.parent = parent;
        interpolationMode = mode;
        this.amplitude = amplitude;
        this.offset = offset;
    }

    public float Value => value * amplitude + offset;

    public bool IsSliding => routine is { IsRunning: true };

    public void SlideUp(float time, bool adjustTime = false, bool forceFullCycle = false)
    {
        float from = forceFullCycle ? 0 : value;
        // Adjusted time keeps the pace of a full slide: from 0.25 with a time of 2, going up takes
        // 1.5 seconds and going down 0.5.
        Slide(from, 1, adjustTime ? (1 - value) * time : time);
    }

    public void SlideDown(float time, bool adjustTime = false, bool forceFullCycle = false)
    {
        float from = forceFullCycle ? 1 : value;
        Slide(from, 0, adjustTime ? value * time : time);
    }

    void Slide(float from, float to, float duration)
    {
        routine?.Stop();
        routine = null;
        // A missing or inactive parent cannot run the slide, so the value jumps to its end.
        if (!parent.Exists() || !parent.IsActiveAndEnabled)
        {
            value = to;
            return;
        }
        routine = parent.StartRoutine(Run(from, to, duration));
        // If the run has already ended when StartRoutine returns, the assignment has put back the
        // reference that Run cleared.
        if (routine.IsDone)
            routine = null;
    }

    IEnumerator Run(float from, float to, float duration)
    {
        float elapsed = 0;
        while (elapsed < duration)
        {
            float t = elapsed / duration;
            value =
                interpolationMode == M3InterpolationMode.Linear
                    ? from + (to - from) * t
                    : Helpers.SmoothStep(from, to, t);
            yield return null;
            elapsed += Time.Delta;
        }
        // The last step rarely falls exactly on the duration, so the end value is set outright; a
        // duration of 0 comes straight here.
        value = to;
        routine = null;
    }
}
