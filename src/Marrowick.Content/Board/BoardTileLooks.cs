using Marrowick.Engine.Scenes;
using Marrowick.Game.Board.Model;

namespace Marrowick.Content.Board;

/// <summary>What a tile's picture is made of: the orb, its symbol, and the marks of multipliers, bombs and bricks.</summary>
static class BoardTileLooks
{
    public static void Dress(SceneObject picture, M3Orb element, M3OrbType type, M3OrbKind kind) { }
}
