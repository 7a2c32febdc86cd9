/*
 * Reads and writes grid cells and creates tiles for them. The CreateNewTileAt and
 * CreateNewInitialTileAt methods ask the orb provider for a type where none is given, look up its
 * template and end in CreateNewTileFromTemplate, which fills the cell. Board set-up, refills,
 * skills and loading all come through that method. The provider and the grid must have been set by
 * Init beforehand.
 */
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Board.Tiles;

namespace Marrowick.Game.Board.Model;

public sealed partial class NM3Board
{
    public NM3TileBase? GetTileAtPos(int column, int row) => m_board[column, row].OrNull();

    /// <summary>
    /// Writes the grid only; the tile's own position is not touched here.
    /// </summary>
    public void SetTileAtPos(int column, int row, NM3TileBase? tile) => m_board[column, row] = tile;

    public void RemoveTileFromPosIfOnIt(int column, int row, NM3TileBase tile)
    {
        // Checks the array's own size, so before Init, when the grid is 0 by 0, this simply
        // returns.
        if (column < 0 || row < 0 || column >= m_board.GetLength(0) || row >= m_board.GetLength(1))
            return;
        // Compares by reference so that a tile leaving late cannot erase another that has already
        // taken the cell.
        if (ReferenceEquals(m_board[column, row], tile))
            m_board[column, row] = null;
    }

    public NM3TileBase? GetTileTemplate(M3OrbType tpe)
    {
        foreach (var t in m_tileTemplates)
            if (t != null && t.OrbType == tpe)
                return t;
        // Load treats null as an unreadable record, while RequireTemplate turns it into an
        // exception.
        return null;
    }

    /// <summary>The template of an orb type; its absence is a fault of the board's content, not of play.</summary>
    NM3TileBase RequireTemplate(M3OrbType tpe) =>
        GetTileTemplate(tpe)
        ?? throw new InvalidOperationException("The board has no tile template for " + tpe + ".");

    public NM3TileBase CreateNewTileFromTemplate(
        NM3TileBase tileTemplate,
        int column,
        int row,
        int fallDownY
    )
    {
        // An occupied cell is logged but not refused: the new tile still takes the grid entry.
        if (m_board[column, row].Exists())
            Log.Error("Board position occupied! col " + column + " row " + row);
        var parent = m_visualizationParent ?? Transform;
        var tile = Instantiation.Instantiate(tileTemplate, parent);
        tile.Transform.Position = NM3BoardMath.GetTilePosition(column, row);
        m_board[column, row] = tile;
        tile.Init(column, row);
        // A negative value means the tile appears in place; zero or more is the height it starts
        // falling from.
        if (fallDownY >= 0)
            tile.VisLogic?.StartFallingDownFrom(fallDownY);
        return tile;
    }

    public NM3TileBase CreateNewInitialTileAt(int column, int row) =>
        CreateNewTileAt(column, row, TileProvider.GenerateInitialOrb(column, row), -1);

    public NM3TileBase CreateNewTileAt(int column, int row, int fallDownY) =>
        CreateNewTileAt(column, row, TileProvider.GenerateOrb(column, row), fallDownY);

    public NM3TileBase CreateNewTileAt(int column, int row, M3OrbType orb, int fallDownY) =>
        CreateNewTileFromTemplate(RequireTemplate(orb), column, row, fallDownY);

    public bool AllTilesFinihsedVisEffect()
    {
        // Empty cells and destroyed tiles do not hold up the wait, and an empty grid counts as
        // finished.
        foreach (var tile in m_board)
            if (tile.Exists() && tile.EffectInProgress)
                return false;
        return true;
    }
}
