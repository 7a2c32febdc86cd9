namespace Marrowick.Game.Progression.Quests;

/// <summary>Whether the player has yet to open a quest.</summary>
public enum MetaQuestNotification
{
    None = 0,
    New = 1,
}
