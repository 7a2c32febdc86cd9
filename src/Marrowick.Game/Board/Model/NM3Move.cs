using Marrowick.Game.Board.Tiles;

namespace Marrowick.Game.Board.Model;

/// <summary>A swap of two tiles: the dragged one and the one it changes places with.</summary>
public readonly record struct NM3Move(NM3TileBase tile1, NM3TileBase tile2)
{
    /// <summary>The dragged tile going to where the other one stands now.</summary>
    public NM3MovePart GetPart1() => new(tile1, tile2.BoardPos);

    /// <summary>The other tile going to where the dragged one stands now.</summary>
    public NM3MovePart GetPart2() => new(tile2, tile1.BoardPos);
}

/// <summary>One half of a swap: a tile and the cell it goes to.</summary>
public readonly record struct NM3MovePart(NM3TileBase tile, Point2 newPosition);
