using System.Collections;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;

namespace Marrowick.Playtest.Gallery;

/// <summary>Plays a creature through its life on a loop: appear, breathe, strike, flinch, show off, fall, dissolve.</summary>
public sealed class CreatureDirector : Component
{
    public CreatureActor? Actor;

    /// <summary>Seconds this creature's loop runs behind the others, so they do not move as one.</summary>
    public float Offset;

    protected override void OnFirstFrame() => StartRoutine(Loop());

    IEnumerator Loop()
    {
        var a = Actor!;
        yield return Wait.Seconds(Offset * 0.4f);
        while (true)
        {
            a.Restore();
            a.Trigger("Spawn");
            yield return Wait.Seconds(1.6f + Offset * 0.3f);
            a.Trigger("Attack");
            yield return Wait.Seconds(1.6f);
            a.Hit();
            yield return Wait.Seconds(1.1f);
            a.Trigger("IdleAction");
            yield return Wait.Seconds(1.8f);
            a.Hit();
            yield return Wait.Seconds(0.5f);
            a.Hit();
            yield return Wait.Seconds(1.0f);
            a.Trigger("Attack");
            yield return Wait.Seconds(1.6f);
            a.Trigger("Death");
            yield return Wait.Seconds(0.4f);
            yield return a.Dissolve(1f);
            yield return Wait.Seconds(0.6f);
        }
    }
}
