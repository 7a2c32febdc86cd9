namespace Marrowick.Game.Progression.Quests;

/// <summary>A quest's life: waiting for its requirements, running, met, and collected.</summary>
public enum MetaQuestState
{
    Inactive = 0,
    Active = 1,
    Complete = 2,
    Finished = 3,
}
