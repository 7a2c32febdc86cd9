using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Battle;

/// <summary>The record the meta game hands to a fight through the scene loader.</summary>
public sealed class Match3StartContext
{
    /// <summary>The stage being fought.</summary>
    public MetaStage? stage;
}
