namespace Marrowick.Game.Battle;

/// <summary>The move statistics of a fight.</summary>
public sealed class Match3Stats
{
    public int allMoves;

    /// <summary>Copies the count only; the records stay separate.</summary>
    public void Assign(Match3Stats stats) => allMoves = stats.allMoves;
}
