namespace Marrowick.Game.Board.Model;

/// <summary>The kind of a tile; 1 to 4 are the multipliers (combo orbs).</summary>
public enum M3OrbKind
{
    Unknown = -1,
    NormalTile = 0,
    Multiplier_x1 = 1,
    Multiplier_x2 = 2,
    Multiplier_x3 = 3,
    Multiplier_x4 = 4,
    Bomb = 5,
    Brick = 6,
    Count = 7,
}
