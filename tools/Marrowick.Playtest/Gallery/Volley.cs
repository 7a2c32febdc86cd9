using System.Collections;
using System.Numerics;
using Marrowick.Content.Effects;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Attacks;
using Marrowick.Game.Board.Model;

namespace Marrowick.Playtest.Gallery;

/// <summary>
/// The hero's side of the gallery: sends element bolts from where the hero stands at the creatures, each of the
/// next element in turn, and plays the impact where one lands; now and then the hero heals.
/// </summary>
public sealed class Volley : Component
{
    /// <summary>Where the hero's attacks leave from, in the world.</summary>
    public Vector3 From;

    /// <summary>Where the heal shows, in view of the camera.</summary>
    public Vector3 HealAt;

    /// <summary>The way the hero faces: towards its foes.</summary>
    public Quaternion Facing = Quaternion.Identity;

    int next;
    readonly SceneObject?[] bolts = new SceneObject?[ElementLook.Elements.Length];
    readonly SceneObject?[] impacts = new SceneObject?[ElementLook.Elements.Length];
    SceneObject? heal,
        hurt;

    /// <summary>A creature's blow has landed on the hero.</summary>
    public void HeroStruck() =>
        Instantiation.Instantiate(
            hurt ??= ElementEffects.HeroHit(),
            null,
            From + Vector3.Transform(new Vector3(-0.4f, 0.5f, 0.6f), Facing),
            Facing
        );

    /// <summary>The element the next bolt is of; Recovery's turn is a heal.</summary>
    M3Orb Next()
    {
        var e = ElementLook.Elements[next % ElementLook.Elements.Length];
        next++;
        return e;
    }

    /// <summary>Sends a bolt at a creature and waits until it has landed and hit.</summary>
    public IEnumerator Strike(CreatureActor target)
    {
        var element = Next();
        if (element == M3Orb.Recovery)
        {
            Instantiation.Instantiate(heal ??= ElementEffects.Heal(), null, HealAt);
            element = Next();
        }
        int i = (int)element;
        var bolt = Instantiation.Instantiate(bolts[i] ??= ElementEffects.Bolt(element), null, From);
        float seconds = bolt.Get<M3OrbParticle>()!.Fly(target.HitPoint);
        for (float t = 0; t < seconds; t += Marrowick.Engine.Hosting.Time.Delta)
            yield return null;
        Instantiation.Instantiate(
            impacts[i] ??= ElementEffects.Impact(element),
            null,
            target.HitPoint + new Vector3(0, 0, -0.4f)
        );
        target.Hit();
    }
}
