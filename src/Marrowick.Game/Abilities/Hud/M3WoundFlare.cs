using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Abilities.Hud;

/// <summary>The screen flare shown when the hero is wounded.</summary>
public class M3WoundFlare : Component
{
    public virtual void Hit() { }
}
