using System.Collections;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Abilities.Hud;

/// <summary>A 0..1 value slid up or down over a time by a routine on its owner, read as value × amplitude + offset.</summary>
public sealed class M3InterpolatedFloat(
    Component parent,
    M3InterpolationMode mode,
    float amplitude,
    float offset
)
{
    public float value;
    public readonly float amplitude = amplitude;
    public readonly float offset = offset;
    public readonly Component parent = parent;
    public readonly M3InterpolationMode interpolationMode = mode;
    public Routine? routine;

    public float Value => value * amplitude + offset;

    public void SlideUp(float time, bool adjustTime, bool forceFullCycle)
    {
        Stop();
        float from = forceFullCycle ? 0f : value;
        Start(from, 1f, adjustTime ? (1f - value) * time : time);
    }

    public void SlideDown(float time, bool adjustTime, bool forceFullCycle)
    {
        Stop();
        float from = forceFullCycle ? 1f : value;
        Start(from, 0f, adjustTime ? value * time : time);
    }

    void Stop()
    {
        routine?.Stop();
        routine = null;
    }

    void Start(float from, float to, float duration)
    {
        if (!parent.Exists())
            return;
        routine = parent.StartRoutine(Slide(from, to, duration));
        if (routine.IsDone)
            routine = null;
    }

    IEnumerator Slide(float from, float to, float duration)
    {
        float elapsed = 0f;
        while (elapsed < duration)
        {
            float t = elapsed / duration;
            if (interpolationMode == M3InterpolationMode.Smooth)
            {
                t = Math.Clamp(t, 0f, 1f);
                t = t * t * (3f - 2f * t);
            }
            value = from + (to - from) * t;
            yield return null;
            elapsed += Time.Delta;
        }
        value = to;
        routine = null;
    }
}
