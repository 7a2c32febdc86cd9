namespace Marrowick.Game.Board.Model;

/// <summary>The element of an orb; the six elements 0 to 5 are the board's colours.</summary>
public enum M3Orb
{
    None = -1,
    Melee = 0,
    Ranged = 1,
    Pyromancy = 2,
    Void = 3,
    Harmony = 4,
    Recovery = 5,
    Count = 6,
}
