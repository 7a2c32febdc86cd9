using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Battle.Attacks;

/// <summary>Removes a flying orb's object once its flight has landed; the orb itself stays where it lands.</summary>
public sealed class M3RemoveOnLanding : Component
{
    protected override void OnLateFrame()
    {
        if (SceneObject.Get<M3OrbParticle>() is { Landed: true })
            SceneObject.Destroy();
    }
}
