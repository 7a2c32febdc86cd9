using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Abilities.Hud;

/// <summary>The screen flare shown when the hero is wounded.</summary>
public class M3WoundFlare : Component
{
    public virtual void Hit() { }

    /// <summary>Lights the flare and keeps it on.</summary>
    public virtual void Show() { }

    public virtual void Hide() { }
}
