using System.Collections;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Abilities.Hud;

/// <summary>Destroys its own object a while after it is told to, or after its life time when it starts armed.</summary>
public sealed class M3SelfDestructor : Component
{
    public float lifeTime = 1;

    /// <summary>Counts down from the first frame, for effects that end by themselves.</summary>
    public bool autoStart = true;

    /// <summary>
    /// Kept for another play: the countdown puts the object away instead of destroying it, and starts again each
    /// time the object is shown.
    /// </summary>
    [NotCopied]
    public bool keep;

    protected override void OnShown()
    {
        if (keep && autoStart)
            Detonate();
    }

    protected override void OnFirstFrame()
    {
        if (autoStart && !keep)
            Detonate();
    }

    public void Detonate() => DetonateIn(lifeTime);

    public void DetonateIn(float time) => StartRoutine(Countdown(time));

    IEnumerator Countdown(float time)
    {
        yield return Wait.Seconds(time);
        if (keep)
            SceneObject.SetActive(false);
        else
            SceneObject.Destroy();
    }
}
