namespace Marrowick.Game.Board;

/// <summary>The element of an orb; the six elements are the colours of the board.</summary>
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
