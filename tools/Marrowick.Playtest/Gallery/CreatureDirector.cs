using System.Collections;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;

namespace Marrowick.Playtest.Gallery;

/// <summary>Plays a creature through its life on a loop: appear, breathe, strike, flinch, show off, fall, dissolve.</summary>
public sealed class CreatureDirector : Component
{
    public CreatureActor? Actor;

    /// <summary>Sends the hits as element bolts; without one, the hits simply land.</summary>
    public Volley? Volley;

    /// <summary>Seconds this creature's loop runs behind the others, so they do not move as one.</summary>
    public float Offset;

    protected override void OnFirstFrame() => StartRoutine(Loop());

    IEnumerator Strike()
    {
        if (Volley != null)
            return Volley.Strike(Actor!);
        Actor!.Hit();
        return Nothing();
    }

    static IEnumerator Nothing()
    {
        yield break;
    }

    void Variant(int v) => Actor!.Animator?.SetInteger("Variant", v);

    IEnumerator Loop()
    {
        var a = Actor!;
        yield return Wait.Seconds(Offset * 0.4f);
        while (true)
        {
            a.Restore();
            a.Trigger("Spawn");
            yield return Wait.Seconds(1.6f + Offset * 0.3f);
            Variant(0);
            a.Trigger("Attack");
            yield return Wait.Seconds(1.6f);
            yield return Strike();
            yield return Wait.Seconds(1.1f);
            a.Trigger("IdleAction");
            yield return Wait.Seconds(1.8f);
            yield return Strike();
            yield return Wait.Seconds(0.3f);
            yield return Strike();
            yield return Wait.Seconds(0.8f);
            Variant(1);
            a.Trigger("Attack");
            yield return Wait.Seconds(1.6f);
            a.Trigger("Death");
            yield return Wait.Seconds(0.4f);
            yield return a.Dissolve(1f);
            Variant(0);
            yield return Wait.Seconds(0.6f);
        }
    }
}
