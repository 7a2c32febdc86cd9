using System.Collections;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Abilities.Hud;

/// <summary>Destroys its own object a while after it is told to, or after its life time when it starts armed.</summary>
public sealed class M3SelfDestructor : Component
{
    public float lifeTime = 1;

    /// <summary>Counts down from creation, for effects that end by themselves.</summary>
    public bool detonateOnCreate;

    protected override void OnFirstFrame()
    {
        if (detonateOnCreate)
            Detonate();
    }

    public void Detonate() => StartRoutine(Countdown());

    IEnumerator Countdown()
    {
        yield return Wait.Seconds(lifeTime);
        SceneObject.Destroy();
    }
}
