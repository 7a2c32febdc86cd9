using Marrowick.Engine.Scenes;
using Marrowick.Game.Board.Tiles;

namespace Marrowick.Game.Board.Structures;

// Which tiles a structure took, so that a structure whose cells changed under it can be told apart.
public abstract partial class NM3StructureBase
{
    [NotCopied]
    readonly List<NM3TileBase> m_tiles = new(8);

    internal void RememberTile(NM3TileBase tile)
    {
        if (!m_tiles.Contains(tile))
            m_tiles.Add(tile);
    }

    internal void AdoptTiles(NM3StructureBase other)
    {
        foreach (var tile in other.m_tiles)
            RememberTile(tile);
    }

    /// <summary>Every cell of the structure still holds one of the tiles it took.</summary>
    public bool HoldsItsTiles()
    {
        var board = Board;
        foreach (var p in StructParams.GetAllOrbs())
        {
            var tile = board.GetTileAtPos(p.x, p.y);
            if (tile == null || !m_tiles.Contains(tile))
                return false;
        }
        return true;
    }

    /// <summary>Frees the tiles of a dropped structure that still stand on the board.</summary>
    public void ReleaseTiles()
    {
        foreach (var tile in m_tiles)
            if (tile.Exists())
                tile.OnLeftStructure();
        m_tiles.Clear();
    }
}
