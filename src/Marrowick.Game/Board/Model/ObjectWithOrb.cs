using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Board.Model;

/// <summary>A per-element template entry of the board's tables.</summary>
public sealed record ObjectWithOrb
{
    public M3Orb orb = M3Orb.None;
    public SceneObject? obj;
}
