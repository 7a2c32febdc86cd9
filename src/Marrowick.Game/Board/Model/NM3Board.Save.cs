using Marrowick.Game.Battle;

namespace Marrowick.Game.Board.Model;

// The board's record in the battle save.
public sealed partial class NM3Board
{
    public override void Save(M3SaveBoard saveBoard)
    {
        saveBoard.tiles.Clear();
        saveBoard.tilesData.Clear();
        for (int c = 0; c < columns; c++)
        for (int r = 0; r < rows; r++)
        {
            var tile = m_board[c, r]!;
            saveBoard.tiles.Add(tile.OrbType);
            saveBoard.tilesData.Add(tile.GetSaveData());
        }
        m_tileProvider?.Save(saveBoard.generatedOrbs);
    }

    /// <summary>Rebuilds the board from its record; false when it does not fit.</summary>
    /// <remarks>A saved orb type with no template, or too few tile records, is a record that cannot be read.</remarks>
    public override bool Load(M3SaveBoard saveBoard)
    {
        int count = rows * columns;
        if (saveBoard.tiles.Count != count || saveBoard.tilesData.Count < count)
            return false;
        foreach (var type in saveBoard.tiles)
            if (GetTileTemplate(type) == null)
                return false;
        for (int c = 0; c < columns; c++)
        for (int r = 0; r < rows; r++)
        {
            int index = r + c * rows;
            var tile = CreateNewTileFromTemplate(
                GetTileTemplate(saveBoard.tiles[index])!,
                c,
                r,
                -1
            );
            tile.LoadFromTileData(saveBoard.tilesData[index]);
        }
        UpdateStructures(0, 0);
        return m_tileProvider == null || m_tileProvider.Load(saveBoard.generatedOrbs);
    }
}
