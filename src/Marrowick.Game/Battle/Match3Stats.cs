namespace Marrowick.Game.Battle;

/// <summary>The move statistics of a fight.</summary>
public sealed class Match3Stats
{
    public int allMoves;
}
