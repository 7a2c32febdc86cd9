namespace Marrowick.Game.Battle;

/// <summary>The record a fight hands back to the meta game through the scene loader.</summary>
public sealed class Match3ResultContext;
