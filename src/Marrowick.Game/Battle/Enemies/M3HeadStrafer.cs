using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Battle.Enemies;

/// <summary>The camera head movement of the stage, paused while the hero attacks.</summary>
public class M3HeadStrafer : Component
{
    public bool Paused { get; set; }
}
