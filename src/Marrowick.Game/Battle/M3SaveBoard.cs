using Marrowick.Game.Board.Model;

namespace Marrowick.Game.Battle;

/// <summary>The board's record in the battle save.</summary>
public sealed class M3SaveBoard
{
    /// <summary>One tile's own state in the battle save.</summary>
    public record struct TileData(int DataInt);

    public List<M3OrbType> tiles = new();
    public List<TileData> tilesData = new();
    public List<int> generatedOrbs = new();
}
