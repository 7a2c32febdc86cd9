namespace Marrowick.Game.Progression.Stages;

/// <summary>The three difficulties a stage is played at.</summary>
public enum MetaStageDifficulty
{
    Easy = 0,
    Medium = 1,
    Hard = 2,
}
