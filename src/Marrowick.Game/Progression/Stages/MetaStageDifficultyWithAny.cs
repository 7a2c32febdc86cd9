namespace Marrowick.Game.Progression.Stages;

/// <summary>A quest's difficulty: one of the three, or any of them.</summary>
public enum MetaStageDifficultyWithAny
{
    Easy = 0,
    Medium = 1,
    Hard = 2,
    Any = 3,
}
