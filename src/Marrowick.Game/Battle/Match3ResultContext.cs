using Marrowick.Game.Progression.Fights;

namespace Marrowick.Game.Battle;

/// <summary>The record a fight hands back to the meta game through the scene loader.</summary>
public sealed class Match3ResultContext
{
    public MetaFight.Result result;

    /// <summary>The fight's own statistics object.</summary>
    public Match3Stats? stats;

    /// <summary>The star rating by the move count, 1 to 3.</summary>
    public int stars;
}
